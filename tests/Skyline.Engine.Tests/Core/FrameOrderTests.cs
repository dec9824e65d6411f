/*
 * Fixes the order of work inside a frame and the number of physics steps a frame gets. The first
 * test has a system, a recorder and two routines write into one list, so their relative order can
 * be compared as a whole. The others use small private components that note key edges or step
 * lengths. The tests run a frame before measuring physics, because a component gets no FixedUpdate
 * until it has started.
 */
using System.Collections;

namespace Skyline.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_input_physics_starts_updates_routines_late_updates_render_end_of_frame_then_destroys_and_loads()
    {
        // A component takes part in physics steps only once it has started, so its first frame has none of its own.
        using var engine = new EngineFixture(frameDelta: FrameClock.DefaultFixedStep, scenes: ("Next", _ => { }));
        engine.Runtime.AddSystem(new RecordingSystem(engine.Calls));
        engine.Runtime.Scenes.SceneLoaded += scene => engine.Calls.Add($"loaded {scene.Name}");
        var actor = engine.Record("actor", recordFrames: true);
        actor.OnUpdate = self =>
        {
            // The first frame stays an ordinary one; the second asks for a destroy and a load from
            // inside Update, to show that both wait until after the end-of-frame routines.
            if (Time.FrameCount != 2) return;
            SceneObject.Destroy(self.SceneObject);
            SceneManager.LoadScene("Next");
        };
        // EveryFrame yields before it writes, so starting the routines adds nothing to the list
        // checked below.
        actor.StartRoutine(EveryFrame(engine.Calls, "routine.NextFrame", () => null));
        actor.StartRoutine(EveryFrame(engine.Calls, "routine.EndOfFrame", () => WaitForEndOfFrame.Instance));
        Assert.Equal(["actor.Awake", "actor.OnEnable"], engine.Calls);
        engine.Calls.Clear();

        engine.Host.RunFrames(1);
        Assert.Equal([
            "system.AfterInput",
            "system.FixedStep",
            "actor.Start",
            "actor.Update",
            "routine.NextFrame",
            "system.AfterUpdate",
            "actor.LateUpdate", "system.AfterLateUpdate",
            "system.Render",
            "routine.EndOfFrame",
            "system.EndFrame",
        ], engine.Calls);
        engine.Calls.Clear();

        engine.Host.RunFrames(1);
        // After the requests in Update, the actor still gets LateUpdate and its routines still
        // resume. Its destruction comes before the load, and the system's EndFrame sees both done.
        Assert.Equal([
            "system.AfterInput",
            "actor.FixedUpdate", "system.FixedStep",
            "actor.Update",
            "routine.NextFrame",
            "system.AfterUpdate",
            "actor.LateUpdate", "system.AfterLateUpdate",
            "system.Render",
            "routine.EndOfFrame",
            "actor.OnDisable", "actor.OnDestroy",
            "loaded Next",
            "system.EndFrame",
        ], engine.Calls);
    }

    [Fact]
    public void Input_sampled_at_the_start_of_a_frame_is_seen_by_its_physics_steps_and_updates()
    {
        // With a frame as long as a fixed step, a frame holds one physics step and one update, so
        // a key edge is noted once by each.
        using var engine = new EngineFixture(frameDelta: FrameClock.DefaultFixedStep);
        var seen = new List<string>();
        var watcher = new SceneObject("watcher").AddComponent<KeyWatcher>(w => w.Seen = seen);
        // Starts the watcher, so that the frame with the key press already includes its
        // FixedUpdate.
        engine.Host.RunFrames(1);

        engine.Host.Input.KeyDown(Key.Space);
        engine.Host.RunFrames(1);
        engine.Host.Input.KeyUp(Key.Space);
        engine.Host.RunFrames(1);

        Assert.Equal(["FixedUpdate down", "Update down", "FixedUpdate up", "Update up"], seen);
        Assert.NotNull(watcher);
    }

    /// <summary>
    /// At normal speed 60 frames make one second of game time, which is 50 steps of 0.02 s; half
    /// speed gives 25. A one-second frame would need 50 steps but gets 5, and three of them give
    /// 15, so the remainder is dropped, not carried over.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(1f / 60f, 0.5f, 60, 25)]
    [InlineData(1f / 60f, 2f, 60, 100)]
    [InlineData(1f / 60f, 0f, 60, 0)]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(1f, 1f, 1, 5)]
    [InlineData(1f, 1f, 3, 15)]
    public void Fixed_steps_follow_scaled_time_and_a_long_stall_is_not_caught_up(float frameDelta, float timeScale, int frames, int steps)
    {
        using var engine = new EngineFixture(frameDelta: frameDelta);
        var counter = new SceneObject("counter").AddComponent<FixedStepCounter>();
        engine.Host.RunFrames(1);
        // Drops anything recorded while starting up, so only the frames below are counted.
        counter.Deltas.Clear();
        Time.TimeScale = timeScale;

        engine.Host.RunFrames(frames);

        Assert.Equal(steps, counter.Steps);
        // Inside FixedUpdate, Time.DeltaTime reads the fixed step, whatever the frame length or
        // time scale.
        Assert.All(counter.Deltas, d => Assert.Equal(FrameClock.DefaultFixedStep, d));
    }

    private static IEnumerator EveryFrame(List<string> calls, string entry, Func<object?> wait)
    {
        // Endless on purpose: the routine ends with its owner. The wait is asked for anew each
        // round, and the entry is written only once the engine resumes the routine.
        while (true)
        {
            yield return wait();
            calls.Add(entry);
        }
    }

    private sealed class KeyWatcher : Component
    {
        public List<string> Seen { get; set; } = new();

        protected internal override void FixedUpdate() => Note("FixedUpdate");

        protected internal override void Update() => Note("Update");

        private void Note(string where)
        {
            if (Input.GetKeyDown(Key.Space)) Seen.Add($"{where} down");
            if (Input.GetKeyUp(Key.Space)) Seen.Add($"{where} up");
        }
    }

    private sealed class FixedStepCounter : Component
    {
        public List<float> Deltas { get; } = new();

        public int Steps => Deltas.Count;

        protected internal override void FixedUpdate() => Deltas.Add(Time.DeltaTime);
    }
}
