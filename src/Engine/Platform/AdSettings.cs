namespace Skyline.Engine.Platform;

/// <summary>How the stand-in ad network behaves: how often it fills, how long loading and showing take.</summary>
public sealed record AdSettings
{
    /// <summary>False switches every advert off: no load ever fills.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>The chance, 0 to 1, that a load finds an advert.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Real seconds from a load request to its answer.</summary>
    public double LoadDelay { get; init; } = 1.5;

    /// <summary>Real seconds a rewarded video plays before its reward is earned.</summary>
    public double VideoLength { get; init; } = 5.0;

    /// <summary>Real seconds an interstitial card stays up unless it is skipped.</summary>
    public double InterstitialLength { get; init; } = 5.0;

    /// <summary>Real seconds before an interstitial card can be skipped.</summary>
    public double SkipAfter { get; init; } = 1.5;

    /// <summary>Real seconds a finished video waits for its close control before it closes itself.</summary>
    public double LingerAfterVideo { get; init; } = 2.0;

    /// <summary>The ads manager's test mode: nothing is shown and no reward is granted.</summary>
    public bool TestMode { get; init; }

    /// <summary>Whether the game keeps interstitials away from early levels.</summary>
    public bool SoftAds { get; init; } = true;

    /// <summary>The mediation application key (nine lowercase hexadecimal characters), from the build's configuration.</summary>
    public string AppKey { get; init; } = "0a1b2c3d4";

    public static AdSettings Off => new() { Enabled = false };
}
