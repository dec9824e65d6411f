/*
 * Boots the headless game through GameFixture and checks what scene loads do to the level loader,
 * the save file and the loading screen. The level loader is reached through its static Instance,
 * so a fixture has to exist before a test touches it. The loading tests start at SaveBufferScene
 * and pass through LevelGenerator to LEVEL_1, either sampling the loading screen frame by frame or
 * recording events on the way.
 */
using System.Text.Json;
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Flow;

public sealed class SceneFlowTests
{
    [Theory]
    [InlineData("ChestRoom", false)]
    [InlineData("GiftReward", false)]
    [InlineData("Inventory", true)]
    [InlineData("LEVEL_3", true)]
    public void OnlySomeScenesRefreshTheLevelLoaderFromTheRecord(string scene, bool refreshed)
    {
        using var game = new GameFixture();
        // Set after the boot and before the load, so the loader can only show the new value if
        // loading the scene copies it from the record.
        SavingLoadingManager.SavingData.newSkinAvailable = true;
        game.Host.LoadScene(scene);
        Assert.Equal(refreshed, LevelLoader.Instance!.newSkinAvailable);
    }

    [Fact]
    public void AskingWhetherTheChestRoomIsOwedSpendsNothingAndTheRoomsSpendingEndsIt()
    {
        using var game = new GameFixture();
        var loader = LevelLoader.Instance!;
        loader.CanAccessChestRoom();
        // Asked twice in a row: a question that spent the keys would give true and then false.
        Assert.Equal(new[] { true, true }, new[] { loader.playerHasCollectedAllKeys(), loader.playerHasCollectedAllKeys() });
        loader.ResetChestRoom();
        Assert.False(loader.playerHasCollectedAllKeys());
    }

    [Fact]
    public void ThePowerUpPageFlagStaysSavedUntilTheInventoryResetsIt()
    {
        using var game = new GameFixture();
        // Parses the file anew on each call, so the assertions see what reached the disk and not
        // the loader's value in memory.
        bool SavedFlag() => JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement.GetProperty("showPowerUpsInventory").GetBoolean();
        LevelLoader.Instance!.LoadPowerUpInventory();
        Assert.True(game.RunUntilScene("Inventory", 5));
        Assert.True(SavedFlag());
        LevelLoader.Instance.ResetInventoryNavigation();
        Assert.False(SavedFlag());
    }

    [Fact]
    public void TheLevelLoaderSurvivesLoadsAndADuplicateRemovesItself()
    {
        using var game = new GameFixture();
        var first = LevelLoader.Instance;
        new SceneObject("Second loader").AddComponent<LevelLoader>();
        game.Host.LoadScene("ChestRoom");
        game.Host.LoadScene("Inventory");
        Assert.Same(first, LevelLoader.Instance);
        // The duplicate gets two scene loads to go away; the search then has to find one loader,
        // and the check above shows it is the first.
        var loaders = new List<LevelLoader>();
        SceneObject.FindObjectsOfType(loaders);
        Assert.Single(loaders);
    }

    [Fact]
    public void AQuickLoadShowsZeroToOneHundredPercentAndNeverTheSafetyLoad()
    {
        using var game = new GameFixture("SaveBufferScene");
        Assert.True(game.RunUntilScene("LevelGenerator"));
        var texts = new List<string>();
        var sliderValues = new List<float>();
        game.Host.RunUntil(() =>
        {
            // Frames without a loading screen, or before its text is filled in, are skipped, so
            // the first sample is the first percentage shown.
            if (StartingScreen.Instance is { progressText: { } text, slider: { } slider } && text.Content.Length > 0)
            {
                // Texts are kept only when they change, while the slider is sampled on every such
                // frame.
                if (texts.Count == 0 || texts[^1] != text.Content) texts.Add(text.Content);
                sliderValues.Add(slider.Value);
            }
            return game.Host.ActiveScene.Name == "LEVEL_1";
        });
        Assert.Equal("0%", texts[0]);
        Assert.Equal("100%", texts[^1]);
        Assert.All(texts, t => Assert.Matches(@"^\d{1,3}(\.\d{1,2})?%$", t));
        Assert.Equal(0f, sliderValues[0]);
        Assert.Equal(1f, sliderValues[^1]);
        // Comparing with a sorted copy proves the slider never moves back; repeated values are
        // allowed.
        Assert.Equal(sliderValues.OrderBy(v => v), sliderValues);
        // Six seconds outlast the five after which a hung load is taken over, so a safety load
        // left pending would show in the log.
        game.Host.RunSeconds(6f);
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("safety load", StringComparison.Ordinal));
    }

    [Fact]
    public void AHungLoadIsTakenOverByTheSafetyLoadAfterFiveSeconds()
    {
        var catalogue = GameScenes.CreateCatalogue();
        var slow = new SceneCatalogue();
        foreach (var name in catalogue.Names)
        {
            var definition = catalogue.Get(name)!;
            // Only LEVEL_1 is swapped: it keeps its builder, but its progress is 0.5 repeated 3600
            // times, so it sticks at half while the other scenes load as usual.
            slow.Add(name == "LEVEL_1" ? new SceneDefinition(name, definition.Build, () => Enumerable.Repeat(0.5f, 60 * 60)) : definition);
        }
        using var game = new GameFixture("SaveBufferScene", catalogue: slow);
        Assert.True(game.RunUntilScene("LevelGenerator"));
        game.Host.RunSeconds(4.5f);
        Assert.Equal("LevelGenerator", game.Host.ActiveScene.Name);
        // At 60 frames a second, 120 frames are two seconds, so the takeover must come between
        // about 4.5 and 6.5 seconds.
        Assert.True(game.RunUntilScene("LEVEL_1", 120));
        Assert.Single(game.Host.LogLines, l => l.Contains("the safety load took over", StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelReachedThroughTheLoadingScreenCollectsTheHeapInTheFrameItIsBuiltAndNeverInPlay()
    {
        using var game = new GameFixture("SaveBufferScene");
        var frames = game.Host.Runtime.FrameClock;
        var collected = new List<(int Frame, string Scene)>();
        // Puts a recorder in place of the collection, noting the frame and the active scene of
        // each request.
        HeapCollector.Of(game.Host.Runtime).Collect = () => collected.Add((frames.FrameCount, game.Host.ActiveScene.Name));
        var levelBuiltAt = -1;
        SceneManager.SceneLoaded += scene =>
        {
            if (scene.Name == "LEVEL_1") levelBuiltAt = frames.FrameCount;
        };

        Assert.True(game.RunUntilScene("LEVEL_1"));
        GameStateManager.Instance!.StartGameNormally();
        game.Host.RunSeconds(3f);

        Assert.Equal((levelBuiltAt, "LEVEL_1"), collected[^1]);
        // Collections before the level is built are allowed; from that frame on there is just the
        // one, so three seconds of play add none.
        Assert.Single(collected, c => c.Frame >= levelBuiltAt);
    }
}
