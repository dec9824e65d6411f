/*
 * Feeds pointer presses, moves and releases to the real hero's stage and checks how the gesture
 * readers tell a tap from a swipe. A press held still becomes a tap at a tenth of a second; one
 * that has moved far enough by then becomes a swipe. GestureStage wires a SwipeControls to the
 * hero for most tests, while the last test adds a SwipeJoyStickControls itself. Timing is counted
 * in frames of a sixtieth of a second, so the frame counts matter.
 */
using System.Numerics;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

/// <summary>Gesture mode on the hero's stage: the real hero, steered by the gesture reader through the pointer.</summary>
public class GestureTests
{
    private static readonly Vector3 OnWall = new(7f, 0f, 0f);

    /// <summary>
    /// Returns the stage and its reader together; the caller has to dispose the stage, which is why
    /// tests bind it to a using variable of its own.
    /// </summary>
    private static (HeroFixture Stage, SwipeControls Swipe) GestureStage(bool gestureMode = true)
    {
        var stage = new HeroFixture();
        stage.Player.swipeControls = gestureMode;
        var swipe = stage.Stage.AddChild("Gestures").AddComponent<SwipeControls>();
        // The hero reports a hook through this callback, and the reader then ignores the rest of
        // that press.
        stage.Player.gestureHooked = swipe.HookedObject;
        // One frame lets the newly added reader start before the first press.
        stage.Host.RunFrames(1);
        return (stage, swipe);
    }

    /// <summary>Runs the press on to 0.083 s: old enough to swipe, too young to tap.</summary>
    private static void HoldUnderATap(HeroFixture stage) => stage.Host.RunFrames(5);

    [Fact]
    public void A_still_press_becomes_one_tap_once_it_is_a_tenth_of_a_second_old()
    {
        var (stage, swipe) = GestureStage();
        using var _ = stage;
        stage.Press(OnWall);
        // Starts at one to count the frame of the press itself.
        var frames = 1;
        // The small tolerance absorbs rounding: six frames of 1/60 s should make 0.1 s, but their
        // sum may fall just short.
        while (swipe.catchTime < SwipeGesture.TapAfter - 1e-4f)
        {
            Assert.False(stage.Player.isSwinging, $"no shot before the press is {SwipeGesture.TapAfter} s old (at {swipe.catchTime} s)");
            stage.Host.RunFrames(1);
            frames++;
        }
        Assert.True(stage.Player.isSwinging);
        Assert.True(stage.Player.tapped);
        stage.Host.RunSeconds(0.3f);
        // The finger stays down for another 0.3 s, so a reader that tapped again during the same
        // press would give a second sound.
        Assert.Single(stage.SoundsPlayed, s => s == "WebShoot");
        Assert.Equal(1, stage.Haptics.Taps);
        Assert.True(frames * stage.Host.FrameDelta >= SwipeGesture.TapAfter - 1e-4f);
    }

    [Theory]
    [InlineData(20f, 0f, false)]   // a drag to the right: a line straight across to the wall
    [InlineData(20f, -20f, true)]  // a drag up and to the right on the screen: a line up the wall, not down it
    public void A_drag_of_five_pixels_or_more_after_eight_hundredths_is_a_swipe_and_never_a_tap(float dx, float dy, bool high)
    {
        var (stage, swipe) = GestureStage();
        using var _ = stage;
        var start = stage.ScreenPoint(Vector3.Zero);
        stage.Host.Input.PointerDown(start);
        // Five frames are 5/60 = 0.083 s, just over the 0.08 s a swipe needs and under the 0.1 s
        // of a tap, so the move below is judged as a swipe.
        HoldUnderATap(stage);
        stage.Host.Input.PointerMove(start + new Vector2(dx, dy));
        // Held well past the tap age, to show that a swipe does not turn into a tap later.
        stage.Host.RunSeconds(0.4f);

        Assert.True(swipe.isDragging);
        Assert.True(stage.Player.isSwinging);
        Assert.False(stage.Player.tapped, "a swipe is never read as a tap");
        var anchor = stage.Player.attachSphere!.Transform.Position;
        // On the wall's face, or on its top when the line lands just under it.
        Assert.InRange(anchor.X, HeroFixture.WallCentre.X - 1.05f, HeroFixture.WallCentre.X - 0.6f);
        // The height tells the two drags apart: the level one must anchor at 3 or lower, the
        // upward one above it.
        Assert.Equal(high, anchor.Y > 3f);
    }

