namespace Skyline.Engine;

/// <summary>
/// Where a window of a given size goes on its monitor: centred, and wholly on it with its title bar, which the
/// window's own size leaves out. A size the monitor cannot hold is cut down to what it can.
/// </summary>
public static class WindowPlacement
{
    /// <summary>Room kept above the window's drawing area for the title bar the desktop puts there.</summary>
    public const int TitleBar = 40;

    public static bool Fits(PixelRect monitor, int width, int height) =>
        width <= monitor.Width && height + TitleBar <= monitor.Height;

    public static PixelRect Centred(PixelRect monitor, int width, int height)
    {
        var w = Math.Clamp(width, 1, Math.Max(1, monitor.Width));
        var h = Math.Clamp(height, 1, Math.Max(1, monitor.Height - TitleBar));
        var x = monitor.X + (monitor.Width - w) / 2;
        var y = monitor.Y + TitleBar + (monitor.Height - TitleBar - h) / 2;
        return new PixelRect(x, y, w, h);
    }
}
