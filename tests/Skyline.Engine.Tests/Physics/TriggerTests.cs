using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_ball_falling_through_a_trigger_is_reported_entering_and_leaving_and_is_never_pushed()
    {
        using var fixture = new PhysicsFixture();
        var zone = fixture.StaticBox(new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f), name: "Zone", trigger: true);
        var zoneRecorder = zone.AddComponent<ContactRecorder>();
        var ball = fixture.Ball(new Vector3(0f, 3f, 0f));
        var ballRecorder = ball.SceneObject.AddComponent<ContactRecorder>();
        var free = fixture.Ball(new Vector3(10f, 3f, 0f), name: "Free");

        fixture.RunSeconds(1.5f);

        Assert.Equal(new[] { "Ball" }, zoneRecorder.TriggerEnters);
        Assert.Equal(new[] { "Ball" }, zoneRecorder.TriggerExits);
        Assert.Equal(new[] { "Zone" }, ballRecorder.TriggerEnters);
        Assert.Equal(new[] { "Zone" }, ballRecorder.TriggerExits);
        Assert.Empty(ballRecorder.Enters);
        Assert.Equal(free.Position.Y, ball.Position.Y, 4);
        Assert.Equal(free.Velocity, ball.Velocity);
    }

    public static TheoryData<string, BodyType> Carriers => new()
    {
        { "a kinematic body carried in by its transform", BodyType.Kinematic },
        { "a dynamic body placed inside", BodyType.Dynamic },
    };

    [Theory]
    [MemberData(nameof(Carriers))]
    public void A_body_placed_in_a_zone_is_reported_once_however_long_it_stays(string because, BodyType type)
    {
        using var fixture = new PhysicsFixture();
        var zone = fixture.StaticBox(new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 2f), name: "SafeZone", trigger: true);
        var zoneRecorder = zone.AddComponent<ContactRecorder>();
        var hostage = fixture.Crate(new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f), type, name: "Hostage");
        hostage.UseGravity = false;
        hostage.SceneObject.AddChild("HostageTrigger").AddComponent<SphereCollider>(s =>
        {
            s.Radius = 0.3f;
            s.IsTrigger = true;
        });
        fixture.Run(5);
        Assert.Empty(zoneRecorder.TriggerEnters);

        hostage.Transform.Position = new Vector3(5f, 0f, 0f);
        fixture.RunSeconds(2f);

        Assert.True(zoneRecorder.TriggerEnters.Count == 2 && zoneRecorder.TriggerEnters.All(n => n is "Hostage" or "HostageTrigger"),
            $"{because}: the zone heard [{string.Join(", ", zoneRecorder.TriggerEnters)}]");
        Assert.Empty(zoneRecorder.TriggerExits);
        Assert.Equal(2, fixture.World.TriggerPairCount);
    }

    [Fact]
    public void Static_colliders_inside_a_static_trigger_are_not_reported()
    {
        using var fixture = new PhysicsFixture();
        var zone = fixture.StaticBox(Vector3.Zero, new Vector3(4f, 4f, 4f), name: "Zone", trigger: true);
        var recorder = zone.AddComponent<ContactRecorder>();
        fixture.StaticBox(Vector3.Zero, Vector3.One, name: "Wall");

        fixture.Run(5);

        Assert.Empty(recorder.TriggerEnters);
    }

    [Fact]
    public void A_trigger_ignores_colliders_on_layers_it_does_not_meet()
    {
        using var fixture = new PhysicsFixture();
        fixture.World.IgnoreLayerCollision(17, 5);
        var zone = fixture.StaticBox(Vector3.Zero, new Vector3(4f, 4f, 4f), layer: 5, name: "Zone", trigger: true);
        var recorder = zone.AddComponent<ContactRecorder>();
        var ball = fixture.Ball(Vector3.Zero, layer: 17);
        ball.UseGravity = false;
        fixture.Run(5);
        Assert.Empty(recorder.TriggerEnters);

        ball.SceneObject.Layer = 8;
        fixture.Run(2);
        Assert.Equal(new[] { "Ball" }, recorder.TriggerEnters);

        ball.SceneObject.Layer = 17;
        fixture.Run(2);
        Assert.Equal(new[] { "Ball" }, recorder.TriggerExits);
    }
}
