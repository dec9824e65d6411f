namespace Skyline.TestSupport;

/// <summary>A table of window cases: run when a display answers, otherwise reported as skipped with the reason.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DisplayProbe.SkipReason is { } reason) Skip = reason;
    }
}
