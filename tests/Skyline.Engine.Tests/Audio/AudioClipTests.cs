/*
 * Checks the conversion between float and 16-bit samples, the figures a clip reports about itself
 * (length, peak, RMS) and the arguments its constructor refuses.
 */
using Skyline.Engine.Audio;

namespace Skyline.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// The expected values fit a scale of 32767: 0.5 gives 16383.5, rounded to 16384, and -3 is
    /// first clamped to -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(1f, 32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-3f, -32767)]
    public void Samples_become_16_bit_and_overloud_ones_are_clamped_not_wrapped(float sample, short expected)
    {
        var clip = new AudioClip("s", new[] { sample });

        Assert.Equal(expected, clip.ToPcm16()[0]);
    }

    [Fact]
    public void A_clip_from_16_bit_samples_keeps_their_values()
    {
        short[] pcm = { 0, 16384, -16384, 32767, -32768 };

        var clip = AudioClip.FromPcm16("pcm", pcm, 22050);

        // The lowest 16-bit value, -32768, comes back as -32767 because the range is symmetric.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767 }, clip.ToPcm16());
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(5 / 22050f, clip.Length, 6);
    }

    [Fact]
    public void A_clip_keeps_its_own_copy_of_the_samples()
    {
        var samples = new[] { 0.25f, -0.5f };
        var clip = new AudioClip("copy", samples);

        samples[0] = 1f;

        // The array was changed after the clip was built, so 0.25 here proves the copy; peak and
        // RMS use the old value too.
        Assert.Equal(0.25f, clip.Samples[0]);
        Assert.Equal(0.5f, clip.Peak);
        Assert.Equal(MathF.Sqrt((0.25f * 0.25f + 0.25f) / 2f), clip.Rms, 5);
    }

    [Fact]
    public void An_empty_clip_is_silent_and_lasts_no_time()
    {
        var clip = new AudioClip("empty", ReadOnlySpan<float>.Empty);

        Assert.Equal(0f, clip.Length);
        Assert.Equal(0f, clip.Rms);
        Assert.Equal(0f, clip.Peak);
    }

    /// <summary>
    /// ThrowsAny also accepts exceptions derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("", 44100)]
    [InlineData(" ", 44100)]
    [InlineData("ok", 0)]
    [InlineData("ok", -1)]
    public void A_clip_needs_a_name_and_a_sample_rate(string name, int rate)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip(name, new[] { 0f }, rate));
    }
}
