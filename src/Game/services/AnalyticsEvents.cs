/*
 * Reports level progress and labelled actions as text events to the platform's progression
 * service, which Start initialises before opening a session; with no service present, each call
 * does nothing.
 */
using Skyline.Engine;
using Skyline.Engine.Platform;

namespace Skyline.Game.Services;

/// <summary>The game's front to the second analytics service: level progression and labelled actions.</summary>
public sealed class AnalyticsEvents : Singleton<AnalyticsEvents>
{
    protected override bool PersistAcrossLoads => true;

    private static IProgressionAnalytics? Service => PlatformServices.Current.Progression;

    protected override void Start()
    {
        // A duplicate leaves here, so it neither initialises the service nor opens a session a
        // second time.
        if (IsDuplicate || Service is not { } service) return;
        service.Initialise();
        Log("Progression analytics initialised");
        service.StartSession();
    }

    public void LevelStart() => Service?.AddProgressionEvent(ProgressionStatus.Start, "Level Started " + SceneName);
    /// <summary>
    /// The scene name is read at the call, so report before switching scenes: with LEVEL3 active
    /// this sends "Level Complete LEVEL3", but after a switch it would name the new scene.
    /// </summary>
    public void LevelComplete() => Service?.AddProgressionEvent(ProgressionStatus.Complete, "Level Complete " + SceneName);
    public void LevelFailed() => Service?.AddProgressionEvent(ProgressionStatus.Fail, "Level Failed " + SceneName);
    public void RewardVideoClicked(string placementDescription) => Service?.AddDesignEvent("RV Clicked: " + placementDescription);
    public void ButtonClicked(string placementDescription) => Service?.AddDesignEvent("Button Clicked: " + placementDescription);
    public void FavoriteSkin(string skinName) => Service?.AddDesignEvent("Favourite Skin: " + skinName);

    private static string SceneName => SceneManager.ActiveScene.Name;
}
