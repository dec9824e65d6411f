/*
 * Checks how the animator takes triggers, blends, hands over between states, applies rig layers
 * and fits into the frame order. Each test builds its own figure and engine through Figure, sets
 * triggers or weights, runs whole frames and reads the arm's angle back from the scene. The poses
 * turn the arm about Z alone, so a single angle tells which pose or mix of poses is showing.
 */
using System.Numerics;
using Skyline.Engine.Animation;
using Skyline.Engine.Tests.Core;

namespace Skyline.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Ten of these frames make the one second that Wave lasts.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>A figure with one arm: "Idle" holds it down, "Wave" raises it over a second and hands back to
    /// "Idle", "Spin" loops it round; "Wave" and "Spin" are reached by triggers with a blend of 0.2 s.</summary>
    private static (EngineFixture Engine, Animator Animator, Transform Arm) Figure()
    {
        var engine = new EngineFixture(frameDelta: Frame);
        var root = new SceneObject("Figure");
        var arm = root.AddChild("Body").AddChild("Arm").Transform;
        var down = new Pose().Set("Arm", new Vector3(0f, 0f, 0f));
        var up = new Pose().Set("Arm", new Vector3(0f, 0f, 90f));
        // Only the Wave trigger blends, over 0.2 s; Spin is entered with a blend of 0, so its
        // first frame already shows the clip.
        var controller = new AnimatorController(new AnimatorState("Idle", AnimationClip.Still("Idle", down)))
            .AddState(new AnimatorState("Wave", new AnimationClip("Wave", 1f, false, (0f, down), (1f, up)), Next: "Idle", NextBlend: 0f))
            .AddState(new AnimatorState("Spin", new AnimationClip("Spin", 2f, true, (0f, down), (1f, up))))
            .AddTrigger("Wave", "Wave", 0.2f)
            .AddTrigger("Spin", "Spin", 0f);
        var animator = root.AddComponent<Animator>(a => a.Controller = controller);
        return (engine, animator, arm);
    }

    private static float ArmAngle(Transform arm) => EulerDegrees.FromQuaternion(arm.LocalRotation).Z;

    [Fact]
    public void A_trigger_is_taken_once_and_a_clip_that_ends_hands_over_to_its_next_state()
    {
        var (engine, animator, arm) = Figure();
        using var _ = engine;

        animator.SetTrigger("Wave");
        // One frame is enough to take the trigger, and taking it clears it.
        engine.Host.RunFrames(1);
        Assert.Equal("Wave", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("Wave"));

        // Nine frames in all make 0.9 s, just short of the clip's 1 s end.
        engine.Host.RunFrames(8);
        Assert.Equal("Wave", animator.CurrentState);
        Assert.True(ArmAngle(arm) > 60f, $"the arm is raised near the end of the wave, at {ArmAngle(arm)}");

        // Twelve frames make 1.2 s, past the end. With NextBlend at 0 the arm is fully down again,
        // with no rest of the wave mixed in.
        engine.Host.RunFrames(3);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0f, ArmAngle(arm), 2);
    }

    [Fact]
    public void A_trigger_blends_from_the_pose_shown_when_it_was_taken()
    {
        var (engine, animator, arm) = Figure();
        using var _ = engine;
        animator.SetTrigger("Spin");
        // Ten frames bring the two-second Spin to its raised key at 1 s.
        engine.Host.RunFrames(10);
        Assert.Equal(90f, ArmAngle(arm), 1);

        // Halfway through the 0.2 s blend the arm is halfway between the spin's raised arm and the wave's start.
        animator.SetTrigger("Wave");
        engine.Host.RunFrames(1);

        Assert.Equal("Wave", animator.CurrentState);
        // Half of 90° is 45°; the range leaves room for what the wave itself adds. A hard cut to
        // the wave's start would fall below it.
        Assert.InRange(ArmAngle(arm), 30f, 60f);
    }

    [Fact]
    public void Triggers_without_a_transition_wait_and_a_reset_trigger_is_never_taken()
    {
        var (engine, animator, _) = Figure();
        using var __ = engine;

        animator.SetTrigger("Unknown");
        animator.SetTrigger("Wave");
        // Triggers are taken while a frame runs, so a reset before the next frame withdraws this
        // one.
        animator.ResetTrigger("Wave");
        engine.Host.RunFrames(2);

        Assert.Equal("Idle", animator.CurrentState);
        Assert.True(animator.IsTriggerSet("Unknown"));
        // LastTrigger still names the trigger set last, although it was reset and not taken.
        Assert.Equal("Wave", animator.LastTrigger);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    public void A_rig_layer_lays_its_pose_over_the_clip_by_its_weight(float weight, float expectedAngle)
    {
        var (engine, animator, arm) = Figure();
        using var _ = engine;
        // Idle holds the arm at 0°, so the angle is simply the weight times 90°: a weight of 0.5
        // gives 45°.
        var aim = animator.AddRig("aim");
        aim.Pose.Set("Arm", new Vector3(0f, 0f, 90f));
        aim.Weight = weight;

        engine.Host.RunFrames(1);

        Assert.Equal(expectedAngle, ArmAngle(arm), 1);
    }

    [Fact]
    public void The_figure_is_posed_after_every_update_and_before_the_late_updates()
    {
        var (engine, animator, arm) = Figure();
        using var _ = engine;
        var seen = new List<float>();
        var watcher = new SceneObject("Watcher").AddComponent<PoseWatcher>(w =>
        {
            w.Arm = arm;
            w.Seen = seen;
            w.Animator = animator;
        });
        // The watcher ignores frame counts below 2, so this frame only gets the figure going
        // before the measured one.
        engine.Host.RunFrames(1);
        seen.Clear();

        engine.Host.RunFrames(1);

        // The trigger set in this frame's update already shows in its late update: the spin starts at once.
        Assert.Equal(2, seen.Count);
        // The first value comes from Update, before the figure is posed, and still shows Idle; the
        // second comes from LateUpdate in the same frame.
        Assert.Equal(0f, seen[0]);
        Assert.True(seen[1] > 1f, $"the late update sees the arm moving, at {seen[1]}");
        Assert.NotNull(watcher);
    }

    /// <summary>
    /// Records the arm's angle once in Update and once in LateUpdate, and sets the Spin trigger
    /// between the two.
    /// </summary>
    private sealed class PoseWatcher : Component
    {
        public Transform? Arm { get; set; }
        public List<float> Seen { get; set; } = new();
        public Animator? Animator { get; set; }

        protected internal override void Update()
        {
            if (Time.FrameCount < 2) return;
            Seen.Add(ArmAngle(Arm!));
            Animator!.SetTrigger("Spin");
        }

        protected internal override void LateUpdate()
        {
            if (Time.FrameCount < 2) return;
            Seen.Add(ArmAngle(Arm!));
        }
    }
}
