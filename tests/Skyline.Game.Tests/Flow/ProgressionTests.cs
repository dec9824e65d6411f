/*
 * Follows the level counters from a win, through the save and the level generator, to the scene
 * that is played next. Tests set the saved record, usually note a win with IncrementLevel, load or
 * start at SaveBufferScene, run until a level scene is active and compare the record,
 * PersistentWorldData and the file on disk. The flag canIterateLevel carries the win between these
 * steps and must be cleared once it is used. Tests that span several runs of the game give their
 * fixtures the same data folder. The last test drives WorldGenerator directly.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Flow;

public sealed class ProgressionTests
{
    /// <summary>
    /// Reads the file anew on each call, so it shows what has reached the disk and not what the
    /// game holds in memory.
    /// </summary>
    private static JsonElement ReadSave(GameFixture game) => JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;

    /// <summary>
    /// Changes the record in memory without saving it, so a GameFixture has to exist first. Here
    /// currentWorldLevel counts from 0, while the field of that name in PersistentWorldData counts
    /// from 1.
    /// </summary>
    private static void SetCounters(int levelTextNumber, int levelIndex, int currentWorldLevel, int worldIndex)
    {
        var record = SavingLoadingManager.SavingData;
        record.levelTextNumber = levelTextNumber;
        record.levelIndex = levelIndex;
        record.currentWorldLevel = currentWorldLevel;
        record.worldIndex = worldIndex;
        // Cleared so that no scene name from elsewhere stays beside the new numbers.
        record.levelName = null;
    }

    [Fact]
    public void AFreshSaveReachesLevelOneThroughTheLevelGenerator()
    {
        using var game = new GameFixture("SaveBufferScene");
        // Waiting for the generator first proves that the game passed through it and did not go
        // straight to the level.
        Assert.True(game.RunUntilScene("LevelGenerator"));
        Assert.True(game.RunUntilScene("LEVEL_1"));
        var world = PersistentWorldData.Instance!;
        Assert.Equal(1, world.levelTextNumber);
        Assert.Equal(1, world.currentWorldLevel);
        Assert.Equal("normal", world.levelEvent);
        Assert.NotEmpty(world.levelStructure);
        var save = ReadSave(game);
        Assert.Equal(1, save.GetProperty("levelTextNumber").GetInt32());
        Assert.Equal(1, save.GetProperty("levelIndex").GetInt32());
        Assert.Equal("LEVEL_1", save.GetProperty("levelName").GetString());
    }

    /// <summary>
    /// The row 6, 6, 5, 0 wins the last level of a world: the level in the world goes from 5 back
    /// to 0, the world from 0 to 1, and the player sees 1. The last row does so in world 3, after
    /// which the worlds start again at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0, 2, "LEVEL_2", 1, 0, 2, "normal")]
    [InlineData(4, 4, 3, 0, 5, "LEVEL_5", 4, 0, 5, "meeting")]
    [InlineData(5, 5, 4, 0, 6, "LEVEL_6", 5, 0, 6, "bossbattle")]
    [InlineData(6, 6, 5, 0, 7, "LEVEL_7", 0, 1, 1, "normal")]
    [InlineData(24, 24, 5, 3, 25, "LEVEL_25", 0, 0, 1, "normal")]
    public void AWinAdvancesEveryCounterOnce(int text, int index, int worldLevel, int worldIndex,
        int nextText, string nextScene, int nextWorldLevel, int nextWorldIndex, int shownWorldLevel, string levelEvent)
    {
        using var game = new GameFixture();
        SetCounters(text, index, worldLevel, worldIndex);
        // One more than the record's value, to keep the two ways of counting in step.
        PersistentWorldData.Instance!.currentWorldLevel = worldLevel + 1;
        PersistentWorldData.Instance.IncrementLevel();
        game.Host.LoadScene("SaveBufferScene");
        Assert.True(game.RunUntilScene(nextScene));
        var record = SavingLoadingManager.SavingData;
        // The text number and the scene index are expected to be equal, as these rows stay in the
        // range where each level has its own scene.
        Assert.Equal((nextText, nextText, nextWorldLevel, nextWorldIndex), (record.levelTextNumber, record.levelIndex, record.currentWorldLevel, record.worldIndex));
        Assert.Equal((shownWorldLevel, levelEvent), (PersistentWorldData.Instance.currentWorldLevel, PersistentWorldData.Instance.levelEvent));
        // Were the flag left set, in memory or on disk, the next pass or the next start would
        // advance the level a second time.
        Assert.False(PersistentWorldData.Instance.canIterateLevel);
        Assert.False(ReadSave(game).GetProperty("canIterateLevel").GetBoolean());
    }

    [Fact]
    public void WithoutAWinTheSameLevelIsGeneratedAgain()
    {
        using var game = new GameFixture();
        SetCounters(3, 3, 2, 0);
        // IncrementLevel is not called, so the generator must build level 3 again.
        game.Host.LoadScene("SaveBufferScene");
        Assert.True(game.RunUntilScene("LEVEL_3"));
        Assert.Equal(3, SavingLoadingManager.SavingData.levelTextNumber);
        Assert.Single(game.Host.LogLines, l => l == "Cant Iterate");
        // The spelling has to match the game's log line letter for letter; if that line were
        // reworded, this check would pass whatever happened.
        Assert.DoesNotContain("can Itertate", game.Host.LogLines);
    }

    [Fact]
    public void AWinThatWasNotFollowedByTheGeneratorAdvancesTheLevelAtTheNextStart()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-progress-").FullName;
        try
        {
            // The first game is closed before the second opens the same folder, like quitting and
            // starting again.
            using (var first = new GameFixture(dataFolder: folder))
            {
                SetCounters(4, 4, 3, 0);
                PersistentWorldData.Instance!.IncrementLevel();
                // The win must be on disk as soon as IncrementLevel returns, because this game
                // ends without reaching the generator.
                Assert.True(ReadSave(first).GetProperty("canIterateLevel").GetBoolean());
            }
            // Being declared inside the try block, this game is disposed before the finally block
            // deletes its folder.
            using var second = new GameFixture("SaveBufferScene", folder);
            Assert.True(second.RunUntilScene("LEVEL_5"));
            Assert.Equal(5, SavingLoadingManager.SavingData.levelTextNumber);
            Assert.False(ReadSave(second).GetProperty("canIterateLevel").GetBoolean());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void LevelsAfterFortyTwoPlayARandomSceneDrawnAfreshOnEveryRun()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-progress-").FullName;
        try
        {
            string firstScene;
            using (var first = new GameFixture(dataFolder: folder, seed: 1))
            {
                // Level 42 is won as the last of its world, so the text number becomes 43 and the
                // level in the world goes back to 0.
                SetCounters(42, 42, 5, 2);
                PersistentWorldData.Instance!.currentWorldLevel = 6;
                PersistentWorldData.Instance.IncrementLevel();
                first.Host.LoadScene("SaveBufferScene");
                // The scene is drawn at random, so the wait is for any level and not for a known
                // name.
                Assert.True(first.Host.RunUntil(() => first.Host.ActiveScene.Name.StartsWith("LEVEL_", StringComparison.Ordinal), 900));
                firstScene = first.Host.ActiveScene.Name;
                Assert.Equal(43, SavingLoadingManager.SavingData.levelTextNumber);
                Assert.Equal(0, SavingLoadingManager.SavingData.currentWorldLevel);
                Assert.Contains(first.Host.LogLines, l => l == "Random Level generated is " + firstScene);
            }
            var drawn = new HashSet<string> { firstScene };
            // Six more starts on the same save, each with its own seed and no new win: the number
            // shown must stay 43 while the scene may differ.
            for (var seed = 2; seed < 8; seed++)
            {
                using var again = new GameFixture("SaveBufferScene", folder, seed);
                Assert.True(again.Host.RunUntil(() => again.Host.ActiveScene.Name.StartsWith("LEVEL_", StringComparison.Ordinal), 900));
                Assert.Equal(43, SavingLoadingManager.SavingData.levelTextNumber);
                drawn.Add(again.Host.ActiveScene.Name);
            }
            Assert.All(drawn, name =>
            {
                // A name of another form leaves the group empty and int.Parse throws, which fails
                // the test as well.
                var number = int.Parse(Regex.Match(name, @"^LEVEL_(\d+)$").Groups[1].Value);
                Assert.InRange(number, 8, 41);
            });
            Assert.True(drawn.Count > 1, "every run drew the same scene");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void WorldsWrapAndTheLastWorldShowsTheFirstAsNext()
    {
        using var game = new GameFixture();
        var worlds = Enumerable.Range(0, 3).Select(i => new World { worldIndex = i, displayIcon = new Sprite($"icon {i}", 1, 1) }).ToList();
        // The list is handed over in the callback, so it is set as the component is added and
        // before any call on it.
        var generator = new SceneObject("Generator").AddComponent<WorldGenerator>(g => g.worldsList = worlds);
        var persistent = PersistentWorldData.Instance!;
        var seen = new List<(int World, string? Next)>();
        for (var level = 0; level < 4; level++)
        {
            generator.SetCurrentWorld();
            // Noted between the two calls: SetCurrentWorld fills in the next world's picture and
            // LoadNewWorld then moves the index on.
            seen.Add((generator.worldIndex, persistent.nextDisplayImage?.Name));
            generator.LoadNewWorld();
        }
        // Three worlds and four rounds: the third has the first world's icon as its next, and the
        // fourth is back at world 0.
        Assert.Equal(new (int, string?)[] { (0, "icon 1"), (1, "icon 2"), (2, "icon 0"), (0, "icon 1") }, seen.ToArray());
        Assert.Equal(3, persistent.totalWorld);
    }
}
