/*
 * Checks that layer rules, rules between two colliders and the trigger flag decide whether a ball
 * is held up by the ground. One theory applies its rule before the first step, the other changes
 * it under a ball already asleep on the ground. Both judge the result by the ball's height and by
 * what its ContactRecorder heard, so a pair that is refused must neither push nor report.
 */
using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

public class CollisionFilterTests
{
    /// <summary>
    /// The numbers are arbitrary to the tests but must differ from one another, as the cases tell
    /// layer pairs apart by them.
    /// </summary>
    private const int Walls = 6;
    private const int Player = 9;
    private const int Held = 12;

    /// <summary>
    /// Each action gets the world, the ball's body and the ground object; the last value says
    /// whether the ball should land. Passing false to an ignore call takes the rule back, so those
    /// cases expect a landing.
    /// </summary>
    public static TheoryData<string, Action<PhysicsWorld, Rigidbody, SceneObject>, bool> Cases => new()
    {
        { "layers that meet", (_, _, _) => { }, true },
        { "the layer pair is ignored", (world, _, _) => world.IgnoreLayerCollision(Player, Walls), false },
        { "the layer pair is ignored the other way round", (world, _, _) => world.IgnoreLayerCollision(Walls, Player), false },
        { "the layer pair is ignored and allowed again", (world, _, _) => { world.IgnoreLayerCollision(Player, Walls); world.IgnoreLayerCollision(Player, Walls, false); }, true },
        { "another layer pair is ignored", (world, _, _) => world.IgnoreLayerCollision(Player, Held), true },
        { "the two colliders ignore each other", (world, ball, ground) => world.IgnoreCollision(ball.GetComponent<Collider>()!, ground.GetComponent<Collider>()!), false },
        { "the two colliders ignore each other and stop ignoring", (world, ball, ground) =>
            {
                world.IgnoreCollision(ball.GetComponent<Collider>()!, ground.GetComponent<Collider>()!);
                world.IgnoreCollision(ball.GetComponent<Collider>()!, ground.GetComponent<Collider>()!, false);
            }, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_falling_ball_lands_or_falls_through_as_the_filter_says(string because, Action<PhysicsWorld, Rigidbody, SceneObject> setUp, bool lands)
    {
        using var fixture = new PhysicsFixture();
        var ground = fixture.Ground(Walls);
        var ball = fixture.Ball(new Vector3(0f, 2f, 0f), layer: Player);
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();
        // The rule is in place before any step runs, so no contact can have formed under the old
        // one.
        setUp(fixture.World, ball, ground);

        fixture.RunSeconds(1.5f);

        if (lands)
        {
            // The ball's centre rests one radius, 0.5, above the ground's top face.
            Assert.True(MathF.Abs(ball.Position.Y - 0.5f) < 0.05f, $"{because}: the ball is at {ball.Position.Y}, not resting on the ground");
            Assert.Single(recorder.Enters);
        }
        else
        {
            // Unhindered, 1.5 s of falling covers about 11 m, so -2 separates a clear fall from a
            // ball that was slowed or caught.
            Assert.True(ball.Position.Y < -2f, $"{because}: the ball is at {ball.Position.Y}, it should have fallen through");
            Assert.Empty(recorder.Enters);
        }
    }

    public static TheoryData<string, Action<PhysicsWorld, Rigidbody, SceneObject>> ChangesWhileResting => new()
    {
        { "the ball moves to a layer that ignores the ground's", (_, ball, _) => ball.SceneObject.Layer = Held },
        { "the layer pair is ignored while they touch", (world, _, _) => world.IgnoreLayerCollision(Player, Walls) },
        { "the two colliders are told to ignore each other", (world, ball, ground) => world.IgnoreCollision(ball.GetComponent<Collider>()!, ground.GetComponent<Collider>()!) },
        { "the ground becomes a trigger", (_, _, ground) => ground.GetComponent<Collider>()!.IsTrigger = true },
    };

    [Theory]
    [MemberData(nameof(ChangesWhileResting))]
    public void A_resting_ball_drops_through_once_the_pair_is_refused_and_hears_it_part(string because, Action<PhysicsWorld, Rigidbody, SceneObject> change)
    {
        using var fixture = new PhysicsFixture();
        // Set up front for the case that moves the ball to the Held layer. It has no effect on the
        // others, whose ball stays on Player.
        fixture.World.IgnoreLayerCollision(Held, Walls);
        var ground = fixture.Ground(Walls);
        var ball = fixture.Ball(new Vector3(0f, 0.6f, 0f), layer: Player);
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();
        fixture.RunSeconds(2f);
        // Sleep is a precondition: a sleeping body is not moving by itself, so the change has to
        // wake it as well as refuse the pair.
        Assert.True(ball.IsSleeping, "the ball should have come to rest and slept");

        change(fixture.World, ball, ground);
        fixture.RunSeconds(1f);

        Assert.True(ball.Position.Y < -1f, $"{because}: the ball is still at {ball.Position.Y}");
        // The exit must come exactly once, although the ball itself was neither moved nor switched
        // off.
        Assert.Equal(new[] { "Ground" }, recorder.Exits);
    }
}
