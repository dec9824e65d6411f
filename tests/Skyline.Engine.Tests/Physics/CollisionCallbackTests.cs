/*
 * Checks which enter and exit callbacks the two sides of a contact hear, and what those callbacks
 * carry. The tests build a small scene, attach a ContactRecorder to the objects of interest, run
 * simulated time and then read the recorder's lists. Recorders have to be attached before time
 * runs, because they hold just the callbacks that reach them. The removal cases share one theory
 * whose data supplies the action to apply, while the fault test builds its own host because it
 * needs different error handling.
 */
using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class CollisionCallbackTests
{
    [Fact]
    public void A_landing_reports_one_enter_with_its_contact_to_both_sides_and_one_exit_when_they_part()
    {
        using var fixture = new PhysicsFixture();
        var ground = fixture.Ground();
        var groundRecorder = ground.AddComponent<ContactRecorder>();
        // With a radius of 0.5 the lowest point starts at y = 1, and the contact is expected
        // straight below the centre, at (1, 0, 0).
        var ball = fixture.Ball(new Vector3(1f, 1.5f, 0f));
        var ballRecorder = ball.SceneObject.AddComponent<ContactRecorder>();

        fixture.RunSeconds(3f);

        Assert.True(ball.IsSleeping, "the ball should rest and sleep without new contacts being reported");
        var (other, contacts, relativeVelocity) = Assert.Single(ballRecorder.Enters);
        Assert.Equal("Ground", other);
        var contact = Assert.Single(contacts);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 0f), contact.Point) < 0.05f, $"contact point {contact.Point}");
        Assert.True(Vector3.Distance(Vector3.UnitY, contact.Normal) < 1e-3f, $"the ball is pushed up, not along {contact.Normal}");
        Assert.True(contact.Separation <= 0f);
        // It fell one metre: about 4.4 m/s, so the ground came at it upwards at that speed.
        Assert.InRange(relativeVelocity.Y, 4f, 4.8f);

        // Both sides describe the same contact mirrored: the ground's normal points down and its
        // relative velocity is the exact negative of the ball's.
        var (groundOther, groundContacts, groundVelocity) = Assert.Single(groundRecorder.Enters);
        Assert.Equal("Ball", groundOther);
        Assert.True(Vector3.Distance(-Vector3.UnitY, Assert.Single(groundContacts).Normal) < 1e-3f);
        Assert.Equal(-relativeVelocity, groundVelocity);
        Assert.Empty(ballRecorder.Exits);

        // Lifting the ball about 4.5 m ends the contact. Two steps suffice for the exit to be
        // reported but are far too few for another landing, so the enter count must stay at one.
        ball.Position = new Vector3(1f, 5f, 0f);
        fixture.Run(2);

        Assert.Equal(new[] { "Ground" }, ballRecorder.Exits);
        Assert.Equal(new[] { "Ball" }, groundRecorder.Exits);
        Assert.Single(ballRecorder.Enters);
    }

    [Fact]
    public void A_body_kept_on_the_plane_reports_its_landing_once()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var crate = fixture.Crate(new Vector3(0f, 2f, 0f), new Vector3(0.6f, 1.7f, 0.5f));
        crate.ConstrainToPlane = true;
        var recorder = crate.SceneObject.AddComponent<ContactRecorder>();

        fixture.RunSeconds(2f);

        Assert.Equal("Ground", Assert.Single(recorder.Enters).Other);
        // If holding the crate on the plane broke the contact even briefly, it would show here as
        // an exit or above as a second enter.
        Assert.Empty(recorder.Exits);
    }

    [Fact]
    public void A_collider_on_a_child_object_reports_to_the_child_and_to_its_bodys_object()
    {
        using var fixture = new PhysicsFixture();
        fixture.Ground();
        var hero = new SceneObject("Hero");
        hero.Transform.Position = new Vector3(0f, 2f, 0f);
        var fist = hero.AddChild("Fist");
        // The fist's centre starts at y = 1 and comes to rest at its radius, 0.25. The hero sits
        // one metre higher, hence the expected height of about 1.25.
        fist.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        fist.AddComponent<SphereCollider>(s => s.Radius = 0.25f);
        // The body sits on the parent while the collider sits on the child, so one landing has to
        // reach the recorders of both objects.
        hero.AddComponent<Rigidbody>();
        var heroRecorder = hero.AddComponent<ContactRecorder>();
        var fistRecorder = fist.AddComponent<ContactRecorder>();

        fixture.RunSeconds(1.5f);

        Assert.Equal("Ground", Assert.Single(heroRecorder.Enters).Other);
        Assert.Equal("Ground", Assert.Single(fistRecorder.Enters).Other);
        Assert.InRange(hero.Transform.Position.Y, 1.2f, 1.3f);
    }

    /// <summary>
    /// The last value says whether the ball is the side that stays in the world, which decides
    /// whose recorder the test reads.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, Rigidbody>, bool> Removals => new()
    {
        { "the ground's collider is switched off", (ground, _) => ground.GetComponent<Collider>()!.Enabled = false, true },
        { "the ground is deactivated", (ground, _) => ground.SetActive(false), true },
        { "the ground is destroyed", (ground, _) => SceneObject.Destroy(ground), true },
        { "the ball is deactivated", (_, ball) => ball.SceneObject.SetActive(false), false },
        { "the ball's collider is switched off", (_, ball) => ball.GetComponent<Collider>()!.Enabled = false, false },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Taking_one_side_out_of_the_world_tells_the_other_side_they_parted(string because, Action<SceneObject, Rigidbody> remove, bool ballRemains)
    {
        using var fixture = new PhysicsFixture();
        var ground = fixture.Ground();
        var groundRecorder = ground.AddComponent<ContactRecorder>();
        // Starts 0.1 m above its resting height, so two seconds leave it in contact before the
        // removal; without that contact there would be no exit to hear.
        var ball = fixture.Ball(new Vector3(0f, 0.6f, 0f));
        var ballRecorder = ball.SceneObject.AddComponent<ContactRecorder>();
        fixture.RunSeconds(2f);

        remove(ground, ball);
        fixture.RunSeconds(1f);

        if (ballRemains)
        {
            Assert.True(ballRecorder.Exits.SequenceEqual(new[] { "Ground" }), $"{because}: the ball heard [{string.Join(", ", ballRecorder.Exits)}]");
            // One second of free fall from y = 0.5 covers about 4.9 m, so a ball that has really
            // lost its support is far below -1.
            Assert.True(ball.Position.Y < -1f, $"{because}: the ball should fall once the ground is gone, it is at {ball.Position.Y}");
        }
        else
        {
            Assert.True(groundRecorder.Exits.SequenceEqual(new[] { "Ball" }), $"{because}: the ground heard [{string.Join(", ", groundRecorder.Exits)}]");
        }
    }

    [Fact]
    public void A_fault_in_a_callback_is_reported_and_the_other_callbacks_still_run()
    {
        // Errors must not be rethrown here, or the listener's exception would end the run before
        // the log and the other recorder could be checked.
        using var host = new HeadlessHost(new SceneCatalogue(), new HeadlessHostOptions { FrameDelta = PhysicsFixture.Step, RethrowErrors = false });
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(10f, 1f, 10f));
        // The throwing listener shares its object with the recorder, so the recorder's single
        // enter shows that one component's exception does not cost another its callback.
        ground.AddComponent<FaultyListener>();
        var recorder = ground.AddComponent<ContactRecorder>();
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();

        host.RunSeconds(1.5f);

        Assert.Single(recorder.Enters);
        // The log entry has to name the component type, the callback and the object.
        Assert.True(host.LogContains("FaultyListener.OnCollisionEnter on 'Ground'"));
    }

    private sealed class FaultyListener : Component
    {
        protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("broken listener");
    }
}
