using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Inventory;

/// <summary>
/// The inventory's two buttons: the unlock button, priced by the page on show, which pays and runs that page's
/// roulette, and the video button that adds coins. The unlock button fades while the page has nothing left to win
/// or the wallet cannot pay, and a press on it then says which.
/// </summary>
public sealed class InventoryAdsButtons : Singleton<InventoryAdsButtons>
{
    public const float AvailabilityDelay = 0.2f;
    public const int CommonPrice = 2500;
    public const int RarePrice = 6000;
    public const int EpicPrice = 18000;
    public const int PowerUpPrice = 18000;
    public const int VideoCoins = 500;

    public List<InventorySlotGroup> inventorySlotGroupsSkins = new();
    public List<InventorySlotGroup> inventorySlotGroupsPowerUps = new();
    public swipe? swipeSkins;
    public swipe? swipePowerUps;
    public Text? rewardButtonText;
    public Text? skinCostButton;
    public Inventory? inventory;
    public Button? unlockButton;
    public CanvasGroup? unlockButtonCanvasGroup;
    public Sprite? coinIcon;
    public Sprite? lockIcon;
    public int rewardAmount = VideoCoins;
    public int unlockPrice = CommonPrice;
    public int commonPrice = CommonPrice;
    public int rarePrice = RarePrice;
    public int epicPrice = EpicPrice;
    public int powerUpPrices = PowerUpPrice;
    public int currentPanel;

    private readonly WaitForSeconds availabilityWait = new(AvailabilityDelay);
    private Routine? availability;
    private bool pageHasItems;
    private bool rolling;
    private bool shownUsable = true;

    protected override void Start()
    {
        if (IsDuplicate) return;
        if (DoubleRewardsOn()) rewardAmount *= 2;
        if (rewardButtonText is not null) rewardButtonText.Content = "+" + rewardAmount.ToString(CultureInfo.InvariantCulture);
        if (swipeSkins is not null) swipeSkins.PageSelected += UpdatePriceButton;
        if (swipePowerUps is not null) swipePowerUps.PageSelected += UpdatePriceButton;
        foreach (var group in inventorySlotGroupsSkins) group.rouletteFinished = RecheckCurrentPage;
        foreach (var group in inventorySlotGroupsPowerUps) group.rouletteFinished = RecheckCurrentPage;
        UpdatePriceButton(IsPowerUps ? swipePowerUps?.btnNumber ?? 0 : swipeSkins?.btnNumber ?? 0);
    }

    protected override void OnDestroy()
    {
        if (swipeSkins is not null) swipeSkins.PageSelected -= UpdatePriceButton;
        if (swipePowerUps is not null) swipePowerUps.PageSelected -= UpdatePriceButton;
        base.OnDestroy();
    }

    /// <summary>The double-rewards offer's saved state: while it runs, a video pays twice.</summary>
    public static bool DoubleRewardsOn() => SavingLoadingManager.SavingData.doubleRewards;

    private bool IsPowerUps => inventory?.isPowerUps ?? false;

    public void UpdatePriceButton(int panel)
    {
        if (IsPowerUps)
        {
            currentPanel = panel;
            SetPrice(powerUpPrices);
            StartCheck(CheckIfPowerUpsAvailable(0));
            return;
        }
        currentPanel = panel;
        if (panel is < 0 or > 2) return;
        SetPrice(PriceOfSkins(panel));
        StartCheck(CheckIfSkinssAvailable(panel));
    }

    private void SetPrice(int price)
    {
        unlockPrice = price;
        if (skinCostButton is not null) skinCostButton.Content = price.ToString(CultureInfo.InvariantCulture);
    }

    private void StartCheck(IEnumerator check)
    {
        StopRoutine(availability);
        availability = IsActiveAndEnabled ? StartRoutine(check) : null;
    }

    public IEnumerator CheckSkinsUnlockButton() => CheckIfSkinssAvailable(swipeSkins?.btnNumber ?? 0);

    public IEnumerator CheckPowerUpsUnlockButton() => CheckIfPowerUpsAvailable(0);

    public IEnumerator CheckIfSkinssAvailable(int panel)
    {
        yield return availabilityWait;
        SetUnlockable(GroupOf(inventorySlotGroupsSkins, panel) is { } group && group.UnlockableAvailableSkins());
    }

