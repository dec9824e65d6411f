/*
 * Starts the game over a table of damaged saves and odd file system entries, and checks what it
 * logs, loads, keeps and writes. Each entry in Rows pairs a name with a way to plant the damage,
 * the expected log lines, how the original is kept and, for some, a value to look up in the loaded
 * record. Kinds passes only the names to the theory, which finds the row again by name.
 * SaveFixture.BootOver runs the planting step on the save's path before the game reads it, and
 * only after the start has been checked does the test make the first write. A separate test covers
 * file permissions.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Save;

/// <summary>
/// Whatever is found under the save's name, the game starts within moments, says what it found, and keeps the
/// original beside the save before its first write: moved aside whole when nothing in it can be used, copied when
/// the values that could be used were loaded and mended.
/// </summary>
public class SaveDamageTests
{
    private enum Keeping
    {
        /// <summary>The original is moved aside and play starts from a fresh record.</summary>
        MovedAside,
        /// <summary>What could be read is loaded and mended; a copy of the original is kept.</summary>
        Copied,
    }

    /// <param name="Log">The lines the start writes about the save, "{kept}" standing for the name it is kept under.</param>
    /// <param name="Loaded">What the record holds after the start.</param>
    private sealed record Damage(Action<string> Plant, Keeping Keeping, string[] Log, Func<SavingModel, object>? Loaded = null, object? Expected = null);

    /// <summary>
    /// The marker {kept} is filled in by the test, because the full path depends on the data folder
    /// of each run.
    /// </summary>
    private const string KeptCopy = "Save data did not load as it was written; the original file is kept as {kept}";

    /// <summary>
    /// The doubled braces come out of the interpolated string as a plain {kept}, which the test
    /// replaces later like the one in KeptCopy.
    /// </summary>
    private static string Unreadable(string reason) => $"Save data could not be read ({reason}); the file is kept as {{kept}}";

    /// <summary>
    /// Returns a planting step and writes nothing yet; the path is known only once the fixture has
    /// made its folder.
    /// </summary>
    private static Action<string> Text(string text) => path => File.WriteAllText(path, text);

    /// <summary>
    /// Log lines are compared in order and in full, with the kept copy told last. Numbers out of
    /// range go to the nearest limit (-5 becomes 1, 99 keys become 3), but an unknown chest payment
    /// of 9 becomes 0 and not the upper limit 2. The list of missing fields stops after twelve
    /// names and counts the rest, so a new field in the record can change the "84 more".
    /// </summary>
    private static readonly Dictionary<string, Damage> Rows = new()
    {
        ["bytes that are not UTF-8 in a skin's name"] = new(path => File.WriteAllBytes(path, WithByte(FreshRecord.With(("currentSkin", "\"Ninja~Skin\"")), '~', 0xFF)),
            Keeping.MovedAside, [Unreadable("it is not valid UTF-8 text")]),
        ["a field every save holds is missing"] = new(Text(FreshRecord.With(("coins", "40")).Replace(",\"keyCount\":0", "")),
            Keeping.Copied, ["Save data lacks fields every save holds (keyCount); they keep their defaults", KeptCopy], r => r.coins, 40),
        ["a field renamed"] = new(Text(FreshRecord.Text.Replace("\"coins\":0", "\"Coins\":40")),
            Keeping.Copied, ["Save data lacks fields every save holds (coins); they keep their defaults",
                "Save data holds keys the game does not know (Coins); they are dropped at the next save", KeptCopy], r => r.coins, 0),
        ["a save written by hand with one field"] = new(Text("{\"coins\":500}"),
            Keeping.Copied, ["Save data lacks fields every save holds (testData1, testData2, testData3, currentWorldLevel, worldIndex, levelTextNumber, " +
                "levelIndex, levelName, currentWorldName, hasVisitedChestRoom, canIterateLevel, levelEvent and 84 more); they keep their defaults", KeptCopy],
            r => r.coins, 500),
        ["an empty file"] = new(Text(""), Keeping.MovedAside, [Unreadable("it is empty or not a plain file")]),
        ["blank space"] = new(Text(" \n "), Keeping.MovedAside, [Unreadable("it holds nothing but blank space")]),
        ["an empty record"] = new(Text("{}"), Keeping.MovedAside, [Unreadable("it holds none of the save's fields")]),
        ["null"] = new(Text("null"), Keeping.MovedAside, [Unreadable("it holds null, not a record")]),
        ["a folder"] = new(path => File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "x"),
            Keeping.MovedAside, [Unreadable("it is a folder")]),
        ["a link to nothing"] = new(path => File.CreateSymbolicLink(path, "/nonexistent/skyline-save"), Keeping.MovedAside, [Unreadable("it is a link to nothing")]),
        ["a link to a device that never ends"] = new(path => File.CreateSymbolicLink(path, "/dev/zero"), Keeping.MovedAside, [Unreadable("it is empty or not a plain file")]),
        ["a named pipe"] = new(MakePipe, Keeping.MovedAside, [Unreadable("it is empty or not a plain file")]),
        ["a file larger than any save"] = new(Text(FreshRecord.Text + new string(' ', SavingSystem<SavingModel>.MaxFileBytes)),
            Keeping.MovedAside, [Unreadable($"it is larger than {SavingSystem<SavingModel>.MaxFileBytes} bytes")]),
        ["a negative hit point"] = new(Text(FreshRecord.With(("playerCurrentHP", "-5"))),
            Keeping.Copied, ["Save data: 'playerCurrentHP' held -5, outside 1..1000000000; it is set to 1", KeptCopy], r => r.playerCurrentHP, 1),
        ["hit points the next raise would overflow"] = new(Text(FreshRecord.With(("bossHP", "2147483647"))),
            Keeping.Copied, ["Save data: 'bossHP' held 2147483647, outside 1..1000000000; it is set to 1000000000", KeptCopy], r => r.bossHP, 1_000_000_000),
        ["a level next to the integer limit"] = new(Text(FreshRecord.With(("levelTextNumber", "2147483646"))),
            Keeping.Copied, ["Save data: 'levelTextNumber' held 2147483646, outside 1..1000000; it is set to 1000000", KeptCopy], r => r.levelTextNumber, 1_000_000),
        ["counts out of range"] = new(Text(FreshRecord.With(("keyCount", "99"), ("chestFillPercentage", "-1"), ("chestSlotsFilled", "7"))),
            Keeping.Copied, ["Save data: 'keyCount' held 99, outside 0..3; it is set to 3", "Save data: 'chestFillPercentage' held -1, outside 0..100; it is set to 0",
                "Save data: 'chestSlotsFilled' held 7, outside 0..3; it is set to 3", KeptCopy],
            r => (r.keyCount, r.chestFillPercentage, r.chestSlotsFilled), (3, 0, 3)),
        ["a chest payment the game does not know"] = new(Text(FreshRecord.With(("chestOpeningSource", "9"))),
            Keeping.Copied, ["Save data: 'chestOpeningSource' held 9, outside 0..2; it is set to 0", KeptCopy], r => r.chestOpeningSource, 0),
    };

    /// <summary>
    /// Plain names let the test runner list and run each row as its own case, which the delegates
    /// inside a row would not allow.
    /// </summary>
    public static TheoryData<string> Kinds => new(Rows.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_damaged_save_or_an_odd_file_in_its_place_is_told_kept_and_never_stops_the_start(string kind)
    {
        var row = Rows[kind];
        // The start runs as a separate task because opening a pipe or reading an endless device
        // could block for ever, and a blocked thread could not report its own failure.
        var start = Task.Run(() =>
        {
            byte[]? planted = null;
            using var save = SaveFixture.BootOver(path =>
            {
                row.Plant(path);
                // Checked before reading, as the test itself would hang on a pipe or an endless
                // device. For those, and for folders, links and empty files, planted stays null.
                if (IsPlainFile(path)) planted = File.ReadAllBytes(path);
            });
            var kept = Path.Combine(save.Host.DataFolder, SaveFixture.KeptName);

            var told = save.Host.LogLines.Where(l => l.StartsWith("Save data", StringComparison.Ordinal)).ToArray();
            Assert.Equal(row.Log.Select(l => l.Replace("{kept}", kept)), told);
            if (row.Loaded is { } loaded) Assert.Equal(row.Expected, loaded(SavingLoadingManager.SavingData));
            // The kept file must match byte for byte, even where the loaded values were mended. An
            // entry without planted bytes is only checked for being there.
            if (planted is not null) Assert.Equal(planted, File.ReadAllBytes(kept));
            else Assert.True(File.Exists(kept) || Directory.Exists(kept), "the odd entry is kept under the kept name");

            // One changed value shows that the file was really written again by this save and is
            // not a leftover.
            SavingLoadingManager.SavingData.rewardsAmount = 5;
            save.SaveGame();
            Assert.True(IsPlainFile(save.SavePath));
            // After a move aside, nothing of the damaged save may remain, so the new save is a
            // fresh record apart from this one value. A mended save keeps its loaded values and is
            // not compared here.
            if (row.Keeping == Keeping.MovedAside) Assert.Equal(FreshRecord.With(("rewardsAmount", "5")), save.SavedText);
            // Exactly two entries may remain, so a temporary file left behind by the write would
            // fail here.
            Assert.Equal(["SavingModel", SaveFixture.KeptName], save.FilesInDataFolder());
        });

        // WhenAny returns whichever task ends first; if that is the 20 second delay, the start has
        // hung and the assert fails.
        Assert.Same(start, await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(20))));
        // Awaiting the finished task rethrows any assert that failed inside it; without this line
        // such a failure would go unnoticed.
        await start;
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_the_player_made_private_stays_private_after_the_next_save()
    {
        // Read and write for the owner and nothing for anyone else. Unix file modes do not exist
        // on Windows, hence the attribute above.
        const UnixFileMode privateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var save = SaveFixture.BootOver(path =>
        {
            File.WriteAllText(path, FreshRecord.With(("coins", "40")));
            File.SetUnixFileMode(path, privateMode);
        });

        SavingLoadingManager.SavingData.coins = 41;
        save.SaveGame();

        // Shows first that the file was written again; otherwise an untouched file would pass the
        // mode check without proving anything.
        Assert.Contains("\"coins\":41,", save.SavedText);
        Assert.Equal(privateMode, File.GetUnixFileMode(save.SavePath));
    }

    /// <summary>
    /// False for folders, links, missing files and anything of length zero, which covers pipes as
    /// well as empty files.
    /// </summary>
    private static bool IsPlainFile(string path) => new FileInfo(path) is { Exists: true, LinkTarget: null, Length: > 0 };

    private static byte[] WithByte(string text, char marker, byte replacement)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // Replaces the first byte equal to the marker, so the marker must be ASCII and must not
        // occur earlier in the text. In "Ninja~Skin" the tilde becomes 0xFF, a byte that valid
        // UTF-8 never contains. Without a marker the index is -1 and the assignment throws.
        bytes[Array.IndexOf(bytes, (byte)marker)] = replacement;
        return bytes;
    }

    private static void MakePipe(string path)
    {
        // Uses the system's mkfifo command, so it must be on the path. The wait makes sure the
        // pipe exists before the game starts.
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
    }
}
