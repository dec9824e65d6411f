/*
 * Pins down in which frame a routine resumes after each kind of wait. A test starts an iterator
 * between two frames, runs the headless host and compares frame counts or recorded steps. For the
 * large table, Wait turns a row's name into the object to yield, WaitThenNote yields it and notes
 * the frame in which it resumes, and the small iterators at the end supply the nested cases.
 * Frames last a sixtieth of a second, so a wait of one second at normal speed is 60 frames.
 */
using System.Collections;

namespace Skyline.Engine.Tests.Core;

public class RoutineWaitTests
{
    /// <summary>How many frames each kind of wait takes at 60 frames a second, started between two frames.</summary>
    [Theory]
    [InlineData("next frame", 1f, 1)]
    [InlineData("next frame", 0.5f, 1)]
    [InlineData("end of frame", 1f, 1)]
    [InlineData("game second", 1f, 60)]
    [InlineData("game second", 0.5f, 120)]
    [InlineData("game second", 2f, 30)]
    [InlineData("real second", 1f, 60)]
    [InlineData("real second", 0.5f, 60)]
    [InlineData("real second", 0f, 60)]
    [InlineData("zero seconds", 1f, 1)]
    [InlineData("until ten frames", 1f, 10)]
    [InlineData("while under ten frames", 0.5f, 10)]
    [InlineData("condition already true", 1f, 1)]
    [InlineData("nested two half seconds", 1f, 60)]
    [InlineData("nested two half seconds", 0.5f, 120)]
    [InlineData("started routine of a game second", 1f, 60)]
    [InlineData("nested that ends at once", 1f, 0)]
    [InlineData("nested one after another", 1f, 60)]
    [InlineData("routine started while waiting", 1f, 60)]
    [InlineData("routine started while waiting", 0.5f, 120)]
    public void A_wait_resumes_after_its_frames(string wait, float timeScale, int frames)
    {
        using var engine = new EngineFixture();
        var runner = engine.Runner();
        engine.Host.RunFrames(1);
        Time.TimeScale = timeScale;
        // The frame count is taken before the wait is built, because the two ten-frame conditions
        // are worked out from it and the result is measured against it.
        var started = Time.FrameCount;
        var resumedAt = -1;

        // Wait is evaluated before the outer routine starts, so in the "started routine" case the
        // inner routine is already running when it is yielded. A nested iterator with nothing in
        // it ends within this call, which is why its row expects 0 frames.
        runner.StartRoutine(WaitThenNote(Wait(wait, runner, started), () => resumedAt = Time.FrameCount));
        engine.Host.RunUntil(() => resumedAt >= 0, maxFrames: 400);

        // At a time scale of 0.5 each frame adds 1/120 of a game second, so a game second takes
        // 120 frames while a real second still takes 60.
        Assert.Equal(frames, resumedAt - started);
    }

    [Fact]
    public void Game_seconds_never_pass_while_time_stands_still()
    {
        using var engine = new EngineFixture();
        var runner = engine.Runner();
        var resumed = false;
        Time.TimeScale = 0f;

        runner.StartRoutine(WaitThenNote(new WaitForSeconds(0.1f), () => resumed = true));
        engine.Host.RunFrames(600);

        Assert.False(resumed);
        Time.TimeScale = 1f;
        // A wait of 0.1 seconds needs 6 frames at 60 a second; the seventh leaves room for
        // rounding.
        engine.Host.RunFrames(7);
        Assert.True(resumed);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_as_soon_as_it_is_started()
    {
        using var engine = new EngineFixture();
        var steps = new List<string>();

        engine.Runner().StartRoutine(Steps(steps));

        // No frame has run yet, so the first step must come from StartRoutine itself.
        Assert.Equal(["before the wait"], steps);
        engine.Host.RunFrames(1);
        Assert.Equal(["before the wait", "after the wait"], steps);
    }

    [Fact]
    public void A_cached_wait_can_be_yielded_again_and_again()
    {
        using var engine = new EngineFixture();
        // One wait object serves all the rounds, so it must start afresh at each yield. If it kept
        // its first end time, the later ticks would follow one frame apart instead of 30.
        var tick = new WaitForSeconds(0.5f);
        var ticks = new List<int>();
        engine.Runner().StartRoutine(Repeat(tick, () => ticks.Add(Time.FrameCount)));

        engine.Host.RunFrames(91);

        Assert.Equal([30, 60, 90], ticks);
    }

    /// <summary>
    /// A null result is a wait too: it stands for the next frame. An unknown name throws, so a
    /// misspelt row fails instead of passing as some other wait.
    /// </summary>
    private static object? Wait(string kind, Component owner, int started) => kind switch
    {
        "next frame" => null,
        "end of frame" => WaitForEndOfFrame.Instance,
        "game second" => new WaitForSeconds(1f),
        "real second" => new WaitForSecondsRealtime(1f),
        "zero seconds" => new WaitForSeconds(0f),
        "until ten frames" => new WaitUntil(() => Time.FrameCount >= started + 10),
        "while under ten frames" => new WaitWhile(() => Time.FrameCount < started + 10),
        "condition already true" => new WaitUntil(() => true),
        "nested two half seconds" => Nested(new WaitForSeconds(0.5f), new WaitForSeconds(0.5f)),
        "started routine of a game second" => owner.StartRoutine(Nested(new WaitForSeconds(1f))),
        "nested that ends at once" => Nested(),
        "nested one after another" => Nested(Nested(new WaitForSeconds(0.5f)), Nested(), Nested(new WaitForSeconds(0.5f))),
        "routine started while waiting" => StartsAndAwaits(owner, Nested(new WaitForSeconds(1f))),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static IEnumerator WaitThenNote(object? wait, Action note)
    {
        yield return wait;
        note();
    }

    /// <summary>
    /// Yields its waits in order and ends at once when given none. Half a second, an empty nest and
    /// another half second therefore add up to 30 + 0 + 30 = 60 frames.
    /// </summary>
    private static IEnumerator Nested(params object?[] waits)
    {
        foreach (var wait in waits) yield return wait;
    }

    /// <summary>
    /// Unlike the ready-started case, the inner routine is started here while the outer one is
    /// already being advanced.
    /// </summary>
    private static IEnumerator StartsAndAwaits(Component owner, IEnumerator body)
    {
        yield return owner.StartRoutine(body);
    }

    private static IEnumerator Steps(List<string> steps)
    {
        steps.Add("before the wait");
        yield return null;
        steps.Add("after the wait");
    }

    private static IEnumerator Repeat(object wait, Action tick)
    {
        while (true)
        {
            yield return wait;
            tick();
        }
    }
}
