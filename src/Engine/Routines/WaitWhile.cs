namespace Skyline.Engine;

/// <summary>Resumes on the first frame (after the current one) on which the condition no longer holds.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
