using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Economy;

/// <summary>
/// A beaten enemy drops its share of the level's reward: a few coins pop out where it fell and fly to the coin
/// counter, and the tag beside the counter counts the level's earnings up as they land. It is the picture of the
/// reward only; the coins themselves are paid as ever, by the win screen through the next level's wallet, so the
/// purse never moves here. The shares add up to the reward the win screen will show.
/// </summary>
public sealed class KillCoins : Singleton<KillCoins>
{
    public const int CoinsPerKill = 4;

    /// <summary>Canvas units between the fallen enemy and each coin as they pop out.</summary>
    public const float Spread = 55f;

    private static readonly WaitForSeconds HangWait = new(0.3f);
    private static readonly WaitForSeconds GapWait = new(CoinsLerp.LaunchGap);

    /// <summary>The flight the coins take, and the one that hears them land; it launches no bursts of its own.</summary>
    public CoinsLerp? flight;
    public CoinCounterBump? counterBump;
    public Text? earnedText;
    public Template? coinPrefab;

    /// <summary>The level's reward earned by the enemies beaten so far.</summary>
    public int Earned { get; private set; }

    /// <summary>What the tag shows: the earnings of the coins that have landed.</summary>
    public int Shown { get; private set; }

    private readonly List<SceneObject> coins = new();
    private int airborne;
    private int killsSeen;

    protected override void OnEnable()
    {
        if (flight is not null) flight.coinArrived += Land;
    }

    protected override void OnDisable()
    {
        if (flight is not null) flight.coinArrived -= Land;
        foreach (var coin in coins)
            if (coin.IsAlive) SceneObject.Destroy(coin);
        coins.Clear();
        airborne = 0;
    }

    protected override void Start()
    {
        if (!IsDuplicate) ShowTag();
    }

    /// <summary>The reward the win screen pays for this level, before its needle multiplies it.</summary>
    public static int LevelReward() => RewardMulitplier.DoubledIfOffered(RewardMulitplier.LevelReward);

    /// <summary>The level's earnings with <paramref name="beaten"/> of <paramref name="enemies"/> down: an even share
    /// each, rounded down, so the last one brings the total exactly.</summary>
    public static int EarnedAfter(int beaten, int enemies, int reward) =>
        enemies <= 0 || beaten >= enemies ? reward : (int)((long)reward * Math.Max(0, beaten) / enemies);

    /// <summary>An enemy has fallen at this point of the world.</summary>
    public void Drop(Vector3 worldPoint)
    {
        // An enemy finished off once play has stopped (the win screen is up) earns nothing more.
        if (Core.GameStateManager.Instance is { gamePlaying: false }) return;
        var (beaten, enemies) = Count();
        killsSeen++;
        // An enemy that never registered still counts as beaten, and earnings never go back.
        Earned = Math.Max(Earned, EarnedAfter(Math.Max(beaten, killsSeen), Math.Max(enemies, killsSeen), LevelReward()));
        if (flight?.UI_MainCanvas is not { } canvas || coinPrefab is null || Camera.Main is not { } camera)
        {
            Shown = Earned;
            ShowTag();
            return;
        }
        var screen = camera.WorldToScreenPoint(worldPoint);
        var centre = canvas.RectTransform.TryScreenToLocal(new Vector2(screen.X, screen.Y), out var local) ? local : Vector2.Zero;
        airborne += CoinsPerKill;
        StartRoutine(Burst(canvas, centre));
    }

    private static (int Beaten, int Enemies) Count()
    {
        if (WaveTracker.Instance is not { } tracker) return (0, 0);
        var beaten = 0;
        foreach (var enemy in tracker.enemyStateTrackerList)
            if (enemy.dead) beaten++;
        return (beaten, tracker.enemyStateTrackerList.Count);
    }

    /// <summary>The coins pop out round the fallen enemy in a ring (no random draw, so a kill never changes the
    /// level's dice), hang there a moment, then set off for the counter one after another.</summary>
    private IEnumerator Burst(Canvas canvas, Vector2 centre)
    {
        var half = Vector2.Max(Vector2.Zero, canvas.Size / 2f - new Vector2(Spread));
        var first = coins.Count;
        for (var i = 0; i < CoinsPerKill && coinPrefab is not null; i++)
        {
            var coin = SceneObject.Instantiate(coinPrefab, canvas.Transform);
            var angle = i * MathF.Tau / CoinsPerKill + killsSeen;
            if (coin.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = Vector2.Clamp(centre, -half, half) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Spread;
            coins.Add(coin);
        }
        yield return HangWait;
        var target = flight?.lerpTarget is { } counter ? UiPoint.Of(counter, canvas) : Vector2.Zero;
        for (var i = first; i < coins.Count; i++)
        {
            if (coins[i] is not { IsAlive: true } coin || flight is null) continue;
            coin.GetComponent<FlyingCoin>()?.Launch(flight, target);
            yield return GapWait;
        }
        coins.RemoveAll(c => !c.IsAlive);
    }

    /// <summary>Each landing coin brings its part of what is still to show; the last one of all shows the rest.</summary>
    private void Land()
    {
        if (airborne <= 0) return;
        Shown += (Earned - Shown) / airborne;
        airborne--;
        if (airborne == 0) Shown = Earned;
        counterBump?.Bump();
        ShowTag();
    }

    private void ShowTag()
    {
        if (earnedText is null) return;
        earnedText.Enabled = Shown > 0;
        earnedText.Content = UI.NumberTexts.Gain(Shown);
    }
}
