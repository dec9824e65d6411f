namespace Skyline.Engine;

/// <summary>The size of the window (or of the headless host's virtual screen) in pixels, and its safe area.</summary>
public static class Screen
{
    private static EngineRuntime Runtime => EngineRuntime.Require();

    public static int Width => Runtime.ScreenWidth;

    public static int Height => Runtime.ScreenHeight;

    /// <summary>The part of the screen free of notches and rounded corners: x, y, width, height in pixels.</summary>
    public static (float X, float Y, float Width, float Height) SafeArea => Runtime.SafeArea ?? (0f, 0f, Width, Height);

    public static bool IsPortrait => Height >= Width;
}
