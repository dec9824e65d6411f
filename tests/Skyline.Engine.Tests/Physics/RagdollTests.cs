using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class RagdollTests
{
    /// <summary>Three capsule bones stacked upright, the bottom one jointed to the world at its foot, each driven to its rest pose.</summary>
    private static List<ConfigurableJoint> BuildChain()
    {
        var joints = new List<ConfigurableJoint>();
        Rigidbody? below = null;
        for (var i = 0; i < 3; i++)
        {
            var bone = new SceneObject($"Bone{i}");
            bone.Transform.Position = new Vector3(0f, 0.5f + i, 0f);
            bone.AddComponent<CapsuleCollider>(c =>
            {
                c.Radius = 0.15f;
                c.Height = 0.9f;
            });
            var body = bone.AddComponent<Rigidbody>(r => r.Mass = 2f);
            var joint = bone.AddComponent<ConfigurableJoint>(j =>
            {
                j.ConnectedBody = below;
                j.Anchor = new Vector3(0f, -0.5f, 0f);
                j.AngularMotion = JointMotion.Free;
                j.Spring = 4000f;
                j.Damper = 100f;
            });
            joints.Add(joint);
            below = body;
        }
        return joints;
    }

    private static float TopHeight(List<ConfigurableJoint> chain) => chain[^1].GetComponent<Rigidbody>()!.Position.Y;

    [Fact]
    public void A_driven_chain_stands_and_goes_limp_when_its_drives_lose_their_force()
    {
        using var fixture = new PhysicsFixture();
        var chain = BuildChain();
        var top = chain[^1].GetComponent<Rigidbody>()!;
        top.AddForce(new Vector3(3f, 0f, 0f), ForceMode.Impulse);

        fixture.RunSeconds(3f);
        Assert.All(chain, j => Assert.True(j.IsConnected));
        Assert.True(TopHeight(chain) > 2.4f, $"the driven chain sagged to {TopHeight(chain)}");

        foreach (var joint in chain) joint.MaximumForce = 0f;
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 150; frame++)
        {
            fixture.Run(1);
            lowest = MathF.Min(lowest, TopHeight(chain));
        }

        Assert.True(lowest < 0.5f, $"the limp chain's top came down only to {lowest}");
    }

    [Fact]
    public void The_drive_turns_a_bone_to_its_target_rotation()
    {
        using var fixture = new PhysicsFixture();
        var bone = new SceneObject("Arm");
        bone.Transform.Position = new Vector3(0f, 2f, 0f);
        bone.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 1f, 0.2f));
        var body = bone.AddComponent<Rigidbody>(r => r.UseGravity = false);
        var joint = bone.AddComponent<ConfigurableJoint>(j =>
        {
            j.AngularMotion = JointMotion.Free;
            j.Spring = 500f;
            j.Damper = 20f;
        });
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.8f);

        // The limb-copying convention: inverse of the animated limb's rotation times its initial rotation.
        joint.TargetRotation = Quaternion.Inverse(wanted) * Quaternion.Identity;
        fixture.RunSeconds(2f);

        Assert.True(MathF.Abs(Quaternion.Dot(wanted, body.Rotation)) > 0.999f, $"the bone turned to {body.Rotation} instead of {wanted}");
    }

    [Fact]
    public void A_joint_that_lets_go_of_its_anchor_still_drives_the_turn_but_lets_the_body_fall()
    {
        using var fixture = new PhysicsFixture();
        var bone = new SceneObject("Hips");
        bone.Transform.Position = new Vector3(0f, 5f, 0f);
        bone.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.4f, 1f, 0.4f));
        var body = bone.AddComponent<Rigidbody>();
        bone.AddComponent<ConfigurableJoint>(j =>
        {
            j.HoldAnchor = false;
            j.AngularMotion = JointMotion.Free;
            j.Spring = 400f;
            j.Damper = 20f;
        });
        body.AddTorque(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);

        fixture.RunSeconds(0.6f);

        Assert.True(body.Position.Y < 4f, $"the body hung at {body.Position.Y} instead of falling");
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, body.Rotation)) > 0.99f, $"the drive let it turn to {body.Rotation}");
    }

    public static TheoryData<string, JointMotion, float, float, float> Motions => new()
    {
        { "free motion lets the bone fall over", JointMotion.Free, 180f, -1f, 1f },
        { "a locked joint holds the bone upright", JointMotion.Locked, 180f, 2.45f, 2.5f },
        { "a 30 degree cone lets it lean that far and no further", JointMotion.Limited, 30f, 2.33f, 2.49f },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void An_undriven_bone_on_a_joint_at_its_foot_tips_as_far_as_its_angular_motion_allows(string because, JointMotion motion, float swingLimit, float lowestTip, float highestTip)
    {
        using var fixture = new PhysicsFixture();
        var bone = new SceneObject("Arm");
        bone.Transform.Position = new Vector3(0f, 2f, 0f);
        bone.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.1f;
            c.Height = 1f;
        });
        var body = bone.AddComponent<Rigidbody>();
        bone.AddComponent<ConfigurableJoint>(j =>
        {
            j.Anchor = new Vector3(0f, -0.5f, 0f);
            j.AngularMotion = motion;
            j.SwingLimit = swingLimit;
        });
        body.AddTorque(new Vector3(0f, 0f, -2f), ForceMode.VelocityChange);

        var lowest = float.MaxValue;
        for (var frame = 0; frame < 150; frame++)
        {
            fixture.Run(1);
            lowest = MathF.Min(lowest, body.Position.Y + Vector3.Transform(new Vector3(0f, 0.5f, 0f), body.Rotation).Y);
        }

        Assert.True(lowest >= lowestTip && lowest <= highestTip, $"{because}: the tip came down to {lowest}");
    }
}
