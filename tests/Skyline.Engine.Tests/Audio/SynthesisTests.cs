/*
 * Checks the sound builder and its parts: tones, noise, sweeps, envelopes, filters, echo,
 * melodies, levelling and note names. Most tests render a short sound and compare measurements
 * from SignalMeasure with values worked out by hand, using ranges where the waveform or the cut at
 * the buffer's ends makes the figure inexact. Sweep, Envelope and Notes are also checked directly,
 * point by point. Builder calls change the builder itself, so the order of calls and measurements
 * matters.
 */
using Skyline.Engine.Audio;

namespace Skyline.Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Turns seconds into sample counts, for a builder that renders at the default rate.
    /// </summary>
    private const int Rate = AudioClip.DefaultSampleRate;

    [Theory]
    [InlineData(Waveform.Sine, 441f)]
    [InlineData(Waveform.Square, 441f)]
    [InlineData(Waveform.Saw, 441f)]
    [InlineData(Waveform.Triangle, 441f)]
    [InlineData(Waveform.Sine, 3000f)]
    [InlineData(Waveform.Square, 110f)]
    public void Tones_have_their_pitch_full_scale_and_no_offset(Waveform wave, float hz)
    {
        var samples = new SoundBuilder(1f).Tone(wave, hz, new Envelope(0f, 0f, 1f, 0f)).Samples;

        // The sound lasts one second, so its rising crossings equal the frequency in hertz, give
        // or take a cycle cut at the ends.
        Assert.InRange(SignalMeasure.RisingZeroCrossings(samples), hz - 2, hz + 2);
        Assert.InRange(SignalMeasure.Peak(samples), 0.95f, 1.15f);
        Assert.InRange(SignalMeasure.Mean(samples), -0.02f, 0.02f);
    }

    [Fact]
    public void A_pitch_sweep_spends_its_cycles_between_the_two_ends()
    {
        var samples = new SoundBuilder(1f).Tone(Waveform.Sine, new Sweep(200f, 800f, SweepCurve.Linear), Envelope.Flat).Samples;

        var firstTenth = SignalMeasure.RisingZeroCrossings(samples[..(Rate / 10)]);
        var lastTenth = SignalMeasure.RisingZeroCrossings(samples[^(Rate / 10)..]);
        // The first tenth runs from 200 to 260 Hz, on average 230 Hz, which makes 23 cycles in 0.1
        // s. The last tenth averages 770 Hz, so 77 cycles, and the whole second averages 500 Hz.
        Assert.InRange(firstTenth, 20, 24);
        Assert.InRange(lastTenth, 76, 80);
        Assert.InRange(SignalMeasure.RisingZeroCrossings(samples), 495, 505);
    }

    [Fact]
    public void Pitched_noise_is_a_smooth_rumble_and_white_noise_a_hiss()
    {
        var white = new SoundBuilder(0.5f).Noise(Envelope.Flat).Samples;
        var rumble = new SoundBuilder(0.5f).Noise(Envelope.Flat, rate: 80f).Samples;

        // Noise spread evenly between -1 and 1 has an RMS of 1/√3, about 0.577.
        Assert.InRange(SignalMeasure.Rms(white), 0.5f, 0.65f);
        Assert.InRange(SignalMeasure.Mean(white), -0.02f, 0.02f);
        Assert.True(SignalMeasure.Roughness(rumble) * 20f < SignalMeasure.Roughness(white));
        // Guards against a rumble that passes as smooth only because it is nearly silent.
        Assert.True(SignalMeasure.Rms(rumble) > 0.2f);
    }

    [Fact]
    public void The_same_recipe_makes_the_same_clip_and_another_seed_a_different_one()
    {
        static float[] Make(int seed) => new SoundBuilder(0.1f, seed).Noise(Envelope.Flat).Samples.ToArray();

        Assert.Equal(Make(7), Make(7));
        Assert.NotEqual(Make(7), Make(8));
    }

    /// <summary>
    /// Halfway from 100 to 400 the exponential curve gives 100 · √4 = 200, the linear one 250.
    /// Progress outside 0 to 1 is clamped to the ends. An end at zero or below has no usable ratio,
    /// so those cases come out linear: -100 to 100 at 0.25 is -50.
    /// </summary>
    [Theory]
    [InlineData(100f, 400f, SweepCurve.Exponential, 0f, 100f)]
    [InlineData(100f, 400f, SweepCurve.Exponential, 1f, 400f)]
    [InlineData(100f, 400f, SweepCurve.Exponential, 0.5f, 200f)]
    [InlineData(100f, 400f, SweepCurve.Linear, 0.5f, 250f)]
    [InlineData(100f, 400f, SweepCurve.Exponential, -1f, 100f)]
    [InlineData(100f, 400f, SweepCurve.Exponential, 2f, 400f)]
    [InlineData(0f, 400f, SweepCurve.Exponential, 0.5f, 200f)]
    [InlineData(-100f, 100f, SweepCurve.Exponential, 0.25f, -50f)]
    public void Sweeps_glide_between_their_ends(float from, float to, SweepCurve curve, float progress, float expected)
    {
        Assert.Equal(expected, new Sweep(from, to, curve).At(progress), 3);
    }

    /// <summary>
    /// Columns are envelope, time, tone length and expected level. The release ends with the tone:
    /// for a length of 1 and a release of 0.2 it starts at 0.8, so at 0.9 the sustain of 0.5 has
    /// halved to 0.25. In the short note it starts at 0.04, where the rise has reached 0.4, and is
    /// half done at 0.05, giving 0.2. Hit falls as a power of the time left: 0.5 squared is 0.25.
    /// </summary>
    public static TheoryData<Envelope, float, float, float> EnvelopePoints => new()
    {
        { Envelope.Adsr(0.1f, 0.1f, 0.5f, 0.2f), 0.05f, 1f, 0.5f },
        { Envelope.Adsr(0.1f, 0.1f, 0.5f, 0.2f), 0.1f, 1f, 1f },
        { Envelope.Adsr(0.1f, 0.1f, 0.5f, 0.2f), 0.15f, 1f, 0.75f },
        { Envelope.Adsr(0.1f, 0.1f, 0.5f, 0.2f), 0.5f, 1f, 0.5f },
        { Envelope.Adsr(0.1f, 0.1f, 0.5f, 0.2f), 0.9f, 1f, 0.25f },
        { Envelope.Adsr(0.1f, 0.1f, 0.5f, 0.2f), 1f, 1f, 0f },
        // A note shorter than its attack starts its release from where the rise got to, not from full level.
        { Envelope.Adsr(0.1f, 0.1f, 0.5f, 0.02f), 0.05f, 0.06f, 0.2f },
        { Envelope.Hit(0f, 0.2f, 1f), 0.1f, 1f, 0.5f },
        { Envelope.Hit(0f, 0.2f, 2f), 0.1f, 1f, 0.25f },
        { Envelope.Hit(0f, 0.2f), 0.3f, 1f, 0f },
        { Envelope.Flat, 0.5f, 1f, 1f },
        { Envelope.Flat, -0.1f, 1f, 0f },
        { Envelope.Flat, 1.1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(EnvelopePoints))]
    public void Envelopes_shape_the_loudness_over_a_tone(Envelope envelope, float time, float length, float expected)
    {
        Assert.Equal(expected, envelope.At(time, length), 3);
    }

    /// <summary>
    /// The tones lie a factor of ten to either side of the 1000 Hz cutoff; a first-order filter
    /// passes about a tenth of the one it dulls.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, 0.9f, 1.01f)]
    [InlineData(false, 10000f, 0f, 0.15f)]
    [InlineData(true, 100f, 0f, 0.15f)]
    [InlineData(true, 10000f, 0.9f, 1.01f)]
    public void Filters_keep_their_band_and_dull_the_other(bool highPass, float toneHz, float minKept, float maxKept)
    {
        var tone = new SoundBuilder(0.5f).Tone(Waveform.Sine, toneHz, Envelope.Flat);
        // This has to be measured first, because the filter below changes the same builder in
        // place.
        var before = SignalMeasure.Rms(tone.Samples);

        if (highPass) tone.HighPass(1000f);
        else tone.LowPass(1000f);

        Assert.InRange(SignalMeasure.Rms(tone.Samples) / before, minKept, maxKept);
    }

    [Fact]
    public void A_filter_applied_in_a_layer_leaves_the_rest_of_the_sound_alone()
    {
        var sound = new SoundBuilder(0.5f)
            .Tone(Waveform.Sine, 8000f, Envelope.Flat)
            .Layer(layer => layer.Tone(Waveform.Sine, 8000f, Envelope.Flat).LowPass(200f));
        var alone = new SoundBuilder(0.5f).Tone(Waveform.Sine, 8000f, Envelope.Flat);

        // At 8000 Hz the filtered layer adds next to nothing, so the ratio stays near 1. A filter
        // that reached the whole sound would pull it far below 0.98.
        Assert.InRange(SignalMeasure.Rms(sound.Samples) / SignalMeasure.Rms(alone.Samples), 0.98f, 1.1f);
    }

    [Fact]
    public void An_echo_repeats_the_sound_after_its_delay_ever_quieter()
    {
        var click = new SoundBuilder(0.5f).Tone(Waveform.Square, 1000f, Envelope.Flat, 1f, 0f, 0.01f).Echo(0.1f, 0.5f);
        var samples = click.Samples.ToArray();

        // The window is 10 ms, as long as the click, so it catches one repeat at a time.
        float Loudness(float at) => SignalMeasure.Peak(samples.AsSpan((int)(at * Rate), Rate / 100));
        // Each repeat has half the level of the one before: a half at 0.1 s, a quarter at 0.2 s,
        // and silence in between.
        Assert.InRange(Loudness(0.1f) / Loudness(0f), 0.45f, 0.55f);
        Assert.InRange(Loudness(0.2f) / Loudness(0f), 0.2f, 0.3f);
        Assert.Equal(0f, Loudness(0.05f));
    }

    [Fact]
    public void A_melody_plays_each_note_at_its_step_and_rests_on_a_dash()
    {
        var samples = new SoundBuilder(0.6f).Melody(Waveform.Sine, Envelope.Flat, "A4 - A5", 0.2f, 0.2f).Samples;
        var window = (int)(0.2f * Rate);

        // A4 is 440 Hz and makes 88 cycles in a 0.2 s step; A5, at 880 Hz, makes 176.
        Assert.InRange(SignalMeasure.RisingZeroCrossings(samples[..window]), 86, 90);
        Assert.Equal(0f, SignalMeasure.Peak(samples.Slice(window, window)));
        Assert.InRange(SignalMeasure.RisingZeroCrossings(samples.Slice(2 * window, window)), 174, 178);
    }

    /// <summary>
    /// One case lies below the target peak and one above it, so the sound is scaled up and down.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(5f)]
    public void Normalising_sets_the_loudest_sample_to_the_peak_asked_for(float loudness)
    {
        var sound = new SoundBuilder(0.2f).Tone(Waveform.Saw, 300f, Envelope.Flat, loudness).Normalise();

        Assert.Equal(SoundBuilder.DefaultPeak, SignalMeasure.Peak(sound.Samples), 4);
    }

    [Fact]
    public void Normalising_silence_leaves_it_silent()
    {
        var samples = new SoundBuilder(0.1f).Normalise().Samples;

        // A peak of zero must not be divided by: NaN samples would fail this comparison.
        Assert.All(samples.ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Drive_keeps_a_loud_sound_inside_full_scale()
    {
        var sound = new SoundBuilder(0.2f).Tone(Waveform.Sine, 200f, Envelope.Flat, 3f).Drive(2f);

        Assert.InRange(SignalMeasure.Peak(sound.Samples), 0.9f, 1f);
    }

    [Fact]
    public void Tones_that_start_or_run_past_the_end_are_cut_to_the_buffer()
    {
        var sound = new SoundBuilder(0.1f)
            .Tone(Waveform.Sine, 440f, Envelope.Flat, 1f, 0.05f, 10f)
            .Tone(Waveform.Sine, 440f, Envelope.Flat, 1f, 5f, 1f);

        // The first tone starts at 0.05 s, so the first 0.04 s must be silent. The second starts
        // at 5 s, wholly outside the 0.1 s buffer, and must add nothing.
        Assert.Equal(0f, SignalMeasure.Peak(sound.Samples[..(Rate / 25)]));
        Assert.True(SignalMeasure.Peak(sound.Samples[(Rate / 16)..]) > 0.9f);
    }

    [Fact]
    public void A_built_clip_ends_in_silence_so_it_does_not_click()
    {
        // This envelope has no release, so the tone itself would stop at full level; the silence
        // at the end comes from Build.
        var clip = new SoundBuilder(0.1f).Tone(Waveform.Square, 300f, new Envelope(0f, 0f, 1f, 0f)).Build("cut");

        Assert.Equal(0f, clip.Samples[^1]);
        // Ten samples from the end the level is already low, which shows a fade and not just a
        // zeroed last sample.
        Assert.True(Math.Abs(clip.Samples[^10]) < 0.2f);
        Assert.Equal("cut", clip.Name);
        Assert.Equal(0.1f, clip.Length, 3);
    }

    /// <summary>
    /// A key is 12 · (octave + 1) plus the semitones above C: Bb3 is 48 + 10 = 58. Lower-case
    /// letters count too.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c5", 72)]
    [InlineData("F#4", 66)]
    [InlineData("Bb3", 58)]
    [InlineData("C-1", 0)]
    public void Note_names_map_to_their_keys(string name, int midi)
    {
        Assert.Equal(midi, Notes.Midi(name));
        // Twelve keys double the frequency, counted from A4 at key 69 and 440 Hz.
        Assert.Equal(440f * MathF.Pow(2f, (midi - 69) / 12f), Notes.Hz(name), 2);
    }

    /// <summary>
    /// The cases are an unknown letter, a missing octave with and without a sharp, a missing letter
    /// and an unknown accidental.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("4")]
    [InlineData("Cx4")]
    public void Malformed_note_names_are_refused(string name)
    {
        Assert.Throws<FormatException>(() => Notes.Midi(name));
    }
}
