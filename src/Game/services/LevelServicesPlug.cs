using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Services;

/// <summary>
/// Plugs the services into each scene as it loads: the level's game state and every back button get the adverts
/// and analytics before their first frame, its result screens report their opening, and a level without a haptics
/// manager gets one, so a level built without knowing of the services still reports, shows adverts and vibrates.
/// </summary>
public sealed class LevelServicesPlug : Component
{
    private readonly LevelAdverts adverts = new();
    private readonly LevelAnalytics analytics = new();
    private readonly List<BackButton> backButtons = new();

    protected override void OnEnable() => SceneManager.SceneLoaded += Plug;

    protected override void OnDisable() => SceneManager.SceneLoaded -= Plug;

    private void Plug(Scene scene)
    {
        if (GameStateManager.Instance is { IsAlive: true } state)
        {
            state.Adverts ??= adverts;
            state.Analytics ??= analytics;
            Report(state.winScreen, win: true);
            Report(state.looseScreen, win: false);
        }
        if (AdsManager.IsActualLevel(scene.Name) && HapticFeedBackManager.Instance is not { IsAlive: true })
            new SceneObject(nameof(HapticFeedBackManager)).AddComponent<HapticFeedBackManager>();
        SceneObject.FindObjectsOfType(backButtons, includeInactive: true);
        foreach (var button in backButtons) button.Adverts ??= adverts;
        backButtons.Clear();
    }

    private static void Report(SceneObject? screen, bool win)
    {
        if (screen is not null && screen.GetComponent<ResultScreenAnalytics>() is null) screen.AddComponent<ResultScreenAnalytics>(r => r.win = win);
    }
}
