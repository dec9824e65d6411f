namespace Skyline.Engine.Platform;

/// <summary>
/// The ad-mediation SDK: rewarded videos, interstitials and a bottom banner, their availability, and the
/// notifications the game listens to. Notifications arrive on the game's thread, never inside the call that
/// caused them.
/// </summary>
public interface IAdNetwork
{
    string MediationName { get; }

    void ValidateIntegration();
    void Init(string appKey);
    void ShouldTrackNetworkState(bool track);

    bool IsRewardedVideoAvailable();
    void LoadRewardedVideo();
    void ShowRewardedVideo();

    bool IsInterstitialReady();
    void LoadInterstitial();
    void ShowInterstitial();

    void LoadBanner();
    void DisplayBanner();
    void DestroyBanner();
    void ClickBanner();
    bool BannerShowing { get; }

    /// <summary>The full-screen advert on screen, or null.</summary>
    AdShowing? Showing { get; }

    event Action? BannerLoaded;
    event Action<string>? BannerLoadFailed;
    event Action? BannerClicked;
    event Action? BannerScreenPresented;
    event Action? BannerScreenDismissed;
    event Action? BannerLeftApplication;

    event Action? InterstitialReady;
    event Action<string>? InterstitialLoadFailed;
    event Action? InterstitialShowSucceeded;
    event Action<string>? InterstitialShowFailed;
    event Action? InterstitialClicked;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;

    event Action? RewardedVideoOpened;
    event Action? RewardedVideoClicked;
    event Action? RewardedVideoClosed;
    event Action<bool>? RewardedVideoAvailabilityChanged;
    event Action? RewardedVideoStarted;
    event Action? RewardedVideoEnded;
    event Action? RewardedVideoRewarded;
    event Action<string>? RewardedVideoShowFailed;

    /// <summary>Impression data of every shown advert, for analytics and for the attribution service.</summary>
    event Action<AdImpression?>? ImpressionDataReady;
    event Action<AdImpression?>? ImpressionSucceeded;
}
