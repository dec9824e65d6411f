/*
 * Checks bodies that are moved by code instead of by forces. The tests cover a kinematic body
 * following its transform, one driven by MovePosition that shoves a dynamic ball, and a body
 * switched to kinematic and back in mid-fall. They use the fixture's default frame length, so each
 * frame is one step of 0.02 s.
 */
using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class KinematicBodyTests
{
    [Fact]
    public void A_kinematic_body_ignores_forces_and_gravity_and_follows_its_transform()
    {
        using var fixture = new PhysicsFixture();
        var body = fixture.Crate(new Vector3(0f, 5f, 0f), Vector3.One, BodyType.Kinematic);

        // On a dynamic body this would mean 100 m/s, or 20 m over the ten steps, so an exact match
        // below shows it was ignored.
        body.AddForce(new Vector3(100f, 0f, 0f), ForceMode.VelocityChange);
        fixture.Run(10);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Position);

        body.Transform.Position = new Vector3(3f, 2f, 0f);
        fixture.Run(1);
        Assert.Equal(new Vector3(3f, 2f, 0f), body.Position);
        // The ray checks that the collider moved along with the body and is found at the new
        // place.
        Assert.True(fixture.World.Raycast(new Ray(new Vector3(3f, 10f, 0f), -Vector3.UnitY), out var hit));
        Assert.Equal(body, hit.Rigidbody);
    }

    [Fact]
    public void A_kinematic_body_moved_by_MovePosition_pushes_a_dynamic_one_out_of_its_way()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var pusher = fixture.Crate(new Vector3(-3f, 0.5f, 0f), Vector3.One, BodyType.Kinematic, name: "Pusher");
        var ball = fixture.Ball(new Vector3(0f, 0.5f, 0f));

        for (var frame = 1; frame <= 100; frame++)
        {
            // Each target is worked out from the frame number, so rounding does not build up. The
            // crate advances 0.04 m a step, 2 m/s, and ends at x = 1.
            pusher.MovePosition(new Vector3(-3f + frame * 0.04f, 0.5f, 0f));
            fixture.Run(1);
        }

        Assert.InRange(pusher.Position.X, 0.99f, 1.01f);
        Assert.Equal(pusher.Position, pusher.Transform.Position);
        // Touching centres are 1 m apart, half the crate plus the ball's radius; 0.9 leaves room
        // for slight overlap.
        Assert.True(ball.Position.X > pusher.Position.X + 0.9f, $"the ball at {ball.Position.X} was not pushed ahead of the pusher");
    }

    [Fact]
    public void Switching_kinematic_on_stops_a_falling_body_where_it_is_and_off_lets_it_fall_again()
    {
        using var fixture = new PhysicsFixture();
        var body = fixture.Ball(new Vector3(0f, 20f, 0f));
        fixture.Run(20);
        var fallen = body.Position.Y;
        Assert.True(fallen < 20f);

        body.IsKinematic = true;
        var held = body.Position;
        // The transform has to match the body at once, before another frame runs.
        Assert.Equal(held, body.Transform.Position);
        fixture.Run(20);
        Assert.Equal(held, body.Position);
        Assert.Equal(held, body.Transform.Position);

        body.IsKinematic = false;
        fixture.Run(20);
        Assert.True(body.Position.Y < held.Y - 0.5f);
        // 0.4 s of falling from rest gives 3.92 m/s. Had the speed from the first fall been kept,
        // it would be about twice that.
        Assert.InRange(body.Velocity.Y, -9.81f * 0.4f - 0.01f, -9.81f * 0.4f + 0.01f);
    }
}
