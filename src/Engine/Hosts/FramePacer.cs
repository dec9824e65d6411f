using Raylib_cs;

namespace Skyline.Engine;

/// <summary>
/// Holds the window to its frame rate: after each frame it waits until one frame's length has passed since the
/// last wait ended, as the window library's own target rate would, but here in the host so that the wait is
/// timed apart from the buffer swap.
/// </summary>
internal sealed class FramePacer
{
    private readonly double period;
    private double lastEnd;

    public FramePacer(int framesPerSecond)
    {
        period = 1.0 / framesPerSecond;
        lastEnd = Raylib.GetTime();
    }

    public void Wait()
    {
        var left = lastEnd + period - Raylib.GetTime();
        // The library's wait sleeps most of the time and spins the last moment, so the frame ends on time.
        if (left > 0) Raylib.WaitTime(left);
        lastEnd = Raylib.GetTime();
    }
}
