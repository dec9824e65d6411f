/*
 * Tests recording and replay end to end by calling the launcher inside the test process with
 * command-line arguments. A test typically records a run to run.json, replays it, sometimes after
 * editing the file, and then judges the exit code, the printed text and the save left on disk. The
 * exit codes seen here are 0 for success, 1 for a replay that diverged and 2 for one that was
 * refused. All paths come from In, so they stay in a temporary folder that belongs to one test.
 */
using System.Text.Json.Nodes;
using Skyline.App;
using Skyline.Game.Replay;

namespace Skyline.Game.Tests.Replay;

/// <summary>A run recorded through the command line and played back from its file, headless and from the window.</summary>
public sealed class ReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-replay-test-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string In(string name) => Path.Combine(folder, name);

    /// <summary>
    /// Standard output and errors are joined, output first, so a test can look for a message
    /// without knowing which stream carried it.
    /// </summary>
    private static (int Code, string Output) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Launcher.Run(args, output, error);
        return (code, output + error.ToString());
    }

    /// <summary>
    /// Keeps the per-level result lines, such as "level 1: won". The trim also removes a carriage
    /// return, so line endings do not affect comparisons.
    /// </summary>
    private static IEnumerable<string> LevelLines(string output) => output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("level ", StringComparison.Ordinal));

    /// <summary>The bot's recorded run of three levels, replayed into a folder of its own.</summary>
    private (string Recorded, string Replayed) RecordAndReplay(string replayFolder)
    {
        // The recording must succeed before it is replayed. The replay's exit code is not
        // returned, so the caller judges it by its output.
        var recorded = Run("--headless", "--bot", "--levels", "3", "--seed", "1", "--ads", "off", "--data-dir", In("played"), "--record", In("run.json"));
        Assert.True(recorded.Code == 0, recorded.Output);
        var replayed = Run("--headless", "--replay", In("run.json"), "--data-dir", replayFolder);
        return (recorded.Output, replayed.Output);
    }

    [Fact]
    public void ARecordedBotRunReplaysToTheSameSaveAndTheSameHeroPositionsEveryFrame()
    {
        var (recorded, replayed) = RecordAndReplay(In("replayed"));

        Assert.Contains("replay kept to its recording", replayed);
        // Without this count, two outputs with no level lines at all would compare as equal.
        Assert.Equal(3, LevelLines(recorded).Count());
        Assert.Equal(LevelLines(recorded), LevelLines(replayed));
        Assert.Equal(File.ReadAllText(In("played/SavingModel")), File.ReadAllText(In("replayed/SavingModel")));
        // The trace the replay is held to has the hero's place on every frame of play, not a sample of them.
        var file = ReplayFile.Read(In("run.json")).File!;
        // 60 * 30 is 1800 traced frames with a hero position, so a short or nearly empty trace
        // cannot pass the next check.
        Assert.True(file.Trace.Count(t => t.Hero is not null) > 60 * 30, "half a minute of play at least");
        // Neighbouring entries are paired. After an entry with a hero, the next must be exactly
        // one frame later: 100 then 101 passes, 100 then 102 fails. Gaps are allowed only after
        // entries without a hero.
        Assert.All(file.Trace.Zip(file.Trace.Skip(1)), pair =>
            Assert.True(pair.First.Hero is null || pair.Second.Frame == pair.First.Frame + 1, $"frames {pair.First.Frame}-{pair.Second.Frame}"));
    }

    /// <summary>
    /// Each edit changes one part of the parsed recording: input, settings, version or carried
    /// files. The first needs at least six input entries, with a pointer in the sixth.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Edits => new()
    {
        { "a press moved", f => f["Input"]![5]!["Pointer"]!["X"] = f["Input"]![5]!["Pointer"]!["X"]!.GetValue<float>() + 40f },
        { "another seed", f => f["Settings"]!["Seed"] = 2 },
        { "another version", f => f["Version"] = "0.0.1" },
        { "a save with more coins", f => f["Files"]!["SavingModel"] = "{\"coins\":5000}" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void AReplayWhoseFileWasChangedIsReportedAsDiverged(string why, Action<JsonObject> edit)
    {
        Assert.Equal(0, Run("--headless", "--bot", "--levels", "1", "--seed", "1", "--ads", "off", "--data-dir", In("played"), "--record", In("run.json")).Code);
        var file = JsonNode.Parse(File.ReadAllText(In("run.json")))!.AsObject();
        edit(file);
        File.WriteAllText(In("run.json"), file.ToJsonString());

        var (code, output) = Run("--headless", "--replay", In("run.json"));

        Assert.True(code == 1, why);
        // The same message is expected for all four edits: the replay reports that the file was
        // altered, whatever the altered part would have done to play.
        Assert.Contains("replay diverged: the file was changed after it was recorded", output);
    }

    [Fact]
    public void AReplayNeverWritesItsSaveOverAFolderThatHoldsOne()
    {
        Assert.Equal(0, Run("--headless", "--frames", "30", "--data-dir", In("played"), "--record", In("run.json")).Code);
        Directory.CreateDirectory(In("mine"));
        File.WriteAllText(In("mine/SavingModel"), "{\"coins\":40}");

        var (code, output) = Run("--headless", "--replay", In("run.json"), "--data-dir", In("mine"));

        // Code 2 sets a refusal apart from a divergence, which gives 1. The save is then read back
        // to show that it was left as it was.
        Assert.Equal(2, code);
        Assert.Contains("is not empty", output);
        Assert.Equal("{\"coins\":40}", File.ReadAllText(In("mine/SavingModel")));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("analytics-events.jsonl")]
    public void AReplayCarryingAFileTheGameDoesNotReadIsRefusedBeforeAnythingIsWritten(string name)
    {
        // A save is put in place before recording so that the recording carries it. Otherwise the
        // last check, that no save is written, would prove nothing.
        Directory.CreateDirectory(In("played"));
        File.WriteAllText(In("played/SavingModel"), "{\"coins\":40}");
        Assert.Equal(0, Run("--headless", "--frames", "30", "--data-dir", In("played"), "--record", In("run.json")).Code);
        var file = JsonNode.Parse(File.ReadAllText(In("run.json")))!.AsObject();
        file["Files"]![name] = "written";
        File.WriteAllText(In("run.json"), file.ToJsonString());

        var (code, output) = Run("--headless", "--replay", In("run.json"), "--data-dir", In("replayed"));

        Assert.Equal(2, code);
        Assert.Contains($"the replay carries a file the game does not read, '{name}'", output);
        // From the data folder "replayed", the name "../escaped" leads to the test folder itself,
        // so that is where a stray write would land.
        Assert.False(File.Exists(Path.Combine(folder, "escaped")));
        Assert.False(File.Exists(In("replayed/analytics-events.jsonl")));
        Assert.False(File.Exists(In("replayed/SavingModel")), "the recorded save, carried beside it, is not written either");
    }

    [WindowFact]
    public void ARunRecordedInTheWindowReplaysHeadlessToTheSameOutcome()
    {
        // Leaving out --headless makes this run play in the window; the replay below has no
        // window, so matching level lines and saves show that the outcome does not depend on
        // drawing.
        var recorded = Run("--bot", "--levels", "1", "--seed", "1", "--ads", "off", "--msaa", "off", "--data-dir", In("played"), "--record", In("run.json"));
        Assert.True(recorded.Code == 0, recorded.Output);

        var (code, replayed) = Run("--headless", "--replay", In("run.json"), "--data-dir", In("replayed"));

        Assert.True(code == 0, replayed);
        Assert.Contains("replay kept to its recording", replayed);
        Assert.Equal(LevelLines(recorded.Output), LevelLines(replayed));
        Assert.Equal(File.ReadAllText(In("played/SavingModel")), File.ReadAllText(In("replayed/SavingModel")));
    }
}
