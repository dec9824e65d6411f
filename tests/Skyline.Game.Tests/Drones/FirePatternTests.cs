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
        for (var i = 0; i < ways.Count; i++) Close(ShootingMechanic.Around(1f - 35.9f * i), ways[i]);
        Assert.Equal(ShootingMechanic.ScatterCount, stage.BulletsInUse);
    }

    [Fact]
    public void TheFanTurnsByMinusEightPointNineFiveTimesPiFromOne()
    {
        var ways = Directions(g => g.ShootFanShot());
        Assert.Equal(ShootingMechanic.FanCount, ways.Count);
        for (var i = 0; i < ways.Count; i++) Close(ShootingMechanic.Around((1f - 8.95f * i) * MathF.PI), ways[i]);
        Close(ShootingMechanic.Around((1f - 19f * 8.95f) * MathF.PI), ways[^1]);
    }

    [Fact]
    public void APatternFiredOffThePlaneStillFliesAcrossIt()
    {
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
        Host.RunSeconds(1.5f);
        var pool = stage.Combat.Pool;
        Assert.True(new[] { pool.droneBulletPool, pool.rocketBulletPool, pool.waspRocketBulletPool, pool.bombPool }.All(p => p.All(o => !o.ActiveSelf)), reason);
    }

    [Fact]
    public void WithTheHeroOnTheGunTheSpreadIsPlacedButNotPushed()
    {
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
        var expected = new[] { d, Vector3.Normalize(new Vector3(0.6f * d.X, d.Y, 0f)), Vector3.Normalize(new Vector3(d.X, 0.6f * d.Y, 0f)) };
        for (var i = 0; i < 3; i++) Close(expected[i], Vector3.Normalize(fired[i].GetComponent<Rigidbody>()!.Velocity));
        Assert.All(fired, b => Assert.Equal(Skyline.Game.LevelGen.EnemyStats.Instance!.bulletDamageDrone, b.GetComponent<BulletScript>()!.damage));
    }
}
