/*
 * Checks how pushes, torques, gravity and drag turn into velocity. The theories take one force
 * mode per row, switch off the other influences, apply the push once, run a step and compare with
 * a hand-worked value. The remaining tests run 50 steps of 0.02 s, which is one second, to check
 * rates per second and that speed survives a stay outside the world.
 */
using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class ForceModeTests
{
    private const float Step = PhysicsFixture.Step;

    // A solid sphere of radius 0.5 and mass 2 has inertia 2/5 m r² = 0.2 about every axis.
    private const float SphereInertia = 0.2f;

    /// <summary>
    /// With a push of 10, a step of 0.02 and mass 4 the expected speeds are 0.05, 0.2, 2.5 and 10.
    /// The light body gets 10 * 0.02 / 0.5 = 0.4.
    /// </summary>
    public static TheoryData<string, ForceMode, float, float> LinearCases => new()
    {
        { "force divides by mass and scales by the step", ForceMode.Force, 4f, 10f * Step / 4f },
        { "acceleration scales by the step only", ForceMode.Acceleration, 4f, 10f * Step },
        { "impulse divides by mass only", ForceMode.Impulse, 4f, 10f / 4f },
        { "velocity change is taken as given", ForceMode.VelocityChange, 4f, 10f },
        { "force on a light body", ForceMode.Force, 0.5f, 10f * Step / 0.5f },
    };

    [Theory]
    [MemberData(nameof(LinearCases))]
    public void A_push_changes_velocity_once_by_the_amount_its_mode_gives(string because, ForceMode mode, float mass, float expectedSpeed)
    {
        using var fixture = new PhysicsFixture();
        var body = fixture.Ball(Vector3.Zero, mass: mass);
        // Gravity and drag would also change the velocity, so both are off and the push alone
        // accounts for the result.
        body.UseGravity = false;
        body.Drag = 0f;

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        fixture.Run(1);
        Assert.True(MathF.Abs(body.Velocity.X - expectedSpeed) < 1e-4f, $"{because}: {body.Velocity.X} instead of {expectedSpeed}");

        // A push is used up by the step that applies it. Two more steps would triple the speed if
        // it were kept.
        fixture.Run(2);
        Assert.True(MathF.Abs(body.Velocity.X - expectedSpeed) < 1e-4f, $"{because}: the push was applied again ({body.Velocity.X})");
    }

    /// <summary>
    /// With a torque of 3 the expected spins are 3 * 0.02 / 0.2 = 0.3, then 0.06, 15 and 3.
    /// </summary>
    public static TheoryData<string, ForceMode, float> AngularCases => new()
    {
        { "torque goes through inertia and the step", ForceMode.Force, 3f * Step / SphereInertia },
        { "angular acceleration scales by the step only", ForceMode.Acceleration, 3f * Step },
        { "angular impulse goes through inertia only", ForceMode.Impulse, 3f / SphereInertia },
        { "angular velocity change is taken as given", ForceMode.VelocityChange, 3f },
    };

    [Theory]
    [MemberData(nameof(AngularCases))]
    public void A_torque_changes_spin_by_the_amount_its_mode_gives(string because, ForceMode mode, float expectedSpin)
    {
        using var fixture = new PhysicsFixture();
        // Radius and mass must match the SphereInertia constant: 2/5 * 2 * 0.25 = 0.2. Changing
        // either one here invalidates the expected spins.
        var body = fixture.Ball(Vector3.Zero, radius: 0.5f, mass: 2f);
        body.UseGravity = false;
        body.AngularDrag = 0f;

        body.AddTorque(new Vector3(0f, 0f, 3f), mode);
        fixture.Run(1);

        // The tolerance is 0.001 up to a spin of 1 and grows with it beyond that, so 15 may be off
        // by 0.015.
        Assert.True(MathF.Abs(body.AngularVelocity.Z - expectedSpin) < 1e-3f * MathF.Max(1f, expectedSpin),
            $"{because}: {body.AngularVelocity.Z} instead of {expectedSpin}");
    }

    [Fact]
    public void Gravity_and_drag_act_per_second_whatever_the_step()
    {
        using var fixture = new PhysicsFixture();
        var falling = fixture.Ball(new Vector3(0f, 50f, 0f));
        falling.Drag = 0f;
        // Placed 5 m to the side and about 45 m below where the other ball ends, so the two never
        // touch.
        var slowed = fixture.Ball(new Vector3(5f, 0f, 0f), name: "Slowed");
        slowed.UseGravity = false;
        slowed.Drag = 1f;
        slowed.Velocity = new Vector3(10f, 0f, 0f);

        fixture.Run(50);

        Assert.InRange(falling.Velocity.Y, -9.81f - 0.01f, -9.81f + 0.01f);
        // A drag of 1 per second leaves about 1/e of the speed after one second.
        Assert.InRange(slowed.Velocity.X, 3.5f, 3.9f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    // Long enough away for a body at rest to be put to sleep by the library while it is switched off.
    [InlineData(300)]
    public void A_body_without_drag_keeps_its_speed_even_after_leaving_the_world_and_coming_back(int stepsAway)
    {
        using var fixture = new PhysicsFixture();
        var body = fixture.Ball(Vector3.Zero);
        body.UseGravity = false;
        body.Drag = 0f;
        fixture.Run(5);
        // Zero steps away skips the round trip altogether and serves as the plain case the others
        // are compared with.
        if (stepsAway > 0)
        {
            body.SceneObject.SetActive(false);
            fixture.Run(stepsAway);
            body.SceneObject.SetActive(true);
        }

        // Speed is given after the return, so the test asks whether the body that came back still
        // has no drag and is awake to move.
        body.Velocity = new Vector3(10f, 0f, 0f);
        fixture.Run(50);

        Assert.Equal(10f, body.Velocity.X, 3);
    }
}
