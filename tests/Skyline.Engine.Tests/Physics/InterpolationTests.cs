/*
 * Checks how a body's transform follows its physics pose when frames and fixed steps do not line
 * up. Position on the body is the result of the latest step, while the transform shows a point up
 * to one step behind it. The tests cover the smooth motion, a write to the transform that must
 * reach the body, and a child body that must not be dragged along by its parent.
 */
using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class InterpolationTests
{
    /// <summary>
    /// At 1/30 s a frame holds one or two steps of 0.02 s; at the other lengths some frames hold
    /// none, and those must still show movement.
    /// </summary>
    public static TheoryData<float> FrameDeltas => new() { 1f / 30f, 1f / 60f, 1f / 144f, 0.0073f };

    [Theory]
    [MemberData(nameof(FrameDeltas))]
    public void A_moving_body_is_shown_between_its_last_two_steps_and_moves_on_every_frame(float frameDelta)
    {
        using var fixture = new PhysicsFixture(frameDelta);
        var body = fixture.Ball(Vector3.Zero);
        body.UseGravity = false;
        body.Velocity = new Vector3(5f, 0f, 0f);
        var shown = body.Transform.Position.X;

        for (var frame = 0; frame < 100; frame++)
        {
            fixture.Run(1);
            var now = body.Transform.Position.X;
            // The first frames are exempt because no step may have run yet: at 1/144 s it takes
            // three frames to gather 0.02 s.
            Assert.True(frame < 5 || now > shown + 1e-5f, $"the transform stood still or went back from {shown} to {now} in frame {frame}");
            // At 5 m/s a step covers 0.1 m, the furthest the transform may trail behind the body.
            Assert.True(now <= body.Position.X + 1e-5f && now >= body.Position.X - 5f * PhysicsFixture.Step - 1e-4f,
                $"the transform at {now} is not within a step behind the body at {body.Position.X}");
            shown = now;
        }
        var elapsed = 100 * frameDelta;
        Assert.InRange(shown, 5f * (elapsed - PhysicsFixture.Step) - 0.01f, 5f * elapsed + 0.01f);
    }

    [Fact]
    public void Placing_a_dynamic_bodys_transform_teleports_the_body_and_keeps_its_speed()
    {
        using var fixture = new PhysicsFixture(1f / 60f);
        var body = fixture.Ball(Vector3.Zero);
        body.UseGravity = false;
        body.Velocity = new Vector3(1f, 0f, 0f);
        fixture.Run(10);

        body.Transform.Position = new Vector3(0f, 10f, 0f);
        fixture.Run(1);

        Assert.InRange(body.Position.Y, 10f - 1e-4f, 10f + 1e-4f);
        // The body had already travelled well past 0.05 m, so a small x shows that the placement
        // replaced x too; a step at 1 m/s adds just 0.02.
        Assert.InRange(body.Position.X, 0f, 0.05f);
        Assert.Equal(1f, body.Velocity.X, 4);
    }

    [Fact]
    public void A_bone_under_a_moving_parent_bone_keeps_its_own_physics_pose()
    {
        using var fixture = new PhysicsFixture(1f / 60f);
        var hips = fixture.Ball(Vector3.Zero, name: "Hips");
        hips.UseGravity = false;
        hips.Velocity = new Vector3(0f, 0f, 2f);
        var spine = hips.SceneObject.AddChild("Spine");
        spine.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        spine.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        var spineBody = spine.AddComponent<Rigidbody>(r => r.UseGravity = false);
        spineBody.Velocity = new Vector3(3f, 0f, 0f);

        fixture.Run(60);

        Assert.InRange(spineBody.Position.X, 2.9f, 3.1f);
        // The hips move 2 m along z in this second. A spine carried by its parent's transform
        // would show that here.
        Assert.InRange(spineBody.Position.Z, -0.01f, 0.01f);
        // The allowance is one step of travel at 3 m/s, 0.06 m, for the transform trailing its
        // body.
        Assert.True(Vector3.Distance(spineBody.Position, spine.Transform.Position) < 3f * PhysicsFixture.Step + 1e-3f,
            $"the spine is shown at {spine.Transform.Position}, its body is at {spineBody.Position}");
        Assert.True(Vector3.Distance(hips.Position, hips.Transform.Position) < 2f * PhysicsFixture.Step + 1e-3f);
    }
}
