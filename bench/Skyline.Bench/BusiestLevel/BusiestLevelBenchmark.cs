/*
 * Picks the largest late line-up and the scene with the most air points, then plays that fight on
 * a headless host and times it frame by frame. Run makes the choices and prints the table; Measure
 * boots the game on a temporary data folder, loads the scene and takes the readings. Warm-up and
 * measured frames both go through Frame, which drives the hero, tops up his health and advances
 * the host. The order in Measure matters: the extra drones must be placed before the first Frame,
 * and the counters are read only after the warm-up.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Bench.BusiestLevel;

/// <summary>
/// The heaviest fight the game can stage: the largest line-up the generator makes past the last level, on the
/// replayed scene with the most air points, with one of each drone kind the line-up lacks, every drone in range
/// and firing from its pools, and the hero swinging across the level without dying. It prints the mean, 99th
/// percentile and worst cost of a whole frame (logic and physics) and the bytes allocated per frame once the
/// fight is running.
/// </summary>
internal sealed class BusiestLevelBenchmark : IBenchmark
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1800;
    private const int SampledLevels = 18;
    private const int RunsPerLevel = 40;
    private const int FirstLateLevel = 43;
    private const int FirstReplayedScene = 8;
    private const int LastReplayedScene = 41;

    public string Name => "busiest";

    public string Description => "the largest late line-up with every drone kind firing and the hero swinging (target: mean at most 0.5 ms, p99 at most 1 ms, under 64 B a frame, no collection)";

    public int Run(TextWriter output, IReadOnlyList<string> args)
    {
        var lineUp = LargestLateLineUp();
        var scene = SceneWithMostAirPoints();
        // Matched by name, so a kind already in the line-up is not added a second time.
        var extra = DroneKinds().Where(k => !lineUp.Contains(k.Name)).ToList();
        output.WriteLine($"line-up ({lineUp.Count}): {string.Join(' ', lineUp)}");
        output.WriteLine($"on LEVEL_{scene}, with {string.Join(' ', extra.Select(k => k.Name))} added; {WarmUp.Describe(WarmUpFrames)}, then {MeasuredFrames} measured; runtime: {RuntimeSettings.Describe()}");
        var (timings, fight) = Measure(scene, lineUp, extra);
        var table = new Table("case", "drones", "wind-ups", "on a line %", "mean µs", "p99 µs", "worst µs", "bytes/frame", "gen0 GCs");
        table.Add($"busiest LEVEL_{scene}", I(fight.Drones), I(fight.WindUps), I(fight.Swinging), F(timings.Mean), F(timings.P99), F(timings.Worst), F(timings.BytesPerStep), I(fight.Collections));
        table.Print(output);
        // Timings are in microseconds, so 500 and 1000 are the 0.5 ms and 1 ms of the description.
        // The verdict is only printed: the exit code stays 0 when a target is missed.
        var met = timings.Mean <= 500 && timings.P99 <= 1000 && timings.BytesPerStep < 64 && fight.Collections == 0;
        output.WriteLine(met ? "within every target" : "a target is missed");
        return 0;
    }

    /// <summary>
    /// BusyFight.AddKinds instantiates Template without a null check, so kinds lacking one must be
    /// dropped here.
    /// </summary>
    private static IEnumerable<EnemyKind> DroneKinds() => EnemyKinds.All.Where(k => k.IsAir && k.Template is not null);

    /// <summary>Of many line-ups of the levels past the last one, the longest, and of those the strongest.</summary>
    private static List<string> LargestLateLineUp()
    {
        IReadOnlyList<string> best = Array.Empty<string>();
        var bestPower = 0f;
        for (var level = FirstLateLevel; level < FirstLateLevel + SampledLevels; level++)
            foreach (var lineUp in LineupSampler.Sample(level, RunsPerLevel, level * 1000, 0))
            {
                var power = lineUp.Sum(n => EnemyKinds.Find(n)?.Power ?? 0f);
                // Length decides first and summed power only breaks ties, the earlier line-up
                // staying on a full tie. With a best of 12 drones at power 30, 12 at 30 is
                // skipped, 12 at 31 wins, and so does 13 at 5.
                if (lineUp.Count < best.Count || (lineUp.Count == best.Count && power <= bestPower)) continue;
                best = lineUp;
                bestPower = power;
            }
        return best.ToList();
    }

    private static int SceneWithMostAirPoints()
    {
        var loader = new LevelLayoutLoader(LevelLayoutLoader.DefaultFolder);
        // Both ends are included: 41 - 8 + 1 = 34 scenes. A scene without a layout counts as zero
        // points, and because the sort is stable the lowest number wins a tie.
        return Enumerable.Range(FirstReplayedScene, LastReplayedScene - FirstReplayedScene + 1)
            .OrderByDescending(s => loader.Load(s).Layout?.AirSpawns.Count ?? 0)
            .First();
    }

    private static (StepTimings Timings, (int Drones, int WindUps, int Collections, int Swinging) Fight) Measure(int scene, List<string> lineUp, List<EnemyKind> extra)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-bench-").FullName;
        try
        {
            using var host = new HeadlessHost(GameScenes.CreateCatalogue(), new HeadlessHostOptions { DataFolder = folder, RethrowErrors = false });
            GameBoot.Boot(host.Runtime, $"LEVEL_{scene}");
            var persistent = PersistentWorldData.Instance!;
            persistent.levelTextNumber = FirstLateLevel;
            persistent.SetLevelStructure(lineUp.ToList());
            host.RunFrames(10);
            var level = LoadLevel(host, scene, persistent, lineUp);
            var pilot = new SwingDriver(host);
            // Needs the loaded level, whose air points it reads, and must precede the first Frame:
            // BusyFight gathers its drones once, when its list is empty, so later arrivals would
            // go uncounted.
            level.AddKinds(extra);
            GameStateManager.Instance!.StartGameNormally();
            // The home overlay's start control would take the presses; play has begun without it.
            HomeScreen_UI.Instance?.SceneObject.SetActive(false);
            WarmUp.Run(WarmUpFrames, () => Frame(host, pilot, level));
            // Created before the allocation baseline is read, so its own storage is not charged to
            // the frames.
            var timings = new StepTimings(MeasuredFrames);
            // The wind-up and swing counters have been running since the warm-up, so their values
            // here are subtracted at the end.
            var windUpsBefore = level.WindUps;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var swinging = pilot.SwingingFrames;
            var collections = GC.CollectionCount(0);
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Frame(host, pilot, level);
                timings.Add(start, Stopwatch.GetTimestamp());
            }
            collections = GC.CollectionCount(0) - collections;
            swinging = pilot.SwingingFrames - swinging;
            timings.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The last figure is a whole percentage, cut rather than rounded: 1290 swinging frames
            // of 1800 give 129000 / 1800 = 71.
            return (timings, (level.LivingDrones(), level.WindUps - windUpsBefore, collections, 100 * swinging / MeasuredFrames));
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before its data folder
            // is deleted.
            Directory.Delete(folder, true);
        }
    }

    private static BusyFight LoadLevel(HeadlessHost host, int scene, PersistentWorldData persistent, List<string> lineUp)
    {
        persistent.levelStructure = lineUp.ToList();
        BusyFight.Unbreakable(SavingLoadingManager.SavingData);
        host.LoadScene($"LEVEL_{scene}");
        // The wait grows with the line-up: 12 enemies get 22 frames before the fight is handed
        // over.
        host.RunFrames(lineUp.Count + 10);
        return new BusyFight();
    }

    private static void Frame(HeadlessHost host, SwingDriver pilot, BusyFight fight)
    {
        // Input and health are set before the frame that uses them. Keep therefore sees a wind-up
        // one call after the frame that began it, and one begun in the last measured frame is not
        // counted.
        pilot.Step();
        fight.Keep();
        host.RunFrames(1);
    }

    private static string F(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static string I(int value) => value.ToString(CultureInfo.InvariantCulture);
}
