/*
 * Drives LevelLayoutLoader over a temporary folder that holds at most one file, and checks both
 * the returned result and the lines it logs. One test loads the fixture unspoilt, which shows that
 * the malformed cases fail through their own change; another loads from the empty folder; the
 * theory writes the fixture after one change from Files. xUnit makes a new instance for each case,
 * so each has its own folder and log, and Dispose removes the folder afterwards.
 */
using System.Text.Json.Nodes;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Levels;

/// <summary>Loading layout files: a bad file stops the load with one log line that names it and says what is wrong.</summary>
public sealed class LevelLayoutLoaderTests : IDisposable
{
    /// <summary>
    /// Has to agree with the level member in the fixture, since the loader refuses a layout that
    /// describes another level.
    /// </summary>
    private const int Level = 3;

    // The smallest layout the loader accepts: one wall, one rooftop, one point of each spawn class.
    private const string Fixture = """
        {
          "level": 3,
          "archetype": "fixture",
          "bounds": { "min": [-8, 0], "max": [8, 20] },
          "ground": { "centre": [0, -0.5, -2], "size": [40, 1, 14] },
          "tapPlane": { "centre": [0, 10, 0], "size": [36, 52, 0.1] },
          "walls": [ { "centre": [-6, 9, -1], "size": [4, 18, 4] } ],
          "rooftops": [ { "centre": [4, 2, -1.5], "size": [6, 4, 5] } ],
          "heroStart": [3, 4, 0],
          "groundSpawns": [ [0, 0, 0] ],
          "airSpawns": [ [2, 10, 0] ],
          "keys": [],
          "hostages": [],
          "safeZones": [],
          "looseObjects": [],
          "obstacles": [],
          "scenery": []
        }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("skyline-layouts-").FullName;
    private readonly List<string> log = new();

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Each row holds a label, a change to the fixture's text and a fragment the log line must
    /// contain. The misspelt row clones heroStart because a JsonNode can have only one parent. The
    /// out-of-range row replaces text directly, so it depends on the fixture's exact spacing; 3e39
    /// is past the largest float, about 3.4e38. The empty bounds keep a height of 20 but run from x
    /// = -8 to x = -8, so their area is 0.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> Files => new()
    {
        { "cut short", text => text[..(text.Length / 2)], "line" },
        { "a required member left out", text => Edit(text, o => o.Remove("walls")), "'walls'" },
        { "a misspelt member", text => Edit(text, o => o["heroStrat"] = o["heroStart"]!.DeepClone()), "'heroStrat'" },
        { "a wall with no width", text => Edit(text, o => o["walls"]![0]!["size"]![0] = 0), "walls[0] has a size that is not positive" },
        { "a rooftop with a negative height", text => Edit(text, o => o["rooftops"]![0]!["size"]![1] = -4), "rooftops[0] has a size that is not positive" },
        { "an empty wall entry", text => Edit(text, o => o["walls"]!.AsArray().Add(null)), "walls[1] is null" },
        { "a point with two numbers", text => Edit(text, o => o["heroStart"] = new JsonArray(1, 2)), "$.heroStart" },
        { "a number out of range", text => text.Replace("\"heroStart\": [3, 4, 0]", "\"heroStart\": [3e39, 4, 0]"), "out of range" },
        { "another level's layout", text => Edit(text, o => o["level"] = 4), "describes level 4, not level 3" },
        { "empty bounds", text => Edit(text, o => o["bounds"]!["max"] = new JsonArray(-8, 20)), "bounds enclose no area" },
        { "nothing but null", _ => "null", "holds no layout" },
    };

    [Fact]
    public void TheFixtureLoads()
    {
        File.WriteAllText(PathOf(Level), Fixture);

        var result = Loader().Load(Level);

        Assert.True(result.Succeeded, result.Error);
        Assert.Empty(log);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), result.Layout!.HeroStart);
        // The fixture has no bossSpawn member, so a missing boss point must load as null and not
        // as an error.
        Assert.Null(result.Layout.BossSpawn);
    }

    [Fact]
    public void AMissingFileIsOneLineNamingIt()
    {
        // Nothing has been written yet: the folder exists but the file does not.
        var result = Loader().Load(Level);

        Assert.False(result.Succeeded);
        var line = Assert.Single(log);
        Assert.Equal(result.Error, line);
        Assert.Contains(PathOf(Level), line);
        Assert.Contains("does not exist", line);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void AMalformedFileIsOneLineNamingItAndTheProblem(string fault, Func<string, string> spoil, string problem)
    {
        File.WriteAllText(PathOf(Level), spoil(Fixture));

        var result = Loader().Load(Level);

        Assert.False(result.Succeeded, $"a file with {fault} loaded");
        // Single fails on no line as well as on two, and returns the one line for the checks
        // below.
        var line = Assert.Single(log);
        Assert.DoesNotContain('\n', line);
        Assert.StartsWith($"Level layout {PathOf(Level)} could not be loaded: ", line);
        Assert.Contains(problem, line);
    }

    private LevelLayoutLoader Loader() => new(folder, log.Add);

    private string PathOf(int level) => Path.Combine(folder, LevelLayoutLoader.FileName(level));

    /// <summary>
    /// Parses the text, lets the caller change the tree and writes it back as compact JSON, so the
    /// result no longer has the fixture's spacing.
    /// </summary>
    private static string Edit(string text, Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        edit(root);
        return root.ToJsonString();
    }
}
