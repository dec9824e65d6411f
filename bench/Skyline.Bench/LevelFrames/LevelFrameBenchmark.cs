using System.Diagnostics;
using System.Globalization;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Bench.LevelFrames;

/// <summary>
/// The cost of a whole frame (game logic and physics, no drawing) of real levels on the headless host, from
/// the game's own boot with the line-up the generator makes for the level, and the bytes allocated per frame
/// once the level is being played, the robots firing at the hero, and how many frames allocated anything at all.
/// The warm-up lasts until every enemy has fired its first volley: a pool's copies, the physics library's buffers and
/// the first of each sound are made then, once a level. The enemies column counts the line-up's enemies that have a template and so
/// take part, out of all of them.
/// </summary>
internal sealed class LevelFrameBenchmark : IBenchmark
{
    private const int SetUpFrames = 10;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1200;
    private const double BudgetMicros = 2000;
    private static readonly int[] Levels = { 1, 3, 6, 20, 36, 41, 42 };

    public string Name => "levels";

    public string Description => "frame cost and allocation of real levels, headless (target: under 2 ms, under 64 B a frame, no collection)";

    public int Run(TextWriter output, IReadOnlyList<string> args)
    {
        var table = new Table("level", "enemies", "mean µs", "median µs", "p95 µs", "worst µs", "bytes/frame", "frames with garbage", "GCs");
        output.WriteLine($"Level frames, headless: {WarmUp.Describe(WarmUpFrames)} in play, then {MeasuredFrames} measured; runtime: {RuntimeSettings.Describe()}.");
        var withinBudget = true;
        var clean = true;
        foreach (var level in Levels)
        {
            var (timings, lineup, allocating, collections) = Measure(level);
            withinBudget &= timings.Mean < BudgetMicros;
            clean &= timings.BytesPerStep < 64 && collections == 0;
            var spawned = lineup.Count(name => EnemyKinds.Find(name)?.Template is not null);
            table.Add($"LEVEL_{level}", $"{spawned}/{lineup.Count}", F(timings.Mean), F(timings.Median), F(timings.P95), F(timings.Worst), F(timings.BytesPerStep), $"{allocating}/{MeasuredFrames}", collections.ToString(CultureInfo.InvariantCulture));
        }
        table.Print(output);
        output.WriteLine(withinBudget ? "every level is within the 2 ms budget" : "a level is over the 2 ms budget");
        output.WriteLine(clean ? "every level allocates under 64 B a frame with no collection" : "a level allocates 64 B a frame or more, or collected");
        return 0;
    }

    private static (StepTimings Timings, List<string> Lineup, int AllocatingFrames, int Collections) Measure(int level)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-bench-").FullName;
        try
        {
            using var host = new HeadlessHost(GameScenes.CreateCatalogue(), new HeadlessHostOptions { DataFolder = folder, RethrowErrors = false });
            GameBoot.Boot(host.Runtime, $"LEVEL_{level}");
            var lineup = Lineup(level);
            PersistentWorldData.Instance!.SetLevelStructure(lineup.ToList());
            host.RunFrames(SetUpFrames);
            GameStateManager.Instance!.StartGameNormally();
            HomeScreen_UI.Instance?.SceneObject.SetActive(false);
            WarmUp.Run(WarmUpFrames, () => Frame(host));
            var timings = new StepTimings(MeasuredFrames);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var allocating = 0;
            var collections = GC.CollectionCount(0);
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var frameBefore = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                Frame(host);
                timings.Add(start, Stopwatch.GetTimestamp());
                if (GC.GetAllocatedBytesForCurrentThread() > frameBefore) allocating++;
            }
            timings.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            return (timings, lineup, allocating, GC.CollectionCount(0) - collections);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>A frame of play with the hero standing in the robots' fire, its health topped up so the level goes on.</summary>
    private static void Frame(HeadlessHost host)
    {
        if (ZovareDuvHealthBar.Instance is { } health) health.currentHealth = health.totalHealth;
        host.RunFrames(1);
    }

    /// <summary>The line-up the wave generator makes for a level, as on a first visit.</summary>
    private static List<string> Lineup(int level)
    {
        var generator = new SceneObject("Bench wave generator").AddComponent<WaveGenerator>();
        var lineup = generator.Generate(level, 0).ToList();
        SceneObject.Destroy(generator.SceneObject);
        return lineup;
    }

    private static string F(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
