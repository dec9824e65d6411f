namespace Skyline.Engine;

/// <summary>Without a window there is nothing to resize: the requests are placed on a pretend monitor and
/// remembered for reading back.</summary>
public sealed class NoWindowControl : IWindowControl
{
    /// <summary>A desktop that holds every window size the game offers.</summary>
    public static readonly PixelRect RoomyMonitor = new(0, 0, 3840, 2160);

    public bool IsFullscreen { get; private set; }

    public (int Width, int Height) Size { get; private set; }

    public (int X, int Y) Position { get; private set; }

    public PixelRect Monitor { get; set; } = RoomyMonitor;

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    public void SetSize(int width, int height)
    {
        var placed = WindowPlacement.Centred(Monitor, width, height);
        IsFullscreen = false;
        Size = (placed.Width, placed.Height);
        Position = (placed.X, placed.Y);
    }
}
