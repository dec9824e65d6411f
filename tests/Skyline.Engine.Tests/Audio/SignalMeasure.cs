namespace Skyline.Engine.Tests.Audio;

/// <summary>Small measurements of sample buffers that the synthesis tests compare.</summary>
internal static class SignalMeasure
{
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static float Mean(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s;
        return samples.IsEmpty ? 0f : (float)(sum / samples.Length);
    }

    /// <summary>Upward crossings of zero: one per cycle of a periodic tone.</summary>
    public static int RisingZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) count++;
        return count;
    }

    /// <summary>How much neighbouring samples differ on average: large for hiss, small for a rumble.</summary>
    public static float Roughness(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        for (var i = 1; i < samples.Length; i++) sum += Math.Abs(samples[i] - samples[i - 1]);
        return samples.Length > 1 ? (float)(sum / (samples.Length - 1)) : 0f;
    }
}
