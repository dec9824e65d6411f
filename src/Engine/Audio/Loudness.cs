namespace Skyline.Engine.Audio;

/// <summary>
/// How loud a sound is heard, and bringing sounds to a common loudness. The ear goes by the loudest moment of a
/// short sound, not its average over a long tail, so loudness here is the root mean square of the loudest tenth
/// of a second (the whole clip when it is shorter).
/// </summary>
public static class Loudness
{
    public const float WindowSeconds = 0.1f;

    public static float ShortTerm(AudioClip clip) => LoudestWindow(clip).Rms;

    /// <summary>Where the loudest tenth of a second starts, how long the window is, its root mean square, and the
    /// clip's peak, all in one pass.</summary>
    private static (int Start, int Length, float Rms, float Peak) LoudestWindow(AudioClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return (0, 0, 0f, 0f);
        var window = Math.Clamp((int)(WindowSeconds * clip.SampleRate), 1, samples.Length);
        double sum = 0;
        var peak = 0f;
        for (var i = 0; i < window; i++)
        {
            sum += samples[i] * (double)samples[i];
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }
        var loudest = sum;
        var start = 0;
        for (var i = window; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i] - samples[i - window] * (double)samples[i - window];
            peak = Math.Max(peak, Math.Abs(samples[i]));
            if (sum <= loudest) continue;
            loudest = sum;
            start = i - window + 1;
        }
        return (start, window, (float)Math.Sqrt(Math.Max(0, loudest) / window), peak);
    }

    public static float Decibels(float level) => level > 0f ? 20f * MathF.Log10(level) : float.NegativeInfinity;

    /// <summary>
    /// The clip brought to <paramref name="target"/> short-term loudness; where that would push its peaks over
    /// <paramref name="ceiling"/> they are rounded off under it instead (a little denser, never clipped).
    /// </summary>
    public static AudioClip Level(AudioClip clip, float target, float ceiling = SoundBuilder.DefaultPeak)
    {
        var (start, length, now, peak) = LoudestWindow(clip);
        if (now <= 0f) return clip;
        var gain = target / now;
        var overs = peak * gain > ceiling;
        // Rounding peaks off takes a little loudness with it: a few tries on the loudest window make that back,
        // so the whole clip is shaped once.
        var window = clip.Samples.Slice(start, length);
        for (var attempt = 0; overs && attempt < 6; attempt++)
        {
            double sum = 0;
            foreach (var sample in window)
            {
                var s = ceiling * MathF.Tanh(sample * gain / ceiling);
                sum += s * (double)s;
            }
            var heard = (float)Math.Sqrt(sum / length);
            if (heard <= 0f || MathF.Abs(Decibels(heard / target)) < 0.1f) break;
            gain *= target / heard;
        }
        var samples = new float[clip.SampleCount];
        var source = clip.Samples;
        if (overs)
            for (var i = 0; i < samples.Length; i++) samples[i] = ceiling * MathF.Tanh(source[i] * gain / ceiling);
        else
            for (var i = 0; i < samples.Length; i++) samples[i] = source[i] * gain;
        return AudioClip.Adopt(clip.Name, samples, clip.SampleRate);
    }
}
