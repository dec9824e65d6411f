/*
 * Plants symbolic links, and once a pipe, under names in a temporary data folder, runs the real
 * writes there and checks what became of both sides. A second folder stands for the world outside:
 * its one file must keep its text and no other may appear. Writers lists each write with the names
 * to plant and the file it should leave, and the theory runs them all the same way. The other
 * tests look at the random temporary names through a recording opener and at a log path that would
 * block.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Skyline.Engine.Platform;

namespace Skyline.Engine.Tests.Storage;

/// <summary>
/// Links planted in the data folder under every name the game's writes could be guessed to use lead to files
/// outside it; no write goes through them, and none creates a file at the far end.
/// </summary>
public sealed class DataFolderLinkTests : IDisposable
{
    private const string VictimText = "someone else's file";
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-links-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("skyline-outside-").FullName;

    /// <summary>
    /// Deleting recursively removes the planted links themselves and does not follow them, so the
    /// order of the two folders does not matter.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(folder, true);
        Directory.Delete(outside, true);
    }

    /// <param name="Guessable">The names planted as links, one to a file outside and one to a name outside that does not exist yet.</param>
    /// <param name="Write">The write, given the data folder.</param>
    /// <param name="Written">The name the write leaves a plain file under, holding what it wrote, if any.</param>
    private sealed record Writer(string[] Guessable, Action<string> Write, string? Written = null, string? Holding = null);

    /// <summary>
    /// Keyed by case name. The write check has no Written because it leaves no file behind; the
    /// lock leaves an empty one, so its Holding is the empty text and not null.
    /// </summary>
    private static readonly Dictionary<string, Writer> Writers = new()
    {
        ["a save replacing a link"] = new(["SavingModel", "SavingModel.tmp"],
            f => DataStore.WriteAllTextAtomic(Path.Combine(f, "SavingModel"), "{\"coins\":1}"), "SavingModel", "{\"coins\":1}"),
        ["the start's write check"] = new([DataStore.WriteCheckName],
            f => Assert.Equal(FolderCheck.Writable, DataStore.CheckWritable(f))),
        ["a settings change"] = new([PreferenceStore.FileName, PreferenceStore.FileName + ".tmp"],
            f => new DataStore(f).Preferences.SetInt("settings.banner", 1), PreferenceStore.FileName, "{\"settings.banner\":\"1\"}"),
        ["a new analytics log"] = new([LocalAnalytics.FileName], f => AppendEvent(f, "{\"e\":1}"), LocalAnalytics.FileName, "{\"e\":1}\n"),
        ["the folder lock"] = new([DataFolderLock.FileName], f => DataFolderLock.TryTake(f)!.Dispose(), DataFolderLock.FileName, ""),
    };

    /// <summary>
    /// Only names are handed to the theory: Writer is private, so a public test method could not
    /// take one as a parameter.
    /// </summary>
    public static TheoryData<string> Kinds => new(Writers.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_write_never_goes_through_a_link_planted_in_the_data_folder(string kind)
    {
        var writer = Writers[kind];
        var victim = Path.Combine(outside, "victim");
        File.WriteAllText(victim, VictimText);
        // Even indexes link to the victim, odd ones to a name that does not exist. For a save,
        // SavingModel leads to the victim and SavingModel.tmp to made-1, so both overwriting and
        // creating through a link would be noticed.
        for (var i = 0; i < writer.Guessable.Length; i++)
            File.CreateSymbolicLink(Path.Combine(folder, writer.Guessable[i]), i % 2 == 0 ? victim : Path.Combine(outside, "made-" + i));

        writer.Write(folder);

        Assert.Equal(VictimText, File.ReadAllText(victim));
        // A write through a dangling link would have created made-1 here without touching the
        // victim, which the check above cannot see.
        Assert.Equal(["victim"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        if (writer.Written is { } name)
        {
            var written = new FileInfo(Path.Combine(folder, name));
            // Reading the text alone would follow a link and could still match, so the name must
            // first be shown to be no link any more.
            Assert.Null(written.LinkTarget);
            Assert.Equal(writer.Holding, File.ReadAllText(written.FullName));
        }
    }

    [Fact]
    public void Temporary_files_take_a_new_random_name_each_time_and_are_made_only_where_nothing_is()
    {
        var names = new List<string>();
        // Makes the files just as the default would be asked to, exclusively, and notes each name
        // on the way.
        NewFileOpener recording = (path, mode) =>
        {
            names.Add(Path.GetFileName(path));
            return NewFile.Exclusive(path, mode);
        };
        var save = Path.Combine(folder, "SavingModel");

        DataStore.WriteAllTextAtomic(save, "{\"coins\":1}", recording);
        DataStore.WriteAllTextAtomic(save, "{\"coins\":2}", recording);
        DataStore.CheckWritable(folder, recording);

        Assert.Equal(3, names.Distinct().Count());
        // The first two names come from the saves and the third from the write check; each carries
        // 16 hexadecimal digits that differ from call to call.
        Assert.All(names.Take(2), n => Assert.Matches(new Regex("^SavingModel\\.[0-9a-f]{16}\\.tmp$"), n));
        Assert.Matches(new Regex("^\\.write-check\\.[0-9a-f]{16}$"), names[2]);

        // The link's target does not exist, yet the name is taken, so an exclusive open must fail
        // rather than follow the link and create the target.
        var taken = Path.Combine(folder, "taken");
        File.CreateSymbolicLink(taken, Path.Combine(outside, "made"));
        Assert.ThrowsAny<IOException>(() => NewFile.Exclusive(taken, NewFile.DefaultMode).Dispose());
        Assert.Empty(Directory.GetFileSystemEntries(outside));
    }

    [Fact]
    public async Task A_pipe_in_place_of_a_log_is_not_waited_on_but_replaced_by_the_log()
    {
        var path = Path.Combine(folder, LocalAnalytics.FileName);
        // Opening a pipe normally blocks until the other end is opened, and nobody opens it here.
        using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();

        var append = Task.Run(() => AppendEvent(folder, "{\"e\":3}"));

        // Whichever task ends first is returned, so a blocked append fails the test after ten
        // seconds instead of hanging it. Awaiting append afterwards brings out any failure inside
        // it.
        Assert.Same(append, await Task.WhenAny(append, Task.Delay(TimeSpan.FromSeconds(10))));
        await append;
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("{\"e\":3}\n", File.ReadAllText(path));
    }

    /// <summary>
    /// Appends one line the way the game's log does and insists that the flush succeeded with no
    /// problem reported, so a silently skipped write cannot pass.
    /// </summary>
    private static void AppendEvent(string folder, string line, long maxBytes = JsonLinesFile.DefaultMaxBytes)
    {
        var problems = new List<string>();
        using var file = new JsonLinesFile(Path.Combine(folder, LocalAnalytics.FileName), problems.Add, maxBytes);
        file.Append(line);
        Assert.True(file.Flush());
        Assert.Empty(problems);
    }
}
