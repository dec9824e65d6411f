using Skyline.Engine;

namespace Skyline.Game.Services;

/// <summary>F2 opens and closes the remote configuration's debug panel; in normal play it never shows.</summary>
public sealed class RemoteConfigDebugKey : Component
{
    public const Key ToggleKey = Key.F2;

    /// <summary>Builds the panel; set by whoever adds the key, so this stays free of the screens' layout.</summary>
    public Func<RemoteConfigDebugPanel>? buildPanel;

    private RemoteConfigDebugPanel? panel;

    protected override void Update()
    {
        if (!Input.GetKeyDown(ToggleKey) || buildPanel is null) return;
        if (panel is { IsAlive: true })
        {
            SceneObject.Destroy(panel.SceneObject);
            panel = null;
            return;
        }
        panel = buildPanel();
    }
}
