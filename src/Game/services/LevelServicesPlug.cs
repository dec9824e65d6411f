using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Hero;

namespace Skyline.Game.Services;

/// <summary>
/// Plugs the services into each scene as it loads: the level's game state and every back button get the adverts
/// and analytics before their first frame, and a level without a haptics
/// manager gets one (and its hero is handed it), so a level built without knowing of the services still reports,
/// shows adverts and vibrates.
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
        }
        if (AdsManager.IsActualLevel(scene.Name) && HapticFeedBackManager.Instance is not { IsAlive: true })
            new SceneObject(nameof(HapticFeedBackManager)).AddComponent<HapticFeedBackManager>();
        if (Player.Instance is { IsAlive: true } hero && HapticFeedBackManager.Instance is { IsAlive: true } haptics) hero.haptics ??= haptics;
        SceneObject.FindObjectsOfType(backButtons, includeInactive: true);
        foreach (var button in backButtons) button.Adverts ??= adverts;
        backButtons.Clear();
    }
}
