/*
 * Builds four scene objects with their service components, then leaves the advert overlay to its
 * own builder. The advert settings are read once from the platform and copied into the ads manager
 * through its setup callback. Create does not look for existing objects, so a second call would
 * build a second set.
 */
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Content.Screens;
using Skyline.Game.Services;

namespace Skyline.Game.Content.Templates;

/// <summary>The persistent service managers: remote configuration first (the ads manager reads its rules), then adverts, analytics and their overlay.</summary>
public static class ServiceManagersBuilder
{
    public static void Create()
    {
        var settings = PlatformServices.Current.Settings.Ads;
        var remote = new SceneObject(nameof(RemoteConfigManager));
        remote.AddComponent<RemoteConfigManager>();
        remote.AddComponent<PushNotificationsInit>();
        remote.AddComponent<SocialSdkInit>();
        // Passes the builder as a delegate, so no panel is built on this line, only when the
        // delegate is invoked.
        remote.AddComponent<RemoteConfigDebugKey>(k => k.buildPanel = RemoteConfigDebugPanelBuilder.Build);
        var ads = new SceneObject(nameof(AdsManager));
        ads.AddComponent<AdsManager>(a =>
        {
            a.appKeyAndriod = settings.AppKey;
            a.testMode = settings.TestMode;
            a.softAds = settings.SoftAds;
        });
        ads.AddComponent<AdImpressionListener>();
        ads.AddComponent<LevelServicesPlug>();
        new SceneObject(nameof(AnalyticsEvents)).AddComponent<AnalyticsEvents>();
        var window = new SceneObject(nameof(FullscreenKeeper));
        // Persistence is set here for this object alone; the three objects above get no such call
        // in this method.
        window.MarkPersistent();
        window.AddComponent<FullscreenKeeper>();
        AdOverlayBuilder.Build();
    }
}
