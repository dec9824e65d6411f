namespace Skyline.Engine.Audio;

/// <summary>One cycle of each periodic waveform, with the edges of square and saw softened so high notes do not alias harshly.</summary>
public static class Oscillator
{
    /// <summary>The value at <paramref name="phase"/> (in cycles, [0, 1)) when the phase moves <paramref name="step"/> cycles a sample.</summary>
    public static float Sample(Waveform wave, double phase, double step)
    {
        var p = (float)(phase - Math.Floor(phase));
        var dt = (float)Math.Clamp(step, 1e-6, 0.5);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Square => (p < 0.5f ? 1f : -1f) + Blep(p, dt) - Blep(Wrap(p + 0.5f), dt),
            Waveform.Saw => 2f * p - 1f - Blep(p, dt),
            Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "noise has no cycle"),
        };
    }

    private static float Wrap(float p) => p >= 1f ? p - 1f : p;

    // Polynomial band-limited step: rounds off the jump of a hard edge over one sample either side.
    private static float Blep(float p, float dt)
    {
        if (p < dt)
        {
            var x = p / dt;
            return x + x - x * x - 1f;
        }
        if (p > 1f - dt)
        {
            var x = (p - 1f) / dt;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
