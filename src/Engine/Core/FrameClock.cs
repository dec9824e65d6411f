/*
 * Keeps scaled and unscaled time side by side; BeginFrame, called once per frame, advances both
 * and adds the scaled part to Accumulator, which the fixed-step code elsewhere in the engine draws
 * down.
 */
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

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        // TimeScale is read only here, so a change made during a frame counts from the next one. A
        // 0.02 s frame at scale 0.5 adds 0.01 to GameTime and Accumulator but 0.02 to
        // UnscaledTime.
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        GameTime += DeltaTime;
        Accumulator += DeltaTime;
    }
}
