namespace Skyline.Engine.Audio;

/// <summary>
/// A buffer of mono samples that a sound is written into: tones, noise and melodies are added on top of each
/// other, filters and effects work on the whole buffer, and <see cref="Build"/> turns it into a clip.
/// Layers that need a filter of their own are built in <see cref="Layer"/> and mixed in.
/// Times are seconds from the start of the buffer; noise comes from the builder's own seed, so the same recipe
/// always makes the same clip.
/// </summary>
public sealed class SoundBuilder
{
    /// <summary>About -1 dBFS: loud, with room left for rounding to 16 bits.</summary>
    public const float DefaultPeak = 0.89f;

    private const float EndFade = 0.002f;
    private readonly float[] samples;
    private readonly Random random;

    public SoundBuilder(float seconds, int seed = 1, int sampleRate = AudioClip.DefaultSampleRate)
        : this((int)MathF.Round(Math.Max(0f, seconds) * sampleRate), seed, sampleRate)
    {
    }

    private SoundBuilder(int length, int seed, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        samples = new float[length];
        random = new Random(seed);
    }

    public int SampleRate { get; }
    public float Seconds => samples.Length / (float)SampleRate;
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Adds a tone of <paramref name="wave"/> whose pitch follows <paramref name="pitch"/> over its length.</summary>
    public SoundBuilder Tone(Waveform wave, Sweep pitch, Envelope envelope, float gain = 1f, float start = 0f, float length = float.PositiveInfinity)
    {
        var (first, end) = Span(start, length);
        if (end <= first) return this;
        var seconds = (end - first) / (float)SampleRate;
        double phase = 0;
        var from = NextNoise();
        var to = NextNoise();
        for (var i = first; i < end; i++)
        {
            var t = (i - first) / (float)SampleRate;
            var step = pitch.At(t / seconds) / (double)SampleRate;
            float value;
            if (wave != Waveform.Noise) value = Oscillator.Sample(wave, phase, step);
            else if (step <= 0) value = NextNoise();
            else value = from + (to - from) * (float)phase;
            samples[i] += value * envelope.At(t, seconds) * gain;
            phase += step;
            if (phase < 1.0) continue;
            phase -= Math.Floor(phase);
            if (wave != Waveform.Noise) continue;
            from = to;
            to = NextNoise();
        }
        return this;
    }

    /// <summary>Adds noise: white, or with a <paramref name="rate"/> in Hz, a rougher rumble that changes that often.</summary>
    public SoundBuilder Noise(Envelope envelope, float gain = 1f, float start = 0f, float length = float.PositiveInfinity, Sweep rate = default) =>
        Tone(Waveform.Noise, rate, envelope, gain, start, length);

    /// <summary>
    /// Adds a melody: <paramref name="notes"/> is a list of note names separated by spaces ("C5 E5 G5"), each
    /// <paramref name="step"/> seconds after the last and lasting <paramref name="noteLength"/> seconds; "-" is a rest.
    /// </summary>
    public SoundBuilder Melody(Waveform wave, Envelope envelope, string notes, float step, float noteLength, float gain = 1f, float start = 0f)
    {
        var at = start;
        foreach (var note in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (note != "-") Tone(wave, Notes.Hz(note), envelope, gain, at, noteLength);
            at += step;
        }
        return this;
    }

    /// <summary>Builds a layer in a buffer of its own (so its filters touch only it) and mixes it in.</summary>
    public SoundBuilder Layer(Action<SoundBuilder> build, float gain = 1f)
    {
        var layer = new SoundBuilder(samples.Length, random.Next(), SampleRate);
        build(layer);
        return Mix(layer.samples, gain, 0);
    }

    /// <summary>Mixes a clip in at <paramref name="start"/> seconds; what runs past the end is cut.</summary>
    public SoundBuilder Mix(AudioClip clip, float gain = 1f, float start = 0f) => Mix(clip.Samples, gain, ToIndex(start));

    private SoundBuilder Mix(ReadOnlySpan<float> source, float gain, int offset)
    {
        var count = Math.Min(source.Length, samples.Length - offset);
        for (var i = 0; i < count; i++) samples[offset + i] += source[i] * gain;
        return this;
    }

    /// <summary>One-pole low-pass: dulls everything above the cutoff (in Hz, which may sweep over the buffer).</summary>
    public SoundBuilder LowPass(Sweep cutoff)
    {
        var y = 0f;
        var steady = SteadyCoefficient(cutoff);
        for (var i = 0; i < samples.Length; i++)
        {
            y += (steady ?? Coefficient(cutoff, i)) * (samples[i] - y);
            samples[i] = y;
        }
        return this;
    }

