namespace Skyline.Engine;

/// <summary>
/// Holds the window to its frame rate on a fixed schedule: after each frame it waits for the next tick of the
/// schedule, so a frame that ran a little late is made up by a shorter wait after the next one instead of
/// lowering the rate. A stall of more than a whole frame starts the schedule again from then rather than
/// hurrying the frames after it. Pacing here in the host, not in the window library, lets the wait be timed
/// apart from the buffer swap.
/// </summary>
internal sealed class FramePacer
{
    private readonly double period;
    private readonly Func<double> now;
    private readonly Action<double> wait;
    private double next;

    /// <param name="now">Seconds from a fixed start.</param>
    /// <param name="wait">Waits so many seconds.</param>
    public FramePacer(int framesPerSecond, Func<double> now, Action<double> wait)
    {
        period = 1.0 / framesPerSecond;
        this.now = now;
        this.wait = wait;
        next = now();
    }

    public void Wait()
    {
        next += period;
        var at = now();
        if (at - next > period) next = at;
        else if (next > at) wait(next - at);
    }
}
