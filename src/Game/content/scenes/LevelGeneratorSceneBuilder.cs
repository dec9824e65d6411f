/*
 * Fills the scene with one object for each generator and manager, then builds a loading screen
 * whose slider and percentage text are handed to StartingScreen.
 */
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content.Scenes;

/// <summary>The scene that picks the next level, generates its line-up and loads it behind a loading screen.</summary>
public static class LevelGeneratorSceneBuilder
{
    public static void Build(Scene scene)
    {
        // ToList makes a separate list, so adding or removing worlds there leaves the catalogue's
        // own list unchanged.
        new SceneObject("WorldGenerator").AddComponent<WorldGenerator>(w => w.worldsList = GameWorlds.All.ToList());
        DailyRewardScreen.Build();
        new SceneObject("WaveGenerator").AddComponent<WaveGenerator>();
        new SceneObject("WorldManager").AddComponent<WorldManager>();
        new SceneObject("BackGroundLoader").AddComponent<LevelGen.BackGroundLoader>();
        DialoguePanelBuilder.Build();
        new SceneObject("BossLevelManger").AddComponent<BossLevelManger>();

        // Falls back to the first catalogue world when no persistent world is set.
        var world = PersistentWorldData.Instance?.world ?? GameWorlds.All[0];
        var (canvas, slider, percent) = LoadingScreenBuilder.Build(world);
        canvas.AddComponent<StartingScreen>(s =>
        {
            s.slider = slider;
            s.progressText = percent;
        });
    }
}
