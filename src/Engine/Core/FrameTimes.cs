namespace Skyline.Engine;

/// <summary>
/// The times of one part of the frame (or of whole frames), in milliseconds: each one of the current window, for
/// its exact mean and 95th percentile, and the whole run's as a tally in twentieths of a millisecond, so a run
/// of any length keeps the same small memory.
/// </summary>
internal sealed class FrameTimes
{
    private const double BinMs = 0.05;
    private const int Bins = 20_000;
    private readonly List<float> window = new();
    private readonly int[] tally = new int[Bins];
    private float[] scratch = Array.Empty<float>();
    private double runSum;
    private int runCount;

    public int WindowCount => window.Count;

    public void Add(float ms)
    {
        window.Add(ms);
        tally[(int)Math.Clamp(Math.Round(ms / BinMs), 0, Bins - 1)]++;
        runSum += ms;
        runCount++;
    }

    /// <summary>The part took nothing in so many frames of the run before it was first seen, this many of them in the current window.</summary>
    public void AddMissed(int inRun, int inWindow)
    {
        for (var i = 0; i < inWindow; i++) window.Add(0f);
        tally[0] += inRun;
        runCount += inRun;
    }

    public (double Mean, double P95) Window()
    {
        var count = window.Count;
        if (count == 0) return (0, 0);
        if (scratch.Length < count) scratch = new float[Math.Max(count, scratch.Length * 2)];
        var span = scratch.AsSpan(0, count);
        window.CopyTo(scratch);
        var sum = 0.0;
        foreach (var s in span) sum += s;
        span.Sort();
        return (sum / count, span[Rank(count)]);
    }

    public (double Mean, double P95) Run()
    {
        if (runCount == 0) return (0, 0);
        var rank = Rank(runCount);
        var seen = 0;
        var bin = 0;
        for (; bin < Bins - 1; bin++)
        {
            seen += tally[bin];
            if (seen > rank) break;
        }
        return (runSum / runCount, bin * BinMs);
    }

    public void EndWindow() => window.Clear();

    private static int Rank(int count) => Math.Clamp((int)Math.Ceiling(0.95 * count) - 1, 0, count - 1);
}
