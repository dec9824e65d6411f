namespace Skyline.Engine;

/// <summary>Waits the given number of game (scaled) seconds; safe to cache and yield again.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
