namespace Skyline.Engine;

/// <summary>Frame timing of the running engine: scaled and unscaled deltas, time scale and the fixed step.</summary>
public static class Time
{
    private static FrameClock Clock => EngineRuntime.Require().FrameClock;

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step length.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds of this frame as if no hold stood time still: for the sparks of a blow, which fly while the fighters hold.</summary>
    public static float UnheldDeltaTime => Clock.UnscaledDeltaTime * Clock.TimeScale;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = Math.Max(0f, value);
    }

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = Math.Max(1e-5f, value);
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float GameTime => Clock.GameTime;

    public static float UnscaledTime => Clock.UnscaledTime;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>Whether game time stands still for a hold (<see cref="Hold"/>); the time scale is untouched by it.</summary>
    public static bool Held => Clock.Held;

    /// <summary>The real time (<see cref="UnscaledTime"/>) at which the last hold ended or will end.</summary>
    public static float HeldUntil => Clock.HeldUntil;

    /// <summary>Stops game time for that many real seconds from now; a longer hold already running is kept.</summary>
    public static void Hold(float realSeconds) => Clock.Hold(realSeconds);
}
