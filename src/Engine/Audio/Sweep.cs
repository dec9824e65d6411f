namespace Skyline.Engine.Audio;

/// <summary>A value (a pitch in Hz, or a filter cutoff) gliding from <see cref="From"/> to <see cref="To"/> over a span of time.</summary>
public readonly record struct Sweep(float From, float To, SweepCurve Curve = SweepCurve.Exponential)
{
    /// <summary>A value that stays put.</summary>
    public static implicit operator Sweep(float value) => new(value, value);

    /// <summary>The value at <paramref name="progress"/> in [0, 1] of the span.</summary>
    public float At(float progress)
    {
        var x = Math.Clamp(progress, 0f, 1f);
        if (From == To) return From;
        // An exponential glide through zero or a sign change has no meaning; fall back to a straight line.
        if (Curve == SweepCurve.Exponential && From > 0f && To > 0f) return From * MathF.Pow(To / From, x);
        return From + (To - From) * x;
    }
}
