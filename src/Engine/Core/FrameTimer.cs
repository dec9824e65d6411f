using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Skyline.Engine;

/// <summary>
/// Splits each frame's time into the parts the runtime names as it goes (input, physics, update, each system's
/// drawing, the end of the frame) and, every <see cref="WindowFrames"/> frames and once more at the end, writes a
/// line with the frame rate, the mean and 95th-percentile frame time and each part's mean and 95th percentile.
/// A frame runs from one <see cref="BeginFrame"/> to the next, so whatever the host does between frames counts too.
/// </summary>
public sealed class FrameTimer
{
    private readonly Action<string> report;
    private readonly Func<long> ticks;
    private readonly double msPerTick;
    private readonly List<string> names = new();
    private readonly List<FrameTimes> parts = new();
    private readonly List<float> current = new();
    private readonly FrameTimes frames = new();
    private long frameStart;
    private long lapStart;
    private bool running;
    private int frameCount;
    private int reported;

    /// <param name="report">Where each line goes (the log).</param>
    /// <param name="ticks">The time source, Stopwatch ticks unless a test gives its own.</param>
    /// <param name="ticksPerSecond">The time source's ticks in a second.</param>
    public FrameTimer(Action<string> report, int windowFrames = 300, Func<long>? ticks = null, long ticksPerSecond = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(windowFrames, 1);
        this.report = report;
        WindowFrames = windowFrames;
        this.ticks = ticks ?? Stopwatch.GetTimestamp;
        msPerTick = 1000.0 / (ticksPerSecond > 0 ? ticksPerSecond : Stopwatch.Frequency);
    }

    public int WindowFrames { get; }

    /// <summary>Closes the frame before (if one ran) and starts the next.</summary>
    public void BeginFrame()
    {
        var now = ticks();
        if (running) Close(now);
        frameStart = lapStart = now;
        running = true;
        if (frames.WindowCount >= WindowFrames) Report($"frames {reported + 1}-{frameCount}", window: true);
    }

    /// <summary>The time since the last lap (or the frame's start) belongs to <paramref name="part"/>.</summary>
    public void Lap(string part)
    {
        if (!running) return;
        var now = ticks();
        var at = names.IndexOf(part);
        if (at < 0)
        {
            at = names.Count;
            names.Add(part);
            current.Add(0f);
            // A part first seen now (a system installed mid-run) took nothing in the frames before.
            var times = new FrameTimes();
            times.AddMissed(frameCount, frames.WindowCount);
            parts.Add(times);
        }
        current[at] += (float)((now - lapStart) * msPerTick);
        lapStart = now;
    }

    /// <summary>Closes the last frame and writes the lines not yet written: the open window and the whole run.</summary>
    public void Finish()
    {
        if (running) Close(ticks());
        running = false;
        if (frames.WindowCount > 0) Report($"frames {reported + 1}-{frameCount}", window: true);
        if (frameCount > 0) Report("whole run", window: false);
    }

    private void Close(long now)
    {
        frames.Add((float)((now - frameStart) * msPerTick));
        frameCount++;
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].Add(current[i]);
            current[i] = 0f;
        }
    }

    private void Report(string label, bool window)
    {
        var line = new StringBuilder();
        var (mean, p95) = window ? frames.Window() : frames.Run();
        line.Append(CultureInfo.InvariantCulture, $"frame stats, {label}: {1000.0 / mean:0.0} fps, frame {mean:0.00} ms mean, {p95:0.00} ms p95 | ms mean/p95:");
        for (var i = 0; i < parts.Count; i++)
        {
            var (partMean, partP95) = window ? parts[i].Window() : parts[i].Run();
            // Systems that draw nothing lap too; a part that never reached a hundredth of a millisecond is left out.
            if (partP95 < 0.005) continue;
            line.Append(CultureInfo.InvariantCulture, $" {names[i]} {partMean:0.00}/{partP95:0.00}");
        }
        report(line.ToString());
        if (!window) return;
        frames.EndWindow();
        foreach (var times in parts) times.EndWindow();
        reported = frameCount;
    }
}
