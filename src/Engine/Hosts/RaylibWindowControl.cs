/*
 * Keeps no state and asks Raylib each time, so a switch made with F11 shows here too.
 */
using Raylib_cs;

namespace Skyline.Engine;

/// <summary>The real window: fullscreen is the borderless window over the whole monitor, as F11 gives.</summary>
internal sealed class RaylibWindowControl : IWindowControl
{
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public (int Width, int Height) Size => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void SetFullscreen(bool fullscreen)
    {
        // The call only toggles, so a request for the current mode must skip it.
        if (fullscreen != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }

    public void SetSize(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        // Math.Clamp throws if its maximum is below 1, hence the inner Max.
        var w = Math.Clamp(width, 1, Math.Max(1, Raylib.GetMonitorWidth(monitor)));
        var h = Math.Clamp(height, 1, Math.Max(1, Raylib.GetMonitorHeight(monitor)));
        if (IsFullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.SetWindowSize(w, h);
    }
}
