using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Drones;
using Skyline.Game.Economy;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.Inventory;
using Skyline.Game.LevelGen;
using Skyline.Game.Services;
using Skyline.Game.UI;
using Skyline.Game.Content.Music;

namespace Skyline.Game.Core;

/// <summary>
/// The won level's screen: it records the win, counts up the coins earned, offers the multiplied reward for a
/// video and, on continue, leaves the reward for the next scene and moves on to the chest room, the power-up page
/// or the next level. The reward is waiting in the save from the moment the screen opens, so a game closed on this
/// screen pays it at the next level all the same.
/// </summary>
public sealed class WinScreen : Singleton<WinScreen>
{
    public const float ContinueDelay = 2.5f;
    public const float VideoDelay = 1f;
    public const int CountSteps = 10;
    public const int CountStep = 11;
    public const string MultiplierPlacement = "WinScreenMultiplierRV";

    public Text? earningsText;
    // The multiplier gauge; without one the level reward is paid as it is, doubled while double rewards are on.
    public IRewardGauge? rewardMulitplier;
    public SceneObject? multiplierDisplay;
    public SceneObject? multiplierButton;
    public SceneObject? continueButton1;
    public SceneObject? skinRewardCanvas;
    public SceneObject? normalRewardScreen;
    public SceneObject? enemyImage;
    public Text? enemyScore;
    public SceneObject? hostageImage;
    public Text? hostageScore;
    public int initialEarnings;
    public bool cannotUseMultiplier = true;
    public bool iteratedDialouge;

    /// <summary>The fill meter after a win: the silhouette lives on this screen, the others are scenes of their own.</summary>
    public WinMeter afterWinMeter = RewardMeterSetting.AfterWin;

    private readonly WaitForSeconds continueWait = new(ContinueDelay);
    private readonly WaitForSeconds videoWait = new(VideoDelay);
    private Routine? counting;
    private bool leaving;
    private bool skinOffered;

    /// <summary>The reward paid on continue: the gauge's normal amount, or the level reward.</summary>
    public int RewardAmount => rewardMulitplier?.rewardAmount ?? initialEarnings;

    /// <summary>The reward paid after the multiplier video.</summary>
    public int MultipliedRewardAmount => rewardMulitplier?.finalRewardAmount ?? initialEarnings;

    protected override void Start()
    {
        if (IsDuplicate) return;
        continueButton1?.SetActive(false);
        // The meters share one counter: where another meter follows the win, the silhouette must not step it too.
        if (afterWinMeter != WinMeter.Silhouette || InventoryDataBase.Instance is { } inventory && !inventory.AvailableSkins()) SetNoSkins();
        AudioLibraryGame.Instance?.PlaySound("WinScreenAppears");
        MusicDirector.Instance?.Win();
        if (AdsManager.Instance is { } ads && PersistentWorldData.Instance is { } world) ads.LevelWin(world.levelTextNumber);
        StartRoutine(ShowContinueLater());
        CanUseMultiplier();
        initialEarnings = InitialiseReward();
        EarningsRoll(initialEarnings);
        // The win is one write: the coins waiting for the next scene and the level counted as won, so a game
        // closed at any moment from here on neither loses the win nor plays the level again.
        SavingLoadingManager.SaveAsOne(() =>
        {
            PlayerWallet.Instance?.GiveRewardsOnStart(initialEarnings);
            PersistentWorldData.Instance?.IncrementLevel();
        });
        if (CombatDroneActivation.Instance is { combatDroneUnlocked: true } drone) drone.DroneUsedInLevel();
        StopTheLevel();
    }

    private int InitialiseReward()
    {
        if (rewardMulitplier is { } gauge)
        {
            gauge.InitialiseRewardAmount();
            return gauge.rewardAmount;
        }
        return SavingLoadingManager.SavingData.doubleRewards ? RewardMulitplier.LevelReward * 2 : RewardMulitplier.LevelReward;
    }

    private static void StopTheLevel()
    {
        if (GameStateManager.Instance is { } state) state.gamePlaying = false;
        WaveTracker.Instance?.ClearWaveTracker();
        Indicator.Instance?.ClearTargetIndicators();
        BulletPooling.Instance?.ClearAllPools();
        EnemyThrowTracker.Instance?.ClearEnemyThrowTracker();
    }

