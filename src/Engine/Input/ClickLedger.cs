namespace Skyline.Engine;

/// <summary>
/// Finds the clicks a frame-by-frame view missed, by matching it against a count of every press. The two views
/// are read at different moments of a frame, so a press may show in one a frame before the other; a counted
/// press is missed only when a whole frame has passed without the frame view showing it.
/// </summary>
public sealed class ClickLedger
{
    private int countedUnmatched;
    private int seenUnmatched;

    /// <param name="seenPress">The frame view showed a press this frame.</param>
    /// <param name="counted">Presses counted since the last frame.</param>
    /// <returns>Presses counted a frame ago that the frame view never showed.</returns>
    public int Step(bool seenPress, int counted)
    {
        var seen = seenPress ? 1 : 0;
        var early = Math.Min(seen, countedUnmatched);
        countedUnmatched -= early;
        seen -= early;
        var now = Math.Min(seen, counted);
        seen -= now;
        counted -= now;
        var late = Math.Min(seenUnmatched, counted);
        counted -= late;

        var missed = countedUnmatched;
        countedUnmatched = counted;
        seenUnmatched = seen;
        return missed;
    }
}
