using Skyline.Engine;

namespace Skyline.Game.Services;

/// <summary>
/// The player's choices that the save record does not hold, kept in the engine's preference store: music, gesture
/// mode, the window, and whether interstitials and the banner may show. Sound effects and vibration live in the save
/// record.
/// </summary>
public static class GameSettings
{
    public const string GestureModeKey = "settings.gestureMode";
    public const string FullscreenKey = "settings.fullscreen";
    public const string WindowWidthKey = "settings.windowWidth";
    public const string WindowHeightKey = "settings.windowHeight";
    public const string InterstitialsKey = "settings.interstitials";
    public const string BannerKey = "settings.banner";
    public const string MusicKey = "settings.music";

    /// <summary>The window sizes offered, all upright like a phone.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> WindowSizes = [(405, 720), (540, 960), (720, 1280), (900, 1600)];

    private static PreferenceStore Store => Runtime.Storage.Preferences;

    public static bool GestureMode
    {
        get => Flag(GestureModeKey, false);
        set => SetFlag(GestureModeKey, value);
    }

    public static bool Fullscreen
    {
        get => Flag(FullscreenKey, false);
        set => SetFlag(FullscreenKey, value);
    }

    public static bool Interstitials
    {
        get => Flag(InterstitialsKey, true);
        set => SetFlag(InterstitialsKey, value);
    }

    /// <summary>The music's switch; the save record's sound switch is the effects' alone.</summary>
    public static bool Music
    {
        get => Flag(MusicKey, true);
        set => SetFlag(MusicKey, value);
    }

    public static bool Banner
    {
        get => Flag(BannerKey, true);
        set => SetFlag(BannerKey, value);
    }

    /// <summary>The chosen window size, or null while the player has not chosen one (the window keeps its own).</summary>
    public static (int Width, int Height)? WindowSize
    {
        get
        {
            var w = Store.GetInt(WindowWidthKey);
            var h = Store.GetInt(WindowHeightKey);
            return w > 0 && h > 0 ? (w, h) : null;
        }
        set
        {
            if (value is not { } size)
            {
                Store.DeleteKey(WindowWidthKey);
                Store.DeleteKey(WindowHeightKey);
                return;
            }
            Store.SetInt(WindowWidthKey, size.Width);
            Store.SetInt(WindowHeightKey, size.Height);
        }
    }

    /// <summary>The sizes a monitor holds whole, title bar and all; the smallest is offered even on a monitor too
    /// small for it, as the window must have some size.</summary>
    public static IReadOnlyList<(int Width, int Height)> OfferedSizes(PixelRect monitor)
    {
        var offered = WindowSizes.Where(s => WindowPlacement.Fits(monitor, s.Width, s.Height)).ToList();
        return offered.Count > 0 ? offered : [WindowSizes[0]];
    }

    /// <summary>The offered size after the given one, starting over after the largest the monitor holds.</summary>
    public static (int Width, int Height) NextWindowSize((int Width, int Height) current, PixelRect monitor)
    {
        var offered = OfferedSizes(monitor);
        foreach (var size in offered)
            if (size.Width > current.Width) return size;
        return offered[0];
    }

    /// <summary>Puts the saved window choices on the window: called at start-up. A saved size that this monitor
    /// cannot hold (it was chosen on a larger one) comes back as the largest that it can.</summary>
    public static void ApplyWindow(IWindowControl window)
    {
        if (WindowSize is { } size)
        {
            var (width, height) = Held(size, window.Monitor);
            window.SetSize(width, height);
        }
        if (Fullscreen) window.SetFullscreen(true);
    }

    private static (int Width, int Height) Held((int Width, int Height) wanted, PixelRect monitor)
    {
        if (WindowPlacement.Fits(monitor, wanted.Width, wanted.Height)) return wanted;
        var offered = OfferedSizes(monitor);
        var best = offered[0];
        foreach (var size in offered)
            if (size.Width <= wanted.Width && size.Height <= wanted.Height) best = size;
        return best;
    }

    private static bool Flag(string key, bool fallback) => Store.HasKey(key) ? Store.GetInt(key) != 0 : fallback;

    private static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
