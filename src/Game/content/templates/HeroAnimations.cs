/*
 * Builds the hero's animator controller from poses written as joint angles in degrees. Create
 * starts it on Idle, chains the named states and triggers, then adds eight punches and kicks
 * through AddBlow. The pose methods return a new Pose on each call, and Punch and UpKick mirror
 * one description to either side. HostageCarry and Point stand apart from the states and set the
 * left arm alone. Joints, states and triggers are matched by plain strings, so a renamed one must
 * change wherever it is used.
 */
using System.Numerics;
using Skyline.Engine.Animation;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// The hero's states and the triggers between them, posed as data. The figure faces the camera, so its right arm
/// hangs on the left of the screen: turning a joint about z swings it across the screen (an arm hanging down goes
/// towards +x for a positive angle), about x towards or away from the camera (a leg goes forward for a negative angle).
/// </summary>
public static class HeroAnimations
{
    public const string Idle = "Idle";
    /// <summary>
    /// Shorter than the 0.07 seconds an ordinary blow takes to strike, so the blend is over before
    /// the fist or foot is fully out.
    /// </summary>
    public const float PunchBlend = 0.05f;

    public static AnimatorController Create()
    {
        // Each clip lists its (time, pose) keys in rising order. JumpUp ends on Spread, the pose
        // Falling begins with, so the hand-over shows no jump. Falling and Swing place their
        // second pose at half the length, 0.7 of 1.4 and 0.6 of 1.2, which leaves the other half
        // for the way back. A pose keyed twice is held: Throw keeps WindUp until 0.22, then
        // releases within 0.12 seconds. Throw and Death name no next state, so leaving them takes
        // another trigger.
        var controller = new AnimatorController(new AnimatorState(Idle, AnimationClip.Still(Idle, Crouch())))
            .AddState(new AnimatorState("JumpUp", new AnimationClip("JumpUp", 0.45f, false, (0f, Crouch()), (0.18f, Reach()), (0.45f, Spread())), Next: "Falling", NextBlend: 0.2f))
            .AddState(new AnimatorState("Falling", new AnimationClip("Falling", 1.4f, true, (0f, Spread()), (0.7f, SpreadOther()))))
            .AddState(new AnimatorState("Swing", new AnimationClip("Swing", 1.2f, true, (0f, Tuck()), (0.6f, TuckOther()))))
            .AddState(new AnimatorState("Kick", new AnimationClip("Kick", 0.5f, false, (0f, Tuck()), (0.12f, Kick()), (0.5f, Kick())), Next: "Falling"))
            .AddState(new AnimatorState("Throw", new AnimationClip("Throw", 0.6f, false, (0f, WindUp()), (0.22f, WindUp()), (0.34f, Release()))))
            .AddState(new AnimatorState("Death", new AnimationClip("Death", 0.6f, false, (0f, Spread()), (0.6f, Limp()))))
            .AddTrigger("Reset", Idle, 0.1f)
            .AddTrigger("JumpUp", "JumpUp", 0.08f)
            .AddTrigger("Falling", "Falling", 0.25f)
            .AddTrigger("Swing", "Swing", 0.2f)
            .AddTrigger("Kick", "Kick", 0.08f)
            .AddTrigger("Throw", "Throw", 0.1f)
            .AddTrigger("Death", "Death", 0.15f);
        // Two sides, ordinary or final, and two kinds of blow make eight states. A final blow gets
        // the same two poses as the ordinary one; only its name and strike time differ.
        foreach (var right in new[] { true, false })
        {
            foreach (var final in new[] { false, true })
            {
                AddBlow(controller, "Hit", right, final, Punch(right, cocked: true), Punch(right, cocked: false));
                AddBlow(controller, "UpKick", right, final, UpKick(right, chambered: true), UpKick(right, chambered: false));
            }
        }
        return controller;
    }