    private IEnumerator ShowContinueLater()
    {
        yield return continueWait;
        if (!skinOffered) continueButton1?.SetActive(true);
    }

    /// <summary>Whether the multiplier is offered at this level; with it, continue is there at once beside it.</summary>
    public bool CanUseMultiplier()
    {
        if (RemoteConfigManager.Instance is { } remote) cannotUseMultiplier = remote.CheckPlayThroughForRewardMultipliers();
        multiplierButton?.SetActive(cannotUseMultiplier);
        multiplierDisplay?.SetActive(cannotUseMultiplier);
        continueButton1?.SetActive(cannotUseMultiplier);
        return cannotUseMultiplier;
    }

    /// <summary>The silhouette's skin offer has its own claim and lose-it buttons; the screen's own go away.</summary>
    public void SkinOfferShown()
    {
        skinOffered = true;
        multiplierButton?.SetActive(false);
        multiplierDisplay?.SetActive(false);
        continueButton1?.SetActive(false);
    }

    public void SetNoSkins()
    {
        skinRewardCanvas?.SetActive(false);
        normalRewardScreen?.SetActive(true);
    }

    /// <summary>Counts the coins up from the level reward, then settles on the reward itself.</summary>
    public void EarningsRoll(int amount)
    {
        StopRoutine(counting);
        counting = StartRoutine(CountEarnings(initialEarnings));
    }

    private IEnumerator CountEarnings(int amount)
    {
        for (var i = 0; i < CountSteps; i++)
        {
            amount += CountStep;
            // Every step wears the "+" the settled amount wears, so no frame shows a bare number.
            if (earningsText is not null) earningsText.Content = "+" + amount.ToString(CultureInfo.InvariantCulture);
            // One step a frame: the count is seen whole however the frame is ordered.
            yield return null;
        }
        if (earningsText is not null) earningsText.Content = "+" + initialEarnings.ToString(CultureInfo.InvariantCulture);
        counting = null;
    }

    /// <summary>
    /// Leaves the normal reward for the next scene and goes on, after an interstitial when one is due. A second
    /// press (or a press after the video reward) changes nothing: the screen leaves once.
    /// </summary>
    public void ContinueButton()
    {
        if (leaving) return;
        leaving = true;
        AudioLibraryGame.Instance?.PlaySound("ButtonContinue");
        CameraFollow.Instance?.EndSloMo();
        PlayerWallet.Instance?.GiveRewardsOnStart(RewardAmount);
        // Below the remote reward-screen level the remote rules would also send the player straight to the level
        // generator; one way on is taken, this screen's own, which ends there too unless a chest room or a
        // power-up page is owed, and a second load would pass over the chest room or the page owed.
        AdsManager.ShowInterstitialThen(LoadNextScene);
    }

    public void LoadNextScene()
    {
        leaving = true;
        if (LevelLoader.Instance is null)
        {
            LevelLoader.LoadSaveBuffer();
            return;
        }
        SceneManager.LoadScene(BetweenLevels.Next(BetweenLevels.WinScreen, RouteState.Now(afterWinMeter)).To);
    }

    public void DoubleRewardButton()
    {
        if (!leaving) StartRoutine(DoubleRewardCo());
    }

    private IEnumerator DoubleRewardCo()
    {
        AnalyticsEvents.Instance?.RewardVideoClicked(MultiplierPlacement);
        if (AdsManager.Instance is not { RewardedVideoReady: true })
        {
            NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
            yield break;
        }
        rewardMulitplier?.StopMultiplierNow();
        yield return videoWait;
        if (!leaving && !AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
    }

    /// <summary>Another control for the multiplied reward, asking for the video at once.</summary>
    public void NewReviveButton()
    {
        if (leaving) return;
        if (!AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
    }

    /// <summary>The video was watched: the multiplied reward replaces the normal one and the screen moves on, unless
    /// it is already on its way.</summary>
    public void AttachRewardToVideoListener()
    {
        if (!IsAlive) return;
        PlayerWallet.Instance?.GiveRewardsOnStart(MultipliedRewardAmount);
        if (!leaving) LoadNextScene();
    }
}
