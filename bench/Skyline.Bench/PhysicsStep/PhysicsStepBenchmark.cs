using System.Globalization;

namespace Skyline.Bench.PhysicsStep;

/// <summary>
/// The cost of one physics step with 300 tumbling bodies and 50 ray casts, through the engine and in the
/// physics library alone, in alternating rounds; the ratio of the best rounds' medians is the engine's overhead. The
/// median rather than the mean, and five rounds rather than three, because other work on a shared machine lands on
/// single steps and on whole rounds: the first round also warms the runtime's optimised code for both.
/// </summary>
internal sealed class PhysicsStepBenchmark : IBenchmark
{
    private const int Rounds = 5;
    private const double TargetRatio = 1.1;

    public string Name => "physics";

    public string Description => $"one physics step, {Arena.BodyCount} bodies and {Arena.RaysPerStep} rays, engine against the library alone";

    public int Run(TextWriter output, IReadOnlyList<string> args)
    {
        var arena = new Arena(seed: 20260601);
        var table = new Table("run", "mean us", "median us", "p95 us", "worst us", "bytes/step");
        var bestAlone = double.MaxValue;
        var bestEngine = double.MaxValue;
        var touching = 0;
        for (var round = 1; round <= Rounds; round++)
        {
            var alone = JitterOnlyRun.Measure(arena);
            Add(table, $"Jitter2 alone, round {round}", alone);
            var engine = BridgeRun.Measure(arena, out touching);
            Add(table, $"engine, round {round}", engine);
            bestAlone = Math.Min(bestAlone, alone.Median);
            bestEngine = Math.Min(bestEngine, engine.Median);
        }

        output.WriteLine($"Physics step: {Arena.BodyCount} active bodies (boxes, spheres, capsules), {Arena.RaysPerStep} rays per step, " +
                         $"{Arena.MeasuredSteps} steps of {Arena.Step * 1000f:0} ms after {Arena.WarmUpSteps} to settle; {touching} touching pairs at the end; runtime: {RuntimeSettings.Describe()}.");
        output.WriteLine();
        table.Print(output);
        output.WriteLine();
        var ratio = bestEngine / bestAlone;
        output.WriteLine($"best median: engine {Format(bestEngine)} us, Jitter2 alone {Format(bestAlone)} us");
        output.WriteLine($"overhead ratio: {ratio.ToString("0.00", CultureInfo.InvariantCulture)} (target at most {TargetRatio.ToString("0.0", CultureInfo.InvariantCulture)}: {(ratio <= TargetRatio ? "met" : "NOT met")})");
        return 0;
    }

    private static void Add(Table table, string name, StepTimings t) =>
        table.Add(name, Format(t.Mean), Format(t.Median), Format(t.P95), Format(t.Worst), t.BytesPerStep.ToString("0", CultureInfo.InvariantCulture));

    private static string Format(double micros) => micros.ToString("0", CultureInfo.InvariantCulture);
}
