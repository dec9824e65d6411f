using System.Collections;

namespace Skyline.Engine;

/// <summary>A running timed routine: an iterator that yields the waits between its steps.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    public bool IsFinished { get; internal set; }

    internal IEnumerator Body { get; }
    internal RoutineWait Wait { get; set; }
    internal float Until { get; set; }
    internal int ReadyFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal bool ResumeWhen { get; set; }
    internal Routine? Inner { get; set; }

    /// <summary>The routine that yielded this one and goes on the moment this one ends.</summary>
    internal Routine? Awaiter { get; set; }

    /// <summary>The resume pass that last moved this routine, so one resumed early by its inner routine does not move twice in a pass.</summary>
    internal int AdvancedInPass { get; set; }
}
