/*
 * Runs the benchmark whose Name equals the first argument exactly, hands it the remaining
 * arguments and exits with its code; with no match it lists the benchmarks on standard error and
 * exits with 2.
 */
using Skyline.Bench;
using Skyline.Bench.BusiestLevel;
using Skyline.Bench.Launch;
using Skyline.Bench.LevelFrames;
using Skyline.Bench.PhysicsStep;
using Skyline.Bench.Soak;

IBenchmark[] benchmarks = { new PhysicsStepBenchmark(), new LevelFrameBenchmark(), new BusiestLevelBenchmark(), new SoakBenchmark(), new LaunchBenchmark() };

var chosen = args.Length >= 1 ? Array.Find(benchmarks, b => b.Name == args[0]) : null;
if (chosen is null)
{
    Console.Error.WriteLine("usage: Skyline.Bench <benchmark> [arguments]");
    foreach (var b in benchmarks) Console.Error.WriteLine($"  {b.Name,-12} {b.Description}");
    return 2;
}
return chosen.Run(Console.Out, args[1..]);
