namespace Skyline.Engine.Platform;

/// <summary>
/// The outside services of this engine's run (adverts, remote configuration, analytics, haptics, links, push
/// messages, the social SDK). A host or a test sets them; a service left null is simply not there, and the game
/// behaves as on a phone without it.
/// </summary>
public sealed class PlatformServices
{
    public ServiceSettings Settings { get; set; } = new();
    public IAdNetwork? Ads { get; set; }
    public IRemoteConfigService? RemoteConfig { get; set; }
    public IAnalytics? Analytics { get; set; }
    public IProgressionAnalytics? Progression { get; set; }
    public IAttribution? Attribution { get; set; }
    public IHaptics? Haptics { get; set; }
    public ILinkOpener? Links { get; set; }
    public IPushMessaging? Push { get; set; }
    public ISocialSdk? Social { get; set; }
    public MainThreadQueue? MainThread { get; set; }

    public static PlatformServices Of(EngineRuntime runtime) => runtime.GetService<PlatformServices>();

    /// <summary>The running engine's services.</summary>
    public static PlatformServices Current => Of(EngineRuntime.Require());
}
