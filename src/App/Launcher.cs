using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Bot;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Replay;

namespace Skyline.App;

/// <summary>Turns a command line into a windowed or headless run of the game and an exit code.</summary>
public static class Launcher
{
    public const int DefaultHeadlessFrames = 600;
    public const int DefaultScreenshotFrames = 30;

    public static int Run(string[] args, TextWriter output, TextWriter error) => Run(args, output, error, NewFile.Exclusive);

    /// <param name="open">How the start check makes its file in the data folder; a test may make it on a full disk.</param>
    internal static int Run(string[] args, TextWriter output, TextWriter error, NewFileOpener open)
    {
        if (args.Length > 0 && args[0] == "lineup") return LineupCommand.Run(args[1..], output, error);
        if (args.Length > 0 && args[0] == SoundExport.Command) return SoundExport.Run(args[1..], output, error);
        if (args.Length > 0 && args[0] == IconExport.Command) return IconExport.Run(args[1..], output, error);
        var (options, problem) = CommandLine.Parse(args);
        if (options is null)
        {
            error.WriteLine($"error: {problem}");
            error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine(GameVersion.Named);
            return 0;
        }
        ReplayFile? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            var read = ReplayFile.Read(replayPath);
            if (read.File is not { } file)
            {
                error.WriteLine($"error: {read.Problem}");
                return 2;
            }
            replay = file;
            options = options with { StartScene = file.Settings.StartScene, Seed = file.Settings.Seed, Ads = file.Settings.Ads,
                Levels = file.Settings.Levels, Tries = file.Settings.Tries, TryCap = file.Settings.TryCap, KeepGoing = file.Settings.KeepGoing };
        }
        var catalogue = GameScenes.CreateCatalogue();
        var startScene = options.StartScene ?? GameScenes.OpeningScene;
        if (catalogue.IndexOf(startScene) < 0)
        {
            error.WriteLine($"error: there is no scene '{startScene}'; the scenes are:");
            foreach (var name in catalogue.Names) error.WriteLine($"  {name}");
            return 2;
        }
        var dataFolder = replay is null ? DataFolderLocator.Resolve(options.DataDir, Environment.GetEnvironmentVariable) : ReplayFolderFor(options.DataDir, error);
        if (dataFolder is null) return 2;
        var check = DataStore.CheckWritable(dataFolder, open);
        if (check.Problem is { } why)
        {
            if (!check.DiskFull)
            {
                error.WriteLine($"error: cannot use the save folder {dataFolder}: {why}");
                return 1;
            }
            error.WriteLine($"warning: the disk holding {dataFolder} is full; the game plays on, but progress will not be saved until space is freed");
        }
        using var folderLock = TakeFolder(dataFolder, error, out var taken, out var heldElsewhere);
        if (!taken) return heldElsewhere && !options.Headless ? ShowSaveInUse(options, dataFolder, output, error) : 1;
        RunPlayback? playback = null;
        if (replay is not null)
        {
            if (ReplayFolder.Restore(dataFolder, replay.Files) is { } refused)
            {
                error.WriteLine($"error: {refused}");
                return 2;
            }
            if (replay.Version != GameVersion.Number)
                output.WriteLine($"replay: recorded with version {replay.Version}; this is version {GameVersion.Number}, so it may play differently");
            playback = new RunPlayback(replay, dataFolder);
        }
        var seed = options.Seed ?? Environment.TickCount;
        options = options with { Seed = seed };
        var recording = options.RecordPath is { } recordPath
            ? new RunRecording(recordPath, dataFolder, new ReplaySettings(seed, startScene, RecordedFrameDelta, WindowWidth, WindowHeight,
                TruncatedToSeconds(DateTime.Now), options.Ads, options.Bot ? options.Levels : null, options.Tries, options.TryCap, options.KeepGoing))
            : null;
        var services = ServiceSettings.Load(dataFolder, output.WriteLine);
        if (options.Ads is { } ads) services = services with { Ads = AdSettingsText.Apply(services.Ads, ads).Settings ?? services.Ads };
        var run = new RunSetup(options, catalogue, dataFolder, startScene, services, recording, playback);
        var code = options.Headless ? RunHeadless(run, output) : RunWindow(run, output, error);
        if (recording is not null && !recording.Write(output, error) && code == 0) code = 1;
        if (playback is not null && playback.Verdict(output) != 0 && code == 0) code = 1;
        return code;
    }

    /// <summary>Game time of a recorded frame, in the window as without it.</summary>
    private const float RecordedFrameDelta = 1f / 60f;
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    private static DateTime TruncatedToSeconds(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);

    /// <summary>A replay plays in a folder of its own, so the recorded save never lands on a player's: the one named if
    /// it is empty, else a new temporary one.</summary>
    private static string? ReplayFolderFor(string? named, TextWriter error)
    {
        if (named is null) return Directory.CreateTempSubdirectory("skyline-replay-").FullName;
        if (Directory.Exists(named) && Directory.EnumerateFileSystemEntries(named).Any())
        {
            error.WriteLine($"error: a replay writes its recorded save into its folder; {named} is not empty");
            return null;
        }
        Directory.CreateDirectory(named);
        return named;
    }

    /// <summary>Claims the data folder for this copy of the game; false (with the reason written) when it cannot.
    /// A full disk that cannot even hold the lock file lets play go on unclaimed, as saves cannot be written then.</summary>
    private static DataFolderLock? TakeFolder(string dataFolder, TextWriter error, out bool taken, out bool heldElsewhere)
    {
        taken = true;
        heldElsewhere = false;
        try
        {
            if (DataFolderLock.TryTake(dataFolder) is { } held) return held;
            heldElsewhere = true;
            error.WriteLine($"error: Skyline Swing is already running with the save folder {dataFolder}; close that copy first, or start this one with its own folder (--data-dir DIR)");
        }
        catch (IOException e) when (DataStore.IsDiskFull(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot use the save folder {dataFolder}: {e.Message}");
        }
        taken = false;
        return null;
    }

    /// <summary>The window a second copy opens to say the game is already running; it still ends as a refusal.</summary>
    private static int ShowSaveInUse(LaunchOptions options, string dataFolder, TextWriter output, TextWriter error)
    {
        var host = new WindowHost(new WindowHostOptions
        {
            DataFolder = dataFolder,
            ScreenshotPath = options.ScreenshotPath,
            Frames = options.Frames ?? (options.ScreenshotPath is null ? null : DefaultScreenshotFrames),
            Multisampling = options.Multisampling,
        });
        var catalogue = new SceneCatalogue().Add(SaveInUseSceneBuilder.SceneName, SaveInUseSceneBuilder.Build);
        var code = host.Run(catalogue, SaveInUseSceneBuilder.Boot, output, error);
        return code != 0 ? code : 1;
    }

    private static int RunHeadless(RunSetup run, TextWriter output)
    {
        var options = run.Options;
        using var host = new HeadlessHost(run.Catalogue, new HeadlessHostOptions
        {
            DataFolder = run.DataFolder,
            Seed = options.Seed ?? 0,
            Clock = run.Clock,
            LogEcho = output,
            RethrowErrors = false,
            ScreenWidth = run.Playback?.File.Settings.Width ?? WindowWidth,
            ScreenHeight = run.Playback?.File.Settings.Height ?? WindowHeight,
            InputThrough = run.InputThrough,
        });
        Boot(host.Runtime, run);
        var tally = StartPlayer(run, host.Input, output);
        // The window readies its first frame before running it; a run that may be replayed in either host does too.
        if (run.Recording is not null || run.Playback is not null) host.PrepareFirstFrame();
        var frames = run.Playback?.File.Frames ?? options.Frames ?? (options.Levels is null ? DefaultHeadlessFrames : int.MaxValue);
        for (var i = 0; i < frames && !host.Runtime.QuitRequested; i++) host.RunFrames(1);
        return BotExitCode(options, tally);
    }

    /// <summary>Opens the scene asked for; a level is opened as play would reach it.</summary>
    private static void Boot(EngineRuntime runtime, RunSetup run)
    {
        if (LevelProgression.LevelOfScene(run.StartScene, WorldGenerator.LastLevel) is { } level) GameBoot.BootAtLevel(runtime, level, run.Services);
        else GameBoot.Boot(runtime, run.StartScene, run.Services);
        run.Recording?.Started(runtime);
        run.Playback?.Started(runtime);
    }

    /// <summary>The bot and its tally, or, in a replay of a bot's run, the tally alone over the recorded presses.</summary>
    private static BotLevelTally? StartPlayer(RunSetup run, ScriptedInput pointer, TextWriter output)
    {
        var options = run.Options;
        var rules = new BotRunRules(options.Tries, options.TryCap, options.KeepGoing, output.WriteLine);
        if (run.Playback is not null)
            return options.Levels is null ? null : BotBoot.StartTally(options.Levels, line => output.WriteLine(line), quitWhenDone: true, rules);
        if (!options.Bot) return null;
        return BotBoot.Start(pointer, options.Seed ?? 1, options.Levels, line => output.WriteLine(line), quitWhenDone: options.Levels is not null,
            options.BotTakesVideos, options.BotNovice, rules);
    }

    /// <summary>0 when every level asked for was won, else how many were not (at most <see cref="MostLevelsCounted"/>).</summary>
    private static int BotExitCode(LaunchOptions options, BotLevelTally? tally) =>
        options.Levels is null || tally is null ? 0 : Math.Min(tally.NotWon, MostLevelsCounted);

    /// <summary>Exit codes above this one are taken by the system's own meanings.</summary>
    private const int MostLevelsCounted = 125;

    private static int RunWindow(RunSetup run, TextWriter output, TextWriter error)
    {
        var options = run.Options;
        GameSounds.RenderAhead();
        var frames = run.Playback?.File.Frames ?? options.Frames ?? (options.ScreenshotPath is null ? null : DefaultScreenshotFrames);
        var pointer = options.Bot ? new ScriptedInput() : null;
        BotLevelTally? tally = null;
        var fixedFrames = run.Recording is not null || run.Playback is not null;
        var host = new WindowHost(new WindowHostOptions
        {
            DataFolder = run.DataFolder,
            ScreenshotPath = options.ScreenshotPath,
            Frames = frames,
            Seed = options.Seed,
            Input = pointer,
            InputThrough = run.InputThrough,
            FrameDelta = fixedFrames ? RecordedFrameDelta : null,
            Clock = run.Clock,
            FrameStats = options.FrameStats,
            Multisampling = options.Multisampling,
            IconPath = GameIcon.InstalledPath,
        });
        var code = host.Run(run.Catalogue, runtime =>
        {
            Boot(runtime, run);
            tally = StartPlayer(run, pointer ?? new ScriptedInput(), output);
        }, output, error);
        return code != 0 ? code : BotExitCode(options, tally);
    }
}
