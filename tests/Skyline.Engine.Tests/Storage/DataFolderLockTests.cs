/*
 * Checks that DataFolderLock lets one holder at a time have a folder, giving null to a second
 * taker, and that disposing the holder frees it.
 */
namespace Skyline.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void One_folder_is_held_by_one_game_at_a_time_and_freed_when_that_game_ends()
    {
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
            // The lock is per folder, so a subfolder can be taken meanwhile.
            using var elsewhere = DataFolderLock.TryTake(Path.Combine(folder, "other"));
            Assert.NotNull(elsewhere);
        }
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
    }
}
