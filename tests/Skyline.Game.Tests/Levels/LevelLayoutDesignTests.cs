/*
 * Checks each shipped layout against what the wave generator, the camera and the hero's movement
 * ask of it. The theories run once per level number, and each loads its layout afresh through
 * ShippedLayouts, which fails the test if the file does not load, so no state passes between them.
 * Questions of geometry go to LayoutGeometry, limits come from LayoutRules and the constants here,
 * and spawn counts and the range of replayed scenes come from LineUpBound. Failure messages name
 * the level, since one theory covers many files.
 */
using System.Numerics;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Levels;

/// <summary>Every shipped layout, checked against what play needs from it.</summary>
public class LevelLayoutDesignTests
{
    /// <summary>
    /// Levels whose number divides by this need a boss point: 6, 12, 18 and so on.
    /// </summary>
    private const int BossEvery = 6;
    /// <summary>
    /// Used for the hero, hostages and loose objects as well as robots, so a larger value tightens
    /// the rule for every standing place.
    /// </summary>
    private const float RobotHalfWidth = 0.3f;
    private const float DroneClearance = 1f;
    private const float BossClearance = 2.5f;
    private const float SpawnSpacing = 1f;

    /// <summary>
    /// MemberData looks for the name on the test class itself unless given another type, so this
    /// passes the shared list on.
    /// </summary>
    public static TheoryData<int> Levels => ShippedLayouts.Levels;

