namespace Skyline.Engine;

/// <summary>
/// Turns what a device reports once a frame into a pointer that never drops a click. A press and release that
/// both fall between two frames become a whole click: down in this frame, up in the next, so the game and the
/// UI see it as they see any tap. A release with no press seen is such a click; so is a click known to have
/// been missed altogether (counted elsewhere), and clicks that pile up are reported one after another.
/// </summary>
public sealed class PointerEdges
{
    private bool held;
    private bool releaseDue;
    private bool pressDue;
    private int clicksDue;

    /// <param name="down">The button (or touch) is down now.</param>
    /// <param name="pressed">It went down since the last frame.</param>
    /// <param name="released">It came up since the last frame.</param>
    /// <param name="missedClicks">Whole clicks the device's frame view did not show at all.</param>
    public (bool Held, bool WentDown, bool WentUp) Step(bool down, bool pressed, bool released, int missedClicks = 0)
    {
        clicksDue += missedClicks;
        if (releaseDue)
        {
            releaseDue = false;
            held = false;
            if (pressed && down) pressDue = true;
            else if (pressed || released) clicksDue++;
            return (false, false, true);
        }
        if (held)
        {
            if (down && !released) return (true, false, false);
            held = false;
            if (down) pressDue = true; // came up and went down again within one frame
            return (false, false, true);
        }
        if (pressed || released || down || pressDue)
        {
            pressDue = false;
            held = true;
            releaseDue = !down;
            return (true, true, false);
        }
        if (clicksDue > 0)
        {
            clicksDue--;
            held = true;
            releaseDue = true;
            return (true, true, false);
        }
        return (false, false, false);
    }
}
