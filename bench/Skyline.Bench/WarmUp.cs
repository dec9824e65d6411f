using System.Diagnostics;

namespace Skyline.Bench;

/// <summary>
/// Runs frames before a measurement until the runtime has had time to replace its first quick code with optimised
/// code: the frames a case needs for its own reasons, and at least a few seconds, because the runtime optimises a
/// method only after it has been called for a while and then compiles it in the background.
/// </summary>
internal static class WarmUp
{
    public static readonly TimeSpan Least = TimeSpan.FromSeconds(4);

    public static string Describe(int frames) => $"warm-up {frames} frames and at least {Least.TotalSeconds:0} s";

    public static void Run(int frames, Action frame)
    {
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames || Stopwatch.GetElapsedTime(started) < Least; i++) frame();
    }
}
