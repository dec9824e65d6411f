using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

/// <summary>
/// A collider at its body's origin, unturned, goes into the library's world as its bare shape; one moved or turned
/// within its body is wrapped. Every contact test pays for the wrapper, so a collider must not keep one it no longer
/// needs, and swapping forms must leave it colliding as before.
/// </summary>
public class ColliderFormTests
{
    public static TheoryData<string, Func<SceneObject, Collider>, bool> Placements => new()
    {
        { "a box on its body's own object", o => o.AddComponent<BoxCollider>(), false },
        { "a sphere moved up within its body", o => o.AddComponent<SphereCollider>(s => s.Center = new Vector3(0f, 1f, 0f)), true },
        { "a capsule lying along X", o => o.AddComponent<CapsuleCollider>(c => c.Direction = CapsuleDirection.X), true },
        { "a capsule standing along Y", o => o.AddComponent<CapsuleCollider>(), false },
        { "a box on a child at the body's origin", o => o.AddChild("Part").AddComponent<BoxCollider>(), false },
        { "a box on a child turned within the body", o =>
            {
                var part = o.AddChild("Part");
                part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
                return part.AddComponent<BoxCollider>();
            }, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Only_a_collider_off_its_bodys_origin_is_wrapped(string because, Func<SceneObject, Collider> build, bool wrapped)
    {
        using var fixture = new PhysicsFixture();
        var owner = new SceneObject("Body");
        owner.AddComponent<Rigidbody>();

        var collider = build(owner);
        fixture.Run(1);

        Assert.True(wrapped == (collider.Shape.Proxy != collider.Shape.Primitive), because);
    }

    [Fact]
    public void A_centre_moved_away_and_back_swaps_the_form_and_the_ball_still_lands()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var ball = fixture.Ball(new Vector3(0f, 3f, 0f));
        var collider = ball.GetComponent<SphereCollider>()!;
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();

        collider.Center = new Vector3(0f, 1f, 0f);
        fixture.Run(1);
        Assert.NotSame(collider.Shape.Primitive, collider.Shape.Proxy);
        collider.Center = Vector3.Zero;
        fixture.Run(1);
        Assert.Same(collider.Shape.Primitive, collider.Shape.Proxy);
        fixture.RunSeconds(2f);

        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
        Assert.Equal(["Ground"], recorder.Enters.Select(e => e.Other));
    }
}
