using System.Diagnostics;
using System.Globalization;
using Skyline.Engine;
using Skyline.Game.Content.Scenes;

namespace Skyline.Bench.LevelFrames;

/// <summary>
/// The cost of a whole frame (game logic and physics, no drawing) of real levels on the headless host, from
/// the game's own boot, and the bytes allocated per frame once the level is running.
/// </summary>
internal sealed class LevelFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1200;
    private const double BudgetMicros = 2000;
    private static readonly int[] Levels = { 1, 6, 20, 36, 41, 42 };

    public string Name => "levels";

    public string Description => "frame cost and allocation of real levels, headless (target: under 2 ms, under 1 KB a frame)";

    public int Run(TextWriter output)
    {
        var table = new Table("level", "mean µs", "median µs", "p95 µs", "worst µs", "bytes/frame");
        var withinBudget = true;
        foreach (var level in Levels)
        {
            var timings = Measure(level);
            withinBudget &= timings.Mean < BudgetMicros;
            table.Add($"LEVEL_{level}", F(timings.Mean), F(timings.Median), F(timings.P95), F(timings.Worst), F(timings.BytesPerStep));
        }
        table.Print(output);
        output.WriteLine(withinBudget ? "every level is within the 2 ms budget" : "a level is over the 2 ms budget");
        return 0;
    }

    private static StepTimings Measure(int level)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-bench-").FullName;
        try
        {
            using var host = new HeadlessHost(GameScenes.CreateCatalogue(), new HeadlessHostOptions { DataFolder = folder, RethrowErrors = false });
            GameBoot.Boot(host.Runtime, $"LEVEL_{level}");
            host.RunFrames(WarmUpFrames);
            var timings = new StepTimings(MeasuredFrames);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                host.RunFrames(1);
                timings.Add(start, Stopwatch.GetTimestamp());
            }
            timings.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            return timings;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static string F(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
