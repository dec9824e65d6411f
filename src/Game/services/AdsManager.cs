using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Core;

namespace Skyline.Game.Services;

/// <summary>
/// The game's one way to the ad network: a banner at the bottom, rewarded videos and their rewards, the
/// interstitial gate (a grace period for new players, cool-downs after interstitials and videos) and the ad
/// and progression events of the first analytics service.
/// <para>A caller that waits on <see cref="interstertialADComplete"/> is never left waiting: when
/// <see cref="ShowInterStertialAd"/> declines, or the network fails to show the advert, the event is raised
/// at once so the continuation runs; <see cref="ShowInterStertialAd"/> also says whether it asked for one.</para>
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public const string LevelPrefix = "LEVEL";

    public string appKeyAndriod = string.Empty;
    public string appKeyIOS = string.Empty;
    public bool testMode;
    public float time;
    public bool softAds = true;
    public bool activateAds;
    public bool rewardAdAvailable;
    public bool interstertialAdAvailable;
    public bool bannerAdLoaded;
    public float adsTimer;
    public bool rewardVideoEnded;

    /// <summary>The player's own switches: rewarded videos stay, as the player asks for them.</summary>
    public bool interstitialsAllowed = true;
    public bool bannerAllowed = true;

    public event Action? giveRewardFromVideoAd;
    public event Action? rewardAdClosed;
    public event Action? interstertialADComplete;

    private IAdNetwork? sdk;
    private bool listening;

    protected override bool PersistAcrossLoads => true;

    private IAdNetwork? Sdk => sdk ??= PlatformServices.Current.Ads;

    /// <summary>The network has an interstitial ready to show.</summary>
    public bool InterstitialReady => Sdk?.IsInterstitialReady() ?? false;

    /// <summary>The network has a rewarded video ready to show.</summary>
    public bool RewardedVideoReady => Sdk?.IsRewardedVideoAvailable() ?? false;

    protected override void OnSingletonAwake()
    {
        interstitialsAllowed = GameSettings.Interstitials;
        bannerAllowed = GameSettings.Banner;
        if (Sdk is not { } network) return;
        network.ValidateIntegration();
        network.Init(appKeyAndriod);
        network.ShouldTrackNetworkState(true);
    }

    protected override void OnEnable()
    {
        if (IsDuplicate) return;
        SceneManager.SceneLoaded += OnSceneLoaded;
        giveRewardFromVideoAd += RewardAdActionTrigger;
        LoadBanner();
    }

    protected override void OnDisable()
    {
        if (IsDuplicate) return;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        giveRewardFromVideoAd -= RewardAdActionTrigger;
    }

    protected override void Start()
    {
        if (IsDuplicate) return;
        Log("Application Version : " + GameVersion.Number);
        SwitchToINTCoolDownTimer();
        Listen();
    }

    protected override void Update() => time += Time.DeltaTime;

    // ---- Requests ----

    public void ShowRewardAdd()
    {
        if (testMode || Sdk is not { } network) return;
        time = 0f;
        network.ShowRewardedVideo();
        RV_Display_Event();
        AD_Display_Event();
        LoadRewardAd();
    }

    /// <summary>
    /// Shows an interstitial when the gate allows it; false (with the completion raised) when it does not. One
    /// the network has not got ready is never asked for, so the display events count only adverts that show.
    /// </summary>
    public bool ShowInterStertialAd()
    {
        if (!activateAds || !interstitialsAllowed || testMode || time <= (float)CooldownBetweenINTs || Sdk is not { } network || !network.IsInterstitialReady())
        {
            interstertialADComplete?.Invoke();
            return false;
        }
        network.ShowInterstitial();
        INT_Display_Event();
        AD_Display_Event();
        time = 0f;
        return true;
    }

    /// <summary>The first half of the gate: has the cool-down passed, and is it late enough in the game.</summary>
    public bool IsTimerReady()
    {
        var result = false;
        if (time > adsTimer)
        {
            Log("IS- interstertial add Timer is ready");
            result = true;
        }
        if (time < adsTimer)
        {
            Log("IS- interstertial add Timer is NOT ready");
            result = false;
        }
        if (!activateAds)
        {
            Log("Timer Not ready to early in the game");
            return false;
        }
        return result && interstitialsAllowed;
    }

    public void LoadRewardAd()
    {
        if (Sdk is not { } network) return;
        if (network.IsRewardedVideoAvailable())
        {
            rewardAdAvailable = true;
            return;
        }
        network.LoadRewardedVideo();
        rewardAdAvailable = false;
    }

    public void LoadInterstertialAd()
    {
        if (Sdk is not { } network) return;
        if (network.IsInterstitialReady())
        {
            interstertialAdAvailable = true;
            return;
        }
        network.LoadInterstitial();
        interstertialAdAvailable = false;
    }

    public void LoadBanner()
    {
        if (bannerAllowed && !bannerAdLoaded) Sdk?.LoadBanner();
    }

    /// <summary>The player's banner switch, at once: off takes the banner away, on brings one back.</summary>
    public void AllowBanner(bool allowed)
    {
        bannerAllowed = allowed;
        if (allowed)
        {
            LoadBanner();
            return;
        }
        Sdk?.DestroyBanner();
        bannerAdLoaded = false;
    }

    public void DisplayBanner()
    {
        BN_Display_Event();
        AD_Display_Event();
        Sdk?.DisplayBanner();
    }

    public void SwitchToINTCoolDownTimer() => adsTimer = (float)CooldownBetweenINTs;

    public void SwitchToRVCoolDownTimer() => adsTimer = (float)CooldownAfterRVs;

    public static bool IsActualLevel(string sceneName) =>
        sceneName.Length >= LevelPrefix.Length && string.CompareOrdinal(sceneName, 0, LevelPrefix, 0, LevelPrefix.Length) == 0;

    public bool GetRewardVideoNoew()
    {
        if (RewardedVideoReady) return true;
        Sdk?.LoadRewardedVideo();
        return false;
    }

    public void ResetIntersterialTimer() => time = 0f;

    public void RewardVideoCompleted()
    {
        if (!rewardVideoEnded) return;
        SwitchToRVCoolDownTimer();
        rewardVideoEnded = false;
    }

    public static string AppVersion() => "_V." + GameVersion.Number;

    // ---- The conventions every screen follows, in one place ----

    /// <summary>
    /// Asks for a rewarded video whose reward runs <paramref name="onReward"/> once. False when no video is ready
    /// (the caller shows its no-video toast); in test mode nothing is shown and nothing granted. A video closed
    /// before its end takes its handler with it, so a later video never pays for an earlier one, and the player is
    /// told that it paid nothing.
    /// </summary>
    public static bool RequestRewardedVideo(Action onReward)
    {
        if (Instance is not { } ads || !ads.RewardedVideoReady) return false;
        if (ads.testMode) return true;
        void Rewarded()
        {
            Forget();
            onReward();
        }
        void ClosedEarly()
        {
            Forget();
            Economy.NoAdsTextPrompt.Instance?.SayNoReward();
        }
        void Forget()
        {
            ads.giveRewardFromVideoAd -= Rewarded;
            ads.rewardAdClosed -= ClosedEarly;
        }
        ads.giveRewardFromVideoAd += Rewarded;
        ads.rewardAdClosed += ClosedEarly;
        ads.ShowRewardAdd();
        return true;
    }

    /// <summary>Between screens: an interstitial when the gate allows one, then <paramref name="next"/>, exactly once.</summary>
    public static void ShowInterstitialThen(Action next)
    {
        if (Instance is not { } ads || !ads.InterstitialReady || !ads.IsTimerReady())
        {
            next();
            return;
        }
        void Continue()
        {
            ads.interstertialADComplete -= Continue;
            next();
        }
        ads.interstertialADComplete += Continue;
        ads.ShowInterStertialAd();
    }

    // ---- Gate on scene loads ----

    private void OnSceneLoaded(Scene scene)
    {
        var level = PersistentWorldData.Instance?.levelTextNumber ?? 0;
        activateAds = !(softAds && level < (int)GraceLevel);
        if (!IsActualLevel(scene.Name)) return;
        LoadBanner();
        LoadRewardAd();
        LoadInterstertialAd();
    }

    private void RewardAdActionTrigger() => LoadRewardAd();

    private static double CooldownBetweenINTs => RemoteConfigManager.Instance?.cooldown_between_INTs ?? 20;
    private static double CooldownAfterRVs => RemoteConfigManager.Instance?.cooldown_after_RVs ?? 20;
    private static long GraceLevel => RemoteConfigManager.Instance?.int_grace_level ?? 2;

    // ---- Network notifications ----

    /// <summary>Once: the network lives exactly as long as this manager (both go with the engine), so nothing is undone.</summary>
    private void Listen()
    {
        if (Sdk is not { } n || listening) return;
        listening = true;
        n.BannerLoaded += OnBannerLoaded;
        n.BannerLoadFailed += OnBannerLoadFailed;
        n.BannerClicked += OnBannerEmpty;
        n.BannerScreenPresented += OnBannerPresented;
        n.BannerScreenDismissed += OnBannerDismissed;
        n.BannerLeftApplication += OnBannerEmpty;
        n.InterstitialShowSucceeded += InterstitialAdSucceededEvent;
        n.InterstitialClosed += OnInterstitialClosed;
        n.InterstitialLoadFailed += OnInterstitialLoadFailed;
        n.InterstitialShowFailed += OnInterstitialShowFailed;
        n.InterstitialClicked += OnInterstitialClicked;
        n.InterstitialOpened += OnInterstitialOpened;
        n.RewardedVideoEnded += OnRewardedEnded;
        n.RewardedVideoRewarded += OnRewarded;
        n.RewardedVideoClosed += OnRewardedClosed;
        n.RewardedVideoStarted += OnRewardedStarted;
        n.RewardedVideoShowFailed += OnRewardedShowFailed;
        n.ImpressionDataReady += OnImpression;
    }

    private void OnBannerLoaded()
    {
        // A banner asked for before the player switched banners off arrives to nothing.
        if (!bannerAllowed)
        {
            Sdk?.DestroyBanner();
            return;
        }
        DisplayBanner();
        bannerAdLoaded = true;
        BN_Display_Event();
    }

    private void OnBannerLoadFailed(string error)
    {
        Log("IS- Banner ad failed " + error);
        bannerAdLoaded = false;
        Sdk?.DestroyBanner();
    }

    private void OnBannerPresented() => bannerAdLoaded = true;
    private void OnBannerDismissed() => bannerAdLoaded = false;
    private static void OnBannerEmpty() => Log(string.Empty);

    public void InterstitialAdSucceededEvent()
    {
        interstertialADComplete?.Invoke();
        SwitchToINTCoolDownTimer();
        Log("IS- Intersterial ad Succeeded");
    }

    private void OnInterstitialClosed()
    {
        LoadInterstertialAd();
        interstertialADComplete?.Invoke();
        Log("IS- Intersterial ad Closed");
    }

    private static void OnInterstitialLoadFailed(string error) => Log("IS- Intersterial ad load failed " + error);

    private void OnInterstitialShowFailed(string error)
    {
        Log("IS- Intersterial ad show failed " + error);
        interstertialADComplete?.Invoke();
    }

    private static void OnInterstitialClicked() => Log("IS- Interstertial ad clicked");
    private static void OnInterstitialOpened() => Log("IS- Interstertial ad Opened");

    private void OnRewardedEnded()
    {
        LoadRewardAd();
        rewardVideoEnded = true;
    }

    private void OnRewarded()
    {
        if (rewardVideoEnded)
        {
            SwitchToRVCoolDownTimer();
            rewardVideoEnded = false;
        }
        giveRewardFromVideoAd?.Invoke();
        rewardVideoEnded = true;
    }

    private void OnRewardedClosed() => rewardAdClosed?.Invoke();
    private static void OnRewardedStarted() => Log("IS- Reward Video add started");
    private static void OnRewardedShowFailed(string error) => Log("IS- Reward video ad showed failed " + error);

    private void OnImpression(AdImpression? impression)
    {
        if (impression is null || PlatformServices.Current.Analytics is not { } analytics) return;
        analytics.LogAdImpression(new[]
        {
            EventLine.Field("ad_platform", Sdk?.MediationName ?? string.Empty),
            EventLine.Field("ad_source", impression.AdNetwork),
            EventLine.Field("ad_format", impression.AdUnit),
            EventLine.Field("ad_unit_name", impression.InstanceName),
            EventLine.Field("ad_source", impression.AdNetwork),
            EventLine.Field("currency", "USD"),
            EventLine.Field("value", impression.Revenue),
        });
    }

    // ---- Events of the first analytics service ----

    private static void Send(string name) => PlatformServices.Current.Analytics?.LogEvent(name);
    private static string N(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void LevelStart(int level) => Send("level" + N(level) + "_Start");
    public void LevelWin(int level) => Send("level" + N(level) + "_Win");
    public void LevelFail(int level) => Send("level" + N(level) + "_Fail");
    public void ReplayLevel() => Send("ReplayLevel");
    public void RV_RevivePlayer() => Send("RV_RevivePlayer");
    public void RV_PlayerUsedMultiplier() => Send("RV_Multiplyer");
    public void RV_OpenChest() => Send("RV_OpenChest");
    public void RV_SkipLevel() => Send("RV_skipLevel");
    public void RV_ReplayLevel() => Send("RV_ReplayLevel");
    public void RV_AttackDrone() => Send("RV_AttackDrone");
    public void RV_MoreKeysChestRoom() => Send("RV_MoreKeysChestRoom");
    public void RV_DoubleCoinsHomeScreen() => Send("RV_DoubleCoinsHomeScreen");
    public void RV_InventoryMoreCoins() => Send("RV_InventoryMoreCoins");
    public void Inventory_PurchaseSkinButton() => Send("Inventory_PurchaseSkinButton");
    public void UpgradePlayerStat(string statName) => Send("UpgradePlayerStat_" + statName);
    public void RV_PlayerStat(string statName) => Send("RV_PlayerStat_" + statName);
    public void RV_PowerUP(string powerUpName) => Send("RV_PowerUP_" + powerUpName);
    public void RV_SkinRecieved(string skinName) => Send("RV_Skin_" + skinName);
    public void GiftRewardChestSkinClaimed(string statName) => Send("RV_RewardSkinClaimed_" + statName);
    public void RV_SkinCollected(string skin) => Send("RV_PressedForSkin" + skin);
    public void SkinUsedOnStart(string skinName) => Send("SkinUsedOnStart_" + skinName);
    public void PowerUpUsedOnStart(string powerUpName) => Send("PowerUpUsedOnStart_" + powerUpName);
    public void SkinDisplayedUsed(string skinName) => Send("Skin Used: " + skinName);
    public void HealthUpgradeEvent() => Send("RV_HealthUpgrade");
    public void AttackUpgradeEvent() => Send("RV_AttackUpgrade");
    public void CriticalUprgadeEvent() => Send("RV_CriticalUprgade");
    public void OpenChestEvent() => Send("RV_OpenChest");
    public void INT_Display_Event() => Send("INT_Display");
    public void BN_Display_Event() => Send("BN_Display");
    public void RV_Display_Event() => Send("RV_Display");

    public void AD_Display_Event()
    {
        Send("AD_Display");
        Send("AD_Display_1");
        Send("AD_Display_2");
    }
}
