/*
 * Checks the on-screen notice that tells the player when progress cannot be saved or read.
 * TroubledDisk.Open is handed to SaveFixture as the opener for new files, so a test can make
 * writes fail for lack of space or lack of permission. The tests boot, run a few frames, change
 * the disk, save through SaveAndLook and compare the visible line with a SaveNotice constant. The
 * last test holds the save file open instead, because that failure happens on reading.
 */
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Save;

public sealed class SaveNoticeTests
{
    /// <summary>A disk that can be made full or made to refuse every new file, as a folder turned read-only does.</summary>
    public sealed class TroubledDisk
    {
        private readonly FillableDisk fillable = new();

        public bool Full
        {
            get => fillable.Full;
            set => fillable.Full = value;
        }

        public bool Refusing { get; set; }

        /// <summary>
        /// Refusal is checked first, so it wins over a full disk. The exception type is what lets
        /// the game tell the two troubles apart.
        /// </summary>
        public FileStream Open(string path, UnixFileMode mode) =>
            Refusing ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : fillable.Open(path, mode);
    }

    /// <summary>
    /// Gives null both when no notice exists and when one exists but is hidden.
    /// </summary>
    private static string? Shown() => SaveNotice.Instance is { IsShowing: true } notice ? notice.line!.Content : null;

    /// <summary>
    /// Inactive objects are included so that a hidden notice can still be inspected.
    /// </summary>
    private static SaveNotice Notice() => SceneObject.FindObjectOfType<SaveNotice>(includeInactive: true)!;

    private static void SaveAndLook(HeadlessHost host)
    {
        SavingLoadingManager.Instance!.SaveGame!.Invoke();
        host.RunFrames(2);
    }

    /// <summary>
    /// Each row holds a reason for failure messages, whether the disk is full before boot, a change
    /// made after boot, and the line expected on screen, or null for none.
    /// </summary>
    public static TheoryData<string, bool, Action<TroubledDisk>, string?> Troubles => new()
    {
        { "a save that goes through shows nothing", false, _ => { }, null },
        { "a disk that fills during play is told at the next save", false, d => d.Full = true, SaveNotice.DiskFullLine },
        { "a disk already full at the start is told before any save", true, _ => { }, SaveNotice.DiskFullLine },
        { "a folder that stops taking files is told at the next save", false, d => d.Refusing = true, SaveNotice.UnwritableLine },
    };

    [Theory]
    [MemberData(nameof(Troubles))]
    public void A_save_that_cannot_reach_the_disk_is_told_on_screen_and_the_notice_lasts(string reason, bool fullAtStart, Action<TroubledDisk> trouble, string? told)
    {
        var disk = new TroubledDisk { Full = fullAtStart };
        using var save = SaveFixture.Boot(disk.Open);
        save.Host.RunFrames(2);
        trouble(disk);
        SaveAndLook(save.Host);
        Assert.True(told == Shown(), $"{reason}: shows '{Shown()}'");

        // The notice must outlive the scene it first appeared in, and a quiet game must stay
        // quiet.
        save.Host.Runtime.Scenes.LoadScene("SaveBufferScene");
        save.Host.RunFrames(40);
        Assert.True(told == Shown(), $"{reason}: still shows after a scene change '{Shown()}'");
    }

    [Fact]
    public void The_notice_goes_once_space_is_freed_and_a_save_goes_through()
    {
        var disk = new TroubledDisk { Full = true };
        using var save = SaveFixture.Boot(disk.Open);
        save.Host.RunFrames(2);
        // The line is up before any explicit save, so the trouble is noticed during boot.
        Assert.Equal(SaveNotice.DiskFullLine, Shown());
        disk.Full = false;
        SaveAndLook(save.Host);
        Assert.Null(Shown());
        // Shown would also be null for a missing notice, so the strip itself is checked for being
        // switched off.
        Assert.False(Notice().strip!.ActiveSelf);
    }

    [Fact]
    public void A_save_another_program_holds_is_told_for_the_whole_session()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-held-notice-").FullName;
        try
        {
            var path = Path.Combine(folder, nameof(SavingModel));
            File.WriteAllText(path, "{\"coins\":40}");
            // FileShare.None makes the game's own attempt to open the save fail. The game is
            // disposed before this stream, so the file stays held for the whole session.
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            using (var game = new GameFixture(dataFolder: folder))
            {
                game.Host.RunFrames(2);
                Assert.Equal(SaveNotice.UnreadableLine, Shown());
                // Saving again does not clear this notice, unlike the one for a full disk.
                SaveAndLook(game.Host);
                Assert.Equal(SaveNotice.UnreadableLine, Shown());
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
