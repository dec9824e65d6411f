namespace Skyline.Engine.Audio;

/// <summary>
/// The last stage of the mix: however many sounds pile up, no sample leaves above <see cref="Ceiling"/>. The gain
/// drops at once to what the loudest sample of a frame allows and climbs back over <c>releaseSeconds</c>, so a
/// burst of explosions is turned down for a moment instead of being clipped into a crackle, and quiet play is
/// passed through untouched.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>About -0.3 dBFS: just under full scale, so the device's own conversion never clips.</summary>
    public const float Ceiling = 0.966f;

    public const float DefaultReleaseSeconds = 0.15f;

    private readonly float recovery;
    private float gain = 1f;

    public PeakLimiter(int sampleRate, float releaseSeconds = DefaultReleaseSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(releaseSeconds);
        recovery = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    }

    /// <summary>The gain the last frame was given (1 while nothing has been loud).</summary>
    public float Gain => gain;

    /// <summary>Limits interleaved frames of <paramref name="channels"/> samples in place.</summary>
    public void Process(Span<float> frames, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        for (var start = 0; start + channels <= frames.Length; start += channels)
        {
            var frame = frames.Slice(start, channels);
            var peak = 0f;
            foreach (var s in frame) peak = Math.Max(peak, Math.Abs(s));
            gain += (1f - gain) * recovery;
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            for (var c = 0; c < channels; c++) frame[c] *= gain;
        }
    }
}
