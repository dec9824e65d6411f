namespace Skyline.Engine;

/// <summary>Waits real (unscaled) seconds, unaffected by slow motion.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
