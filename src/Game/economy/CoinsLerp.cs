using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// The flying-coins burst: a handful of coins pops up, one a frame, in a disc around where they were earned,
/// hangs there for half a second, then the coins set off one after another for the coin counter.
/// </summary>
public sealed class CoinsLerp : Component, ICoinsLerp
{
    public const string BurstSound = "CashSound";
    public const float LaunchPause = 0.5f;
    public const float LaunchGap = 0.05f;
    private static readonly WaitForSeconds SpawnWait = new(0.001f);
    private static readonly WaitForSeconds PauseWait = new(LaunchPause);
    private static readonly WaitForSeconds GapWait = new(LaunchGap);

    /// <summary>Where the coins fly to: the counter's coin.</summary>
    public RectTransform? lerpTarget;

    /// <summary>The canvas the coins are made in; they fly above everything else on it.</summary>
    public Canvas? UI_MainCanvas;

    /// <summary>One coin; it carries a <see cref="FlyingCoin"/>.</summary>
    public Template? coinsPrefab;

    /// <summary>The centre of the disc the coins appear in, unless a burst names its own.</summary>
    public RectTransform? startingSpawnPos;

    public readonly List<SceneObject> coinsList = new();
    public int spawnCount = 10;
    public float circleSpawnDiameter = 200f;
    public bool coinsLerping;

    /// <summary>Flight speed: a flight's clock runs this many times faster than game time.</summary>
    public float time = 2f;

    /// <summary>Raised as each coin reaches the counter.</summary>
    public event Action? coinArrived;

    /// <summary>In a level, the in-play overlay pays its rewards with this burst.</summary>
    protected override void Start()
    {
        if (GamePlay_GUI.Instance is { coinsLerp: null } overlay) overlay.coinsLerp = this;
    }

    public void DoCoinsLerp() => StartRoutine(SpawnLerpObjects(spawnCount));

    /// <summary>The in-play overlay's way in: a burst of that many coins from the usual place.</summary>
    void ICoinsLerp.SpawnLerpObjects(int spawnCount) => StartRoutine(SpawnLerpObjects(spawnCount));

    public IEnumerator SpawnLerpObjects(int objectCount) => SpawnLerpObjects(objectCount, null);

    /// <summary>A burst around <paramref name="origin"/> (another canvas's element will do), or around
    /// <see cref="startingSpawnPos"/> when none is given. The centre is taken once, so the element may go away
    /// while the coins are still appearing.</summary>
    public IEnumerator SpawnLerpObjects(int objectCount, RectTransform? origin)
    {
        if (!coinsLerping) coinsList.Clear();
        AudioLibraryGame.Instance?.PlaySound(BurstSound);
        coinsLerping = true;
        var centre = PointOf(origin ?? startingSpawnPos);
        for (var i = 0; i < objectCount && coinsPrefab is not null && UI_MainCanvas is not null; i++)
        {
            var coin = SceneObject.Instantiate(coinsPrefab, UI_MainCanvas.Transform);
            if (coin.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = OnScreen(RandomPos(centre), rect.SizeDelta);
            coinsList.Add(coin);
            yield return SpawnWait;
        }
        yield return PauseWait;
        for (var i = 0; i < coinsList.Count; i++)
        {
            if (coinsList[i] is not { IsAlive: true } coin) continue;
            coin.GetComponent<FlyingCoin>()?.Launch(this, PointOf(lerpTarget));
            yield return GapWait;
        }
        coinsLerping = false;
    }

    /// <summary>A point in the disc of radius <see cref="circleSpawnDiameter"/> around the spawn centre, give or take a unit.</summary>
    public Vector2 RandomPos() => RandomPos(PointOf(startingSpawnPos));

    private Vector2 RandomPos(Vector2 centre)
    {
        var random = Runtime.Random;
        var p = random.InsideUnitCircle() * circleSpawnDiameter + centre;
        return new Vector2(random.Range(p.X - 1f, p.X + 1f), random.Range(p.Y - 1f, p.Y + 1f));
    }

    /// <summary>Keeps a whole coin inside the canvas, so a burst earned near the edge does not lose coins off it.</summary>
    private Vector2 OnScreen(Vector2 point, Vector2 coinSize)
    {
        if (UI_MainCanvas is null) return point;
        var half = Vector2.Max(Vector2.Zero, UI_MainCanvas.Size / 2f - coinSize / 2f);
        return Vector2.Clamp(point, -half, half);
    }

    internal void NotifyArrival() => coinArrived?.Invoke();

    protected override void OnDisable()
    {
        foreach (var coin in coinsList)
            if (coin.IsAlive) SceneObject.Destroy(coin);
        coinsList.Clear();
        coinsLerping = false;
    }

    private Vector2 PointOf(RectTransform? element) =>
        element is null || UI_MainCanvas is null ? Vector2.Zero : UiPoint.Of(element, UI_MainCanvas);
}
