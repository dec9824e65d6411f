namespace Skyline.Engine;

/// <summary>Without a window there is nothing to resize: the requests are remembered for reading back and do nothing.</summary>
public sealed class NoWindowControl : IWindowControl
{
    public bool IsFullscreen { get; private set; }

    public (int Width, int Height) Size { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;

    public void SetSize(int width, int height) => Size = (width, height);
}
