/*
 * Checks the text FrameTimer writes for a window of frames and for the whole run. Most tests drive
 * it through TimedFrames, whose hand-moved clock makes the figures exact; the last one plugs a
 * timer into the runtime to see which parts it names. A frame is closed by the next BeginFrame or
 * by Finish, so a window's line appears only then.
 */
namespace Skyline.Engine.Tests.Core;

public class FrameTimerTests
{
    /// <summary>A timer on a clock that moves only when the test says, one tick a millisecond.</summary>
    private sealed class TimedFrames
    {
        private long now;

        /// <summary>
        /// The lambda reads the field at each call, so moving it moves the timer's clock. Lines
        /// already exists here, because property initializers run before the constructor body.
        /// </summary>
        public TimedFrames(int windowFrames) => Timer = new FrameTimer(Lines.Add, windowFrames, () => now, ticksPerSecond: 1000);

        public FrameTimer Timer { get; }
        public List<string> Lines { get; } = new();

        /// <summary>One frame made of parts that take so many milliseconds each, in order.</summary>
        public void Frame(params (string Part, long Ms)[] parts)
        {
            Timer.BeginFrame();
            foreach (var (part, ms) in parts)
            {
                // The clock moves before the lap, so the time is charged to the part being named.
                now += ms;
                Timer.Lap(part);
            }
        }
    }

    [Fact]
    public void Each_window_reports_the_rate_the_mean_and_95th_percentile_frame_and_every_part()
    {
        var frames = new TimedFrames(windowFrames: 4);
        // Three frames of 10 ms and one of 30 ms average 15 ms, or 66.7 fps. Draw averages (3 * 8
        // + 28) / 4 = 13 ms, and with so few frames the 95th percentile is the slowest one.
        for (var i = 0; i < 3; i++) frames.Frame(("input", 2), ("draw", 8));
        frames.Frame(("input", 2), ("draw", 28));
        Assert.Empty(frames.Lines);

        // The fourth frame closes when the fifth begins; the window's line follows.
        frames.Frame(("input", 2), ("draw", 8));
        Assert.Equal(["frame stats, frames 1-4: 66.7 fps, frame 15.00 ms mean, 30.00 ms p95 | ms mean/p95: input 2.00/2.00 draw 13.00/28.00"], frames.Lines);

        frames.Timer.Finish();
        // Finish closes the fifth frame, reports its unfilled window, then sums up all five: 70 ms
        // / 5 = 14 ms.
        Assert.Equal([
            "frame stats, frames 5-5: 100.0 fps, frame 10.00 ms mean, 10.00 ms p95 | ms mean/p95: input 2.00/2.00 draw 8.00/8.00",
            "frame stats, whole run: 71.4 fps, frame 14.00 ms mean, 30.00 ms p95 | ms mean/p95: input 2.00/2.00 draw 12.00/28.00",
        ], frames.Lines[1..]);
    }

    [Fact]
    public void A_part_that_joins_late_took_nothing_before_and_one_that_never_takes_time_is_left_out()
    {
        var frames = new TimedFrames(windowFrames: 2);
        frames.Frame(("update", 4), ("idle system", 0));
        frames.Frame(("update", 4), ("idle system", 0), ("physics", 6));
        frames.Timer.Finish();

        // Physics counts as 0 ms in the frame before it joined, so its mean is (0 + 6) / 2 = 3 ms.
        Assert.Equal("frame stats, frames 1-2: 142.9 fps, frame 7.00 ms mean, 10.00 ms p95 | ms mean/p95: update 4.00/4.00 physics 3.00/6.00", frames.Lines[0]);
    }

    [Fact]
    public void The_whole_run_counts_the_frames_of_every_window()
    {
        var frames = new TimedFrames(windowFrames: 2);
        foreach (var ms in new long[] { 10, 10, 10, 10, 10, 50 }) frames.Frame(("draw", ms));
        frames.Timer.Finish();

        // Three windows of two frames plus the whole-run line, where 100 ms over six frames gives
        // 16.67 ms.
        Assert.Equal(4, frames.Lines.Count);
        Assert.Equal("frame stats, whole run: 60.0 fps, frame 16.67 ms mean, 50.00 ms p95 | ms mean/p95: draw 16.67/50.00", frames.Lines[^1]);
    }

    [Fact]
    public void A_timer_that_never_began_a_frame_writes_nothing()
    {
        var frames = new TimedFrames(windowFrames: 2);
        frames.Timer.Lap("input");
        frames.Timer.Finish();
        Assert.Empty(frames.Lines);
    }

    [Fact]
    public void The_runtime_times_input_physics_update_each_system_drawing_and_the_end_of_the_frame()
    {
        using var engine = new EngineFixture();
        engine.Runtime.AddSystem(new RecordingSystem(engine.Calls));
        var lines = new List<string>();
        long ticks = 0;
        // Every reading of the clock moves it a millisecond, so every part the runtime names takes one.
        engine.Runtime.FrameTimer = new FrameTimer(lines.Add, windowFrames: 2, () => ++ticks, ticksPerSecond: 1000);
        engine.Host.RunFrames(2);
        engine.Runtime.FrameTimer.Finish();

        // Only the parts are pinned, not the frame figures ahead of them. The system appears under
        // its type name.
        Assert.Contains("ms mean/p95: input 1.00/1.00 physics 1.00/1.00 update 1.00/1.00 RecordingSystem 1.00/1.00 end of frame 1.00/1.00", lines[0]);
    }
}
