using Skyline.Engine.Audio;

namespace Skyline.Engine.Tests.Audio;

public class LoopAndLoudnessTests
{
    /// <summary>The jump a player hears when the loop runs from its last sample back to its first.</summary>
    private static float SeamStep(ReadOnlySpan<float> loop) => Math.Abs(loop[0] - loop[^1]);

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_rings_on_into_its_start_without_a_jump()
    {
        const float loopSeconds = 1f;
        // A long note starting just before the end: cut at the end it would jump from full swing to silence.
        static SoundBuilder Ringing() => new SoundBuilder(1.5f)
            .Tone(Waveform.Sine, 220f, Envelope.Adsr(0.01f, 0.1f, 0.8f, 0.3f), 0.8f, start: 0.8f, length: 0.6f)
            .LowPass(3000f);

        var cut = new AudioClip("cut", Ringing().Samples[..AudioClip.DefaultSampleRate]);
        var wrapped = Ringing().Wrap(loopSeconds).BuildLoop("wrapped");

        Assert.Equal(AudioClip.DefaultSampleRate, wrapped.SampleCount);
        var typicalStep = 2f * MathF.PI * 220f / AudioClip.DefaultSampleRate * 0.8f;
        Assert.True(SeamStep(cut.Samples) > 0.3f * typicalStep, "the unfolded cut should jump at the seam");
        Assert.True(SeamStep(wrapped.Samples) <= typicalStep, $"seam {SeamStep(wrapped.Samples)} over a typical step {typicalStep}");
        // What rang past the end is heard at the start.
        Assert.True(SignalMeasure.Rms(wrapped.Samples[..4410]) > 0.1f);
    }

    public static TheoryData<string, float, float> LevelCases => new()
    {
        // A quiet click brought up.
        { "quiet", 0.05f, 0.2f },
        // A loud blast brought down.
        { "loud", 0.8f, 0.2f },
        // A sound whose peaks would go over the ceiling on the way up: rounded under it, still as loud as asked.
        { "peaky", 0.3f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(LevelCases))]
    public void Levelling_brings_a_sound_to_its_loudness_with_its_peaks_under_the_ceiling(string name, float amplitude, float target)
    {
        var clip = new SoundBuilder(0.3f).Tone(Waveform.Saw, 300f, Envelope.Hit(0.001f, 0.3f), amplitude).Build(name);

        var levelled = Loudness.Level(clip, target);

        Assert.InRange(Loudness.Decibels(Loudness.ShortTerm(levelled) / target), -0.3f, 0.3f);
        Assert.True(levelled.Peak <= SoundBuilder.DefaultPeak + 1e-6f, $"peak {levelled.Peak}");
        Assert.Equal(clip.SampleCount, levelled.SampleCount);
    }

    [Fact]
    public void Short_term_loudness_goes_by_the_loudest_tenth_of_a_second_not_the_long_tail()
    {
        var burst = new SoundBuilder(2f).Tone(Waveform.Square, 200f, Envelope.Flat, 0.5f, 0f, 0.1f).Build("burst");

        Assert.Equal(0.5f, Loudness.ShortTerm(burst), 1);
        Assert.True(burst.Rms < 0.15f);
    }
}
