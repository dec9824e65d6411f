using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

/// <summary>Shots and effects come out of pools: their bodies are switched off and on again all through a fight.</summary>
public sealed class PooledBodyTests
{
    [Fact]
    public void A_pooled_shot_fired_again_and_again_allocates_nothing_once_warm_and_starts_each_flight_afresh()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var shot = fixture.Ball(new Vector3(0f, 3f, 0f), radius: 0.2f);
        fixture.Run(2);
        void Fire()
        {
            shot.SceneObject.SetActive(false);
            fixture.Run(1);
            shot.Transform.Position = new Vector3(0f, 3f, 0f);
            shot.SceneObject.SetActive(true);
            shot.Velocity = new Vector3(5f, 0f, 0f);
            fixture.Run(3);
        }
        for (var i = 0; i < 30; i++) Fire();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Fire();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A new body each time came to about 34 KB for 50 shots; the bound leaves room for the runtime's own odd
        // first-call work in a full run, which has come to a few kilobytes.
        Assert.True(allocated < 12 * 1024, $"{allocated} bytes for 50 shots");
        // Each flight starts where the shot was put, at the speed it was given, with nothing kept from the last one.
        Assert.InRange(shot.Transform.Position.X, 5f * 2 * PhysicsFixture.Step - 0.01f, 5f * 3 * PhysicsFixture.Step + 0.01f);
        Assert.InRange(shot.Transform.Position.Y, 2.9f, 3f);
        Assert.Equal(0f, shot.AngularVelocity.Length(), 3);
    }

    [Fact]
    public void A_body_destroyed_while_switched_off_leaves_the_world()
    {
        using var fixture = new PhysicsFixture();
        var shot = fixture.Ball(Vector3.Zero);
        fixture.Run(1);
        var bodies = fixture.World.BodyCount;
        shot.SceneObject.SetActive(false);
        fixture.Run(1);
        SceneObject.Destroy(shot.SceneObject);
        fixture.Run(2);

        Assert.Equal(bodies - 1, fixture.World.BodyCount);
        Assert.Equal(0, fixture.World.ParkedBodyCount);
    }
}
