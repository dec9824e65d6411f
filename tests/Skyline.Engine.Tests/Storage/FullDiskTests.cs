/*
 * Shows how saves, the start check and settings behave when there is no room left. The opener
 * disk.Open is handed to the code under test in place of the default, and its Full flag is
 * switched between steps to fill or free the disk. Results are then read back without that opener,
 * straight from the real folder, to see what reached it.
 */
namespace Skyline.Engine.Tests.Storage;

/// <summary>A full disk, shown by new files whose bytes go to /dev/full, which takes none.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-full-").FullName;
    private readonly FillableDisk disk = new() { Full = true };

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_write_that_finds_the_disk_full_removes_its_temporary_file_and_leaves_the_save_whole()
    {
        var path = Path.Combine(folder, "SavingModel");
        File.WriteAllText(path, "{\"coins\":40}");

        var e = Assert.ThrowsAny<IOException>(() => DataStore.WriteAllTextAtomic(path, "{\"coins\":41}", disk.Open));

        Assert.True(DataStore.IsDiskFull(e));
        // The save's own path is the only entry, so the temporary file is gone; the old text is
        // whole because the new one never took its place.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder));
        Assert.Equal("{\"coins\":40}", File.ReadAllText(path));
    }

    [Fact]
    public void The_start_check_tells_a_full_disk_from_a_refusal_and_leaves_no_probe_behind()
    {
        // The same folder is checked twice: with the full disk it reports DiskFull, with the
        // default opener it is writable.
        var full = DataStore.CheckWritable(folder, disk.Open);
        Assert.True(full.DiskFull);
        Assert.NotNull(full.Problem);
        Assert.Empty(Directory.GetFileSystemEntries(folder));

        Assert.Equal(FolderCheck.Writable, DataStore.CheckWritable(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));

        // A folder cannot exist beneath a plain file, so this check fails for a reason other than
        // space.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "not a folder");
        var refused = DataStore.CheckWritable(Path.Combine(blocker, "save"));
        Assert.False(refused.DiskFull);
        Assert.NotNull(refused.Problem);
    }

    [Fact]
    public void A_setting_changed_on_a_full_disk_holds_for_the_session_is_told_once_and_reaches_the_file_when_space_returns()
    {
        var told = new List<string>();
        disk.Full = false;
        var preferences = new DataStore(folder, told.Add, disk.Open).Preferences;
        // Saved while there is room, so the file holds 0 to compare with later.
        preferences.SetInt("settings.gestureMode", 0);

        disk.Full = true;
        preferences.SetInt("settings.gestureMode", 1);
        preferences.SetFloat("settings.volume", 0.5f);

        // Both changes failed to reach the file but are in force in memory, and two failures gave
        // one message.
        Assert.Equal((1, 0.5f), (preferences.GetInt("settings.gestureMode"), preferences.GetFloat("settings.volume")));
        Assert.Single(told);
        Assert.Contains("Settings could not be saved", told[0]);
        // A fresh store reads the file: 0 is the value saved before the disk filled, while -1
        // would mean the key was lost.
        Assert.Equal(0, new DataStore(folder).Preferences.GetInt("settings.gestureMode", -1));
        Assert.Equal([PreferenceStore.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));

        disk.Full = false;
        // Changing a third setting writes all of them, which is how the two held back reach the
        // file.
        preferences.SetInt("settings.banner", 1);
        var reopened = new DataStore(folder).Preferences;
        Assert.Equal((1, 0.5f, 1), (reopened.GetInt("settings.gestureMode"), reopened.GetFloat("settings.volume"), reopened.GetInt("settings.banner")));
    }
}
