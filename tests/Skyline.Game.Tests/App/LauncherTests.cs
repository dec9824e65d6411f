/*
 * Runs the launcher inside the test process and checks its exit code, its two output streams and
 * what it leaves in the save folder. Most tests go through the Run helper; those that need a
 * special writer or disk call Launcher.Run themselves, and parsed option values are read from
 * CommandLine.Parse. In these tests 0 means the run did what was asked, 1 that it failed or could
 * not begin, and 2 that the request itself was refused. xUnit builds a new instance for each case,
 * so no two cases share a folder.
 */
using Skyline.App;

namespace Skyline.Game.Tests.App;

public sealed class LauncherTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-launch-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Launcher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Some cases are wrong in themselves (an unknown option, a missing value, a zero count) and
    /// others only in combination: --levels needs --bot, and the window's drawing options are
    /// refused beside --headless, even "--msaa off".
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "0")]
    [InlineData("--data-dir")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--levels", "3")]
    [InlineData("--bot", "--levels", "0")]
    [InlineData("--bot-videos", "--levels", "1")]
    [InlineData("--bot", "expert", "--levels", "1")]
    [InlineData("--msaa")]
    [InlineData("--msaa", "2")]
    [InlineData("--headless", "--msaa", "off")]
    [InlineData("--headless", "--msaa", "on")]
    [InlineData("--headless", "--frame-stats")]
    [InlineData("lineup", "--runs", "3")]
    [InlineData("lineup", "--level", "x")]
    [InlineData("icon")]
    [InlineData("icon", "a", "b")]
    public void AMalformedCommandLineShowsTheUsageAndExitsWithTwo(params string[] args)
    {
        var (code, _, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("usage:", error);
    }

    /// <summary>
    /// Novice play needs the word directly after --bot; the first case has an option there instead,
    /// so the bot plays at its usual strength.
    /// </summary>
    [Theory]
    [InlineData(false, "--bot", "--levels", "3")]
    [InlineData(true, "--bot", "novice", "--levels", "3")]
    [InlineData(true, "--headless", "--bot", "novice")]
    public void TheBotPlaysAsANoviceOnlyWhenAskedTo(bool novice, params string[] args)
    {
        var options = CommandLine.Parse(args).Options!;
        Assert.True(options.Bot);
        Assert.Equal(novice, options.BotNovice);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless", "--help")]
    public void AskingForHelpPrintsTheUsageAndExitsWithNothingElseDone(params string[] args)
    {
        var (code, output, error) = Run(args);
        Assert.Equal(0, code);
        Assert.StartsWith("usage:", output);
        Assert.Contains("--ads WORDS", output);
        Assert.Equal("", error);
    }

    [Fact]
    public void TheWindowsDrawingOptionsAreReadAndMultisamplingIsLeftToTheRendererUnlessTold()
    {
        // Multisampling has three states: null when the option is absent, which leaves the choice
        // to the renderer, and true or false when it is given.
        Assert.Null(CommandLine.Parse([]).Options!.Multisampling);
        Assert.True(CommandLine.Parse(["--msaa", "on"]).Options!.Multisampling);
        var options = CommandLine.Parse(["--msaa", "off", "--frame-stats"]).Options!;
        Assert.False(options.Multisampling);
        Assert.True(options.FrameStats);
    }

    [Fact]
    public void ABotRunCutShortBeforeItsLevelsAreWonExitsWithOne()
    {
        // 120 frames are too few to win a level, so the frame limit ends the run with its goal
        // unmet. That must count as failure, or a script would take a stalled bot for a success.
        var (code, output, _) = Run("--headless", "--bot", "--levels", "1", "--frames", "120", "--ads", "off", "--data-dir", folder);
        Assert.Equal(1, code);
        Assert.DoesNotContain("level 1:", output);
    }

    [Fact]
    public void AnUnknownStartSceneListsTheCatalogue()
    {
        var (code, _, error) = Run("--headless", "--frames", "1", "--data-dir", folder, "--start", "Nowhere");
        Assert.Equal(2, code);
        // One scene name and one level name stand for the whole list, so adding scenes does not
        // break this test.
        Assert.Contains("SaveBufferScene", error);
        Assert.Contains("LEVEL_42", error);
    }

    [Fact]
    public void ASaveFolderThatCannotBeWrittenIsOneClearErrorLine()
    {
        // An ordinary file stands where the save folder's parent should be, so the folder cannot
        // be created whatever rights the test runs with.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var (code, output, error) = Run("--headless", "--frames", "1", "--data-dir", Path.Combine(blocker, "save"));
        Assert.Equal(1, code);
        // Exactly one non-empty line is allowed, so a stack trace after the message would fail
        // here.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: cannot use the save folder", error);
        Assert.Empty(output);
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysTheGameIsRunningAndLeavesTheSaveAlone()
    {
        File.WriteAllText(Path.Combine(folder, "SavingModel"), "{\"coins\":40}");
        // Holding the lock plays the part of the first copy. It is released at the end of this
        // block, and the last assertion depends on that: the same folder must then start normally.
        using (Skyline.Engine.DataFolderLock.TryTake(folder))
        {
            var (code, output, error) = Run("--headless", "--frames", "30", "--data-dir", folder);
            Assert.Equal(1, code);
            Assert.Equal($"error: Skyline Swing is already running with the save folder {folder}; close that copy first, or start this one with its own folder (--data-dir DIR)",
                error.Trim());
            Assert.Empty(output);
        }
        Assert.Equal("{\"coins\":40}", File.ReadAllText(Path.Combine(folder, "SavingModel")));
        Assert.Equal(0, Run("--headless", "--frames", "1", "--data-dir", folder).Code);
    }

    [WindowFact]
    public void ASecondCopyStartedInTheWindowSaysSoInTheWindowAndStillLeavesTheSaveAlone()
    {
        File.WriteAllText(Path.Combine(folder, "SavingModel"), "{\"coins\":40}");
        var shot = Path.Combine(folder, "shot.png");
        using (Skyline.Engine.DataFolderLock.TryTake(folder))
        {
            // The refused copy still opens its window and draws for ten frames, so the message can
            // be captured. Multisampling is off for the picture.
            var (code, _, error) = Run("--data-dir", folder, "--screenshot", shot, "--frames", "10", "--msaa", "off");
            Assert.Equal(1, code);
            Assert.StartsWith("error: Skyline Swing is already running with the save folder", error.Trim());
        }
        var picture = Screenshot.Load(shot);
        var gold = 0;
        // Looks at every second pixel of every second row in one half of the picture, so a count
        // of 200 stands for roughly 800 gold pixels. The colour distance leaves room for blended
        // letter edges.
        for (var y = 0; y < picture.Height / 2; y += 2)
            for (var x = 0; x < picture.Width; x += 2)
                if (Screenshot.Distance(picture.At(x, y), Skyline.Game.Content.Screens.UiKit.Gold) < 60) gold++;
        Assert.True(gold > 200, $"the window shows its gold title ({gold} gold pixels)");
        Assert.Equal("{\"coins\":40}", File.ReadAllText(Path.Combine(folder, "SavingModel")));
    }

    [Fact]
    public void AStartOnAFullDiskPlaysOnTheIntactSaveAndSaysProgressWillNotBeSaved()
    {
        File.WriteAllText(Path.Combine(folder, "SavingModel"), "{\"coins\":40}");
        var output = new StringWriter();
        var error = new StringWriter();

        // Calls the launcher directly because Run has no parameter for the function that opens
        // files, which is how the full disk gets in.
        var code = Launcher.Run(["--headless", "--frames", "5", "--data-dir", folder], output, error, new FillableDisk { Full = true }.Open);

        Assert.Equal(0, code);
        Assert.Equal($"warning: the disk holding {folder} is full; the game plays on, but progress will not be saved until space is freed", error.ToString().Trim());
        // A full disk stops writing, not reading, so the earlier coins must still be loaded and
        // the run must still end with 0.
        Assert.Contains("Loaded: {\"coins\":40}", output.ToString());
    }

    [Fact]
    public void AHeadlessRunOnAnEmptyFolderLoadsNothingAndSucceeds()
    {
        var (code, output, _) = Run("--headless", "--frames", "30", "--data-dir", folder);
        Assert.Equal(0, code);
        Assert.Contains("No save data to load", output);
    }

    [Fact]
    public void AHeadlessRunFromTheSaveBufferReachesLevelOneAndSavesIt()
    {
        var (code, _, _) = Run("--headless", "--start", "SaveBufferScene", "--frames", "900", "--data-dir", folder);
        Assert.Equal(0, code);
        var save = File.ReadAllText(Path.Combine(folder, "SavingModel"));
        // This matches raw JSON text, so renaming or reordering these fields, or adding spaces
        // between them, fails the test even if the values are right.
        Assert.Contains("\"levelTextNumber\":1,\"levelIndex\":1,\"levelName\":\"LEVEL_1\"", save);
    }

    [Fact]
    public void TheLineupToolPrintsOneRepeatableLineupPerRunAndSavesNothing()
    {
        var first = Run("lineup", "--level", "20", "--runs", "3", "--seed", "5", "--last-mother-ship", "4");
        var again = Run("lineup", "--level", "20", "--runs", "3", "--seed", "5", "--last-mother-ship", "4");
        Assert.Equal(0, first.Code);
        Assert.Equal(first.Output, again.Output);
        var lines = first.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        // With these arguments all three line-ups are the same. Trim removes the carriage return
        // that splitting on a line feed leaves on Windows.
        Assert.All(lines, line => Assert.Equal("owlDrone motherShipDrone", line.Trim()));
        // The check above would also pass for a tool that printed one fixed line-up, so twelve
        // runs of another level must give at least two different ones. The seed keeps the result
        // the same each time.
        var varied = Run("lineup", "--level", "25", "--runs", "12", "--seed", "1").Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(varied.Distinct().Count() > 1, "every run produced the same line-up");
    }

    /// <summary>Takes a few lines and then refuses more, as a reader that has seen enough closes the pipe.</summary>
    private sealed class FewLinesWriter(int wanted) : StringWriter
    {
        public int Lines { get; private set; }

        public override void WriteLine(string? value)
        {
            // Counts before writing: with wanted at 3, calls one to three are written and the
            // fourth throws before its text is stored. A closed pipe also shows itself as an
            // IOException.
            if (++Lines > wanted) throw new IOException("the reader has gone");
            base.WriteLine(value);
        }
    }

    [Fact]
    public async Task TheLineupToolPrintsEachLineupAsItIsMadeAndStopsQuietlyWhenTheReaderHasSeenEnough()
    {
        var output = new FewLinesWriter(3);
        var error = new StringWriter();
        // Two billion line-ups cannot be made within the time limit, so the run can end in time
        // only by printing as it goes and stopping at the first refused write.
        var run = Task.Run(() => Launcher.Run(["lineup", "--level", "20", "--runs", "2000000000", "--seed", "5"], output, error));

        // Racing the run against a delay makes a tool that never stops fail the test instead of
        // hanging it.
        Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(0, await run);
        Assert.Equal(3, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal("", error.ToString());
    }
}
