using System.Text.Json;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Flow;

public sealed class DamagedLevelIndexTests
{
    [Theory]
    [InlineData(45, 7, "LEVEL_7")] // a meta screen: looped back through the generator, saving every pass
    [InlineData(43, 7, "LEVEL_7")] // the save-buffer scene itself
    [InlineData(500, 7, "LEVEL_7")] // past the build: the loading screen waited for ever
    [InlineData(-3, 12, "LEVEL_12")]
    [InlineData(0, 1, "LEVEL_1")] // the title
    [InlineData(0, 0, "LEVEL_1")]
    public void A_level_index_that_names_no_level_plays_the_level_the_player_sees(int levelIndex, int levelTextNumber, string scene)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-index-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, nameof(SavingModel)), $"{{\"levelIndex\":{levelIndex},\"levelTextNumber\":{levelTextNumber},\"coins\":77}}");
            using var game = new GameFixture("SaveBufferScene", folder);
            var saves = 0;
            SavingLoadingManager.Instance!.SaveGame += () => saves++;

            Assert.True(game.RunUntilScene(scene, 60 * 3));
            game.Host.RunFrames(60);

            // A handful, not a save every pass of a loop (the level set-up's one gathered write adds one call of its own).
            Assert.InRange(saves, 1, 6);
            Assert.Single(game.Host.LogLines, l => l.StartsWith($"Saved levelIndex {levelIndex} names no level", StringComparison.Ordinal));
            var save = JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;
            Assert.Equal(Math.Max(1, levelTextNumber), save.GetProperty("levelTextNumber").GetInt32()); // there is no level 0 to show
            Assert.Equal(scene, "LEVEL_" + save.GetProperty("levelIndex").GetInt32());
            Assert.Equal(77, save.GetProperty("coins").GetInt32());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
