/*
 * Checks that a body with ConstrainToPlane set stays at z = 0 and turns about z alone, while still
 * moving freely in x and y. The theory disturbs a crate once, in a different way per row, and then
 * inspects it after every frame. The second test gives a ball a diagonal push and checks that just
 * the part along the plane survives.
 */
using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class PlaneConstraintTests
{
    /// <summary>
    /// The rows reach the body by different routes: forces, torque, a velocity written directly,
    /// and a position or rotation written to the transform.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody>> Pushes => new()
    {
        { "an impulse with a z part", body => body.AddForce(new Vector3(3f, 2f, 5f), ForceMode.Impulse) },
        { "a spin about the x and y axes", body => body.AddTorque(new Vector3(4f, 4f, 1f), ForceMode.VelocityChange) },
        { "a velocity set off the plane", body => body.Velocity = new Vector3(0f, 0f, 6f) },
        { "a placement off the plane", body => body.Transform.Position = new Vector3(1f, 1f, 3f) },
        { "a tilted placement", body => body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.4f, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_body_kept_on_the_plane_stays_at_z_zero_and_only_turns_about_z(string because, Action<Rigidbody> push)
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var body = fixture.Crate(new Vector3(0f, 1f, 0f), Vector3.One);
        body.ConstrainToPlane = true;
        // An obstacle that meets the crate off-centre in z, which would tip it out of the plane.
        fixture.StaticBox(new Vector3(2.5f, 0.5f, 0.4f), new Vector3(0.5f, 1f, 0.5f), name: "Post");

        // Applied before the first step, so one frame has to undo even a placement 3 m off the
        // plane.
        push(body);
        for (var frame = 0; frame < 100; frame++)
        {
            fixture.Run(1);
            var rotation = body.Rotation;
            Assert.True(MathF.Abs(body.Position.Z) < 1e-4f, $"{because}: z is {body.Position.Z} after {frame} frames");
            // The transform is checked apart from the body, because it is what gets shown and
            // could lag behind a correction.
            Assert.True(MathF.Abs(body.Transform.Position.Z) < 1e-4f, $"{because}: the transform's z is {body.Transform.Position.Z}");
            // A turn about z alone is the quaternion (0, 0, sin(a/2), cos(a/2)), so any x or y
            // part means a tilt.
            Assert.True(MathF.Abs(rotation.X) < 1e-4f && MathF.Abs(rotation.Y) < 1e-4f, $"{because}: turned off the plane to {rotation}");
            Assert.True(MathF.Abs(body.Velocity.Z) < 1e-4f, $"{because}: z speed {body.Velocity.Z}");
        }
    }

    [Fact]
    public void A_body_pushed_along_the_plane_still_moves_in_x_and_y()
    {
        using var fixture = new PhysicsFixture();
        var body = fixture.Ball(new Vector3(0f, 5f, 0f));
        body.ConstrainToPlane = true;

        body.AddForce(new Vector3(2f, 0f, 2f), ForceMode.VelocityChange);
        fixture.Run(50);

        // 2 m/s for one second gives about 2 m. There is no ground, so the ball also falls about
        // 4.9 m.
        Assert.InRange(body.Position.X, 1.9f, 2.1f);
        Assert.True(body.Position.Y < 1f);
        Assert.Equal(0f, body.Position.Z);
    }
}
