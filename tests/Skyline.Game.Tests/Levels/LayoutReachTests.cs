using System.Numerics;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Levels;

/// <summary>Everything a level must be finished with is where the hero can get to (the rule is in <see cref="HeroReach"/>).</summary>
public class LayoutReachTests
{
    public static TheoryData<int> Levels => ShippedLayouts.Levels;

    [Theory]
    [MemberData(nameof(Levels))]
    public void EverySpawnPointKeyHostageSafeZoneAndLooseObjectIsInTheHerosReach(int level)
    {
        var problems = LayoutReach.Problems(ShippedLayouts.Load(level));

        Assert.True(problems.Count == 0, $"level {level}:\n" + string.Join("\n", problems));
    }

    // A 20 x 24 m level: a tower at the left edge to swing from, a block at the right to start on.
    private static readonly LayoutBox Tower = Box(-10f, -7f, 0f, 20f);
    private static readonly LayoutBox Block = Box(3f, 10f, 0f, 4f);
    private static readonly Vector3 OnTheBlock = new(6f, 4f, 0f);

    // Each small level with what the fill must find out of reach in it, in the order the problems are listed.
    private static readonly Dictionary<string, (LevelLayout Layout, string[] Expected)> Fixtures = new()
    {
        // The street in the open, with the tower in reach: the hero swings down to either side of the robot.
        ["a robot in the open"] = (Fixture(robots: new Vector3[] { new(0f, 0f, 0f) }), Array.Empty<string>()),
        // A slab from the tower to the level's edge shuts the street below it off from the start on its top.
        ["a robot under a slab that spans the level"] = (
            Fixture(start: new Vector3(0f, 9f, 0f), extra: new[] { Box(-7f, 10f, 8f, 9f) }, robots: new Vector3[] { new(0f, 0f, 0f) }),
            new[] { "no room to punch from the left", "no room to punch from the right" }),
        // 1.6 m between the tower and a block: the body fits in, but never beside the robot.
        ["a robot in an alley"] = (
            Fixture(extra: new[] { Box(-5.4f, -3f, 0f, 6f) }, robots: new Vector3[] { new(-6.2f, 0f, 0f) }),
            new[] { "no room to punch from the left", "no room to punch from the right" }),
        ["a robot against the tower"] = (Fixture(robots: new Vector3[] { new(-6.4f, 0f, 0f) }), new[] { "no room to punch from the left" }),
        // A swing carries the hero 2 m past the top of the tower; the key is 3.5 m above it.
        ["a key high above every wall"] = (Fixture(keys: new Vector3[] { new(-2f, 23.5f, 0f) }), new[] { "key" }),
        // In a 60 m wide level nothing that rises to the drone's height is within a line's reach of it.
        ["a drone out of web reach"] = (
            Fixture(bounds: 30f, tower: Box(-30f, -27f, 0f, 20f), block: Box(-27f, -20f, 0f, 4f), start: new Vector3(-24f, 4f, 0f),
                drones: new Vector3[] { new(20f, 15f, 0f) }),
            new[] { "air spawn" }),
        ["a hostage and a safe zone in reach"] = (
            Fixture(hostages: new Vector3[] { new(0f, 0f, 0f) }, safeZones: new[] { Box(4f, 7f, 4f, 6.5f) }),
            Array.Empty<string>()),
    };

    public static TheoryData<string> FixtureNames => new(Fixtures.Keys);

    [Theory]
    [MemberData(nameof(FixtureNames))]
    public void TheFillFindsWhatIsOutOfReach(string fixture)
    {
        var (layout, expected) = Fixtures[fixture];
        var problems = LayoutReach.Problems(layout);

        Assert.True(problems.Count == expected.Length, $"{fixture}: {string.Join("; ", problems)}");
        foreach (var (problem, fragment) in problems.Zip(expected))
            Assert.True(problem.Contains(fragment, StringComparison.Ordinal), $"{fixture}: '{problem}' is not about '{fragment}'");
    }

    private static LevelLayout Fixture(
        float bounds = 10f, LayoutBox? tower = null, LayoutBox? block = null, Vector3? start = null, LayoutBox[]? extra = null,
        Vector3[]? robots = null, Vector3[]? drones = null, Vector3[]? keys = null, Vector3[]? hostages = null, LayoutBox[]? safeZones = null) =>
        new()
        {
            Level = 1,
            Archetype = "fixture",
            Bounds = new LayoutBounds(new Vector2(-bounds, 0f), new Vector2(bounds, 24f)),
            Ground = Box(-bounds - 20f, bounds + 20f, -1f, 0f),
            TapPlane = Box(-bounds - 10f, bounds + 10f, -16f, 40f),
            Walls = new[] { tower ?? Tower },
            Rooftops = new[] { block ?? Block }.Concat(extra ?? Array.Empty<LayoutBox>()).ToList(),
            HeroStart = start ?? OnTheBlock,
            GroundSpawns = robots ?? Array.Empty<Vector3>(),
            AirSpawns = drones ?? Array.Empty<Vector3>(),
            Keys = keys ?? Array.Empty<Vector3>(),
            Hostages = hostages ?? Array.Empty<Vector3>(),
            SafeZones = safeZones ?? Array.Empty<LayoutBox>(),
            LooseObjects = Array.Empty<Vector3>(),
            Obstacles = Array.Empty<Vector3>(),
            Scenery = Array.Empty<LayoutBox>(),
        };

    private static LayoutBox Box(float x0, float x1, float y0, float y1) =>
        new(new Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, 0f), new Vector3(x1 - x0, y1 - y0, 4f));
}
