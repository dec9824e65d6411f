/*
 * Carries a run of the game from its arguments to an exit code. Commands with their own arguments
 * go first; then the options, help, version and scene name are settled before the data folder is
 * touched. The folder is checked, claimed with a lock and read for service settings, and the lock
 * is held until the headless or window run returns. Both runs boot the game before starting the
 * bot, and share StartBot and BotExitCode. Code 2 means a bad command line or scene, and 1 an
 * unusable folder or a bot that did not win every level asked for.
 */
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Bot;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.App;

/// <summary>Turns a command line into a windowed or headless run of the game and an exit code.</summary>
public static class Launcher
{
    /// <summary>
    /// Applies when --frames is absent, unless the bot was given --levels, which then ends the run
    /// instead.
    /// </summary>
    public const int DefaultHeadlessFrames = 600;
    /// <summary>
    /// Applies only when --screenshot comes without --frames; a window with neither gets a null
    /// frame count.
    /// </summary>
    public const int DefaultScreenshotFrames = 30;

    public static int Run(string[] args, TextWriter output, TextWriter error) => Run(args, output, error, NewFile.Exclusive);

    /// <param name="open">How the start check makes its file in the data folder; a test may make it on a full disk.</param>
    internal static int Run(string[] args, TextWriter output, TextWriter error, NewFileOpener open)
    {
        // These names count only as the first argument and must be tested before Parse, which
        // would reject them as unknown options. The slice removes the name, so each command sees
        // just its own arguments.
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
        var catalogue = GameScenes.CreateCatalogue();
        var startScene = options.StartScene ?? GameScenes.OpeningScene;
        // Testing the name before the folder is checked or locked lets a mistyped scene end with 2
        // and leave the save folder alone.
        if (catalogue.IndexOf(startScene) < 0)
        {
            error.WriteLine($"error: there is no scene '{startScene}'; the scenes are:");
            foreach (var name in catalogue.Names) error.WriteLine($"  {name}");
            return 2;
        }
        var dataFolder = DataFolderLocator.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        var check = DataStore.CheckWritable(dataFolder, open);
        if (check.Problem is { } why)
        {
            // A full disk is the one problem that lets play go on, with a warning; any other ends
            // the run here.
            if (!check.DiskFull)
            {
                error.WriteLine($"error: cannot use the save folder {dataFolder}: {why}");
                return 1;
            }
            error.WriteLine($"warning: the disk holding {dataFolder} is full; the game plays on, but progress will not be saved until space is freed");
        }
        // The lock lives until this method returns, so it covers the whole game. It can be null
        // while taken is true, when the disk is too full for a lock file, so test taken and not
        // the lock.
        using var folderLock = TakeFolder(dataFolder, error, out var taken, out var heldElsewhere);
        // The window opens only when another copy holds the folder; a headless run or any other
        // failure just ends with 1, its reason already written.
        if (!taken) return heldElsewhere && !options.Headless ? ShowSaveInUse(options, dataFolder, output, error) : 1;
        var services = ServiceSettings.Load(dataFolder, output.WriteLine);
        // Laid over the loaded settings, so this result can differ from Parse's trial on defaults;
        // if it yields no settings, the loaded ones stay.
        if (options.Ads is { } ads) services = services with { Ads = AdSettingsText.Apply(services.Ads, ads).Settings ?? services.Ads };
        return options.Headless
            ? RunHeadless(options, catalogue, dataFolder, startScene, services, output)
            : RunWindow(options, catalogue, dataFolder, startScene, services, output, error);
    }

    /// <summary>Claims the data folder for this copy of the game; false (with the reason written) when it cannot.
    /// A full disk that cannot even hold the lock file lets play go on unclaimed, as saves cannot be written then.</summary>
    private static DataFolderLock? TakeFolder(string dataFolder, TextWriter error, out bool taken, out bool heldElsewhere)
    {
        // Assumes success, so that a held lock and a full disk can return early; the refusals fall
        // through to the end, where taken becomes false.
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
            // Returns with taken still true. This catch must stay above the broader one, which
            // would also match a full disk and refuse the run.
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
        // A window that closes normally gives 0, which becomes 1 so the caller still sees a
        // refusal; a failure code from the host is kept.
        return code != 0 ? code : 1;
    }

    private static int RunHeadless(LaunchOptions options, SceneCatalogue catalogue, string dataFolder, string startScene, ServiceSettings services, TextWriter output)
    {
        // Without --seed the host is seeded from the tick count, while StartBot falls back to 1,
        // so only an explicit --seed fixes both.
        using var host = new HeadlessHost(catalogue, new HeadlessHostOptions
        {
            DataFolder = dataFolder,
            Seed = options.Seed ?? Environment.TickCount,
            Clock = new SystemClock(),
            LogEcho = output,
            RethrowErrors = false,
        });
        GameBoot.Boot(host.Runtime, startScene, services);
        if (!options.Bot)
        {
            host.RunFrames(options.Frames ?? DefaultHeadlessFrames);
            return 0;
        }
        var tally = StartBot(options, host.Input, output);
        // An explicit --frames wins even with --levels. With --levels alone the limit is
        // int.MaxValue, because the bot's quit request is what ends the loop.
        var frames = options.Frames ?? (options.Levels is null ? DefaultHeadlessFrames : int.MaxValue);
        // One frame at a time, so a quit request is seen before the next frame runs.
        for (var i = 0; i < frames && !host.Runtime.QuitRequested; i++) host.RunFrames(1);
        return BotExitCode(options, tally);
    }

    /// <summary>
    /// The bot asks to quit only when --levels gave it an end; otherwise it plays until the frames
    /// run out or the window closes.
    /// </summary>
    private static BotLevelTally StartBot(LaunchOptions options, ScriptedInput pointer, TextWriter output) =>
        BotBoot.Start(pointer, options.Seed ?? 1, options.Levels, line => output.WriteLine(line), quitWhenDone: options.Levels is not null,
            options.BotTakesVideos, options.BotNovice);

    /// <summary>
    /// Without --levels there is no goal to miss, so the code is 0 whatever the bot won or lost.
    /// </summary>
    private static int BotExitCode(LaunchOptions options, BotLevelTally tally) => options.Levels is null || tally.AllWon ? 0 : 1;

    private static int RunWindow(LaunchOptions options, SceneCatalogue catalogue, string dataFolder, string startScene, ServiceSettings services, TextWriter output, TextWriter error)
    {
        GameSounds.RenderAhead();
        var frames = options.Frames ?? (options.ScreenshotPath is null ? null : DefaultScreenshotFrames);
        // The same object goes to the window as its input and to the bot as its pointer, which is
        // how the bot's presses reach the game.
        var pointer = options.Bot ? new ScriptedInput() : null;
        BotLevelTally? tally = null;
        var host = new WindowHost(new WindowHostOptions
        {
            DataFolder = dataFolder,
            ScreenshotPath = options.ScreenshotPath,
            Frames = frames,
            Seed = options.Seed,
            Input = pointer,
            FrameStats = options.FrameStats,
            Multisampling = options.Multisampling,
            IconPath = GameIcon.InstalledPath,
        });
        // The boot is a callback because the runtime is available only once the host runs. The bot
        // starts after the boot, as in RunHeadless.
        var code = host.Run(catalogue, runtime =>
        {
            GameBoot.Boot(runtime, startScene, services);
            if (pointer is not null) tally = StartBot(options, pointer, output);
        }, output, error);
        // A failure code from the window outranks the bot's result. The tally is null without
        // --bot, or if the host returned before the callback ran.
        return code != 0 || tally is null ? code : BotExitCode(options, tally);
    }
}
