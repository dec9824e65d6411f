/*
 * Drives iterator-based routines in two passes per frame, one after the updates and one after
 * rendering. Start runs a body at once up to its first wait; from then on Resume picks the
 * routines whose wait IsReady accepts, and Advance moves them, with Step turning each yielded
 * value into the next wait. A routine that ends hands over to its waiter through ResumeAwaiter.
 * Stopping marks a routine finished and takes it off its owner's list; the next pass sweeps it out
 * of the running list.
 */
using System.Collections;

namespace Skyline.Engine;

/// <summary>Resumes routines at their point of the frame: time, frame and condition waits after the frame
/// updates, end-of-frame waits after rendering.</summary>
public sealed class RoutineScheduler
{
    private readonly EngineRuntime runtime;
    private readonly List<Routine> running = new();
    private readonly List<Routine> snapshot = new();
    private bool inEndOfFrame;
    private int pass;

    internal RoutineScheduler(EngineRuntime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // A refused start still returns a routine, already finished, so a caller that yields it
        // goes straight on instead of waiting.
        if (owner.IsDestroyed || owner.SceneObject.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            runtime.Log.Write($"Routine not started: '{owner.SceneObject.Name}' is inactive");
            routine.IsFinished = true;
            return routine;
        }
        owner.Routines ??= new List<Routine>();
        // Listed before the first step, so a body that stops all of its owner's routines during
        // that step is stopped too.
        owner.Routines.Add(routine);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// Does not resume a routine waiting on this one; the waiter goes on when IsReady finds its
    /// inner routine finished in an update pass.
    /// </summary>
    internal void Stop(Routine routine)
    {
        if (routine.IsFinished) return;
        routine.IsFinished = true;
        routine.Owner.Routines?.Remove(routine);
        // The inner routine ends with the outer one, even if it was started separately and then
        // yielded.
        if (routine.Inner is { } inner) Stop(inner);
    }

    internal void StopAll(Component owner)
    {
        if (owner.Routines is not { Count: > 0 } list) return;
        while (list.Count > 0)
        {
            var last = list[^1];
            // Stop returns early for a finished routine and leaves it in the list, so it is
            // removed here or the loop would not end.
            if (last.IsFinished) list.RemoveAt(list.Count - 1);
            else Stop(last);
        }
    }

    /// <summary>Frame step 4: resumes every routine whose time, frame or condition wait is over.</summary>
    internal void ResumeAfterUpdate()
    {
        inEndOfFrame = false;
        Resume(endOfFrame: false);
    }

    /// <summary>Frame step 7: resumes the end-of-frame waits.</summary>
    internal void ResumeEndOfFrame()
    {
        inEndOfFrame = true;
        Resume(endOfFrame: true);
        inEndOfFrame = false;
    }

    private void Resume(bool endOfFrame)
    {
        pass++;
        snapshot.Clear();
        // Advancing can start routines and so add to the running list, which would break a foreach
        // over it; newcomers wait for a later pass.
        snapshot.AddRange(running);
        foreach (var r in snapshot)
        {
            if (r.IsFinished || r.AdvancedInPass == pass) continue;
            if ((r.Wait == RoutineWait.EndOfFrame) != endOfFrame) continue;
            if (IsReady(r)) Advance(r);
        }
        running.RemoveAll(static r => r.IsFinished);
    }

    private bool IsReady(Routine r)
    {
        var clock = runtime.FrameClock;
        switch (r.Wait)
        {
            case RoutineWait.NextFrame:
            case RoutineWait.EndOfFrame:
                return clock.FrameCount >= r.ReadyFrame;
            case RoutineWait.GameSeconds:
                // Until is an absolute time: a 0.5 second wait yielded at GameTime 2.0 ends at
                // 2.5, and the small margin keeps float rounding from costing an extra frame.
                return clock.GameTime + 1e-5f >= r.Until;
            case RoutineWait.RealSeconds:
                return clock.UnscaledTime + 1e-5f >= r.Until;
            case RoutineWait.Condition:
                return clock.FrameCount >= r.ReadyFrame && Evaluate(r) == r.ResumeWhen;
            case RoutineWait.Routine:
                return r.Inner is null || r.Inner.IsFinished;
            default:
                return true;
        }
    }

    private bool Evaluate(Routine r)
    {
        try
        {
            return r.Condition!();
        }
        catch (Exception e)
        {
            runtime.ReportError($"routine condition on '{r.Owner.SceneObject.Name}'", e);
            Stop(r);
            // The opposite of the wanted result, so the comparison in IsReady fails and the
            // stopped routine is not advanced.
            return !r.ResumeWhen;
        }
    }

    private void Advance(Routine r)
    {
        r.AdvancedInPass = pass;
        // A nested routine that ended at once lets the caller go on within the same frame, as inline code would.
        while (Step(r)) { }
    }

    /// <summary>Moves the routine to its next wait; true when that wait is a nested routine that has already ended.</summary>
    private bool Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            runtime.ReportError($"routine on '{r.Owner.SceneObject.Name}'", e);
            more = false;
        }
        // The body may have stopped its own routine while it ran, in which case no new wait is
        // recorded.
        if (r.IsFinished) return false;
        if (!more)
        {
            Stop(r);
            ResumeAwaiter(r);
            return false;
        }
        var clock = runtime.FrameClock;
        r.Inner = null;
        r.Condition = null;
        switch (r.Body.Current)
        {
            case WaitForSeconds w:
                r.Wait = RoutineWait.GameSeconds;
                r.Until = clock.GameTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = RoutineWait.RealSeconds;
                r.Until = clock.UnscaledTime + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                // Yielded during frame 10's updates, it resumes after frame 10 is rendered;
                // yielded in the end-of-frame pass itself, it waits for frame 11.
                r.ReadyFrame = inEndOfFrame ? clock.FrameCount + 1 : clock.FrameCount;
                break;
            case WaitUntil w:
                r.Wait = RoutineWait.Condition;
                r.Condition = w.Condition;
                r.ResumeWhen = true;
                r.ReadyFrame = clock.FrameCount + 1;
                break;
            case WaitWhile w:
                r.Wait = RoutineWait.Condition;
                r.Condition = w.Condition;
                r.ResumeWhen = false;
                r.ReadyFrame = clock.FrameCount + 1;
                break;
            case Routine inner:
                r.Wait = RoutineWait.Routine;
                r.Inner = inner;
                break;
            case IEnumerator nested:
                r.Wait = RoutineWait.Routine;
                r.Inner = Start(r.Owner, nested);
                break;
            default:
                r.Wait = RoutineWait.NextFrame;
                r.ReadyFrame = clock.FrameCount + 1;
                break;
        }
        if (r.Inner is null) return false;
        if (r.Inner.IsFinished) return true;
        // There is room for one waiter: if two routines yield the same inner one, the later
        // replaces the earlier, which then goes on through the check in IsReady.
        r.Inner.Awaiter = r;
        return false;
    }

    /// <summary>A routine that ended hands over to the one waiting for it at once, not a frame later.</summary>
    private void ResumeAwaiter(Routine finished)
    {
        if (finished.Awaiter is { IsFinished: false } awaiter && awaiter.Inner == finished) Advance(awaiter);
    }
}
