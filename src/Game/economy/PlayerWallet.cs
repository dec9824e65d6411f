using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;

namespace Skyline.Game.Economy;

/// <summary>
/// The player's coins on this screen: the balance (saved on every change, before any animation), the coin
/// counter that counts down on a spend and rolls up as earned coins arrive, and the level reward left pending by
/// the previous screen, paid by the first wallet that opens outside the reward and inventory screens.
/// </summary>
public sealed class PlayerWallet : Singleton<PlayerWallet>
{
    public const float PayoutDelay = 1.2f;
    public const int SpendStepsCap = 50;
    public const int RollSteps = 10;
    public const int DebugCoins = 5000;
    public const int DebugSpend = 100;

    /// <summary>Screens that leave a pending reward waiting for the next level.</summary>
    public static readonly IReadOnlyList<string> KeepPendingRewardIn = BetweenLevels.Screens;

    private static readonly WaitForSeconds SpendDelay = new(0.1f);
    private static readonly WaitForSeconds PayoutWait = new(PayoutDelay);
    private static readonly WaitForSeconds RollWait = new(CoinsLerp.LaunchGap);

    public int coins = 5000;
    public Text? coinsText;
    public CoinsLerp? coinLerp;
    public int rewardsAmount;
    public bool giveRewardsOnStart;
    public bool moneyRolling;

    /// <summary>Raised on every spend, after the balance is saved.</summary>
    public event Action? moneySpent;

    /// <summary>The number the counter shows right now; it trails the balance while an animation runs.</summary>
    public int ShownCoins { get; private set; }

    /// <summary>The saved values are in (and on the counter) from the moment the wallet wakes, so a screen that
    /// stores a reward or spends in its first frame never writes the 5000 the wallet is made with over the player's
    /// balance.</summary>
    protected override void OnSingletonAwake()
    {
        LoadData();
        Show(coins);
    }

    protected override void Start()
    {
        if (!IsDuplicate) StartRoutine(Initialise());
    }

#if DEBUG
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Alpha0)) DebugAddCoins();
    }
#endif

    private IEnumerator Initialise()
    {
        LoadData();
        yield return WaitForEndOfFrame.Instance;
        Show(coins);
        if (giveRewardsOnStart && !KeepPendingRewardIn.Contains(SceneManager.ActiveScene.Name)) StartRoutine(GivePlayerStartRewards(rewardsAmount));
    }

    public bool CanAfford(int amount) => coins >= amount;

    /// <summary>Takes the coins and counts the counter down. Callers check <see cref="CanAfford"/>; one that did not
    /// empties the purse rather than leaving a debt in the save.</summary>
    public void SpendCoins(int amount)
    {
        var old = coins;
        coins = Math.Max(0, coins - amount);
        SaveData();
        moneySpent?.Invoke();
        if (!moneyRolling) StartRoutine(SpendCounter(old, amount));
    }

    /// <summary>Adds the coins and rolls the counter up to the new balance.</summary>
    public void AddCoins(int amount)
    {
        var old = ShownCoins;
        coins += amount;
        SaveData();
        StartRoutine(RollUp(old));
    }

    /// <summary>Adds the coins and saves them at once, leaving the counter where it is until <see cref="ShowBalance"/>:
    /// a prize that is paid as it is won but seen a moment later.</summary>
    public void Bank(int amount)
    {
        coins += amount;
        SaveData();
    }

    /// <summary>Rolls the counter up to the balance.</summary>
    public void ShowBalance() => StartRoutine(RollUp(ShownCoins));

    /// <summary>Storing a reward for the next level: it is paid by the first wallet outside the reward screens.</summary>
    public void GiveRewardsOnStart(int amount)
    {
        rewardsAmount = amount;
        giveRewardsOnStart = true;
        SaveData();
    }

    /// <summary>A coin gift with the burst (daily reward, rescued hostage), started by the caller on itself.
    /// <paramref name="from"/> is where the coins appear, if not the burst's usual place.</summary>
    public IEnumerator GivePlayerDailyRewards(int amount, RectTransform? from = null) => Payout(amount, from, clearPending: false);

    /// <summary>Pays the pending level reward with the burst.</summary>
    public IEnumerator GivePlayerStartRewards(int amount) => Payout(amount, null, clearPending: true);

    /// <summary>
    /// The coins are in the purse (and the pending flag cleared) in the same save that starts the burst, so a game
    /// closed while they are still flying has been paid exactly once; only the counter waits for them to arrive.
    /// </summary>
    private IEnumerator Payout(int amount, RectTransform? from, bool clearPending)
    {
        if (coinLerp is not null) coinLerp.StartRoutine(coinLerp.SpawnLerpObjects(coinLerp.spawnCount, from));
        var shownBefore = ShownCoins;
        if (clearPending) giveRewardsOnStart = false;
        coins += amount;
        SaveData();
        yield return PayoutWait;
        if (IsActiveAndEnabled) StartRoutine(RollUp(shownBefore));
    }

    /// <summary>Shows a balance that went below zero as zero, and saves that.</summary>
    public void CheckCoins()
    {
        if (coins < 0)
        {
            coins = 0;
            SaveData();
        }
        Show(coins);
    }

    public void DebugAddCoins() => AddCoins(DebugCoins);

    public void DebugClearCoins() => SpendCoins(DebugSpend);

    /// <summary>Counts down one coin a frame from the old balance, at most fifty coins, then shows the balance.</summary>
    private IEnumerator SpendCounter(int from, int amount)
    {
        moneyRolling = true;
        yield return SpendDelay;
        // Down to the new balance, not past it: a spend bigger than the purse stops at zero.
        var steps = Math.Clamp(Math.Min(amount, from), 0, SpendStepsCap);
        var running = from;
        for (var i = 0; i < steps; i++)
        {
            Show(running);
            running--;
            yield return WaitForEndOfFrame.Instance;
            yield return null;
        }
        moneyRolling = false;
        CheckCoins();
    }

    /// <summary>Rolls the counter from <paramref name="from"/> to the balance in even steps, paced like the coins
    /// landing on it, and ends on the balance whatever happened meanwhile.</summary>
    private IEnumerator RollUp(int from)
    {
        for (var i = 1; i <= RollSteps; i++)
        {
            Show((int)(from + (long)(coins - from) * i / RollSteps));
            yield return RollWait;
        }
        Show(coins);
    }

    private void Show(int value)
    {
        ShownCoins = value;
        if (coinsText is not null) coinsText.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    public void LoadData()
    {
        var record = SavingLoadingManager.SavingData;
        coins = record.coins;
        giveRewardsOnStart = record.giveRewardsOnStart;
        rewardsAmount = record.rewardsAmount;
    }

    public void SaveData()
    {
        var record = SavingLoadingManager.SavingData;
        record.coins = coins;
        record.giveRewardsOnStart = giveRewardsOnStart;
        record.rewardsAmount = rewardsAmount;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
