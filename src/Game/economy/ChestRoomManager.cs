using System.Collections;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Inventory;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Economy;

/// <summary>
/// The chest room: a grid of closed chests, one holding a locked skin and the others coins. Each key opens one;
/// once the three keys are spent a video gives two more (up to three videos), and continue pays the coins won and
/// goes on to the next level. The skin is unlocked and worn the moment its chest opens.
/// </summary>
public sealed class ChestRoomManager : Singleton<ChestRoomManager>
{
    public const int StartingKeys = 3;
    public const int KeysPerVideo = 2;
    public const int ChestsBeforeLastVideo = 5;
    public const float VideoButtonDelay = 1f;
    public const float ContinueButtonDelay = 2f;
    public const float PayoutDelay = 1.6f;
    public const float LeaveDelay = 2.2f;
    public const string VideoPlacement = "GetMoreKeysInChestRoomRV";
    public const float DisabledOpacity = 0.5f;
    public static readonly Colour SpentKey = new(0, 0, 0);

    public Sprite? cashIcon;
    public List<Image> keys = new();
    public List<ChestButton> chestbuttons = new();
    public List<int> rewardPrices = new();
    public Skin? rewardSkin;
    public Image? displayRewardImage;
    public int totalClaimed;
    public CoinsLerp? coinsLerp;
    public SceneObject? continueButton;
    public SceneObject? rewardAdButton;
    public SceneObject? confettiCanon;
    public bool noSkinsLeft;
    public int chestsOpen;
    public bool disablerewardVideoButton;
    public int keysLeft = StartingKeys;
    public bool buttonsRevealed;
    public bool buttonPressed;
    public bool moreKeysUsed;

    /// <summary>The chests hold their prizes; taps before this are ignored.</summary>
    public bool SetUp { get; private set; }

    protected override void Start()
    {
        if (IsDuplicate) return;
        StartRoutine(SetUpRoom());
    }

    /// <summary>Waits for the frame's end, so the scene's catalogue has taken up the save's unlock lists.</summary>
    private IEnumerator SetUpRoom()
    {
        yield return WaitForEndOfFrame.Instance;
        var catalogue = InventoryDataBase.Instance;
        rewardSkin = catalogue is not null && catalogue.AvailableSkins() ? catalogue.ReturnRandomSkin() : null;
        noSkinsLeft = rewardSkin is null;
        if (displayRewardImage is not null) displayRewardImage.Sprite = noSkinsLeft ? cashIcon : rewardSkin!.inventoryImage;
        Shuffle(rewardPrices);
        Shuffle(chestbuttons);
        for (var i = 0; i < chestbuttons.Count; i++)
        {
            if (i == 0 && rewardSkin is not null) chestbuttons[i].SetRewardItem(rewardSkin.inventoryImage);
            else chestbuttons[i].SetChestRewardCash(rewardPrices.Count == 0 ? 0 : rewardPrices[i % rewardPrices.Count]);
        }
        SetUp = true;
    }

    private static void Shuffle<T>(List<T> items)
    {
        var keyed = items.Select(item => (Key: Runtime.Random.Value, Item: item)).OrderBy(k => k.Key).Select(k => k.Item).ToList();
        items.Clear();
        items.AddRange(keyed);
    }

    public void KeyUsed()
    {
        chestsOpen++;
        if (chestsOpen > ChestsBeforeLastVideo) disablerewardVideoButton = true;
        ColourKeys(keysLeft, SpentKey);
        keysLeft--;
        ColourKeys(keysLeft, Colour.White);
        if (keysLeft <= 0 && !buttonsRevealed) StartRoutine(RevealButtons());
    }

    private IEnumerator RevealButtons()
    {
        // Set at once, so a key spent while the buttons are coming cannot start a second reveal.
        buttonsRevealed = true;
        yield return new WaitForSeconds(VideoButtonDelay);
        rewardAdButton?.SetActive(true);
        yield return new WaitForSeconds(ContinueButtonDelay);
        continueButton?.SetActive(true);
    }

    public void ClaimSkin()
    {
        if (rewardSkin is null) return;
        confettiCanon?.SetActive(true);
        AudioLibraryGame.Instance?.PlaySound("CrowdCheer");
        InventoryDataBase.Instance?.UnlockSkin(rewardSkin.name);
        PlayerInventory.Instance?.SetCurrentSkin(rewardSkin);
    }

    /// <summary>The video button: two more keys for a rewarded video, or the no-video toast.</summary>
    public void GetMoreKeys()
    {
        if (!AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
        if (rewardSkin is not null) AnalyticsEvents.Instance?.FavoriteSkin(rewardSkin.name);
    }

    public void AttachRewardToVideoListener()
    {
        GiveMoreKeys();
        if (disablerewardVideoButton) DisableRewardAdsButton();
        AnalyticsEvents.Instance?.RewardVideoClicked(VideoPlacement);
    }

    public void GiveMoreKeys()
    {
        AdsManager.Instance?.RV_MoreKeysChestRoom();
        if (rewardSkin is not null) AdsManager.Instance?.RV_SkinCollected(rewardSkin.name);
        keysLeft = KeysPerVideo;
        ColourKeys(KeysPerVideo, Colour.White);
    }

    public void DisableRewardAdsButton()
    {
        if (rewardAdButton?.GetComponentInChildren<Button>(includeInactive: true) is { } button) button.Interactable = false;
        if (rewardAdButton?.GetComponent<CanvasGroup>() is { } group) group.Alpha = DisabledOpacity;
    }

    /// <summary>The continue button, once: the coins fly to the counter, are paid, and the next level follows.</summary>
    public void ClaimTotal()
    {
        if (buttonPressed) return;
        AudioLibraryGame.Instance?.PlaySound("ButtonContinue");
        buttonPressed = true;
        StartRoutine(PayAndLeave());
    }

    private IEnumerator PayAndLeave()
    {
        coinsLerp?.DoCoinsLerp();
        yield return new WaitForSeconds(PayoutDelay);
        if (PlayerWallet.Instance is { } wallet) wallet.AddCoins(totalClaimed);
        else
        {
            SavingLoadingManager.SavingData.coins += totalClaimed;
            SavingLoadingManager.Instance?.SaveGame?.Invoke();
        }
        yield return new WaitForSeconds(LeaveDelay);
        ContinueWithAds();
    }

    public void ContinueWithAds() => AdsManager.ShowInterstitialThen(LoadNextLevel);

    public void LoadNextLevel()
    {
        if (LevelLoader.Instance is { } loader) loader.LoadLevelGeneratorScene();
        else LevelLoader.LoadSaveBuffer();
    }

    private void ColourKeys(int count, Colour colour)
    {
        for (var i = 0; i < keys.Count && i < count; i++) keys[i].Colour = colour;
    }
}
