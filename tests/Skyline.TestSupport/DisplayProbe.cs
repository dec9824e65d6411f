using Skyline.Engine;

namespace Skyline.TestSupport;

/// <summary>Finds out once whether an X display answers, so window tests can run or say why they are skipped.</summary>
public static class DisplayProbe
{
    private static readonly Lazy<string?> Reason = new(() =>
        DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } problem ? $"no display: {problem} (run the tests under xvfb-run)" : null);

    /// <summary>Null when a display is there; otherwise why window tests cannot run.</summary>
    public static string? SkipReason => Reason.Value;
}
