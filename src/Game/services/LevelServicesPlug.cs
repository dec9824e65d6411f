using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Hero;

namespace Skyline.Game.Services;

/// <summary>
/// Plugs the services into each scene as it loads: every back button gets the adverts before its first frame, and
/// a level without a haptics manager gets one (and its hero is handed it), so a screen built without knowing of the
/// services still shows adverts and a level vibrates. The level's game state gets its services from the level recipe.
/// </summary>
public sealed class LevelServicesPlug : Component
{
    private readonly LevelAdverts adverts = new();
    private readonly List<BackButton> backButtons = new();

    protected override void OnEnable() => SceneManager.SceneLoaded += Plug;

    protected override void OnDisable() => SceneManager.SceneLoaded -= Plug;

    private void Plug(Scene scene)
    {
        if (AdsManager.IsActualLevel(scene.Name) && HapticFeedBackManager.Instance is not { IsAlive: true })
            new SceneObject(nameof(HapticFeedBackManager)).AddComponent<HapticFeedBackManager>();
        if (Player.Instance is { IsAlive: true } hero && HapticFeedBackManager.Instance is { IsAlive: true } haptics) hero.haptics ??= haptics;
        SceneObject.FindObjectsOfType(backButtons, includeInactive: true);
        foreach (var button in backButtons) button.Adverts ??= adverts;
        backButtons.Clear();
    }
}
