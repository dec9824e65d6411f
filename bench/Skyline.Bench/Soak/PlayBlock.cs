using System.Diagnostics;

namespace Skyline.Bench.Soak;

/// <summary>The frames of play between two of the soak's reports: their cost, the bytes they allocated and the collections in them.</summary>
internal sealed class PlayBlock
{
    private readonly List<double> micros = new(60 * 60 * 30);
    private long bytes;

    public int Frames => micros.Count;

    public int Collections { get; private set; }

    public double Mean => micros.Count == 0 ? 0 : micros.Average();

    public double P99 => micros.Count == 0 ? 0 : micros.Order().ElementAt(Math.Clamp((int)Math.Ceiling(0.99 * micros.Count) - 1, 0, micros.Count - 1));

    public double BytesPerFrame => micros.Count == 0 ? 0 : (double)bytes / micros.Count;

    public void Add(long startTicks, long endTicks, long allocated, int collections)
    {
        micros.Add((endTicks - startTicks) * 1_000_000.0 / Stopwatch.Frequency);
        bytes += allocated;
        Collections += collections;
    }
}