    public IEnumerator CheckIfPowerUpsAvailable(int panel)
    {
        yield return availabilityWait;
        SetUnlockable(GroupOf(inventorySlotGroupsPowerUps, panel) is { } group && group.UnlockableAvailablePowerUps());
    }

    private void SetUnlockable(bool available)
    {
        pageHasItems = available;
        rolling = false;
        ShowUnlockable();
    }

    /// <summary>Whether a press now would roll: something left to win and the coins to pay for it.</summary>
    public bool UnlockUsable => pageHasItems && PlayerWallet.Instance is { } wallet && wallet.CanAfford(unlockPrice);

    /// <summary>Faded while it would not roll, yet pressable so that it can say why; not pressable during a roll.</summary>
    private void ShowUnlockable()
    {
        shownUsable = UnlockUsable;
        if (unlockButton is not null) unlockButton.Interactable = !rolling;
        if (unlockButtonCanvasGroup is not null) unlockButtonCanvasGroup.Alpha = shownUsable && !rolling ? 1f : 0.5f;
    }

    /// <summary>The price of a skin page's roll, by the page's rarity.</summary>
    public int PriceOfSkins(int rarity) => rarity switch
    {
        0 => commonPrice,
        1 => rarePrice,
        _ => epicPrice,
    };

    private void RecheckCurrentPage() => UpdatePriceButton(currentPanel);

    /// <summary>
    /// Pays for one locked item of the page on show and runs its roulette. Nothing is spent unless the wallet has
    /// the price and the page has something left to win, and the item is owned before the coins go.
    /// </summary>
    public void UnockedButton()
    {
        AdsManager.Instance?.Inventory_PurchaseSkinButton();
        var wallet = PlayerWallet.Instance;
        var group = CurrentGroup();
        if (wallet is null || group is null || group.IsRolling) return;
        var powerUps = IsPowerUps;
        var available = powerUps ? group.UnlockableAvailablePowerUps() : group.UnlockableAvailableSkins();
        if (!available)
        {
            NoAdsTextPrompt.Instance?.Say(PressAnswers.AllOwned, PressAnswers.AllOwnedHint, lockIcon);
            return;
        }
        if (!wallet.CanAfford(unlockPrice))
        {
            NoAdsTextPrompt.Instance?.Say(PressAnswers.NotEnoughCoins, PressAnswers.ShortHint(unlockPrice, wallet.coins), coinIcon);
            return;
        }
        var price = unlockPrice;
        if (!group.RandomlySelectSlot(!powerUps)) return;
        wallet.SpendCoins(price);
        rolling = true;
        ShowUnlockable();
    }

    /// <summary>The page group the open tab's carousel shows.</summary>
    public InventorySlotGroup? CurrentGroup()
    {
        var carousel = IsPowerUps ? swipePowerUps : swipeSkins;
        var groups = IsPowerUps ? inventorySlotGroupsPowerUps : inventorySlotGroupsSkins;
        if (carousel?.selectionPanel?.GetComponent<InventorySlotGroup>() is { } shown) return shown;
        return GroupOf(groups, carousel?.btnNumber ?? 0);
    }

    private static InventorySlotGroup? GroupOf(List<InventorySlotGroup> groups, int panel) =>
        panel >= 0 && panel < groups.Count ? groups[panel] : null;

    /// <summary>A video for coins; the coins are in the purse as the burst starts, and the counter rolls up as they land.</summary>
    public void RewardAdButton()
    {
        AdsManager.Instance?.RV_InventoryMoreCoins();
        if (!AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
    }

    public void AttachRewardToVideoListener() => DoCoinsLerp();

    public void DoCoinsLerp()
    {
        if (PlayerWallet.Instance is { } wallet) wallet.StartRoutine(wallet.GivePlayerDailyRewards(rewardAmount));
    }

    /// <summary>Coins come and go on this screen (a video pays, a roll spends), so the button's look follows the wallet.</summary>
    protected override void Update()
    {
        if (!rolling && UnlockUsable != shownUsable) ShowUnlockable();
#if DEBUG
        // A debugging aid: Q wins an item of the page on show without paying.
        if (Input.GetKeyDown(Key.Q)) CurrentGroup()?.RandomlySelectSlot(!IsPowerUps);
#endif
    }
}