    /// <summary>A blow: a short wind-up (longer and deeper for the finishing blow), the strike, then held until the controller lets go.</summary>
    private static void AddBlow(AnimatorController controller, string stem, bool right, bool final, Pose windUp, Pose strike)
    {
        // This is both the state's and the trigger's name: "Hit" with right false and final true
        // gives HitLeftFinal. Code that fires a blow must use exactly the same string.
        var name = stem + (right ? "Right" : "Left") + (final ? "Final" : "");
        var strikeAt = final ? 0.16f : 0.07f;
        // Strike is keyed twice so the limb stays out from strikeAt to the end at 0.45.
        var clip = new AnimationClip(name, 0.45f, false, (0f, windUp), (strikeAt, strike), (0.45f, strike));
        controller.AddState(new AnimatorState(name, clip)).AddTrigger(name, name, PunchBlend);
    }

    /// <summary>The hostage carry: the free arm round the hostage's waist.</summary>
    public static Pose HostageCarry() => new Pose()
        .Set("ArmL", new Vector3(-55f, 0f, 35f)).Set("ForearmL", new Vector3(-70f, 0f, 0f));

    /// <summary>The second arm pointing out to the side.</summary>
    public static Pose Point() => new Pose().Set("ArmL", new Vector3(0f, 0f, 90f)).Set("ForearmL", Vector3.Zero);

    /// <summary>
    /// A negative leg angle raises the thigh forward and a positive shin angle folds the knee back
    /// under it, here -80 and 105 on the right. The head turns 14 degrees against the spine's 18,
    /// so the face stays almost level.
    /// </summary>
    private static Pose Crouch() => new Pose()
        .Set("Spine", new Vector3(18f, 0f, 0f)).Set("Head", new Vector3(-14f, 0f, 0f))
        .Set("ArmR", new Vector3(-20f, 0f, -28f)).Set("ForearmR", new Vector3(-30f, 0f, -15f))
        .Set("ArmL", new Vector3(-35f, 0f, 18f)).Set("ForearmL", new Vector3(-10f, 0f, 0f))
        .Set("LegR", new Vector3(-80f, 0f, -12f)).Set("ShinR", new Vector3(105f, 0f, 0f))
        .Set("LegL", new Vector3(-20f, 0f, 14f)).Set("ShinL", new Vector3(95f, 0f, 0f));

    private static Pose Reach() => new Pose()
        .Set("Spine", new Vector3(-6f, 0f, 0f)).Set("Head", new Vector3(-10f, 0f, 0f))
        .Set("ArmR", new Vector3(0f, 0f, -165f)).Set("ForearmR", Vector3.Zero)
        .Set("ArmL", new Vector3(0f, 0f, 150f)).Set("ForearmL", new Vector3(0f, 0f, 10f))
        .Set("LegR", new Vector3(-5f, 0f, -4f)).Set("ShinR", new Vector3(10f, 0f, 0f))
        .Set("LegL", new Vector3(10f, 0f, 4f)).Set("ShinL", new Vector3(20f, 0f, 0f));

    /// <summary>
    /// Ends JumpUp and begins both Falling and Death, so a change here shows in all three.
    /// </summary>
    private static Pose Spread() => new Pose()
        .Set("Spine", new Vector3(-4f, 0f, 0f)).Set("Head", new Vector3(6f, 0f, 0f))
        .Set("ArmR", new Vector3(0f, 0f, -115f)).Set("ForearmR", new Vector3(0f, 0f, -25f))
        .Set("ArmL", new Vector3(0f, 0f, 110f)).Set("ForearmL", new Vector3(0f, 0f, 30f))
        .Set("LegR", new Vector3(-35f, 0f, -10f)).Set("ShinR", new Vector3(55f, 0f, 0f))
        .Set("LegL", new Vector3(12f, 0f, 12f)).Set("ShinL", new Vector3(35f, 0f, 0f));

