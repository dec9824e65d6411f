/*
 * Checks what ends a running routine: a stop call, its object going inactive or being destroyed,
 * or an error of its own. The tests start small iterators on a component, let the host run a set
 * number of frames and compare the counters and flags that the iterators change through callbacks.
 * Outer waits on a nested Tick, so one action has to end a chain of two. Tick loops without end,
 * which makes its count the number of frames it lived through.
 */
using System.Collections;

namespace Skyline.Engine.Tests.Core;

public class RoutineStopTests
{
    /// <summary>A destroy takes effect at the end of the frame, so the routines still tick once in that frame.</summary>
    [Theory]
    [InlineData("deactivate the object", 3)]
    [InlineData("deactivate the parent", 3)]
    [InlineData("destroy the object", 4)]
    [InlineData("destroy the parent", 4)]
    [InlineData("destroy the component", 4)]
    [InlineData("stop all routines", 3)]
    [InlineData("stop the routine", 3)]
    [InlineData("disable the component", 9)]
    public void A_routine_and_the_routine_it_waits_on_stop_with_their_object(string action, int innerTicksInTheEnd)
    {
        using var engine = new EngineFixture();
        var parent = new SceneObject("parent");
        var runner = parent.AddChild("runner").AddComponent<RoutineRunner>();
        var outerTicks = 0;
        var innerTicks = 0;
        var routine = runner.StartRoutine(Outer(() => outerTicks++, () => innerTicks++));
        // Outer runs up to its yield inside StartRoutine, which gives the single outer tick. The
        // nested Tick then counts once in each of the three frames.
        engine.Host.RunFrames(3);
        Assert.Equal((1, 3), (outerTicks, innerTicks));

        switch (action)
        {
            case "deactivate the object": runner.SceneObject.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            case "destroy the object": SceneObject.Destroy(runner.SceneObject); break;
            case "destroy the parent": SceneObject.Destroy(parent); break;
            case "destroy the component": SceneObject.Destroy(runner); break;
            case "stop all routines": runner.StopAllRoutines(); break;
            case "stop the routine": runner.StopRoutine(routine); break;
            case "disable the component": runner.Enabled = false; break;
        }
        engine.Host.RunFrames(3);
        // Switching both objects back on proves that a stopped routine does not resume. Disabling
        // the component stops nothing, so that case alone goes on to 3 + 3 + 3 = 9 ticks.
        runner.SceneObject.SetActive(true);
        parent.SetActive(true);
        engine.Host.RunFrames(3);

        Assert.Equal(innerTicksInTheEnd, innerTicks);
        // A second outer tick would mean that stopping the inner routine had been taken for its
        // normal end.
        Assert.Equal(1, outerTicks);
        Assert.Equal(innerTicksInTheEnd < 9, routine.IsFinished);
    }

    [Fact]
    public void A_routine_is_not_started_on_an_inactive_object()
    {
        using var engine = new EngineFixture();
        var runner = engine.Runner("sleeper");
        runner.SceneObject.SetActive(false);
        var ran = false;

        var routine = runner.StartRoutine(Tick(() => ran = true));
        runner.SceneObject.SetActive(true);
        // Tick waits before it calls back, so frames have to pass before the unset flag proves
        // anything.
        engine.Host.RunFrames(2);

        Assert.False(ran);
        Assert.True(routine.IsFinished);
        Assert.Contains("Routine not started: 'sleeper' is inactive", engine.Host.LogLines);
    }

    [Fact]
    public void A_routine_that_fails_is_logged_and_ends_while_the_others_go_on()
    {
        using var engine = new EngineFixture(rethrowErrors: false);
        var runner = engine.Runner("worker");
        var ticks = 0;
        var failing = runner.StartRoutine(FailsOnSecondFrame());
        runner.StartRoutine(Tick(() => ticks++));

        engine.Host.RunFrames(4);

        Assert.True(failing.IsFinished);
        // The failing routine throws in the first of the four frames, yet the other one counts in
        // all of them.
        Assert.Equal(4, ticks);
        Assert.Contains("Error in routine on 'worker': InvalidOperationException: the routine broke", engine.Host.LogLines);
    }

    private static IEnumerator Outer(Action outerTick, Action innerTick)
    {
        outerTick();
        yield return Tick(innerTick);
        outerTick();
    }

    private static IEnumerator Tick(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }

    private static IEnumerator FailsOnSecondFrame()
    {
        yield return null;
        throw new InvalidOperationException("the routine broke");
    }
}
