namespace Skyline.Engine.Platform;

/// <summary>The full-screen advert formats.</summary>
public enum AdKind
{
    RewardedVideo,
    Interstitial,
}
