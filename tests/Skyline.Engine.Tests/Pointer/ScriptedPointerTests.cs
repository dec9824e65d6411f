/*
 * Drives scripted pointer and key input through a headless host and checks, frame by frame, what
 * game code sees of it. Input is queued on host.Input and takes effect as frames are run. For the
 * pointer, a watcher component notes the static Input in its Update, so the list of notes has one
 * entry per frame and is compared whole. The key test has no watcher and reads Input after each
 * frame instead. One test adds a system that claims presses for the UI before the watcher looks.
 */
using System.Numerics;

namespace Skyline.Engine.Tests.Pointer;

using Input = Skyline.Engine.Input;

public class ScriptedPointerTests
{
    /// <summary>What the game saw of the pointer in one frame, read by a component's Update.</summary>
    private readonly record struct Seen(bool Down, bool Held, bool Up, Vector2 Position);

    /// <summary>
    /// Records the pointer as game code meets it, during Update, so a press already claimed by a
    /// system in AfterInput shows up here as no press.
    /// </summary>
    private sealed class PointerWatcher : Component
    {
        public List<Seen> Frames { get; } = new();

        protected internal override void Update() =>
            Frames.Add(new Seen(Input.PointerWentDown, Input.PointerHeld, Input.PointerWentUp, Input.PointerPosition));
    }

    /// <summary>A stand-in for the UI: it takes every press that goes down inside its rectangle.</summary>
    private sealed class ButtonArea : IEngineSystem
    {
        private readonly EngineRuntime runtime;

        public ButtonArea(EngineRuntime runtime) => this.runtime = runtime;

        /// <summary>
        /// Runs after the frame's input is known and before component updates, which is why even
        /// the first frame of a claimed press is hidden from the watcher.
        /// </summary>
        public void AfterInput()
        {
            var state = runtime.Input;
            // The claim is made only on the frame the press goes down; the input state itself
            // keeps the rest of that press, release included, from the game. Only X is tested: 50
            // is inside, 300 is not.
            if (state.PointerWentDown && state.PointerPosition.X < 100f) state.PointerConsumedByUi = true;
        }
    }

    /// <summary>
    /// Gives a host with a watcher already in the scene. One frame is run and its notes thrown
    /// away, so a test's list starts with its own first frame. The caller owns the host and must
    /// dispose of it.
    /// </summary>
    private static (HeadlessHost Host, PointerWatcher Watcher) Start()
    {
        var host = new HeadlessHost(new SceneCatalogue());
        var watcher = new SceneObject("Watcher").AddComponent<PointerWatcher>();
        host.RunFrames(1);
        watcher.Frames.Clear();
        return (host, watcher);
    }

    private static readonly Seen Idle = new(false, false, false, default);

    [Fact]
    public void A_tap_goes_down_on_one_frame_and_up_on_the_next()
    {
        var (host, watcher) = Start();
        using var _ = host;
        var at = new Vector2(200f, 300f);

        // Tap runs two frames of its own, down and up, so with the one below the watcher has three
        // entries.
        host.Tap(at);
        host.RunFrames(1);

        Assert.Equal(new[]
        {
            new Seen(true, true, false, at),
            new Seen(false, false, true, at),
            new Seen(false, false, false, at),
        }, watcher.Frames);
    }

    [Fact]
    public void A_held_press_reports_down_once_held_every_frame_and_up_on_the_frame_after_release()
    {
        var (host, watcher) = Start();
        using var _ = host;
        var start = new Vector2(200f, 300f);
        var end = new Vector2(260f, 280f);

        host.Input.PointerDown(start);
        host.RunFrames(3);
        // The move is queued between frames, so it shows on the fourth. PointerUp carries no
        // place, and the release is therefore seen at the last one, end.
        host.Input.PointerMove(end);
        host.RunFrames(1);
        host.Input.PointerUp();
        host.RunFrames(2);

        Assert.Equal(new[]
        {
            new Seen(true, true, false, start),
            new Seen(false, true, false, start),
            new Seen(false, true, false, start),
            new Seen(false, true, false, end),
            new Seen(false, false, true, end),
            new Seen(false, false, false, end),
        }, watcher.Frames);
    }

    [Fact]
    public void Presses_queued_together_each_get_their_own_frames()
    {
        var (host, watcher) = Start();
        using var _ = host;
        var first = new Vector2(150f, 150f);
        var second = new Vector2(400f, 700f);

        // Five events are queued before any frame runs. A release waits for the frame after its
        // press, and the second press waits for the frame after that release, while the move
        // shares a frame with the press that follows it: down, up, move and down, up, then one
        // idle frame.
        host.Input.PointerDown(first);
        host.Input.PointerUp();
        host.Input.PointerMove(second);
        host.Input.PointerDown(second);
        host.Input.PointerUp();
        host.RunFrames(5);

        Assert.Equal(new[]
        {
            new Seen(true, true, false, first),
            new Seen(false, false, true, first),
            new Seen(true, true, false, second),
            new Seen(false, false, true, second),
            new Seen(false, false, false, second),
        }, watcher.Frames);
        Assert.False(host.Input.HasPending);
    }

    [Fact]
    public void A_press_the_ui_takes_stays_away_from_the_game_until_it_is_released()
    {
        var (host, watcher) = Start();
        using var _ = host;
        host.Runtime.AddSystem(new ButtonArea(host.Runtime));
        var onButton = new Vector2(50f, 50f);
        var inPlay = new Vector2(300f, 500f);

        host.Input.PointerDown(onButton);
        host.RunFrames(3);
        host.Input.PointerUp();
        host.RunFrames(1);
        host.Tap(inPlay);

        // The first four frames are three held and one release, all without buttons but with the
        // true position: claiming a press hides the buttons, not the place. The tap in play then
        // passes untouched, so the claim ended with the release.
        Assert.Equal(new[]
        {
            Idle with { Position = onButton },
            Idle with { Position = onButton },
            Idle with { Position = onButton },
            Idle with { Position = onButton },
            new Seen(true, true, false, inPlay),
            new Seen(false, false, true, inPlay),
        }, watcher.Frames);
    }

    [Fact]
    public void A_key_press_goes_down_is_held_and_comes_up_on_its_own_frames()
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        var seen = new List<(bool Down, bool Held, bool Up)>();

        host.Input.KeyDown(Key.V);
        for (var i = 0; i < 2; i++)
        {
            host.RunFrames(1);
            // Read between frames, Input still shows the state of the frame just run. The loop
            // gives the down frame and one held frame.
            seen.Add((Input.GetKeyDown(Key.V), Input.GetKey(Key.V), Input.GetKeyUp(Key.V)));
        }
        host.Input.KeyUp(Key.V);
        host.RunFrames(1);
        seen.Add((Input.GetKeyDown(Key.V), Input.GetKey(Key.V), Input.GetKeyUp(Key.V)));
        host.RunFrames(1);
        seen.Add((Input.GetKeyDown(Key.V), Input.GetKey(Key.V), Input.GetKeyUp(Key.V)));

        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
    }
}
