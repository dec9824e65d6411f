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
/// once the three keys are spent a video gives two more (up to three videos), and continue goes on to the next
/// level. Each chest pays the moment it is opened, in the same write that spends the key that opened it, so a game
/// closed in the room has lost nothing: the keys not yet spent, and the visit with them, wait for the next win.
/// </summary>
public sealed class ChestRoomManager : Singleton<ChestRoomManager>
{
    public const int StartingKeys = 3;
    public const int KeysPerVideo = 2;
    public const int MostVideos = 3;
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
    public int videosWatched;

    // How many of keysLeft are the save's own, the visit's keys; they are spent before the videos' keys.
    private int visitKeys;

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
        TakeUpVisit();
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

    /// <summary>
    /// The keys are the visit's, as many as the save still holds (fewer than three when the game was closed in
    /// the room last time). A room opened with no visit owed, as the start switch opens any scene, has the usual
    /// three keys, and spending them touches no saved key.
    /// </summary>
    private void TakeUpVisit()
    {
        var record = SavingLoadingManager.SavingData;
        if (!record.canAccessChestRoom) return;
        visitKeys = Math.Clamp(record.keyCount, 0, StartingKeys);
        keysLeft = visitKeys;
        for (var i = 0; i < keys.Count; i++) keys[i].Colour = i < keysLeft ? Colour.White : SpentKey;
        if (visitKeys > 0) return;
        // A visit owed with no key to spend on it is nothing owed; the way on is shown at once.
        SpendVisit();
        StartRoutine(RevealButtons());
    }

    private static void Shuffle<T>(List<T> items)
    {
        var keyed = items.Select(item => (Key: Runtime.Random.Value, Item: item)).OrderBy(k => k.Key).Select(k => k.Item).ToList();
        items.Clear();
        items.AddRange(keyed);
    }

    /// <summary>Pays what the chest holds and spends the visit's key that opened it (the visit itself with the
    /// last one) in one write.</summary>
    public void PayChest(ChestButton chest) => SavingLoadingManager.SaveAsOne(() =>
    {
        if (visitKeys > 0) SpendVisitKey();
        if (chest.isCash) PayCoins(chest.rewardAmount);
        else if (rewardSkin is not null)
        {
            InventoryDataBase.Instance?.UnlockSkin(rewardSkin.name);
            PlayerInventory.Instance?.SetCurrentSkin(rewardSkin);
        }
    });

    // The key counter lives on the level screen, not here; the room writes the count it owns in the save.
    private void SpendVisitKey()
    {
        visitKeys--;
        SavingLoadingManager.SavingData.keyCount = visitKeys;
        if (visitKeys == 0) SpendVisit();
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }

    private static void SpendVisit()
    {
        if (LevelLoader.Instance is { } loader) loader.ResetChestRoom();
        else
        {
            SavingLoadingManager.SavingData.canAccessChestRoom = false;
            SavingLoadingManager.Instance?.SaveGame?.Invoke();
        }
    }

    /// <summary>The coins go in the purse now; the counter shows them as the chest reveals them.</summary>
    private void PayCoins(int amount)
    {
        totalClaimed += amount;
        if (PlayerWallet.Instance is { } wallet) wallet.Bank(amount);
        else
        {
            SavingLoadingManager.SavingData.coins += amount;
            SavingLoadingManager.Instance?.SaveGame?.Invoke();
        }
    }

    public void KeyUsed()
    {
        chestsOpen++;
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

    /// <summary>The skin chest shows its skin; the skin was the player's, and worn, from the moment it was opened.</summary>
    public void ClaimSkin()
    {
        if (rewardSkin is null) return;
        confettiCanon?.SetActive(true);
        AudioLibraryGame.Instance?.PlaySound("CrowdCheer");
    }

    /// <summary>A coin chest shows its coins: the counter rolls up to the purse.</summary>
    public void ShowCoinsWon() => PlayerWallet.Instance?.ShowBalance();

    private int ClosedChests => chestbuttons.Count(c => !c.buttonPressed);

    /// <summary>The video button: two more keys for a rewarded video, or the no-video toast; nothing once the
    /// room's videos are used up.</summary>
    public void GetMoreKeys()
    {
        if (disablerewardVideoButton) return;
        if (!AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
        if (rewardSkin is not null) AnalyticsEvents.Instance?.FavoriteSkin(rewardSkin.name);
    }

    public void AttachRewardToVideoListener()
    {
        GiveMoreKeys();
        if (disablerewardVideoButton) DisableRewardAdsButton();
        AnalyticsEvents.Instance?.RewardVideoClicked(VideoPlacement);
    }

    /// <summary>
    /// Two keys more, on top of any left, never more than the chests still shut. The third video, or keys enough
    /// for every shut chest, ends the offer; a reward that arrives after that gives nothing.
    /// </summary>
    public void GiveMoreKeys()
    {
        if (disablerewardVideoButton) return;
        AdsManager.Instance?.RV_MoreKeysChestRoom();
        if (rewardSkin is not null) AdsManager.Instance?.RV_SkinCollected(rewardSkin.name);
        videosWatched++;
        keysLeft = Math.Min(keysLeft + KeysPerVideo, ClosedChests);
        ColourKeys(keysLeft, Colour.White);
        disablerewardVideoButton = videosWatched >= MostVideos || keysLeft >= ClosedChests;
    }

    public void DisableRewardAdsButton()
    {
        if (rewardAdButton?.GetComponentInChildren<Button>(includeInactive: true) is { } button) button.Interactable = false;
        if (rewardAdButton?.GetComponent<CanvasGroup>() is { } group) group.Alpha = DisabledOpacity;
    }

    /// <summary>The continue button, once: the coins won (already in the purse) fly to the counter, and the next
    /// level follows.</summary>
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
        ShowCoinsWon();
        yield return new WaitForSeconds(LeaveDelay);
        ContinueWithAds();
    }

    public void ContinueWithAds() => BetweenLevels.Leave(SceneNames.ChestRoom, RouteState.Now(RewardMeterSetting.AfterWin));

    /// <summary>The chest room's own way to the next level, for a control that skips the table between levels; the
    /// room's continue leaves by that table.</summary>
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