    /// <summary>
    /// Against Spread the legs trade places, the right going from -35 to -10 and the left from 12
    /// to -40, while each upper arm shifts by 15 degrees. Going between the two gives the fall its
    /// paddling motion.
    /// </summary>
    private static Pose SpreadOther() => new Pose()
        .Set("Spine", new Vector3(2f, 0f, 0f)).Set("Head", new Vector3(0f, 0f, 0f))
        .Set("ArmR", new Vector3(0f, 0f, -100f)).Set("ForearmR", new Vector3(0f, 0f, -40f))
        .Set("ArmL", new Vector3(0f, 0f, 125f)).Set("ForearmL", new Vector3(0f, 0f, 15f))
        .Set("LegR", new Vector3(-10f, 0f, -12f)).Set("ShinR", new Vector3(30f, 0f, 0f))
        .Set("LegL", new Vector3(-40f, 0f, 8f)).Set("ShinL", new Vector3(60f, 0f, 0f));

    /// <summary>
    /// The right arm is almost straight up at -170, and TuckOther moves it by just 5 degrees, so it
    /// stays steady while the legs swap. The Kick clip also starts from this pose.
    /// </summary>
    private static Pose Tuck() => new Pose()
        .Set("Spine", new Vector3(-8f, 0f, 0f)).Set("Head", new Vector3(-8f, 0f, 0f))
        .Set("ArmR", new Vector3(0f, 0f, -170f)).Set("ForearmR", Vector3.Zero)
        .Set("ArmL", new Vector3(-20f, 0f, 55f)).Set("ForearmL", new Vector3(-30f, 0f, 35f))
        .Set("LegR", new Vector3(-65f, 0f, -6f)).Set("ShinR", new Vector3(80f, 0f, 0f))
        .Set("LegL", new Vector3(-35f, 0f, 6f)).Set("ShinL", new Vector3(95f, 0f, 0f));

    private static Pose TuckOther() => new Pose()
        .Set("Spine", new Vector3(-4f, 0f, 0f)).Set("Head", new Vector3(-4f, 0f, 0f))
        .Set("ArmR", new Vector3(0f, 0f, -165f)).Set("ForearmR", Vector3.Zero)
        .Set("ArmL", new Vector3(-10f, 0f, 70f)).Set("ForearmL", new Vector3(-20f, 0f, 20f))
        .Set("LegR", new Vector3(-45f, 0f, -8f)).Set("ShinR", new Vector3(95f, 0f, 0f))
        .Set("LegL", new Vector3(-60f, 0f, 4f)).Set("ShinL", new Vector3(70f, 0f, 0f));

    /// <summary>
    /// The head and forearms are left out, so this pose gives no angles for them, though Tuck, the
    /// clip's first key, does.
    /// </summary>
    private static Pose Kick() => new Pose()
        .Set("Spine", new Vector3(10f, 0f, 0f))
        .Set("ArmR", new Vector3(0f, 0f, -70f)).Set("ArmL", new Vector3(0f, 0f, 70f))
        .Set("LegR", new Vector3(-100f, 0f, 0f)).Set("ShinR", new Vector3(5f, 0f, 0f))
        .Set("LegL", new Vector3(20f, 0f, 0f)).Set("ShinL", new Vector3(60f, 0f, 0f));

    /// <summary>
    /// Between this and Release the spine twists from 20 to -20 about y and the right arm swings
    /// from 35 degrees behind to 85 in front, which gives the throw its force.
    /// </summary>
    private static Pose WindUp() => new Pose()
        .Set("Spine", new Vector3(-12f, 20f, 0f))
        .Set("ArmR", new Vector3(35f, 0f, -150f)).Set("ForearmR", new Vector3(0f, 0f, -40f))
        .Set("ArmL", new Vector3(-40f, 0f, 60f)).Set("ForearmL", new Vector3(-30f, 0f, 0f))
        .Set("LegR", new Vector3(-30f, 0f, -8f)).Set("ShinR", new Vector3(50f, 0f, 0f))
        .Set("LegL", new Vector3(-10f, 0f, 8f)).Set("ShinL", new Vector3(40f, 0f, 0f));

