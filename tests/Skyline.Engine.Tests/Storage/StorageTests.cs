/*
 * Checks where the save folder is found, that preferences persist, and that an atomic write swaps
 * in the whole file. Persistence is tested by opening a second DataStore on the same temporary
 * folder, since only the file can carry values between the two.
 */
namespace Skyline.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-storage-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData("/tmp/from-option", "/tmp/from-env", "/tmp/from-option")]
    [InlineData(null, "/tmp/from-env", "/tmp/from-env")]
    [InlineData("  ", "/tmp/from-env", "/tmp/from-env")]
    [InlineData(null, null, "skyline-swing")]
    public void TheSaveFolderComesFromTheOptionThenTheEnvironmentThenTheUsersDataFolder(string? option, string? environment, string expectedEnd)
    {
        // The environment is passed in as a function, so the test needn't change the process's own
        // variables. A blank option counts as none.
        var resolved = DataFolderLocator.Resolve(option, name => name == DataFolderLocator.EnvironmentVariable ? environment : null);
        Assert.EndsWith(expectedEnd, resolved);
        Assert.True(Path.IsPathRooted(resolved));
    }

    [Fact]
    public void PreferencesSurviveANewStoreAndAnUnreadableFileStartsEmpty()
    {
        var first = new DataStore(folder).Preferences;
        first.SetString("LastTimeClicked", "2026-12-23 10:00:00");
        first.SetInt("count", 3);
        first.SetFloat("volume", 0.2f);
        var again = new DataStore(folder).Preferences;
        Assert.Equal(("2026-12-23 10:00:00", 3, 0.2f), (again.GetString("LastTimeClicked"), again.GetInt("count"), again.GetFloat("volume")));
        again.DeleteKey("count");
        Assert.False(new DataStore(folder).Preferences.HasKey("count"));

        // A file that can't be parsed yields an empty store rather than an exception, so reads
        // fall back to their defaults.
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), "{ not json");
        var broken = new DataStore(folder).Preferences;
        Assert.False(broken.HasKey("LastTimeClicked"));
        Assert.Equal(7, broken.GetInt("count", 7));
    }

    [Fact]
    public void AnAtomicWriteReplacesTheFileWholeAndLeavesNoTemporaryFile()
    {
        // The nested folder doesn't exist yet; the write has to create it.
        var path = Path.Combine(folder, "nested", "SavingModel");
        DataStore.WriteAllTextAtomic(path, "{\"coins\":1}");
        DataStore.WriteAllTextAtomic(path, "{\"coins\":2}");
        Assert.Equal("{\"coins\":2}", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(Path.GetDirectoryName(path)!));
        // 0xEF is the first byte of a UTF-8 byte order mark, which the file mustn't start with.
        Assert.NotEqual(0xEF, File.ReadAllBytes(path)[0]);
    }
}
