using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// One stat's upgrade button on the home screen. Each purchase, for coins or for a video when the coins do not
/// reach, fills one segment of the bar and raises the price by a fifth; the fifth segment is a level-up of the stat,
/// with the hero's effect, and the bar starts again. Every step is saved at once.
/// </summary>
public abstract class StatButtonUI : Component
{
    public const int BarSegments = 4;
    public const float LevelUpLength = 1f;
    public const float DefaultMultiplier = 0.2f;
    public const float MultiplierDrop = 0.085f;

    public SceneObject? pricingGroup;
    public SceneObject? videoAdGroup;
    public SceneObject? upgradeTag;
    public Text? levelText;
    public Text? priceText;
    public Text? amountText;
    public List<Image> levelIndicataors = new();
    public Colour blue = new(0, 255, 242, 255);
    public Colour grey = new(111, 111, 111, 255);
    public bool canPurchase;
    public int pricing = 12;
    public int level = 1;
    public int barLevel = 1;
    public float priceMultiplier = DefaultMultiplier;
    public bool upgrading;

    private readonly WaitForSeconds levelUpWait = new(LevelUpLength);
    private PlayerWallet? subscribedTo;

    protected StatButtonUI() => canPurchase = Stat.CanPurchaseAtStart;

    /// <summary>The stat this button sells.</summary>
    public abstract StatUpgrade Stat { get; }

    protected override void Start() => StartRoutine(Initialise());

    private IEnumerator Initialise()
    {
        yield return WaitForEndOfFrame.Instance;
        LoadData();
        // A level-up the game was closed in the middle of was paid for: it is finished now, without the show.
        if (barLevel > BarSegments)
        {
            UpgradeStat();
            barLevel = 1;
            SaveData();
        }
        PriceCheck();
        if (barLevel < 1 || barLevel > BarSegments) barLevel = 1;
        DisplayBarLevel();
        if (subscribedTo is null && PlayerWallet.Instance is { } wallet)
        {
            wallet.moneySpent += PriceCheck;
            subscribedTo = wallet;
        }
    }

    /// <summary>Coins also arrive while the card is up (a daily reward, the last level's reward landing), and those
    /// raise no spend event: the card follows them so it never offers a video for a price the player can pay.</summary>
    protected override void Update()
    {
        if (subscribedTo is { } wallet && wallet.CanAfford(pricing) != canPurchase) PriceCheck();
    }

    protected override void OnDisable()
    {
        if (subscribedTo is not null) subscribedTo.moneySpent -= PriceCheck;
    }

    /// <summary>Shows the stat, level and price, and the price tag or the video badge by what the coins reach.</summary>
    public void PriceCheck()
    {
        if (PlayerStats.Instance is { } stats) Show(amountText, Stat.Value(stats));
        ShowLevel();
        Show(priceText, pricing);
        canPurchase = PlayerWallet.Instance?.CanAfford(pricing) ?? false;
        pricingGroup?.SetActive(canPurchase);
        videoAdGroup?.SetActive(!canPurchase);
    }

    public void ClickButton()
    {
        if (upgrading) return;
        AudioLibraryGame.Instance?.PlaySound("UpgradeSmall");
        if (canPurchase)
        {
            AdsManager.Instance?.UpgradePlayerStat(Stat.Name);
            SpendCash();
            IncreaseBarLevel();
            return;
        }
        AdsManager.Instance?.RV_PlayerStat(Stat.Name);
        WatchVideoAdd();
    }

    public void WatchVideoAdd() => StartRoutine(WatchVideo());

    private IEnumerator WatchVideo()
    {
        if (Stat.VideoLabelFirst) AnalyticsEvents.Instance?.RewardVideoClicked(Stat.VideoLabel);
        yield return null;
        if (!Stat.VideoLabelFirst) AnalyticsEvents.Instance?.RewardVideoClicked(Stat.VideoLabel);
        if (AdsManager.Instance is null) IncreaseBarLevel();
        else if (!AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
    }

    /// <summary>The video was watched: one step, as if bought.</summary>
    public void AttachRewardToVideoListener()
    {
        if (IsAlive) IncreaseBarLevel();
    }

    public void SpendCash() => PlayerWallet.Instance?.SpendCoins(pricing);

    public void IncreaseBarLevel()
    {
        barLevel++;
        AdjustBarLevel();
        DisplayBarLevel();
        IncreasePricing();
        SaveData();
        if (barLevel <= BarSegments) TellPipStep();
    }

    /// <summary>A step that raised nothing yet still cost coins or a video: it says what it is building to.</summary>
    private void TellPipStep()
    {
        if (PlayerStats.Instance is not { } stats) return;
        var now = Stat.Value(stats);
        NoAdsTextPrompt.Instance?.Confirm(PressAnswers.PipStep(stats.Raised(now) - now, Stat.Title, BarSegments + 1 - barLevel),
            PressAnswers.PipHint(BarSegments));
    }

    public void AdjustBarLevel()
    {
        if (barLevel > BarSegments) StartRoutine(LevelUpPlayer());
        else if (barLevel <= 0) barLevel = 1;
    }

    public void DisplayBarLevel()
    {
        for (var i = 0; i < levelIndicataors.Count; i++) levelIndicataors[i].Colour = i < barLevel ? blue : grey;
    }

    public void InitiliaseBarLevel()
    {
        barLevel = 1;
        DisplayBarLevel();
    }

    /// <summary>A fifth more, rounded down; a multiplier above the usual fifth eases down towards it.</summary>
    public void IncreasePricing()
    {
        pricing += (int)(priceMultiplier * pricing);
        Show(priceText, pricing);
        if (priceMultiplier > DefaultMultiplier) priceMultiplier -= MultiplierDrop;
    }

    public IEnumerator LevelUpPlayer()
    {
        upgrading = true;
        if (ZovareDuvHealthBar.Instance is { } hero) Stat.Effect(hero);
        AudioLibraryGame.Instance?.PlaySound("UpgradeLarge");
        if (Stat.LevelUpLabel is { } label) AnalyticsEvents.Instance?.ButtonClicked(label);
        yield return levelUpWait;
        UpgradeStat();
        barLevel = 1;
        AdjustBarLevel();
        DisplayBarLevel();
        upgrading = false;
        SaveData();
    }

    public void UpgradeStat()
    {
        level++;
        ShowLevel();
        IncreasePricing();
        if (PlayerStats.Instance is { } stats)
        {
            Stat.Raise(stats);
            Show(amountText, Stat.Value(stats));
        }
        SaveData();
    }

    public void LoadData()
    {
        var progress = Stat.Load(SavingLoadingManager.SavingData);
        (pricing, level, barLevel, priceMultiplier) = (progress.Pricing, progress.Level, progress.BarLevel, progress.PriceMultiplier);
    }

    public void SaveData()
    {
        Stat.Save(SavingLoadingManager.SavingData, new StatUpgradeProgress(pricing, level, barLevel, priceMultiplier));
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }

    private void ShowLevel()
    {
        if (levelText is not null) levelText.Content = "LVL " + level.ToString(CultureInfo.InvariantCulture);
    }

    private static void Show(Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
