using System.Diagnostics;
using System.Globalization;

namespace Skyline.Bench.Launch;

/// <summary>
/// Starts the game as a process, again and again, and times how long it takes from the start to the title's first
/// frame on the screen (the window logs that frame with --frame-stats), against a bare process of the same runtime
/// that prints one line and ends. It needs a display: run it under xvfb-run. The game measured is the build next to
/// the sources, or the program given after the name (a published copy, say).
/// </summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    public const string BareArgument = "--bare";
    private const string BareLine = "ready";
    private const string FirstFrameLine = "first frame shown";
    private const int Runs = 10;
    private const double TargetSeconds = 0.3;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public string Name => "launch";

    public string Description => $"the time from starting the game to its title's first frame, median of {Runs} (target within {TargetSeconds} s), against a bare process";

    public int Run(TextWriter output, IReadOnlyList<string> args)
    {
        if (args.Count > 0 && args[0] == BareArgument)
        {
            output.WriteLine(BareLine);
            return 0;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("launch needs a display: run it as xvfb-run -a dotnet run -c Release --project bench/Skyline.Bench -- launch");
            return 2;
        }
        var game = args.Count > 0 ? Path.GetFullPath(args[0]) : BuiltGame();
        if (game is null || !File.Exists(game))
        {
            output.WriteLine($"the game is not built ({game ?? "no source tree found"}): dotnet build -c Release first, or name its program after 'launch'");
            return 2;
        }
        output.WriteLine($"Launch: {game}, {Runs} starts each, the game with a fresh save folder each time.");
        var table = new Table("run", "bare process s", "title's first frame s");
        var bare = new List<double>();
        var title = new List<double>();
        for (var run = 1; run <= Runs; run++)
        {
            var bareSeconds = Time(typeof(LaunchBenchmark).Assembly.Location, ["launch", BareArgument], BareLine);
            var folder = Directory.CreateTempSubdirectory("skyline-launch-").FullName;
            try
            {
                var titleSeconds = Time(game, ["--data-dir", folder, "--frame-stats", "--frames", "2"], FirstFrameLine);
                bare.Add(bareSeconds);
                title.Add(titleSeconds);
                table.Add(I(run), S(bareSeconds), S(titleSeconds));
            }
            finally
            {
                Directory.Delete(folder, true);
            }
        }
        table.Print(output);
        var median = Median(title);
        output.WriteLine($"median: bare process {S(Median(bare))} s, title's first frame {S(median)} s " +
                         $"(target within {TargetSeconds.ToString("0.0", CultureInfo.InvariantCulture)} s: {(median <= TargetSeconds ? "met" : "NOT met")})");
        return 0;
    }

    /// <summary>Seconds from starting the program until it writes a line starting with the words; the program is then left to end.</summary>
    private static double Time(string program, string[] arguments, string words)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(program);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double? seen = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (seen is null && line.StartsWith(words, StringComparison.Ordinal)) seen = clock.Elapsed.TotalSeconds;
            if (clock.Elapsed > Patience) break;
        }
        if (!process.WaitForExit(Patience)) process.Kill(entireProcessTree: true);
        return seen ?? throw new InvalidOperationException($"{program} never wrote '{words}'");
    }

    /// <summary>The runtime's host this benchmark runs under, so both programs start the same way; "dotnet" when it was started by its own launcher.</summary>
    private static string DotnetHost() =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";

    /// <summary>The game's build beside the sources this benchmark was built from.</summary>
    private static string? BuiltGame()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Skyline.slnx")))
                return Path.Combine(folder.FullName, "src", "App", "bin", "Release", "net10.0", "skyline-swing.dll");
        return null;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string S(double seconds) => seconds.ToString("0.000", CultureInfo.InvariantCulture);

    private static string I(int value) => value.ToString(CultureInfo.InvariantCulture);
}
