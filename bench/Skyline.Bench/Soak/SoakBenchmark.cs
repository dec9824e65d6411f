using System.Diagnostics;
using System.Globalization;
using Skyline.Engine;
using Skyline.Game.Bot;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.Bench.Soak;

/// <summary>
/// The playtest bot plays many levels headless from a fresh save, as a long session would. Every ten levels it prints
/// the process's resident memory, the managed heap, the garbage collections so far and those that fell in play (a
/// frame that began and ended with a level being played), and the cost and allocation of the frames of play. At the
/// end it says whether play was free of collections and whether resident memory stayed flat from the tenth level on.
/// </summary>
internal sealed class SoakBenchmark : IBenchmark
{
    private const int DefaultLevels = 42;
    private const int Every = 10;
    private const int FramesPerLevelAtMost = 60 * 60 * 10;
    private const double FlatGrowth = 0.05;
    private const int MaxTries = 50;

    public string Name => "soak";

    public string Description => $"the bot plays N levels headless (default {DefaultLevels}): memory, collections and frame cost every {Every} levels";

    public int Run(TextWriter output, IReadOnlyList<string> args)
    {
        var levels = args.Count > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var asked) && asked > 0 ? asked : DefaultLevels;
        var folder = Directory.CreateTempSubdirectory("skyline-soak-").FullName;
        try
        {
            return Play(levels, folder, output);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static int Play(int levels, string folder, TextWriter output)
    {
        output.WriteLine($"Soak: the bot plays {levels} levels headless from a fresh save (seed 1); runtime: {RuntimeSettings.Describe()}.");
        using var host = new HeadlessHost(GameScenes.CreateCatalogue(), new HeadlessHostOptions { DataFolder = folder, Seed = 1, RethrowErrors = false });
        GameBoot.Boot(host.Runtime, GameScenes.OpeningScene);
        var done = 0;
        var won = 0;
        var tally = BotBoot.Start(host.Input, 1, levels, line =>
        {
            done++;
            if (line.Won) won++;
        }, quitWhenDone: true);
        // A soak measures a long session, not the bot's skill: a level lost three times is tried again.
        tally.maxTries = MaxTries;

        var table = new Table("levels", "RSS MB", "heap MB", "gen0/1/2", "in play", "play frames", "mean µs", "p99 µs", "bytes/frame");
        var block = new PlayBlock();
        var inPlayTotal = 0;
        long? rssAtTen = null;
        long rss = 0;
        var reported = 0;
        for (var frame = 0; frame < levels * FramesPerLevelAtMost && !host.Runtime.QuitRequested; frame++)
        {
            var playing = Playing();
            var scene = host.Runtime.Scenes.ActiveScene.Handle;
            var collections = Collections();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            var end = Stopwatch.GetTimestamp();
            if (playing && Playing() && host.Runtime.Scenes.ActiveScene.Handle == scene)
            {
                var fell = Collections() - collections;
                block.Add(start, end, GC.GetAllocatedBytesForCurrentThread() - allocated, fell);
                inPlayTotal += fell;
            }
            if (done == reported || (done % Every != 0 && done != levels)) continue;
            reported = done;
            rss = ResidentBytes();
            if (done >= Every) rssAtTen ??= rss;
            table.Add(I(done), Mb(rss), Mb(GC.GetTotalMemory(false)), $"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}", I(block.Collections),
                I(block.Frames), F(block.Mean), F(block.P99), F(block.BytesPerFrame));
            block = new PlayBlock();
        }
        table.Print(output);
        output.WriteLine($"{done} of {levels} levels played, {won} won.");
        output.WriteLine($"collections during play: {inPlayTotal} ({(inPlayTotal == 0 ? "none" : "NOT none")})");
        if (rssAtTen is { } ten)
        {
            var growth = (double)(rss - ten) / ten;
            output.WriteLine($"resident memory from level {Every} to the end: {Mb(ten)} to {Mb(rss)} MB, {(growth * 100).ToString("+0.0;-0.0", CultureInfo.InvariantCulture)} % " +
                             $"(target at most {FlatGrowth * 100:0} %: {(growth <= FlatGrowth ? "met" : "NOT met")})");
        }
        return done == levels ? 0 : 1;
    }

    private static bool Playing() => GameStateManager.Instance is { gamePlaying: true, gameWin: false, gameLoose: false };

    private static int Collections() => GC.CollectionCount(0);

    private static long ResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);

    private static string F(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static string I(int value) => value.ToString(CultureInfo.InvariantCulture);
}
