using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

using Physics = Skyline.Engine.Physics.Physics;

public class RaycastTests
{
    private const int Near = 6;
    private const int Middle = 8;
    private const int Far = 19;

    /// <summary>Three unit boxes on the x axis at 2, 5 and 8 on their own layers, and a ray from the origin along +x.</summary>
    private static PhysicsFixture ThreeBoxes()
    {
        var fixture = new PhysicsFixture();
        fixture.StaticBox(new Vector3(2f, 0f, 0f), Vector3.One, Near, "Near");
        fixture.Crate(new Vector3(5f, 0f, 0f), Vector3.One, BodyType.Kinematic, Middle, "Middle");
        fixture.StaticBox(new Vector3(8f, 0f, 0f), Vector3.One, Far, "Far");
        return fixture;
    }

    public static TheoryData<string, int, float, string?, float> Cases => new()
    {
        { "every layer: the nearest box", Physics.AllLayers, float.PositiveInfinity, "Near", 1.5f },
        { "the nearest layer masked out", Physics.AllLayers & ~(1 << Near), float.PositiveInfinity, "Middle", 4.5f },
        { "only the farthest layer", 1 << Far, float.PositiveInfinity, "Far", 7.5f },
        { "a layer nothing is on", 1 << 3, float.PositiveInfinity, null, 0f },
        { "too short to reach the nearest box", Physics.AllLayers, 1.4f, null, 0f },
        { "just long enough for the nearest box", Physics.AllLayers, 1.6f, "Near", 1.5f },
        { "a mask of nothing", 0, float.PositiveInfinity, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_ray_returns_the_nearest_hit_on_its_mask_within_its_length(string because, int mask, float length, string? expected, float distance)
    {
        using var fixture = ThreeBoxes();

        var hit = Physics.Raycast(new Ray(new Vector3(0f, 0.2f, 0f), Vector3.UnitX), out var result, length, mask);

        Assert.True(hit == (expected is not null), because);
        if (expected is null) return;
        Assert.Equal(expected, result.SceneObject.Name);
        Assert.InRange(result.Distance, distance - 1e-3f, distance + 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(distance, 0.2f, 0f), result.Point) < 1e-3f, $"{because}: hit point {result.Point}");
        Assert.True(Vector3.Distance(-Vector3.UnitX, result.Normal) < 1e-3f, $"{because}: normal {result.Normal}");
        Assert.Equal(expected == "Middle", result.Rigidbody is not null);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_passes_out_of_it_to_the_next()
    {
        using var fixture = ThreeBoxes();

        Assert.True(Physics.Raycast(new Vector3(2f, 0f, 0f), Vector3.UnitX, out var hit));

        Assert.Equal("Middle", hit.SceneObject.Name);
    }

    [Fact]
    public void A_ray_with_no_direction_hits_nothing()
    {
        using var fixture = ThreeBoxes();

        Assert.False(Physics.Raycast(new Vector3(-1f, 0f, 0f), Vector3.Zero, out _));
    }

    [Fact]
    public void Rays_hit_triggers_unless_told_not_to_and_see_objects_made_this_frame()
    {
        using var fixture = new PhysicsFixture();
        fixture.StaticBox(new Vector3(0f, 0f, 3f), new Vector3(10f, 10f, 0.1f), 7, "ShotPlane", trigger: true);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal("ShotPlane", hit.SceneObject.Name);

        fixture.World.QueriesHitTriggers = false;
        Assert.False(Physics.Raycast(ray, out _));
    }

    [Fact]
    public void A_collider_on_a_child_object_is_hit_as_part_of_its_parents_body_and_turns_with_it()
    {
        using var fixture = new PhysicsFixture();
        var robot = new SceneObject("Robot");
        robot.Transform.Position = new Vector3(0f, 0f, 0f);
        var arm = robot.AddChild("Arm");
        arm.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        arm.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.25f;
            c.Height = 2f;
            c.Direction = CapsuleDirection.X;
        });
        var body = robot.AddComponent<Rigidbody>(r => r.IsKinematic = true);

        Assert.True(Physics.Raycast(new Ray(new Vector3(0.5f, 0f, 0f), Vector3.UnitX), out var hit));
        Assert.Equal("Arm", hit.SceneObject.Name);
        Assert.Equal(body, hit.Rigidbody);
        Assert.InRange(hit.Distance, 0.5f - 1e-3f, 0.5f + 1e-3f);

        robot.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        fixture.Run(1);
        Assert.False(Physics.Raycast(new Ray(new Vector3(0.5f, 0f, 0f), Vector3.UnitX), out _));
        Assert.True(Physics.Raycast(new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), out hit));
        Assert.InRange(hit.Point.Y, 3f - 1e-3f, 3f + 1e-3f);
    }
}
