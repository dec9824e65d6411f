/*
 * Drives a plane-bound ball hard into the corner between a floor and a wall and checks that its
 * position never turns into NaN. Two radii, 60 starting points and varying pulls make the ball
 * arrive in many different ways.
 */
using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class PlaneCornerTests
{
    [Theory]
    [InlineData(0.45f)]
    [InlineData(0.55f)]
    public void A_body_on_the_plane_pulled_into_a_corner_keeps_a_real_position(float radius)
    {
        for (var start = 0; start < 60; start++)
        {
            using var fixture = new PhysicsFixture(1f / 60f);
            // Overrides the fixture's step so that each frame runs one step of the same length.
            fixture.Host.Runtime.FrameClock.FixedDeltaTime = 1f / 60f;
            // A wall rising from a roof slab: the corner where the two meet catches a body pulled into it.
            fixture.StaticBox(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 6f), name: "Roof");
            fixture.StaticBox(new Vector3(3f, 5f, 0f), new Vector3(2f, 10f, 6f), name: "Wall");
            var angle = start * 0.05f;
            // Starts lie on an arc around (-2, 2), from x = -1 to nearly -3.
            var ball = fixture.Ball(new Vector3(-2f + MathF.Cos(angle), 2f + MathF.Sin(angle) * 1.5f, 0f), radius);
            ball.ConstrainToPlane = true;
            var anchor = new Vector3(2f, 0f, 0f);
            for (var frame = 0; frame < 240; frame++)
            {
                // The anchor is the corner itself, which the centre cannot reach past its radius,
                // so the direction has a length to normalize. Strength runs from 30 to 60 in steps
                // of 5.
                var pull = Vector3.Normalize(anchor - ball.Position) * (30f + start % 7 * 5f);
                ball.AddForce(pull, ForceMode.Acceleration);
                fixture.Run(1);
                var p = ball.Position;
                Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z), $"start {start}, frame {frame}: {p}");
            }
        }
    }
}
