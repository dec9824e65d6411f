/*
 * Builds the local services, registers those that need the engine's loop as systems, and fills in
 * the runtime's PlatformServices. The three event files share the storage folder, and pulses from
 * the haptics are wired to the camera shake.
 */
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Platform;

/// <summary>Installs the desktop stand-ins of every outside service on a running engine.</summary>
public static class LocalPlatform
{
    public static PlatformServices Install(EngineRuntime runtime, ServiceSettings settings)
    {
        var services = PlatformServices.Of(runtime);
        // MainThread marks a finished installation. A second call returns the existing services
        // and ignores its settings; without this check the systems and files would be created
        // twice.
        if (services.MainThread is not null) return services;
        var folder = runtime.Storage.Folder;
        var queue = MainThreadQueue.Install(runtime);
        // The event files and the remote configuration log from worker threads, so their lines are
        // posted to the main-thread queue instead of being written directly.
        void LogFromAnyThread(string line) => queue.Post(() => runtime.Log.Write(line));

        var network = new LocalAdNetwork(settings.Ads, () => runtime.Random.Value);
        runtime.AddSystem(network);
        var haptics = new LocalHaptics();
        var shake = CameraShake.Install(runtime);
        haptics.Pulsed += pulse => shake.Kick(pulse.Strength, pulse.Duration);

        var analytics = new JsonLinesFile(Path.Combine(folder, LocalAnalytics.FileName), LogFromAnyThread);
        var progression = new JsonLinesFile(Path.Combine(folder, LocalProgressionAnalytics.FileName), LogFromAnyThread);
        var revenue = new JsonLinesFile(Path.Combine(folder, LocalAttribution.FileName), LogFromAnyThread);
        runtime.AddSystem(new PlatformFiles(new[] { analytics, progression, revenue }));

        services.Settings = settings;
        services.MainThread = queue;
        services.Ads = network;
        services.RemoteConfig = new LocalRemoteConfig(folder, settings.RemoteConfig, LogFromAnyThread, runtime.Clock);
        services.Analytics = new LocalAnalytics(analytics, runtime.Clock);
        services.Progression = new LocalProgressionAnalytics(progression, runtime.Clock);
        services.Attribution = new LocalAttribution(revenue, runtime.Clock);
        services.Haptics = haptics;
        services.Links = new SystemLinkOpener(runtime.Log.Write);
        services.Push = new LocalPushMessaging();
        services.Social = new LocalSocialSdk();
        return services;
    }
}
