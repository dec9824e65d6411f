/*
 * Fires a ShootingMechanic's patterns on a headless DroneStage and checks how many projectiles
 * leave, when, and which way. The constructor sets one gun 30 units along x and runs a frame; a
 * test may move that gun before it fires, then steps the host and reads the stage's counters or
 * pools. Patterns spread over time go through Directions, while the three-bullet spread is read
 * straight from the bullet pool. The lob theory differs: it calls JumpingSystem.LaunchVelocity
 * directly and checks the flight by arithmetic, without running frames.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Drones;

namespace Skyline.Game.Tests.Drones;

public sealed class FirePatternTests : IDisposable
{
    private readonly DroneStage stage = new();
    private readonly ShootingMechanic gun;

    public FirePatternTests()
    {
        // Far enough from the hero that nothing fired reaches him during a test.
        var obj = new SceneObject("Gun");
        obj.Transform.Position = new Vector3(30f, 0f, 0f);
        gun = obj.AddComponent<ShootingMechanic>();
        Host.RunFrames(1);
    }

    public void Dispose() => stage.Dispose();

    private HeadlessHost Host => stage.Host;

    /// <summary>Fires a pattern and gives the way each bullet left, read in the frame it left.</summary>
    private List<Vector3> Directions(Action<ShootingMechanic> pattern)
    {
        // One direction is recorded per frame in which the count of bullets in use rises. This
        // works only while a pattern lets out at most one bullet a frame and none goes back to the
        // pool meanwhile: a return in the same frame would cancel the rise and hide the shot. The
        // loop ends when the gun stops firing, or after 200 frames so that a stuck pattern cannot
        // hang the run.
        var ways = new List<Vector3>();
        pattern(gun);
        for (var frame = 0; frame < 200 && gun.Firing; frame++)
        {
            var before = stage.BulletsInUse;
            Host.RunFrames(1);
            if (stage.BulletsInUse > before) ways.Add(gun.direction);
        }
        return ways;
    }

    private static void Close(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    [Fact]
    public void TheScatterTurnsByMinusThirtyFivePointNineRadiansFromOne()
    {
        var ways = Directions(g => g.ShootScatterGun());
        Assert.Equal(ShootingMechanic.ScatterCount, ways.Count);
        // The angle runs on without being wrapped: bullet 0 leaves at 1 radian, bullet 1 at -34.9,
        // bullet 2 at -70.8.
        for (var i = 0; i < ways.Count; i++) Close(ShootingMechanic.Around(1f - 35.9f * i), ways[i]);
        // Every bullet is still out at the end, which also confirms that no return upset the
        // counting in Directions.
        Assert.Equal(ShootingMechanic.ScatterCount, stage.BulletsInUse);
    }

    [Fact]
    public void TheFanTurnsByMinusEightPointNineFiveTimesPiFromOne()
    {
        var ways = Directions(g => g.ShootFanShot());
        Assert.Equal(ShootingMechanic.FanCount, ways.Count);
        for (var i = 0; i < ways.Count; i++) Close(ShootingMechanic.Around((1f - 8.95f * i) * MathF.PI), ways[i]);
        // The last angle is written out for i = 19, giving -169.05 times pi, so the fan is held to
        // 20 bullets: with 21 the loop above would still agree with FanCount, but this line would
        // fail.
        Close(ShootingMechanic.Around((1f - 19f * 8.95f) * MathF.PI), ways[^1]);
    }

    [Fact]
    public void APatternFiredOffThePlaneStillFliesAcrossIt()
    {
        // The gun stands 4 units off the plane, so a direction that took in its depth would have a
        // Z part; the check wants exactly 0, with no tolerance.
        gun.Transform.Position = new Vector3(30f, 0f, 4f);
        var ways = Directions(g => g.ShootScatterGun());
        Assert.All(ways, w => Assert.Equal(0f, w.Z));
    }

    public static TheoryData<string, int, float[], int[]> RocketTimes => new()
    {
        // Counted just before and just after each second mark.
        { "one rocket, a second after the call", 1, [0.95f, 1.05f, 2.5f], [0, 1, 1] },
        { "two rockets, at one and two seconds", 2, [0.95f, 1.05f, 1.95f, 2.05f, 3.5f], [0, 1, 1, 2, 2] },
    };

    [Theory]
    [MemberData(nameof(RocketTimes))]
    public void RocketsLeaveOneSecondApart(string reason, int count, float[] times, int[] expected)
    {
        // The clock is read before the call, so the marks count from the call itself. They must be
        // in ascending order, because the host only runs forward. The last mark in each row lies
        // more than a second after the final rocket, to show that no extra one follows.
        var start = Time.GameTime;
        gun.ShootDoubleRocket(count);
        var seen = new List<int>();
        foreach (var at in times)
        {
            Host.RunUntil(() => Time.GameTime - start >= at, 400);
            seen.Add(stage.RocketsInUse);
        }
        Assert.True(expected.SequenceEqual(seen), $"{reason}: {string.Join(",", seen)}");
    }

    public static TheoryData<string, Action<ShootingMechanic>> Empty => new()
    {
        { "machine gun", g => g.ShootMachineGun(0) },
        { "rockets", g => g.ShootDoubleRocket(0) },
        { "wasp rockets", g => g.ShootDoubleRocketWasp(-1) },
        { "bombs", g => g.ThrowBombs(0) },
    };

    [Theory]
    [MemberData(nameof(Empty))]
    public void ACountOfNothingFiresNothing(string reason, Action<ShootingMechanic> pattern)
    {
        pattern(gun);
        Assert.False(gun.Firing, reason);
        // Rockets leave a second after the call, so a check made at once would miss a late one;
        // 1.5 seconds passes that mark.
        Host.RunSeconds(1.5f);
        var pool = stage.Combat.Pool;
        Assert.True(new[] { pool.droneBulletPool, pool.rocketBulletPool, pool.waspRocketBulletPool, pool.bombPool }.All(p => p.All(o => !o.ActiveSelf)), reason);
    }

    public static TheoryData<string, Vector3, Vector3> Lobs => new()
    {
        { "a boss to the right of the hero lobs to the left", new Vector3(10f, 5f, 0f), Vector3.Zero },
        { "a boss to the left lobs to the right", new Vector3(-8f, 4f, 0f), Vector3.Zero },
        { "a hero higher up than the boss is still reached", new Vector3(6f, 1f, 0f), new Vector3(0f, 3f, 0f) },
        { "a boss drifted off the plane lobs back onto the hero", new Vector3(9f, 5f, -1.5f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Lobs))]
    public void ABombIsLobbedAcrossThePlaneOfPlayAndComesDownOnTheHero(string reason, Vector3 from, Vector3 hero)
    {
        const float gravity = 9.81f;
        var v = JumpingSystem.LaunchVelocity(from, hero, 45f, gravity);

        var across = new Vector2(hero.X - from.X, hero.Z - from.Z);
        var sideways = new Vector2(v.X, v.Z);
        Assert.True(Vector2.Distance(Vector2.Normalize(across), Vector2.Normalize(sideways)) < 1e-3f, $"{reason}: launched along {v}");
        // Where the lob has crossed the distance, it is at the hero's height.
        var t = across.Length() / sideways.Length();
        // Height under constant gravity at time t. In the first row, 10 across and 5 up, a 45
        // degree launch needs about 5.72 both sideways and upwards, so t is about 1.75 s and the
        // height is 5 + 10 - 15 = 0, the hero's.
        var height = from.Y + v.Y * t - 0.5f * gravity * t * t;
        Assert.True(MathF.Abs(height - hero.Y) < 1e-2f, $"{reason}: comes down at {height}");
    }

    [Fact]
    public void ABossBombLeavesInThePlaneOfPlay()
    {
        Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        // A bomb aims its lob at the hero's body that the level camera follows.
        var follow = new SceneObject("Level camera").AddComponent<Skyline.Game.Hero.CameraFollow>();
        Host.RunFrames(1);
        follow.zovareduvRb = stage.Combat.Hero.GetComponent<Rigidbody>();
        gun.Transform.Position = new Vector3(10f, 5f, 0f);
        gun.ThrowBombs(1);
        Host.RunSeconds(0.6f);

        // Single also fails if a second bomb is out, so a count of 1 has to give exactly one.
        var bomb = Assert.Single(stage.Combat.Pool.bombPool, b => b.ActiveSelf);
        var velocity = bomb.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(velocity.X < -1f, $"towards the hero: {velocity}");
        Assert.True(MathF.Abs(velocity.Z) < 0.01f, $"not into the depth of the picture: {velocity}");
    }

    [Fact]
    public void WithTheHeroOnTheGunTheSpreadIsPlacedButNotPushed()
    {
        // With gun and hero at one point there is no direction to aim in. Normalising a zero
        // vector gives NaN, which is not equal to zero, so the velocity check below would catch
        // it.
        gun.Transform.Position = stage.Combat.Hero.Transform.Position;
        gun.ShootShotGun();
        var fired = stage.Combat.Pool.droneBulletPool.Where(b => b.ActiveSelf).ToList();
        Assert.Equal(3, fired.Count);
        Host.RunFrames(1);
        Assert.All(fired, b => Assert.Equal(Vector3.Zero, b.GetComponent<Rigidbody>()!.Velocity));
    }

    [Fact]
    public void TheSpreadLeansOneBulletUpAndOneAcrossAndTakesTheDronesBulletDamage()
    {
        gun.Transform.Position = new Vector3(20f, 10f, 0f);
        gun.ShootShotGun();
        var fired = stage.Combat.Pool.droneBulletPool.Where(b => b.ActiveSelf).ToList();
        Host.RunFrames(1);
        var d = Vector3.Normalize(-gun.Transform.Position);
        // The gun's x and y differ so that the two leaning bullets can be told apart. Here d is
        // about (-0.894, -0.447); shrinking x to 0.6 gives (-0.768, -0.640) and shrinking y gives
        // (-0.958, -0.287). The bullets are matched by index, so the test relies on their order in
        // the pool being the order they were fired in.
        var expected = new[] { d, Vector3.Normalize(new Vector3(0.6f * d.X, d.Y, 0f)), Vector3.Normalize(new Vector3(d.X, 0.6f * d.Y, 0f)) };
        for (var i = 0; i < 3; i++) Close(expected[i], Vector3.Normalize(fired[i].GetComponent<Rigidbody>()!.Velocity));
        Assert.All(fired, b => Assert.Equal(Skyline.Game.LevelGen.EnemyStats.Instance!.bulletDamageDrone, b.GetComponent<BulletScript>()!.damage));
    }
}
