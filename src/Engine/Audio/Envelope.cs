namespace Skyline.Engine.Audio;

/// <summary>
/// The loudness shape of a tone: rise over <see cref="Attack"/>, fall over <see cref="Decay"/> to
/// <see cref="Sustain"/>, hold, and fade out over the last <see cref="Release"/> seconds of the tone.
/// <see cref="Curve"/> bends the decay: 1 is a straight fall, higher values drop fast and tail off (a hit).
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, float Curve = 1f)
{
    /// <summary>Full level from start to end, with a few milliseconds of fade each side so it does not click.</summary>
    public static Envelope Flat => new(0.003f, 0f, 1f, 0.005f);

    /// <summary>A percussive hit: a quick rise and a fall to silence.</summary>
    public static Envelope Hit(float attack, float decay, float curve = 3f) => new(attack, decay, 0f, 0f, curve);

    /// <summary>A classic attack-decay-sustain-release shape.</summary>
    public static Envelope Adsr(float attack, float decay, float sustain, float release) => new(attack, decay, sustain, release);

    /// <summary>The gain at <paramref name="time"/> seconds into a tone lasting <paramref name="length"/> seconds.</summary>
    public float At(float time, float length)
    {
        if (time < 0f || time > length) return 0f;
        var releaseStart = Math.Max(0f, length - Release);
        var level = Shape(Math.Min(time, releaseStart));
        if (Release <= 0f || time <= releaseStart) return level;
        return level * Math.Max(0f, (length - time) / Release);
    }

    private float Shape(float t)
    {
        if (Attack > 0f && t < Attack) return t / Attack;
        var afterAttack = t - Attack;
        if (Decay <= 0f || afterAttack >= Decay) return Sustain;
        var fall = MathF.Pow(1f - afterAttack / Decay, Math.Max(Curve, 0.01f));
        return Sustain + (1f - Sustain) * fall;
    }
}
