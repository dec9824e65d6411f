/*
 * Starts one dotnet process per level and seed pair and collects a LevelRun from each. RunAsync
 * lists the pairs and feeds them to PlayAsync with at most options.Jobs going at once; PlayAsync
 * builds the command with GameArguments, reads the child's output for its result line, and then
 * tries to remove its temporary data folder. The list of runs and the done counter are shared by
 * the parallel bodies and change only under the lock.
 */
using System.Diagnostics;
using System.Globalization;

namespace Skyline.Balance;

/// <summary>Plays the levels and seeds asked for, each as a headless game of its own started at that level, several at
/// once, and says how far it has got as each one ends.</summary>
internal sealed class BalanceRunner
{
    private readonly BalanceOptions options;
    private readonly string game;
    private readonly TextWriter progress;

    public BalanceRunner(BalanceOptions options, string game, TextWriter progress)
    {
        this.options = options;
        this.game = game;
        this.progress = progress;
    }

    public async Task<List<LevelRun>> RunAsync()
    {
        var jobs = new List<(int Level, int Seed)>();
        for (var level = options.Levels.First; level <= options.Levels.Last; level++)
            for (var seed = options.Seeds.First; seed <= options.Seeds.Last; seed++) jobs.Add((level, seed));
        var runs = new List<LevelRun>();
        var done = 0;
        var clock = Stopwatch.StartNew();
        await Parallel.ForEachAsync(jobs, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, async (job, token) =>
        {
            var run = await PlayAsync(job.Level, job.Seed, token);
            // Bodies can finish on different threads, and List does not support concurrent writes;
            // counting and printing under the same lock keeps the printed counts in rising order.
            lock (runs)
            {
                runs.Add(run);
                done++;
                progress.WriteLine(FormattableString.Invariant(
                    $"[{done}/{jobs.Count}, {clock.Elapsed.TotalSeconds:0} s] seed {job.Seed} level {run.Level}: {(run.Won ? "won" : "lost")}, tries {run.Tries}, {run.Seconds:0.0} s"));
            }
        });
        // Runs were added in finishing order, which varies; sorting gives the rows a fixed order.
        return runs.OrderBy(r => r.Level).ThenBy(r => r.Seed).ToList();
    }

    private async Task<LevelRun> PlayAsync(int level, int seed, CancellationToken token)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-balance-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in GameArguments(level, seed, folder)) start.ArgumentList.Add(arg);
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the game would not start");
            // Started before standard output is read, so a child that writes many errors cannot
            // fill that pipe and block while this side waits for its output.
            var errors = process.StandardError.ReadToEndAsync(token);
            // The first line that parses is kept, but reading goes on to the end so the child does
            // not stall on a full output pipe.
            LevelRun? run = null;
            while (await process.StandardOutput.ReadLineAsync(token) is { } line) run ??= LevelRun.Parse(line, seed);
            await process.WaitForExitAsync(token);
            if (run is not null) return run;
            var why = (await errors).Trim();
            progress.WriteLine($"seed {seed} level {level}: the game ended without a result (exit {process.ExitCode}){(why.Length > 0 ? ": " + why[..Math.Min(why.Length, 400)] : "")}");
            // A game with no result still gets a row: lost, with zero tries and seconds.
            return new LevelRun(level, seed, false, 0, 0, 0, 0, 0, 0, 0);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }

    private IEnumerable<string> GameArguments(int level, int seed, string folder)
    {
        yield return game;
        yield return "--headless";
        yield return "--bot";
        if (options.Novice) yield return "novice";
        yield return "--start";
        yield return "LEVEL_" + level.ToString(CultureInfo.InvariantCulture);
        yield return "--levels";
        yield return "1";
        yield return "--seed";
        yield return seed.ToString(CultureInfo.InvariantCulture);
        yield return "--ads";
        yield return options.Ads ? "on" : "off";
        yield return "--data-dir";
        yield return folder;
    }
}
