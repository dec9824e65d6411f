/*
 * Registers a builder for each level scene and holds the recipe that turns a layout into a
 * playable level. AddLevels only stores the builders; the layout is read when one of them runs. In
 * BuildLevel the built level, the game state and the hero feed the later steps, so their order
 * matters.
 */
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;
using Skyline.Game.Services;

namespace Skyline.Game.Content.Scenes;

/// <summary>The level scenes of the build, "LEVEL_1" to "LEVEL_42", each built from its layout file.</summary>
public static class LevelSceneCatalogue
{
    public const int LevelCount = 42;

    public static string SceneName(int levelNumber) => WorldGenerator.LevelScenePrefix + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void BuildLevel(Scene scene, int level, string layoutFolder)
    {
        var world = PersistentWorldData.Instance?.world ?? GameWorlds.All[0];
        KillCoinsBuilder.Build(WalletScreen.Build());
        var built = LevelSceneBuilder.Build(scene, level, new LevelLayoutLoader(layoutFolder, EngineRuntime.Require().Log.Write));
        if (built is null)
        {
            // Every later step needs the built level, so the recipe ends here with a screen in its
            // place.
            LevelUnavailableScreen.Build(world);
            return;
        }
        LevelSceneDresser.Dress(built, world);
        LevelObstacleSetup.Build(built, world);
        var persistent = PersistentWorldData.Instance;
        var levelTextNumber = persistent is { levelTextNumber: > 0 } ? persistent.levelTextNumber : level;
        // Without a saved value above zero, the position wraps within the world: with N levels per
        // world, scene N gives N and scene N + 1 gives 1.
        var worldLevel = persistent is { currentWorldLevel: > 0 } ? persistent.currentWorldLevel : (level - 1) % WorldGenerator.LevelsPerWorld + 1;
        var state = LevelSceneManagers.Build(world, level, levelTextNumber, worldLevel);
        LevelCosmeticsBuilder.BuildCatalogue();
        var hero = HeroSceneBuilder.Build(built, state);
        if (level == LevelSceneManagers.TutorialLevel && built.Places.Tutorial is { } firstPress) TutorialHandBuilder.Build(firstPress);
        LevelAllySetup.Build(built, state, hero, GameSettings.GestureMode);
        LevelEnemySetup.Build(built, state, hero);
        LevelHostageSetup.Build(built, hero);
        LevelCosmeticsBuilder.Build(built, state);
    }

    /// <summary>Appends the level scenes in order, so they take the next build positions; their layouts come from
    /// the shipped folder unless another is given.</summary>
    public static void AddLevels(SceneCatalogue catalogue, string? layoutFolder = null)
    {
        var folder = layoutFolder ?? LevelLayoutLoader.DefaultFolder;
        for (var n = 1; n <= LevelCount; n++)
        {
            // The lambda captures the variable, not its value: sharing n would make every scene
            // build level 43, the value that ends the loop.
            var level = n;
            catalogue.Add(SceneName(level), scene => BuildLevel(scene, level, folder));
        }
    }
}
