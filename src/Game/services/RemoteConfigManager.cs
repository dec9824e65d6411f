using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Core;

namespace Skyline.Game.Services;

/// <summary>
/// The advert rules from the remote configuration: registered with their defaults at start-up, fetched once per
/// run on a scene load, copied into the fields below, and asked by the win and lose screens whether each video
/// offer is due from the current level on. The fields hold their construction values until the first fetch.
/// </summary>
public sealed class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    // Written by the service's completions, read at every scene load: kept atomic.
    public volatile DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public volatile bool isServiceInitialized;
    public volatile bool remoteConfigDataFetched;

    public double cooldown_after_RVs = 20;
    public double cooldown_between_INTs = 20;
    public long int_grace_level = 2;
    public double int_grace_time = 20;
    public bool int_in_stage;
    public bool show_int_if_fail;
    public long Offer_RV_Skin_after_x_levels = 1;
    public long Offer_RV_multiplyer_after_x_levels = 1;
    public long Offer_RV_skipLevel_after_x_levels = 1;
    public long Offer_RV_replayLevel_after_x_levels = 1;

    private bool subscribed;
    private bool fetching;

    protected override bool PersistAcrossLoads => true;

    private static PlatformServices Platform => PlatformServices.Current;

    protected override void Start()
    {
        if (IsDuplicate) return;
        SceneManager.SceneLoaded += FecthConfigData;
        subscribed = true;
        if (Platform is not { RemoteConfig: { } service, MainThread: { } main })
        {
            Log($"Could not resolve all remote configuration dependencies: {DependencyStatus.UnavailableMissing}");
            return;
        }
        service.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            dependencyStatus = status;
            main.Post(() =>
            {
                if (status == DependencyStatus.Available) InitializeRemoteConfig();
                else Log($"Could not resolve all remote configuration dependencies: {status}");
            });
        }, TaskScheduler.Default);
    }

    protected override void OnDisable()
    {
        if (subscribed) SceneManager.SceneLoaded -= FecthConfigData;
        subscribed = false;
        DisposeCongiSettings();
    }

    public void InitializeRemoteConfig()
    {
        if (Platform is not { RemoteConfig: { } service, MainThread: { } main }) return;
        service.SetDefaultsAsync(RemoteConfigKeys.Defaults).ContinueWith(_ =>
        {
            isServiceInitialized = true;
            remoteConfigDataFetched = false;
            main.Post(() => Log("RemoteConfig configured and ready!"));
        }, TaskScheduler.Default);
    }

    /// <summary>Every scene load until one fetch has worked.</summary>
    public void FecthConfigData(Scene scene)
    {
        if (isServiceInitialized && !remoteConfigDataFetched && !fetching) FetchDataAsync();
    }

    public void FetchDataNow() => FetchDataAsync();

    public void FetchDataAsync()
    {
        if (Platform is not { RemoteConfig: { } service, MainThread: { } main }) return;
        Log("Fetching data...");
        fetching = true;
        service.FetchAsync(TimeSpan.Zero).ContinueWith(task => main.Post(() => FetchComplete(task)), TaskScheduler.Default);
    }

    public void FetchComplete(Task task)
    {
        fetching = false;
        if (task.IsCanceled) Log("Fetch canceled.");
        else if (task.IsFaulted) Log("Fetch encountered an error.");
        else if (task.IsCompleted)
        {
            Log("Fetch completed successfully!");
            remoteConfigDataFetched = true;
            UpdateRemoteConfigData();
        }
        if (Platform is not { RemoteConfig: { } service, MainThread: { } main }) return;
        RemoteConfigFetchReport.Log(service, main, Log);
    }

    /// <summary>Copies the service's active value of every key into its field, in the table's order.</summary>
    public void UpdateRemoteConfigData()
    {
        if (Platform.RemoteConfig is not { } service) return;
        cooldown_after_RVs = service.GetValue(RemoteConfigKeys.CooldownAfterRVs).DoubleValue;
        cooldown_between_INTs = service.GetValue(RemoteConfigKeys.CooldownBetweenINTs).DoubleValue;
        int_grace_level = service.GetValue(RemoteConfigKeys.IntGraceLevel).LongValue;
        int_grace_time = service.GetValue(RemoteConfigKeys.IntGraceTime).DoubleValue;
        int_in_stage = service.GetValue(RemoteConfigKeys.IntInStage).BooleanValue;
        show_int_if_fail = service.GetValue(RemoteConfigKeys.ShowIntIfFail).BooleanValue;
        Offer_RV_Skin_after_x_levels = service.GetValue(RemoteConfigKeys.OfferSkin).LongValue;
        Offer_RV_multiplyer_after_x_levels = service.GetValue(RemoteConfigKeys.OfferMultiplier).LongValue;
        Offer_RV_skipLevel_after_x_levels = service.GetValue(RemoteConfigKeys.OfferSkipLevel).LongValue;
        Offer_RV_replayLevel_after_x_levels = service.GetValue(RemoteConfigKeys.OfferReplayLevel).LongValue;
    }

    public bool CheckPlayThroughForSkipButtons() => LevelNumber >= Offer_RV_skipLevel_after_x_levels;

    public bool CheckPlayThroughForReviveButtons() => LevelNumber >= Offer_RV_replayLevel_after_x_levels;

    public bool CheckPlayThroughForRewardMultipliers() => LevelNumber >= Offer_RV_multiplyer_after_x_levels;

    public bool CheckPlayThroughForRewardScreen() => LevelNumber >= Offer_RV_Skin_after_x_levels;

    /// <summary>The win screen's way on: an interstitial when the gate allows one, then the next level.</summary>
    public void DisplayInterstertial()
    {
        if (AdsManager.Instance is { } ads && ads.InterstitialReady && ads.IsTimerReady())
        {
            ads.interstertialADComplete += LoadNextLevel;
            ads.ShowInterStertialAd();
            return;
        }
        LoadNextLevel();
    }

    public void LoadNextLevel()
    {
        if (AdsManager.Instance is { } ads) ads.interstertialADComplete -= LoadNextLevel;
        if (LevelLoader.Instance is { } loader) loader.LoadLevelGeneratorScene();
        else LevelLoader.LoadSaveBuffer();
    }

    /// <summary>The desktop service holds nothing that needs releasing; the run's fetch state ends with the manager.</summary>
    public void DisposeCongiSettings() => fetching = false;

    private static long LevelNumber => PersistentWorldData.Instance?.levelTextNumber ?? 0;
}
