using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Inventory;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// The next reward skin's silhouette on the win screen: it fills over four wins, then offers the skin for a video
/// (claimed: unlocked, worn, and the inventory opens at its rarity) or lets the player lose it, which moves the
/// offer on to the next skin.
/// </summary>
public sealed class SilhouetteFill : FillMeter
{
    public const int Steps = 4;
    public const float OfferDelay = 0.5f;
    public const int commonPrice = 2500;
    public const int rarePrice = 6000;
    public const int epicPrice = 18000;
    public static readonly Colour commonColor = new(255, 163, 0, 255);
    public static readonly Colour rareColor = new(0, 159, 255, 255);
    public static readonly Colour epicColor = new(169, 0, 255, 255);
    public static readonly IReadOnlyList<string> RarityTexts = new[] { "COMMON", "RARE", "史诗" };

    /// <summary>The rarity in English under a badge whose own word is not: the inventory's word for it.</summary>
    public static readonly IReadOnlyList<string> RarityEnglish = new[] { "", "", "EPIC" };

    public string? currentSkinReward;
    public Skin? rewardSkin;
    public Image? fillImageForeGround;
    public Image? fillImageBackground;
    public SceneObject? percentageTextGO;
    public Text? percentageTextText;
    public SceneObject? skinUnlockBackground;
    public SceneObject? webImage;
    public SceneObject? priceAnchors;
    public Image? raretyImage;
    public Text? raretyText;
    public Text? raretyEnglishText;
    public Text? priceAnchorText;
    public SceneObject? rewardMultiplier;
    public ScalePopUp? scalePopUp;
    public bool chestFillDisabled;

    /// <summary>The skin large on the offer card.</summary>
    public Image? offerImage;

    /// <summary>The offer is on screen; the win screen keeps its own buttons away while it is.</summary>
    public event Action? offerShown;

    private bool claimed;
    private bool leaving;

    public SilhouetteFill() : base(Steps) { }

    protected override Image? FillImage => fillImageForeGround;

    protected override bool PrepareMeter()
    {
        if (WinScreen.Instance is { afterWinMeter: not WinMeter.Silhouette } || !GetRewardSkins()) return false;
        if (fillImageForeGround is not null) fillImageForeGround.Sprite = rewardSkin!.inventoryImage;
        if (fillImageBackground is not null) fillImageBackground.Sprite = rewardSkin!.inventoryImage;
        if (offerImage is not null) offerImage.Sprite = rewardSkin!.inventoryImage;
        priceAnchors?.SetActive(false);
        skinUnlockBackground?.SetActive(false);
        percentageTextGO?.SetActive(true);
        return true;
    }

    /// <summary>Picks the offered skin: the catalogue's current reward while it is still locked, else the next one.
    /// False when no skin is left to offer.</summary>
    public bool GetRewardSkins()
    {
        if (InventoryDataBase.Instance is not { } catalogue) return false;
        catalogue.LoadData();
        if (!catalogue.AvailableSkins()) return false;
        if (string.IsNullOrEmpty(catalogue.currentRewardSkin) || !catalogue.IsCurrentSkinLocked()) catalogue.GetNextReward();
        currentSkinReward = catalogue.currentRewardSkin;
        rewardSkin = catalogue.ReturnSkin(currentSkinReward);
        return rewardSkin is not null;
    }

    protected override void KeepOwnFields(SavingModel record) => record.currentSkinReward = currentSkinReward;

    protected override void ShowProgress()
    {
        if (percentageTextText is not null && rewardSkin is not null)
            percentageTextText.Content = ((int)(percentageFilled * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    protected override IEnumerator FullMeterRoutine()
    {
        AudioLibraryGame.Instance?.PlaySound("CrowdCheer");
        yield return new WaitForSeconds(OfferDelay);
        DisplayOffer();
    }

    public void DisplayOffer()
    {
        if (rewardSkin is null) return;
        priceAnchors?.SetActive(true);
        skinUnlockBackground?.SetActive(true);
        webImage?.SetActive(true);
        rewardMultiplier?.SetActive(false);
        percentageTextGO?.SetActive(false);
        if (scalePopUp is not null) scalePopUp.Enabled = true;
        fillImageBackground?.SceneObject.SetActive(false);
        var rarity = Math.Clamp(rewardSkin.rarity, 0, 2);
        if (raretyImage is not null) raretyImage.Colour = RarityColour(rarity);
        if (raretyText is not null) raretyText.Content = RarityTexts[rarity];
        if (raretyEnglishText is not null) raretyEnglishText.Content = RarityEnglish[rarity];
        if (priceAnchorText is not null) priceAnchorText.Content = Worth(rarity).ToString(CultureInfo.InvariantCulture);
        offerShown?.Invoke();
    }

    public static Colour RarityColour(int rarity) => rarity switch { 0 => commonColor, 1 => rareColor, _ => epicColor };

    public static int Worth(int rarity) => rarity switch { 0 => commonPrice, 1 => rarePrice, _ => epicPrice };

    /// <summary>The claim button: the skin for a rewarded video, or the no-video toast.</summary>
    public void ClaimSkin()
    {
        if (claimed || leaving || rewardSkin is null) return;
        if (!AdsManager.RequestRewardedVideo(GiveRewardAndContinue))
        {
            NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
            return;
        }
        if (currentSkinReward is not null) AdsManager.Instance?.RV_SkinCollected(currentSkinReward);
    }

    /// <summary>The video was watched: the skin is unlocked and worn, the meter emptied, all in one save, and the
    /// inventory opens at the skin's rarity.</summary>
    public void GiveRewardAndContinue()
    {
        if (claimed || !IsAlive || rewardSkin is null) return;
        claimed = true;
        if (currentSkinReward is not null) AdsManager.Instance?.RV_SkinCollected(currentSkinReward);
        KeepCounter(0);
        InventoryDataBase.Instance?.UnlockSkinFromRewardScreen(rewardSkin.name);
        PlayerInventory.Instance?.SetCurrentSkin(rewardSkin);
        SaveData();
        InventoryTab.Open(rewardSkin.rarity);
    }

    /// <summary>The decline: the meter empties, the next skin becomes the offer, and the next scene follows.</summary>
    public void LoseItButton()
    {
        if (claimed || leaving) return;
        leaving = true;
        KeepCounter(0);
        if (InventoryDataBase.Instance is { } catalogue)
        {
            catalogue.IterateSkinsRewards();
            // The offer has moved on: the save names the skin the next full meter will offer.
            currentSkinReward = catalogue.currentRewardSkin;
        }
        SaveData();
        AudioLibraryGame.Instance?.PlaySound("ButtonContinue");
        AdsManager.ShowInterstitialThen(LoadNextLevel);
    }

    public void LoadNextLevel()
    {
        if (WinScreen.Instance is { } win) win.LoadNextScene();
        else LevelLoader.LoadSaveBuffer();
    }
}
