/*
 * Feeds PeakLimiter buffers with known peaks and checks the samples it leaves behind. Process
 * rewrites the buffer it is given, so a test that needs the input afterwards keeps a copy. The
 * cases cover signal under the ceiling, a heavy overload with its recovery, and gain shared across
 * interleaved channels.
 */
using Skyline.Engine.Audio;

namespace Skyline.Engine.Tests.Audio;

public class PeakLimiterTests
{
    /// <summary>
    /// One sample is a millisecond, so a 50 Hz sine has 20 samples to a cycle and lands on its
    /// exact peak.
    /// </summary>
    private const int Rate = 1000;

    private static float[] Sine(float amplitude, int length, float hz = 50f) =>
        Enumerable.Range(0, length).Select(i => amplitude * MathF.Sin(MathF.Tau * hz * i / Rate)).ToArray();

    [Fact]
    public void Play_that_stays_under_the_ceiling_passes_untouched()
    {
        var signal = Sine(0.9f, 2 * Rate);
        var limited = (float[])signal.Clone();

        new PeakLimiter(Rate).Process(limited);

        Assert.Equal(signal, limited);
    }

    [Fact]
    public void A_pile_of_sounds_far_over_full_scale_never_leaves_above_the_ceiling_and_the_gain_comes_back_after()
    {
        // Twelve loud sounds at once, then quiet play again.
        var pile = Sine(12f * 0.9f, Rate);
        var signal = pile.Concat(Sine(0.3f, 2 * Rate)).ToArray();
        // The quiet part is measured from one second after the pile, ten release times later, so
        // the gain has had time to return.
        var limiter = new PeakLimiter(Rate, releaseSeconds: 0.1f);

        limiter.Process(signal);

        Assert.All(signal, s => Assert.True(Math.Abs(s) <= PeakLimiter.Ceiling + 1e-6f, $"sample {s} over the ceiling"));
        Assert.InRange(SignalMeasure.Peak(signal.AsSpan(0, Rate)), PeakLimiter.Ceiling * 0.99f, PeakLimiter.Ceiling + 1e-6f);
        // A second after the pile the quiet play is back at its own loudness.
        Assert.InRange(SignalMeasure.Peak(signal.AsSpan(2 * Rate)), 0.29f, 0.3f);
        Assert.InRange(limiter.Gain, 0.999f, 1f);
    }

    [Fact]
    public void Both_channels_of_a_frame_take_the_same_gain_so_the_sound_does_not_swing_aside()
    {
        // Two interleaved stereo frames, (2, 0.5) and (-0.2, -3). In the second, the quiet -0.2
        // must shrink along with its loud partner.
        float[] frames = [2f, 0.5f, -0.2f, -3f];

        new PeakLimiter(Rate).Process(frames, channels: 2);

        Assert.Equal(0.25f, frames[1] / frames[0], 5);
        Assert.Equal(PeakLimiter.Ceiling, -frames[3], 5);
        Assert.True(frames[2] > -0.2f);
    }
}
