/*
 * Checks what obstacles do to whatever touches them, how spinning sets move, and how a level swaps
 * its own obstacle set for the current world's. The damage table calls Touched directly on a
 * piece, while the fence test lets physics bring about the contact. Make builds the touching
 * bodies and Place builds the spot that holds a level's set. Each test creates its own
 * CombatStage, which supplies the host, the hero and the effect pools, and reads hit points before
 * acting so that it can compare the loss.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.LevelGen;
using Skyline.Game.Tests.Enemies;

namespace Skyline.Game.Tests.LevelGen;

public sealed class ObstacleTests
{
    private static readonly Vector3 Spot = new(6f, 0f, 0f);

    /// <summary>
    /// Make turns each kind into the object that touches and the enemy health to watch. Kinds
    /// without enemy health give null, which the test counts as zero before and after.
    /// </summary>
    public enum Toucher { Hero, Drone, DroneWithoutHealth, LiveRobot, DeadRobot, Crate }

    /// <summary>What one touch of an obstacle piece does: hero hit points lost, drone sparks, robot sparks, enemy hit points lost.</summary>
    [Theory]
    [InlineData(Toucher.Hero, 10, 0, 0, 0)]
    [InlineData(Toucher.Drone, 0, 1, 0, 10)]
    [InlineData(Toucher.DroneWithoutHealth, 0, 1, 0, 0)] // the sparks, and nothing to hurt
    [InlineData(Toucher.LiveRobot, 0, 0, 1, 10)]
    [InlineData(Toucher.DeadRobot, 0, 0, 0, 0)] // a dead robot is left alone
    [InlineData(Toucher.Crate, 0, 0, 0, 0)] // a loose object on the default layer is not hurt
    // Before play starts nothing is hurt: a robot spawned against a piece and killed then would never be counted
    // dead, and the level would wait for it for ever.
    [InlineData(Toucher.Hero, 0, 0, 0, 0, false)]
    [InlineData(Toucher.Drone, 0, 0, 0, 0, false)]
    [InlineData(Toucher.LiveRobot, 0, 0, 0, 0, false)]
    public void AnObstacleHurtsWhateverTouchesItByTheObstacleDamage(Toucher toucher, int heroLoss, int droneSparks, int robotSparks, int enemyLoss, bool playing = true)
    {
        using var stage = new CombatStage();
        var piece = new SceneObject("Piece").AddComponent<Obsticle>(o => o.bloodSplatEffect = EffectTemplates.BloodSplash);
        var (other, health) = Make(stage, toucher);
        // Set only after Make, which may run many frames while it waits for a drone or robot. The
        // hit points are read after that wait too, once the health is initialised.
        stage.State.gamePlaying = playing;
        var before = health?.currentHealth ?? 0;
        var heroBefore = stage.HeroHealth.currentHealth;

        piece.Touched(other, Spot);
        stage.Host.RunFrames(1);

        // Pins the damage that the tens in the table stand for, so a changed setting fails here
        // before the rows do.
        Assert.Equal(10, EnemyStats.Instance!.GetObsticleDamage());
        Assert.Equal(heroLoss, heroBefore - stage.HeroHealth.currentHealth);
        Assert.Equal(heroLoss > 0, SceneObject.Find("BloodEffect(Clone)") is not null);
        Assert.Equal(droneSparks, CombatStage.InUse(stage.Pool.droneHitEffectPool));
        // A robot's sparks are drawn from droneShootingEffectPool, while a drone's come from
        // droneHitEffectPool. The two counts together show that the right pool was used.
        Assert.Equal(robotSparks, CombatStage.InUse(stage.Pool.droneShootingEffectPool));
        Assert.Equal(enemyLoss, before - (health?.currentHealth ?? 0));
    }

    private static (SceneObject Other, EnemyHealth? Health) Make(CombatStage stage, Toucher toucher)
    {
        switch (toucher)
        {
            case Toucher.Hero:
                return (stage.Hero, null);
            case Toucher.Drone:
                var drone = DroneTemplates.Baby.Instantiate(null, Spot, null).GetComponent<BabyDrone>()!;
                // Health is set up over the first frames, so its hit points mean nothing until
                // initialised is true.
                Assert.True(stage.Host.RunUntil(() => drone.enemyHealth is { initialised: true }, 30));
                return (drone.SceneObject, drone.enemyHealth);
            case Toucher.DroneWithoutHealth:
                var bare = new SceneObject("Bare drone") { Layer = GameLayers.Object };
                bare.AddComponent<FlyingEnemy>();
                return (bare, null);
            case Toucher.Crate:
                return (new SceneObject("Crate"), null);
            default:
                // The block lies under the robot's spot before the robot is made, so there is a
                // floor beneath it during the frames that follow.
                stage.Block(Spot + new Vector3(0f, -1f, 0f), GameLayers.Walls).Transform.LocalScale = new Vector3(6f, 1f, 3f);
                var robot = RobotTemplates.Basic.Instantiate(null, Spot, null).GetComponent<Enemy>()!;
                Assert.True(stage.Host.RunUntil(() => robot.enemyHealth is { initialised: true }, 30));
                // Only the flag is set, after the health is ready. A dead robot thus still has hit
                // points to lose, and a loss of zero shows that the flag alone protects it.
                robot.dead = toucher == Toucher.DeadRobot;
                // The touching object is the chest inside the ragdoll, not the robot's root, so
                // the obstacle has to find the enemy from one of its body parts.
                return (robot.SceneObject.Transform.Find("Ragdoll/Chest")!.SceneObject, robot.enemyHealth);
        }
    }

    [Fact]
    public void TheHeroRunningIntoAWorldsFenceBleedsOnItAndEveryPieceIsOnTheObstacleLayer()
    {
        using var stage = new CombatStage();
        var fence = ObstacleTemplates.NeonFence.Instantiate(null, Spot, null);
        var runner = new SceneObject("Runner") { Layer = GameLayers.Player };
        runner.Transform.Position = Spot + new Vector3(-3f, 0f, 0f);
        runner.AddComponent<SphereCollider>(c => c.Radius = 0.45f);
        // At 8 units a second the runner could cover 4.8 units in the 0.6 seconds run below, more
        // than the 3 that separate it from the fence. Without gravity it keeps to a level path.
        runner.AddComponent<Rigidbody>(r => r.UseGravity = false).Velocity = new Vector3(8f, 0f, 0f);
        var before = stage.HeroHealth.currentHealth;

        stage.Host.RunSeconds(0.6f);

        var pieces = new List<Obsticle>();
        fence.GetComponentsInChildren(pieces);
        Assert.All(pieces, p => Assert.Equal(GameLayers.Obsticle, p.SceneObject.Layer));
        // The loss must equal one helping of damage, even if the contact lasts several frames or
        // involves more than one piece. The runner is a separate object on the player layer, yet
        // the stage's hero pays.
        Assert.Equal(EnemyStats.Instance!.GetObsticleDamage(), before - stage.HeroHealth.currentHealth);
        Assert.NotNull(SceneObject.Find("BloodEffect(Clone)"));
    }

    [Fact]
    public void ASpinningSetTurnsAThirdOfATurnASecondAndItsBladesHurtWhereTheyAreDrawn()
    {
        using var stage = new CombatStage();
        var set = ObstacleTemplates.HarbourPropeller.Instantiate(null, Spot, null);
        var blade = set.Transform.Find("Rotor/Blade")!;
        var start = blade.Position - Spot;

        stage.Host.RunSeconds(0.75f);

        // At 120 degrees a second, 0.75 seconds make 90 degrees, hence a quarter turn about the z
        // axis applied to the blade's starting offset.
        var turned = Vector3.Transform(start, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        Assert.InRange(Vector3.Distance(Spot + turned, blade.Position), 0f, 0.05f);
        var aim = Spot + Vector3.Normalize(turned) * 1.2f;
        // The ray starts 5 units in front of the play plane and runs 10 along z, through a point
        // 1.2 from the centre in the turned blade's direction. Hitting the blade there shows that
        // its collider turned with it.
        Assert.True(Physics.Raycast(new Ray(aim + new Vector3(0f, 0f, 5f), -Vector3.UnitZ), out var hit, 10f));
        Assert.Same(blade.SceneObject, hit.Collider.SceneObject);
    }

    public static TheoryData<string, Template> SpinningSets => new()
    {
        { "the harbour's propeller", ObstacleTemplates.HarbourPropeller },
        { "the heights' storm cross", ObstacleTemplates.StormCross },
        { "the foundry's saw", ObstacleTemplates.EmberSaw },
    };

    [Theory]
    [MemberData(nameof(SpinningSets))]
    public void EverySpinningSetTurnsAtTheStatedHundredAndTwentyDegreesASecond(string set, Template template)
    {
        using var stage = new CombatStage();
        var rotor = template.Instantiate(null, Spot, null).Transform.Find("Rotor")!;
        var start = rotor.Rotation;

        stage.Host.RunSeconds(0.5f);

        var turn = Quaternion.Normalize(rotor.Rotation * Quaternion.Inverse(start));
        // W is the cosine of half the angle. For the expected 60 degrees it is about 0.866, whose
        // arc cosine is 30, doubled to 60. Abs is needed because a quaternion and its negative are
        // the same rotation, and Clamp because rounding just above 1 would make Acos return NaN.
        var degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0f, 1f)) * 180f / MathF.PI;
        Assert.True(MathF.Abs(degrees - SpinningObsticle.DegreesPerSecond * 0.5f) < 1f, $"{set} turned {degrees} degrees in half a second");
    }

    [Fact]
    public void ALevelWithoutTheGeneratorsDataKeepsItsOwnObstacleSet()
    {
        using var stage = new CombatStage();
        // The data object goes, and a frame passes, before the place is built, so WorldObsticle
        // starts up with no world data to read.
        SceneObject.Destroy(PersistentWorldData.Instance!.SceneObject);
        stage.Host.RunFrames(1);
        var (place, own) = Place();

        stage.Host.RunFrames(3);

        Assert.True(own.ActiveSelf);
        Assert.Same(own, place.currentObsticles);
        Assert.Single(place.Transform.Children);
    }

    [Fact]
    public void TheCurrentWorldsSetTakesThePlaceOfTheScenesOwnAndAskingAgainReplacesIt()
    {
        using var stage = new CombatStage();
        // The world's set is chosen before the place exists, because the place takes it up during
        // its first frames.
        PersistentWorldData.Instance!.UpdateObsticles(ObstacleTemplates.EmberSaw);
        var (place, own) = Place();

        stage.Host.RunFrames(2);
        Assert.False(own.ActiveSelf);
        var first = place.currentObsticles!;
        Assert.Equal("Ember saw(Clone)", first.Name);
        Assert.True(first.ActiveInHierarchy);

        place.InitliaseObject();
        stage.Host.RunFrames(2);
        // The scene's own set remains inactive, so only active children are counted. One active
        // child means the earlier world set did not stay beside its replacement.
        Assert.Single(place.Transform.Children, c => c.SceneObject.ActiveSelf);
        Assert.NotSame(first, place.currentObsticles);
    }

    /// <summary>
    /// The scene's own set is a child of the place and is assigned while the component is being
    /// added, so WorldObsticle has it from the start. It is a propeller, which its name tells apart
    /// from the saw used as the world's set.
    /// </summary>
    private static (WorldObsticle Place, SceneObject Own) Place()
    {
        var place = new SceneObject("ObstaclePlace");
        place.Transform.Position = Spot;
        var own = ObstacleTemplates.HarbourPropeller.Instantiate(place.Transform, null, null);
        return (place.AddComponent<WorldObsticle>(w => w.currentObsticles = own), own);
    }
}
