/*
 * Tests the ally drone's aim, its place beside the hero and its bullets, on a stage built in code.
 * The constructor loads the stage through the fixture, which calls Build, and then starts play;
 * xUnit makes a new instance for each case, so no case sees another's drones or bullets. A case
 * puts its walls and enemies in place first, then usually adds the ally, runs game time and reads
 * positions, tracking or the bullet pool.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Drones;

/// <summary>The ally drone in flight on an empty stage: a stand-in hero at the origin and, where a case asks, a drone enemy.</summary>
public sealed class CombatDroneFlightTests : IDisposable
{
    private const string Stage = "DroneFlightStage";
    private readonly GameFixture game;
    /// <summary>
    /// Build fills this and the hero while the scene loads, inside the constructor, so both are set
    /// before a test body runs.
    /// </summary>
    private BulletPooling pool = null!;
    private SceneObject hero = null!;

    public CombatDroneFlightTests()
    {
        game = new GameFixture(Stage, catalogue: new SceneCatalogue().Add(Stage, _ => Build()));
        game.Host.RunFrames(2);
        GameStateManager.Instance!.StartGameNormally();
    }

    public void Dispose() => game.Dispose();

    private void Build()
    {
        LevelPhysics.Apply();
        var managers = new SceneObject("Managers");
        managers.AddComponent<GameStateManager>();
        managers.AddComponent<EnemyThrowTracker>();
        pool = new SceneObject("Pool").AddComponent<BulletPooling>(p => p.combatDroneBullet = ProjectileTemplates.CombatDroneBullet);
        hero = new SceneObject("Hero") { Tag = HeroTemplate.HeroTag, Layer = GameLayers.Player };
        hero.AddComponent<SphereCollider>(c => c.Radius = 0.45f);
    }

    /// <summary>
    /// The enemy is kinematic and without gravity, so physics does not pull it from the spot the
    /// case chose and the distances below hold.
    /// </summary>
    private static SceneObject Enemy(Vector3 at, bool dead)
    {
        var enemy = new SceneObject("Enemy drone") { Layer = GameLayers.Object };
        enemy.Transform.Position = at;
        enemy.AddComponent<SphereCollider>(c => c.Radius = 0.6f);
        enemy.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = true;
            r.UseGravity = false;
        });
        enemy.AddComponent<EnemyHealth>(h => h.isDead = dead);
        enemy.AddComponent<FlyingEnemy>();
        enemy.AddComponent<ThrowTarget>();
        return enemy;
    }

    private SceneObject Ally(Vector3 at)
    {
        // The first three frames pass here, so a case's own timing begins with a drone that is
        // already running.
        var drone = AllyDroneTemplate.CombatDrone.Instantiate(null, at, null);
        game.Host.RunFrames(3);
        return drone;
    }

    /// <summary>
    /// The pool's bullet count is taken as the number of shots, so the cases compare it only with
    /// zero or with a loose range.
    /// </summary>
    private int ShotsFired => pool.combatDroneBulletPool.Count;

    [Fact]
    public void The_drone_shoots_an_enemy_within_thirty_five_two_bullets_a_second()
    {
        // The drone starts about 11 units from this enemy, well inside the range of 35.
        var enemy = Enemy(new Vector3(20f, 2f, 0f), dead: false);
        var drone = Ally(new Vector3(9f, 0f, 0f));
        game.Host.RunSeconds(3f);
        var tracking = drone.GetComponent<CombatDroneTracking>()!;
        Assert.True(tracking.trackEnemy);
        Assert.Same(enemy, tracking.enemyTarget);
        // Two bullets a second for three seconds make six at most; the low end leaves time to find
        // the enemy and turn to it.
        Assert.InRange(ShotsFired, 2, 6);
    }

    [Fact]
    public void With_no_enemy_within_thirty_five_the_drone_does_not_shoot_and_turns_to_the_hero()
    {
        // The drone starts 90 units from this enemy and flies towards the hero, but even beside
        // him it would be almost 50 away, so the enemy stays out of range for the whole run.
        Enemy(new Vector3(-50f, 2f, 0f), dead: false);
        var drone = Ally(new Vector3(40f, 0f, 0f));
        game.Host.RunSeconds(1.5f);
        var tracking = drone.GetComponent<CombatDroneTracking>()!;
        Assert.False(tracking.trackEnemy);
        Assert.Null(tracking.enemyTarget);
        Assert.Equal(0, ShotsFired);
        var eye = Vector3.Transform(Vector3.UnitZ, drone.Transform.Rotation);
        var toHero = Vector3.Normalize(hero.Transform.Position - drone.Transform.Position);
        // The drone looks along its local Z axis. A dot product above 0.9 allows it to be about 26
        // degrees off the hero.
        Assert.True(Vector3.Dot(eye, toHero) > 0.9f, $"the drone looks along {eye}, the hero is along {toHero}");
    }

    [Fact]
    public void The_drone_closes_on_its_place_beside_the_hero()
    {
        var drone = Ally(new Vector3(12f, -4f, 0f));
        var place = hero.Transform.Position + AllyDroneTemplate.Beside;
        game.Host.RunSeconds(3f);
        Assert.True(Vector3.Distance(drone.Transform.Position, place) < 0.3f, $"the drone is at {drone.Transform.Position}, its place {place}");
    }

    /// <summary>A wall or roof slab on the walls layer, centred on a point.</summary>
    private static void Wall(Vector3 centre, Vector3 size)
    {
        // The layer is what makes this box a wall to the game; the drone's place and its line of
        // fire are both tested against such boxes.
        var wall = new SceneObject("Wall") { Layer = GameLayers.Walls };
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>(c => c.Size = size);
    }

    // The hero's health bar: 2.2 units wide, 0.36 high, its middle 1.6 above him and a little to the right.
    private const float BarLeft = -0.86f;
    private const float BarRight = 1.34f;
    /// <summary>
    /// Added to or taken from the drone's centre, so that the checks compare its edge with the bar
    /// and the walls.
    /// </summary>
    private const float DroneRadius = 0.45f;

    /// <summary>A tall wall standing at an x, its face towards the hero.</summary>
    private static readonly Vector3 TallWall = new(0.6f, 12f, 4f);

    /// <summary>
    /// A wall is 0.6 thick, so its face is 0.3 from its centre. The wall at -1.8 has its face at
    /// -1.5, which leaves 0.64 beside the bar's left end, too little for a drone 0.9 wide. The
    /// walls at -1.5 and 2.7 have faces at -1.2 and 2.4, the limits in the last check; only the
    /// 1.06 right of the bar has room.
    /// </summary>
    public static TheoryData<string, float[], Func<Vector3, bool>> Places => new()
    {
        { "in the open it keeps beside the hero's head, left of the health bar", [], at => at.X + DroneRadius < BarLeft },
        { "a wall on the left sends it to the right, past the bar's other end", [-1.8f], at => at.X - DroneRadius > BarRight },
        { "walls on both sides keep it short of both", [-1.5f, 2.7f], at => at.X - DroneRadius > -1.2f - 0.01f && at.X + DroneRadius < 2.4f + 0.01f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_drone_holds_a_place_clear_of_walls_and_of_the_health_bar(string reason, float[] wallsAt, Func<Vector3, bool> clear)
    {
        // The walls stand before the drone is made, so it never settles in a place that they then
        // block.
        foreach (var x in wallsAt) Wall(new Vector3(x, 0f, 0f), TallWall);
        var drone = Ally(new Vector3(0f, 6f, 0f));
        game.Host.RunSeconds(3f);
        var place = drone.Transform.Position;
        Assert.True(clear(place), $"{reason}: the drone is at {place}");
    }

    [Fact]
    public void The_drone_stays_upright_whatever_it_looks_at()
    {
        // The enemy is 20 units above the drone's start, so a drone that pitched to face it would
        // lean far over.
        Enemy(new Vector3(3f, 14f, 0f), dead: false);
        var drone = Ally(new Vector3(-2f, -6f, 0f));
        var lowest = 1f;
        for (var i = 0; i < 120; i++)
        {
            game.Host.RunFrames(1);
            // The Y part of the drone's up axis is the cosine of its lean, so 0.999 allows about
            // 2.6 degrees. The lowest value over all frames is kept, since a lean in passing would
            // be gone by the end.
            lowest = MathF.Min(lowest, Vector3.Transform(Vector3.UnitY, drone.Transform.Rotation).Y);
        }
        // Without an enemy to watch, staying upright would prove nothing.
        Assert.True(drone.GetComponent<CombatDroneTracking>()!.trackEnemy, "it watches the enemy high above");
        Assert.True(lowest > 0.999f, $"its mast leaned to {lowest}");
    }

    public static TheoryData<string, Vector3, bool> Sightlines => new()
    {
        { "an enemy in the open is shot", new Vector3(0f, 20f, 0f), true },
        { "an enemy under the roof the hero stands on is not", new Vector3(0f, -8f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(Sightlines))]
    public void The_drone_fires_only_with_a_clear_line_to_its_enemy(string reason, Vector3 enemyAt, bool shot)
    {
        // A roof slab the hero stands on: its top a little under his feet.
        Wall(new Vector3(0f, -1.5f, 0f), new Vector3(14f, 1f, 4f));
        // Both enemies are within 35 of the drone's start, about 19 and 9 units away, so range
        // does not decide the case. The slab fills heights -2 to -1 from x -7 to 7, and the line
        // to the lower enemy crosses it.
        Enemy(enemyAt, dead: false);
        Ally(new Vector3(-2f, 1f, 0f));
        game.Host.RunSeconds(3f);
        // The comparison binds tighter than the equality, so this reads as shot == (ShotsFired >
        // 0).
        Assert.True(shot == ShotsFired > 0, $"{reason}: {ShotsFired} shots");
    }

    [Theory]
    [InlineData(true, true)]   // a drone already shot down: the bullet flies on
    [InlineData(false, false)] // a live one: the bullet is spent on it
    public void A_bullet_that_touches_a_dead_drone_is_not_used_up(bool dead, bool bulletLeft)
    {
        // No ally takes part: the bullet is launched by hand at the enemy's own height, 5 above
        // the hero, so that his collider is not in its path.
        Enemy(new Vector3(6f, 5f, 0f), dead);
        var bullet = pool.GetCombatDroneBullet()!;
        bullet.Transform.Position = new Vector3(2f, 5f, 0f);
        bullet.SetActive(true);
        var body = bullet.GetComponent<Rigidbody>()!;
        // The body is put where the transform is before the push, so the flight starts at x 2 and
        // not wherever the pool made the bullet.
        body.Position = bullet.Transform.Position;
        body.AddForce(new Vector3(CombatDroneTracking.ShotImpulse, 0f, 0f), ForceMode.Impulse);
        game.Host.RunSeconds(0.6f);
        // A bullet that is used up is switched off, so ActiveSelf tells whether the touch spent
        // it.
        Assert.Equal(bulletLeft, bullet.ActiveSelf);
    }
}
