using System.Numerics;

namespace Skyline.Engine;

/// <summary>
/// Where the pointer is after the window moved or changed size under it. The window library learns the pointer's
/// place only from its movements, so a pointer held still while the window is re-centred keeps its old place in
/// the old window, and a click there lands on whatever is at that old place. Until the pointer moves again, the
/// desktop's own answer is taken instead.
/// </summary>
public sealed class PointerAfterWindowChange
{
    private PixelRect? window;
    private Vector2? staleAt;

    /// <param name="reported">Where the window library says the pointer is, in window pixels.</param>
    /// <param name="windowNow">Where the window's drawing area stands on the desktop now.</param>
    /// <param name="onDesktop">Asks the desktop where the pointer is, in desktop pixels; null when it cannot tell.</param>
    public Vector2 Position(Vector2 reported, PixelRect windowNow, Func<Vector2?> onDesktop)
    {
        if (window is { } was && was != windowNow) staleAt = reported;
        window = windowNow;
        if (staleAt is { } stale && stale != reported) staleAt = null;
        if (staleAt is null || onDesktop() is not { } desktop) return reported;
        return desktop - new Vector2(windowNow.X, windowNow.Y);
    }
}