    [Fact]
    public void A_move_under_five_pixels_is_still_a_tap()
    {
        var (stage, _) = GestureStage();
        using var __ = stage;
        var at = stage.ScreenPoint(OnWall);
        stage.Host.Input.PointerDown(at);
        HoldUnderATap(stage);
        // Three pixels each way is a travel of about 4.2, under the limit of five.
        stage.Host.Input.PointerMove(at + new Vector2(3f, 3f));
        stage.Host.RunSeconds(0.1f);
        Assert.True(stage.Player.tapped);
    }

    [Fact]
    public void A_swipe_after_a_hook_does_nothing_until_the_finger_is_lifted()
    {
        var (stage, swipe) = GestureStage();
        using var _ = stage;
        var start = stage.ScreenPoint(Vector3.Zero);
        stage.Host.Input.PointerDown(start);
        stage.Host.RunFrames(1);
        // Reports the hook by hand in the middle of the press, as the hero's callback would.
        swipe.HookedObject();
        // With the frame already run, the press is five frames old, the same age at which the
        // other tests swipe.
        stage.Host.RunFrames(4);
        stage.Host.Input.PointerMove(start + new Vector2(30f, 0f));
        stage.Host.RunSeconds(0.3f);
        Assert.False(stage.Player.isSwinging);
        Assert.False(stage.Player.tapped);

        stage.Release();
        // Lifting the finger clears the hook, so the same 30 pixel drag works on the next press.
        Assert.False(swipe.hooked);
        stage.Host.Input.PointerDown(start);
        HoldUnderATap(stage);
        stage.Host.Input.PointerMove(start + new Vector2(30f, 0f));
        stage.Host.RunSeconds(0.1f);
        Assert.True(stage.Player.isSwinging, "the next press swipes again");
    }

    [Fact]
    public void With_gesture_mode_off_the_reader_ignores_every_press()
    {
        var (stage, swipe) = GestureStage(gestureMode: false);
        using var _ = stage;
        var start = stage.ScreenPoint(Vector3.Zero);
        stage.Host.Input.PointerDown(start);
        stage.Host.RunSeconds(0.1f);
        // Forty pixels after 0.1 s would be ample for a gesture, so only the mode being off
        // explains the untouched state below.
        stage.Host.Input.PointerMove(start + new Vector2(40f, 0f));
        stage.Host.RunSeconds(0.2f);
        Assert.False(swipe.isHolding);
        Assert.False(swipe.isDragging);
        Assert.Equal(0f, swipe.catchTime);
    }

    [Theory]
    [InlineData(false, false)] // tap mode: the twin reads the tap but leaves the hero alone
    [InlineData(true, true)]   // gesture mode: it shoots
    public void The_joystick_twin_follows_every_press_and_shoots_only_in_gesture_mode(bool gestureMode, bool shoots)
    {
        using var stage = new HeroFixture();
        stage.Player.swipeControls = gestureMode;
        var twin = stage.Stage.AddChild("Joystick").AddComponent<SwipeJoyStickControls>();
        stage.Host.RunFrames(1);
        stage.Host.Input.PointerDown(stage.ScreenPoint(new Vector3(0f, 10.5f, 0f)));
        // Just past the tap age of 0.1 s, with the pointer still.
        stage.Host.RunSeconds(0.12f);

        Assert.True(twin.isHolding);
        // Holding and logging are expected in both modes; only the effect on the hero depends on
        // the setting.
        Assert.Equal(shoots, stage.Player.tapped);
        Assert.True(stage.Host.LogContains("TAP Happened 0"), "every tap it reads is logged with its travel");
        stage.Release();
        // Both timers go back to zero on release, so the next press is timed from its own start.
        Assert.Equal(0f, twin.catchTime);
        Assert.Equal(0f, twin.swipeTime);
    }
}
