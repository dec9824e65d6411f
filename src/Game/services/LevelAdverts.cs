using Skyline.Game.Core;

namespace Skyline.Game.Services;

/// <summary>The level's and the meta screens' view of the ads manager.</summary>
public sealed class LevelAdverts : ILevelAdverts
{
    public void LevelStart(int levelTextNumber) => AdsManager.Instance?.LevelStart(levelTextNumber);

    /// <summary>The remote switch comes first, so that a frame of play with it off writes no timer lines.</summary>
    public bool InterstitialDueInPlay() =>
        RemoteConfigManager.Instance is { int_in_stage: true } && AdsManager.Instance is { } ads && ads.IsTimerReady() && ads.InterstitialReady;

    public void ShowInterstitial() => AdsManager.Instance?.ShowInterStertialAd();

    /// <summary>True when the continuation was taken: it runs once, as soon as the interstitial has shown (or at once
    /// if the network then declines); false when the gate is shut and the caller goes on by itself.</summary>
    public bool TryShowInterstitial(Action continuation)
    {
        if (AdsManager.Instance is not { } ads || !ads.InterstitialReady || !ads.IsTimerReady()) return false;
        void Continue()
        {
            ads.interstertialADComplete -= Continue;
            continuation();
        }
        ads.interstertialADComplete += Continue;
        ads.ShowInterStertialAd();
        return true;
    }

    public void LevelRestart()
    {
        if (AdsManager.Instance is not { } ads) return;
        ads.ReplayLevel();
        if (RemoteConfigManager.Instance is { show_int_if_fail: true } && ads.IsTimerReady()) ads.ShowInterStertialAd();
    }
}
