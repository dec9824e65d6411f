/*
 * Checks how colliders find their rigidbody and how the physics world keeps up with the scene. A
 * collider belongs to a body on its own object or on one above, whichever was added first, and
 * acts as static when there is none. Tests change components or transforms, run the simulation,
 * then look at positions, AttachedRigidbody or raycast hits. The steps in between matter, since
 * transform changes are checked only after the world has run.
 */
using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class ColliderAttachmentTests
{
    /// <summary>
    /// Each builder leaves the same structure, a body on the root and a box on the child "Foot",
    /// reached in a different order. The test finds the child by that name.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, Rigidbody>> Builds => new()
    {
        { "body added after its colliders", root =>
            {
                root.AddChild("Foot").AddComponent<BoxCollider>();
                return root.AddComponent<Rigidbody>();
            } },
        { "body added before its colliders", root =>
            {
                var body = root.AddComponent<Rigidbody>();
                root.AddChild("Foot").AddComponent<BoxCollider>();
                return body;
            } },
        { "a child collider made inactive and active again", root =>
            {
                var body = root.AddComponent<Rigidbody>();
                var foot = root.AddChild("Foot");
                foot.AddComponent<BoxCollider>();
                foot.SetActive(false);
                foot.SetActive(true);
                return body;
            } },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void Colliders_on_child_objects_belong_to_the_body_above_them(string because, Func<SceneObject, Rigidbody> build)
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var root = new SceneObject("Robot");
        root.Transform.Position = new Vector3(0f, 3f, 0f);

        var body = build(root);
        var foot = root.Transform.Find("Foot")!.SceneObject;
        // The foot moves after attachment, so the body's collision shape has to follow the child's
        // new offset.
        root.Transform.Find("Foot")!.LocalPosition = new Vector3(0f, -1f, 0f);
        fixture.RunSeconds(2f);

        Assert.Equal(body, foot.GetComponent<Collider>()!.AttachedRigidbody);
        // The foot's centre is 1 below the root and its box reaches 0.5 further, so the root rests
        // 1.5 above ground level.
        Assert.True(MathF.Abs(body.Position.Y - 1.5f) < 0.05f, $"{because}: the robot should stand on its foot at 1.5, it is at {body.Position.Y}");
        // One body is the ground and the other the robot; a foot left as a static collider of its
        // own would make three.
        Assert.Equal(2, fixture.World.BodyCount);
    }

    [Fact]
    public void A_collider_whose_body_goes_away_becomes_static_and_returns_when_the_body_does()
    {
        using var fixture = new PhysicsFixture();
        var box = new SceneObject("Crate");
        box.Transform.Position = new Vector3(0f, 5f, 0f);
        var collider = box.AddComponent<BoxCollider>();
        var body = box.AddComponent<Rigidbody>();

        body.Enabled = false;
        fixture.Run(20);
        Assert.Null(collider.AttachedRigidbody);
        Assert.Equal(5f, box.Transform.Position.Y);
        // The ray must still hit the crate, now without a rigidbody: losing the body turns the
        // collider static and does not remove it.
        Assert.True(fixture.World.Raycast(new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY), out var hit) && hit.Rigidbody is null);

        body.Enabled = true;
        fixture.Run(20);
        Assert.Equal(body, collider.AttachedRigidbody);
        Assert.True(box.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void A_static_collider_follows_its_transform_and_scale()
    {
        using var fixture = new PhysicsFixture();
        var wall = fixture.StaticBox(Vector3.Zero, Vector3.One, name: "Wall");
        var down = new Ray(new Vector3(4f, 10f, 0f), -Vector3.UnitY);
        // The unit box reaches only 0.5 along X, so a ray at X 4 misses it. That makes the later
        // hits proof that the new scale arrived.
        Assert.False(fixture.World.Raycast(down, out _));

        wall.Transform.LocalScale = new Vector3(10f, 2f, 1f);
        fixture.Run(1);
        Assert.True(fixture.World.Raycast(down, out var hit));
        // Scaled to 10 by 2, the box spans X -5 to 5 with its top at 1; once raised to Y 3, its
        // top is at 4.
        Assert.InRange(hit.Point.Y, 1f - 1e-3f, 1f + 1e-3f);

        wall.Transform.Position = new Vector3(0f, 3f, 0f);
        fixture.Run(1);
        Assert.True(fixture.World.Raycast(down, out hit));
        Assert.InRange(hit.Point.Y, 4f - 1e-3f, 4f + 1e-3f);
    }

    [Fact]
    public void A_collider_scaled_from_nothing_grows_with_its_object_without_breaking()
    {
        using var fixture = new PhysicsFixture();
        var drone = fixture.Ball(new Vector3(0f, 0f, 0f));
        // Without gravity the ball stays at the origin, on the line of the ray cast below.
        drone.UseGravity = false;
        drone.Transform.LocalScale = Vector3.Zero;
        // Running steps at zero scale makes the world handle a shape of no size before it grows.
        fixture.Run(2);

        drone.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        fixture.Run(2);

        Assert.True(fixture.World.Raycast(new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX), out var hit));
        // At scale 2 the ball's radius is 1, so a ray starting 5 away meets it after 4.
        Assert.InRange(hit.Distance, 4f - 1e-3f, 4f + 1e-3f);
    }

    [Fact]
    public void The_world_is_installed_once_by_whatever_needs_it_first()
    {
        using var fixture = new PhysicsFixture();
        var runtime = fixture.Host.Runtime;
        Assert.Null(runtime.GetSystem<PhysicsWorld>());

        new SceneObject("Crate").AddComponent<BoxCollider>();
        var installed = runtime.GetSystem<PhysicsWorld>();

        Assert.NotNull(installed);
        // Installing again returns the existing world, so callers need not check first.
        Assert.Same(installed, PhysicsWorld.Install(runtime));
        // The full name is needed because inside this namespace a bare Physics would resolve to
        // the namespace, not the class.
        Assert.Same(installed, Skyline.Engine.Physics.Physics.World);
        Assert.Single(runtime.Systems.OfType<PhysicsWorld>());
    }
}