    private static Pose Release() => new Pose()
        .Set("Spine", new Vector3(15f, -20f, 0f))
        .Set("ArmR", new Vector3(-85f, 0f, -30f)).Set("ForearmR", Vector3.Zero)
        .Set("ArmL", new Vector3(20f, 0f, 50f)).Set("ForearmL", new Vector3(-20f, 0f, 0f))
        .Set("LegR", new Vector3(-10f, 0f, -8f)).Set("ShinR", new Vector3(30f, 0f, 0f))
        .Set("LegL", new Vector3(-40f, 0f, 8f)).Set("ShinL", new Vector3(60f, 0f, 0f));

    private static Pose Limp() => new Pose()
        .Set("Spine", new Vector3(35f, 0f, 8f)).Set("Head", new Vector3(40f, 0f, 10f))
        .Set("ArmR", new Vector3(20f, 0f, -50f)).Set("ForearmR", new Vector3(0f, 0f, -20f))
        .Set("ArmL", new Vector3(25f, 0f, 35f)).Set("ForearmL", new Vector3(0f, 0f, 25f))
        .Set("LegR", new Vector3(-25f, 0f, -18f)).Set("ShinR", new Vector3(50f, 0f, 0f))
        .Set("LegL", new Vector3(10f, 0f, 20f)).Set("ShinL", new Vector3(30f, 0f, 0f));

    /// <summary>A straight punch to one side: the right fist goes out to the left of the screen, the left to the right.</summary>
    private static Pose Punch(bool right, bool cocked)
    {
        // The sign mirrors one description: a right punch strikes at s × 95 = -95 about z, towards
        // the left of the screen and just above level. The guarding arm takes s × -45, the
        // opposite sign, which keeps it out on its own side. The legs are not mirrored.
        var s = right ? -1f : 1f;
        var (arm, forearm, other, otherForearm) = right ? ("ArmR", "ForearmR", "ArmL", "ForearmL") : ("ArmL", "ForearmL", "ArmR", "ForearmR");
        var pose = new Pose()
            .Set("Spine", new Vector3(0f, s * (cocked ? 25f : -30f), s * (cocked ? -6f : 10f)))
            .Set("LegR", new Vector3(-40f, 0f, -10f)).Set("ShinR", new Vector3(60f, 0f, 0f))
            .Set("LegL", new Vector3(-15f, 0f, 12f)).Set("ShinL", new Vector3(45f, 0f, 0f))
            .Set(other, new Vector3(-50f, 0f, s * -45f)).Set(otherForearm, new Vector3(-90f, 0f, 0f));
        return cocked
            ? pose.Set(arm, new Vector3(-30f, 0f, s * 40f)).Set(forearm, new Vector3(-110f, 0f, 0f))
            : pose.Set(arm, new Vector3(0f, 0f, s * 95f)).Set(forearm, Vector3.Zero);
    }

    /// <summary>A rising kick to one side, arms thrown the other way for balance.</summary>
    private static Pose UpKick(bool right, bool chambered)
    {
        var s = right ? -1f : 1f;
        var (leg, shin, other, otherShin) = right ? ("LegR", "ShinR", "LegL", "ShinL") : ("LegL", "ShinL", "LegR", "ShinR");
        // In the strike both arms get the same angle, 70 × -s, so for a right kick they swing to
        // +70 while the leg goes to -115, which is 25 degrees above level. In the chambered pose
        // they are spread evenly at -40 and 40 whichever leg kicks.
        var pose = new Pose()
            .Set("Spine", new Vector3(0f, 0f, s * (chambered ? 5f : -18f)))
            .Set("ArmR", new Vector3(-20f, 0f, chambered ? -40f : 70f * -s)).Set("ForearmR", new Vector3(-60f, 0f, 0f))
            .Set("ArmL", new Vector3(-20f, 0f, chambered ? 40f : 70f * -s)).Set("ForearmL", new Vector3(-60f, 0f, 0f))
            .Set(other, new Vector3(-10f, 0f, 0f)).Set(otherShin, new Vector3(40f, 0f, 0f));
        return chambered
            ? pose.Set(leg, new Vector3(-85f, 0f, s * 20f)).Set(shin, new Vector3(110f, 0f, 0f))
            : pose.Set(leg, new Vector3(0f, 0f, s * 115f)).Set(shin, new Vector3(5f, 0f, 0f));
    }
}
