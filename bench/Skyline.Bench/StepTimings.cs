using System.Diagnostics;

namespace Skyline.Bench;

/// <summary>The measured cost of each step of one run and the bytes it allocated.</summary>
internal sealed class StepTimings
{
    private readonly List<double> micros;

    /// <summary>Room for every step up front, so recording a time allocates nothing inside the measured run.</summary>
    public StepTimings(int expectedSteps = 0) => micros = new List<double>(expectedSteps);

    public long AllocatedBytes { get; set; }

    public int Count => micros.Count;

    public double Mean => micros.Average();

    public double Median => Percentile(0.5);

    public double P95 => Percentile(0.95);

    public double P99 => Percentile(0.99);

    public double Worst => micros.Max();

    public double BytesPerStep => Count == 0 ? 0 : (double)AllocatedBytes / Count;

    public void Add(long startTicks, long endTicks) => micros.Add((endTicks - startTicks) * 1_000_000.0 / Stopwatch.Frequency);

    private double Percentile(double fraction)
    {
        var sorted = micros.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
