using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Scenes;

/// <summary>The build's scene list: the title at 0, the 42 levels at 1 to 42, then the flow and meta screens.</summary>
public static class GameScenes
{
    public const string OpeningScene = SceneNames.OpeningScene;
    /// <param name="layoutFolder">Where the level layouts are read from; the shipped ones unless a test says otherwise.</param>
    public static SceneCatalogue CreateCatalogue(string? layoutFolder = null)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add(SceneNames.OpeningScene, OpeningSceneBuilder.Build);
        LevelSceneCatalogue.AddLevels(catalogue, layoutFolder);
        catalogue.Add(SceneNames.SaveBufferScene, SaveBufferSceneBuilder.Build);
        catalogue.Add(SceneNames.LevelGenerator, LevelGeneratorSceneBuilder.Build);
        catalogue.Add(SceneNames.GiftReward, RewardMeterSceneBuilder.BuildGift);
        catalogue.Add(SceneNames.ChestFillReward, RewardMeterSceneBuilder.BuildChestFill);
        catalogue.Add(SceneNames.ChestRoom, ChestRoomSceneBuilder.Build);
        catalogue.Add(SceneNames.OpeningChest, RewardMeterSceneBuilder.BuildOpeningChest);
        catalogue.Add(SceneNames.Inventory, InventorySceneBuilder.Build);
        return catalogue;
    }
}
