/*
 * Checks that the game starts and keeps the player's data intact when the save path holds
 * something it cannot read normally. Each test prepares a temporary folder, boots a game on it,
 * saves, and then inspects the folder from outside; the finally block removes the folder even when
 * a check fails.
 */
using System.Diagnostics;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Save;

public class SaveFaultTests
{
    [Fact]
    public void A_save_another_program_holds_is_left_in_place_and_not_overwritten_this_session()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-held-").FullName;
        var path = Path.Combine(folder, nameof(SavingModel));
        try
        {
            File.WriteAllText(path, "{\"coins\":40}");
            // FileShare.None makes this stream stand for the other program. Usings close in
            // reverse order, so the game shuts down while the file is still held.
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            using (var game = new GameFixture(dataFolder: folder))
            {
                Assert.True(SavingLoadingManager.Instance!.WritesHeld);
                Assert.Contains(game.Host.LogLines, l => l.StartsWith("Save data could not be read (", StringComparison.Ordinal)
                    && l.EndsWith("; the file is left as it is and progress will not be saved this session", StringComparison.Ordinal));
                SavingLoadingManager.SavingData.coins = 1;
                SavingLoadingManager.Instance.SaveGame!.Invoke();
            }

            Assert.Equal([path], Directory.GetFiles(folder));
            Assert.Equal("{\"coins\":40}", File.ReadAllText(path));
            using var next = new GameFixture(dataFolder: folder);
            Assert.Equal(40, SavingLoadingManager.SavingData.coins);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_save_is_not_waited_on_and_the_first_save_replaces_it()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-pipe-").FullName;
        var path = Path.Combine(folder, nameof(SavingModel));
        try
        {
            using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
            // Opening a pipe for reading blocks until a writer comes, so the boot runs on its own
            // task and a hang shows up as a failure after ten seconds.
            var boot = Task.Run(() =>
            {
                using var game = new GameFixture(dataFolder: folder);
                SavingLoadingManager.SavingData.coins = 8;
                SavingLoadingManager.Instance!.SaveGame!.Invoke();
            });

            Assert.Same(boot, await Task.WhenAny(boot, Task.Delay(TimeSpan.FromSeconds(10))));
            // WhenAny does not rethrow, so this await brings out an exception from the boot.
            await boot;
            Assert.Equal(FreshRecord.Text.Replace("\"coins\":0,", "\"coins\":8,"), File.ReadAllText(path));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
