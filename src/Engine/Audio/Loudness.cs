namespace Skyline.Engine.Audio;

/// <summary>
/// How loud a sound is heard, and bringing sounds to a common loudness. The ear goes by the loudest moment of a
/// short sound, not its average over a long tail, so loudness here is the root mean square of the loudest tenth
/// of a second (the whole clip when it is shorter).
/// </summary>
public static class Loudness
{
    public const float WindowSeconds = 0.1f;

    public static float ShortTerm(AudioClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return 0f;
        var window = Math.Clamp((int)(WindowSeconds * clip.SampleRate), 1, samples.Length);
        double sum = 0;
        for (var i = 0; i < window; i++) sum += samples[i] * (double)samples[i];
        var loudest = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i] - samples[i - window] * (double)samples[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, loudest) / window);
    }

    public static float Decibels(float level) => level > 0f ? 20f * MathF.Log10(level) : float.NegativeInfinity;

    /// <summary>
    /// The clip brought to <paramref name="target"/> short-term loudness; where that would push its peaks over
    /// <paramref name="ceiling"/> they are rounded off under it instead (a little denser, never clipped).
    /// </summary>
    public static AudioClip Level(AudioClip clip, float target, float ceiling = SoundBuilder.DefaultPeak)
    {
        var now = ShortTerm(clip);
        if (now <= 0f) return clip;
        var gain = target / now;
        var levelled = Scaled(clip, gain, ceiling);
        // Rounding peaks off takes a little loudness with it: a few more tries make that back.
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var heard = ShortTerm(levelled);
            if (heard <= 0f || MathF.Abs(Decibels(heard / target)) < 0.2f) break;
            gain *= target / heard;
            levelled = Scaled(clip, gain, ceiling);
        }
        return levelled;
    }

    private static AudioClip Scaled(AudioClip clip, float gain, float ceiling)
    {
        var overs = clip.Peak * gain > ceiling;
        var samples = new float[clip.SampleCount];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = clip.Samples[i] * gain;
            samples[i] = overs ? ceiling * MathF.Tanh(s / ceiling) : s;
        }
        return new AudioClip(clip.Name, samples, clip.SampleRate);
    }
}
