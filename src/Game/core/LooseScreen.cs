using System.Collections;
using Skyline.Engine;
using Skyline.Game.Economy;
using Skyline.Game.Hero;
using Skyline.Game.Services;

namespace Skyline.Game.Core;

/// <summary>
/// The lost level's screen: a revive and a level skip, each for a rewarded video and each offered from a remotely
/// set level on, and a restart that may come after an interstitial.
/// </summary>
public sealed class LooseScreen : Component
{
    public const float SlomoEndDelay = 1.5f;

    public SceneObject? reviveButton;
    public SceneObject? skipButton;
    public SceneObject? looseScreen;
    public bool settingReviveButton = true;
    public bool settingSkipButton = true;

    private readonly WaitForSeconds slomoWait = new(SlomoEndDelay);
    private bool skipAsked;

    protected override void OnEnable()
    {
        AnalyticsEvents.Instance?.LevelFailed();
        StartRoutine(StopSlomoLater());
        if (AdsManager.Instance is { } ads && PersistentWorldData.Instance is { } world) ads.LevelFail(world.levelTextNumber);
    }

    protected override void Start() => SetButtons();

    private IEnumerator StopSlomoLater()
    {
        yield return slomoWait;
        StopSlomo();
    }

    public void StopSlomo() => CameraFollow.Instance?.EndSloMo();

    public void SetButtons()
    {
        if (RemoteConfigManager.Instance is { } remote)
        {
            settingReviveButton = remote.CheckPlayThroughForReviveButtons();
            settingSkipButton = remote.CheckPlayThroughForSkipButtons();
        }
        Log("Skip button = " + (settingSkipButton ? "True" : "False"));
        Log("Revive button = " + (settingReviveButton ? "True" : "False"));
        reviveButton?.SetActive(settingReviveButton);
        skipButton?.SetActive(settingSkipButton);
    }

    public void NewReviveButton()
    {
        if (!AdsManager.RequestRewardedVideo(AttachRewardToVideoListener)) NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
    }

    /// <summary>The revive video was watched: the hero is back on the start, playing.</summary>
    public void AttachRewardToVideoListener()
    {
        if (!IsAlive) return;
        AdsManager.Instance?.RV_RevivePlayer();
        ResetZovareduv();
    }

    public void ResetZovareduv()
    {
        CameraFollow.Instance?.EndSloMo();
        ZovareduvPositioner.Instance?.ResetZovareduv();
        Hide();
    }

    /// <summary>Revives at once, with a video shown alongside when one is ready.</summary>
    public void RevivePlayer()
    {
        if (AdsManager.Instance is { rewardAdAvailable: true } ads) ads.ShowRewardAdd();
        CameraFollow.Instance?.EndSloMo();
        ZovareduvPositioner.Instance?.ResetZovareduv();
        Hide();
    }

    /// <summary>
    /// Skips the level for a video. The screen steps aside while the video plays and comes back if it is closed
    /// before its reward, so the player is never left over a lost level with no way on.
    /// </summary>
    public void SkipLevel()
    {
        if (AdsManager.Instance is not { RewardedVideoReady: true } ads || !AdsManager.RequestRewardedVideo(AttachRewardToVideoListenerSkipLevel))
        {
            NoAdsTextPrompt.Instance?.PlayAdsTextPropmt();
            return;
        }
        // Test adverts show no video at all, so no close would ever bring the screen back: it stays where it is.
        if (ads.testMode) return;
        skipAsked = true;
        ads.rewardAdClosed += SkipVideoClosed;
        CameraFollow.Instance?.EndSloMo();
        Hide();
    }

    private void SkipVideoClosed()
    {
        if (AdsManager.Instance is { } ads) ads.rewardAdClosed -= SkipVideoClosed;
        if (skipAsked && IsAlive) SceneObject.SetActive(true);
        skipAsked = false;
    }

    /// <summary>The skip video was watched: the level counts as won, without coins, and the next one is made.</summary>
    public void AttachRewardToVideoListenerSkipLevel()
    {
        skipAsked = false;
        if (!IsAlive) return;
        Hide();
        SkipToNext();
    }

    /// <summary>The level counts as won, without coins, and the next one is made.</summary>
    public static void SkipToNext()
    {
        PersistentWorldData.Instance?.IncrementLevel();
        CameraFollow.Instance?.EndSloMo();
        LoadLevelGenerator();
    }

    public void NewRestartButton() => AdsManager.ShowInterstitialThen(AttachToIntersterial);

    public void AttachToIntersterial()
    {
        if (IsAlive) RestartLevel();
    }

    /// <summary>The same level again; a boss level is made afresh through the level generator.</summary>
    public void RestartLevel()
    {
        AdsManager.Instance?.ReplayLevel();
        Hide();
        PlayAgain();
    }

    /// <summary>The level from its start; a boss level is made afresh through the level generator.</summary>
    public static void PlayAgain()
    {
        CameraFollow.Instance?.EndSloMo();
        if (GameStateManager.Instance is { Boss: not null }) LoadLevelGenerator();
        else SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);
    }

    public void ReloadLevel()
    {
        if (RemoteConfigManager.Instance is { show_int_if_fail: true } && AdsManager.Instance is { } ads && ads.IsTimerReady()) ads.ShowInterStertialAd();
        CameraFollow.Instance?.EndSloMo();
        Hide();
        SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);
    }

    private static void LoadLevelGenerator()
    {
        if (LevelLoader.Instance is { } loader) loader.LoadLevelGeneratorScene();
        else LevelLoader.LoadSaveBuffer();
    }

    private void Hide() => SceneObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (AdsManager.Instance is { } ads) ads.rewardAdClosed -= SkipVideoClosed;
    }
}