    /// <summary>One-pole high-pass: thins out everything below the cutoff (in Hz, which may sweep over the buffer).</summary>
    public SoundBuilder HighPass(Sweep cutoff)
    {
        var low = 0f;
        var steady = SteadyCoefficient(cutoff);
        for (var i = 0; i < samples.Length; i++)
        {
            low += (steady ?? Coefficient(cutoff, i)) * (samples[i] - low);
            samples[i] -= low;
        }
        return this;
    }

    /// <summary>Repeats the sound every <paramref name="delay"/> seconds, each repeat <paramref name="feedback"/> times as loud.</summary>
    public SoundBuilder Echo(float delay, float feedback)
    {
        var d = ToIndex(delay);
        if (d <= 0) return this;
        var f = Math.Clamp(feedback, 0f, 0.95f);
        for (var i = d; i < samples.Length; i++) samples[i] += samples[i - d] * f;
        return this;
    }

    /// <summary>Soft saturation: amplifies by <paramref name="amount"/> into a rounded ceiling at full scale, thickening the sound like an overdriven speaker.</summary>
    public SoundBuilder Drive(float amount)
    {
        if (amount <= 0f) return this;
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * amount);
        return this;
    }

    /// <summary>Pulses the loudness <paramref name="rate"/> times a second, dipping by <paramref name="depth"/> (0..1).</summary>
    public SoundBuilder Tremolo(float rate, float depth)
    {
        var d = Math.Clamp(depth, 0f, 1f);
        for (var i = 0; i < samples.Length; i++)
        {
            var wobble = 0.5f - 0.5f * MathF.Cos(MathF.Tau * rate * i / SampleRate);
            samples[i] *= 1f - d * wobble;
        }
        return this;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public SoundBuilder Gain(float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return this;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public SoundBuilder Normalise(float peak = DefaultPeak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        return loudest > 0f ? Gain(peak / loudest) : this;
    }

    /// <summary>Scales the buffer so its root mean square reaches <paramref name="rms"/>; a silent buffer stays silent.</summary>
    public SoundBuilder NormaliseRms(float rms)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        var now = samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
        return now > 0f ? Gain(rms / now) : this;
    }

    /// <summary>Rounds off every sample into <paramref name="ceiling"/>: quiet passages barely change, peaks bend under it.</summary>
    public SoundBuilder SoftLimit(float ceiling = DefaultPeak)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = ceiling * MathF.Tanh(samples[i] / ceiling);
        return this;
    }

    /// <summary>
    /// A buffer of the first <paramref name="loopSeconds"/> with everything after folded back onto its start, so
    /// played over and over it runs on without a seam: the notes ringing past the end ring on into the beginning
    /// as they would in the next bar. Filters and echoes are additive, so done before the fold they stay seamless;
    /// shaping that is not (drive, limiting) belongs after it.
    /// </summary>
    public SoundBuilder Wrap(float loopSeconds)
    {
        var length = Math.Clamp(ToIndex(loopSeconds), 1, Math.Max(1, samples.Length));
        var loop = new SoundBuilder(length, random.Next(), SampleRate);
        for (var i = 0; i < samples.Length; i++) loop.samples[i % length] += samples[i];
        return loop;
    }

    /// <summary>The buffer as a clip to be played over and over: no fade at its end, which runs straight into its start.</summary>
    public AudioClip BuildLoop(string name) => new(name, samples, SampleRate);

    /// <summary>The finished clip. Its last two milliseconds fade out so an echo tail cut by the end does not click.</summary>
    public AudioClip Build(string name)
    {
        var fade = Math.Min(samples.Length, ToIndex(EndFade));
        var output = (float[])samples.Clone();
        for (var i = 0; i < fade; i++) output[output.Length - 1 - i] *= i / (float)fade;
        return new AudioClip(name, output, SampleRate);
    }

    /// <summary>The one coefficient of a cutoff that does not move, worked out once; null for a sweeping cutoff.</summary>
    private float? SteadyCoefficient(Sweep cutoff) => cutoff.From == cutoff.To ? Coefficient(cutoff, 0) : null;

    private float Coefficient(Sweep cutoff, int index)
    {
        var hz = Math.Max(1f, cutoff.At(samples.Length > 1 ? index / (float)(samples.Length - 1) : 0f));
        return 1f - MathF.Exp(-MathF.Tau * Math.Min(hz, SampleRate * 0.49f) / SampleRate);
    }

    private (int First, int End) Span(float start, float length)
    {
        var first = Math.Clamp(ToIndex(start), 0, samples.Length);
        var end = float.IsPositiveInfinity(length) ? samples.Length : Math.Clamp(ToIndex(start + length), first, samples.Length);
        return (first, end);
    }

    private int ToIndex(float seconds) => (int)MathF.Round(Math.Max(0f, seconds) * SampleRate);

    private float NextNoise() => (float)(random.NextDouble() * 2.0 - 1.0);
}
