using Raylib_cs;

namespace Skyline.Engine;

/// <summary>The real window: fullscreen is the borderless window over the whole monitor, as F11 gives.</summary>
internal sealed class RaylibWindowControl : IWindowControl
{
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public (int Width, int Height) Size => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public (int X, int Y) Position
    {
        get
        {
            var at = Raylib.GetWindowPosition();
            return ((int)at.X, (int)at.Y);
        }
    }

    public PixelRect Monitor
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var at = Raylib.GetMonitorPosition(monitor);
            return new PixelRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    public void SetFullscreen(bool fullscreen)
    {
        // The call only toggles, so a request for the current mode must skip it.
        if (fullscreen != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }

    public void SetSize(int width, int height)
    {
        if (IsFullscreen) Raylib.ToggleBorderlessWindowed();
        // Measured after leaving fullscreen: the monitor is the one the window is on, wherever it was dragged.
        var placed = WindowPlacement.Centred(Monitor, width, height);
        Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
    }
}
