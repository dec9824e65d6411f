namespace Skyline.Engine;

/// <summary>The timing state behind <see cref="Time"/>.</summary>
public sealed class FrameClock
{
    public const float DefaultFixedStep = 0.02f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = DefaultFixedStep;
    public float GameTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled time not yet consumed by fixed steps.</summary>
    public float Accumulator { get; internal set; }

    /// <summary>The real time until which game time stands still, whatever the time scale; in the past when nothing holds it.</summary>
    public float HeldUntil { get; private set; } = float.NegativeInfinity;

    public bool Held => UnscaledTime < HeldUntil;

    /// <summary>
    /// Stops game time for <paramref name="realSeconds"/> of real time from now, leaving the time scale alone, so
    /// whoever set the scale (a slow motion, a pause) finds it as they left it. A hold already running that lasts
    /// longer is kept.
    /// </summary>
    public void Hold(float realSeconds)
    {
        if (realSeconds > 0f) HeldUntil = MathF.Max(HeldUntil, UnscaledTime + realSeconds);
    }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        // Only the part of this frame's real time that falls after the hold moves the game on.
        var held = Math.Clamp(HeldUntil - UnscaledTime, 0f, unscaledDelta);
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = (unscaledDelta - held) * TimeScale;
        UnscaledTime += unscaledDelta;
        GameTime += DeltaTime;
        Accumulator += DeltaTime;
    }
}
