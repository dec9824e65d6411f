namespace Skyline.Engine;

/// <summary>The window the game runs in, as far as a player may change it: fullscreen and its size in pixels.</summary>
public interface IWindowControl
{
    bool IsFullscreen { get; }

    (int Width, int Height) Size { get; }

    void SetFullscreen(bool fullscreen);

    /// <summary>The window's size when it is not fullscreen; a size larger than the screen is kept within it.</summary>
    void SetSize(int width, int height);
}
