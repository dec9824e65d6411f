namespace Skyline.Engine;

/// <summary>The window the game runs in, as far as a player may change it: fullscreen, its size in pixels, and
/// where it stands on its monitor.</summary>
public interface IWindowControl
{
    bool IsFullscreen { get; }

    (int Width, int Height) Size { get; }

    /// <summary>The top-left corner of the window's drawing area on the desktop.</summary>
    (int X, int Y) Position { get; }

    /// <summary>The monitor the window is on, in desktop pixels.</summary>
    PixelRect Monitor { get; }

    void SetFullscreen(bool fullscreen);

    /// <summary>Leaves fullscreen at the given size (cut down to what the monitor holds), centred on the monitor.</summary>
    void SetSize(int width, int height);
}