    [Theory]
    [MemberData(nameof(Levels))]
    public void HoldsTheLargestLineUpItsScenesCanGet(int level)
    {
        var layout = ShippedLayouts.Load(level);
        // For a replayed scene the bound is the larger of its own and the late levels': scene 20
        // alone would need 7 ground and 9 air points, but the late line-up raises that to 11 and
        // 12.
        var (ground, air) = LineUpBound.ForScene(level);

        Assert.True(layout.GroundSpawns.Count >= ground, $"level {level} has {layout.GroundSpawns.Count} ground spawn points for up to {ground} robots");
        Assert.True(layout.AirSpawns.Count >= air, $"level {level} has {layout.AirSpawns.Count} air spawn points for up to {air} drones");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void HasARoomyBossPointWhereABossCanAppear(int level)
    {
        var layout = ShippedLayouts.Load(level);
        var bossLevel = level % BossEvery == 0;
        // A boss battle past the last level plays a replayed scene, whatever that scene was built for.
        var replayed = level >= LineUpBound.FirstReplayedScene && level <= LineUpBound.LastReplayedScene;
        // Levels 6 and 42 need the point as multiples, 8 to 41 as replayed scenes; level 7 is
        // neither and passes without a check.
        if (!bossLevel && !replayed) return;

        // Comes before Value is read, which throws on an empty nullable without saying which level
        // is at fault.
        Assert.True(layout.BossSpawn.HasValue, $"level {level} has no boss point");
        var boss = layout.BossSpawn.Value;
        Assert.True(LayoutGeometry.InsideBounds(layout.Bounds, boss), $"the boss point {boss} of level {level} is outside the level");
        Assert.All(LayoutGeometry.Solids(layout), s => Assert.True(LayoutGeometry.Distance(s, boss) >= BossClearance,
            $"the boss point {boss} of level {level} is within {BossClearance} m of a solid at {s.Centre}"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TapPlaneCatchesTapsAnywhereTheCameraCanLook(int level)
    {
        var layout = ShippedLayouts.Load(level);
        var plane = layout.TapPlane;
        // The camera follows the hero to the level's edges, so it can show half a view beyond them.
        var halfWidth = LayoutRules.MaxViewWidth / 2f;
        // Half the height is derived from half the width, so a wider view also raises the height
        // the plane must have.
        var halfHeight = halfWidth * LayoutRules.ViewHeightPerWidth;

        Assert.True(plane.Min.Z <= 0f && plane.Max.Z >= 0f, $"the tap plane of level {level} misses the play plane z = 0");
        Assert.True(plane.Min.X <= layout.Bounds.Min.X - halfWidth && plane.Max.X >= layout.Bounds.Max.X + halfWidth,
            $"the tap plane of level {level} is too narrow for the camera's view");
        Assert.True(plane.Min.Y <= layout.Bounds.Min.Y - halfHeight && plane.Max.Y >= layout.Bounds.Max.Y + halfHeight,
            $"the tap plane of level {level} is too short for the camera's view");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AWallToSwingFromIsInWebReachOfTheStart(int level)
    {
        var layout = ShippedLayouts.Load(level);

        var reach = LayoutGeometry.ReachToAWallAbove(layout, layout.HeroStart);

        Assert.True(reach <= LayoutRules.WebReach, $"the nearest wall above the hero's head at the start of level {level} is {reach} m away");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void StandingPlacesRestOnASurfaceWithHeadroom(int level)
    {
        var layout = ShippedLayouts.Load(level);
        var standing = new[] { layout.HeroStart }.Concat(layout.GroundSpawns).Concat(layout.Hostages).Concat(layout.LooseObjects);

        Assert.All(standing, p => Assert.True(LayoutGeometry.StandsOnASurface(layout, p, RobotHalfWidth),
            $"{p} of level {level} does not stand on a rooftop or the ground with room above it"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void FlyingPlacesAreInOpenAir(int level)
    {
        var layout = ShippedLayouts.Load(level);
        var flying = layout.AirSpawns.Concat(layout.Keys).Concat(layout.Obstacles);
        // The pattern matches only when the bubble has a value, so a layout without one is checked
        // on its lists alone. The boss point is left to its own test, which asks for a wider
        // clearance.
        if (layout.PowerUpBubble is { } bubble) flying = flying.Append(bubble);

        foreach (var p in flying)
            Assert.All(LayoutGeometry.Solids(layout), s => Assert.True(LayoutGeometry.Distance(s, p) >= DroneClearance,
                $"{p} of level {level} is within {DroneClearance} m of a solid at {s.Centre}"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void NoTwoSpawnPointsShareAPlace(int level)
    {
        var layout = ShippedLayouts.Load(level);
        var points = layout.GroundSpawns.Concat(layout.AirSpawns).ToList();
        if (layout.BossSpawn is { } boss) points.Add(boss);

        // j starts after i, so each pair is measured once and a point is never compared with
        // itself, which would give 0 and fail. Four points make six pairs, and ground, air and
        // boss points are held apart from each other too.
        for (var i = 0; i < points.Count; i++)
        for (var j = i + 1; j < points.Count; j++)
            Assert.True(Vector3.Distance(points[i], points[j]) >= SpawnSpacing, $"spawn points {points[i]} and {points[j]} of level {level} crowd each other");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EverythingIsOnThePlayPlaneInsideTheLevel(int level)
    {
        var layout = ShippedLayouts.Load(level);
        // An empty Vector3? boxes to null, which OfType drops, so the three optional points join
        // the list only when the layout has them.
        var points = new[] { layout.HeroStart }
            .Concat(layout.GroundSpawns).Concat(layout.AirSpawns).Concat(layout.Keys).Concat(layout.Hostages)
            .Concat(layout.LooseObjects).Concat(layout.Obstacles)
            .Concat(new[] { layout.BossSpawn, layout.PowerUpBubble, layout.Tutorial }.OfType<Vector3>());

        Assert.All(points, p =>
        {
            // The comparison is exact: a point at z = 0.001 fails.
            Assert.True(p.Z == 0f, $"{p} of level {level} is off the play plane");
            Assert.True(LayoutGeometry.InsideBounds(layout.Bounds, p), $"{p} of level {level} is outside the level");
        });
        // A box the plane misses can neither be swung from nor stood on.
        Assert.All(LayoutGeometry.Solids(layout).Concat(layout.SafeZones), s =>
            Assert.True(s.Min.Z <= 0f && s.Max.Z >= 0f, $"the box at {s.Centre} of level {level} misses the play plane"));
        // The camera looks from positive z: scenery in front of the plane would hide the play.
        Assert.All(layout.Scenery, s => Assert.True(s.Max.Z < 0f, $"the scenery block at {s.Centre} of level {level} stands in front of the play"));
    }
}
