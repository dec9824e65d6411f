namespace Skyline.TestSupport;

/// <summary>A test that opens the real window: it runs when a display answers and is reported as skipped, with the reason, when none does.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayProbe.SkipReason is { } reason) Skip = reason;
    }
}
