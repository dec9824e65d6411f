using Skyline.Engine;

namespace Skyline.Game.Services;

/// <summary>
/// Keeps the saved fullscreen choice in step with the window, however it changed: the settings screen saves its own
/// switch, but F11 is the window's own key and would otherwise be forgotten at the next start.
/// </summary>
public sealed class FullscreenKeeper : Component
{
    private bool shown;

    private static IWindowControl Window => EngineRuntime.Require().Window;

    protected override void Start() => shown = Window.IsFullscreen;

    protected override void Update()
    {
        var now = Window.IsFullscreen;
        if (now == shown) return;
        shown = now;
        if (GameSettings.Fullscreen != now) GameSettings.Fullscreen = now;
    }
}
