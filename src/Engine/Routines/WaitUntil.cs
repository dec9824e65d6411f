namespace Skyline.Engine;

/// <summary>Resumes on the first frame (after the current one) on which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
