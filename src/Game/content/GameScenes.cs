/*
 * Pairs the opening scene's name with its builder in a fresh catalogue, then has
 * LevelSceneCatalogue add the levels.
 */
using Skyline.Engine;

namespace Skyline.Game.Content;

/// <summary>The build's scene list, in build order.</summary>
public static class GameScenes
{
    public const string OpeningScene = "OpeningScene";

    public static SceneCatalogue CreateCatalogue()
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add(OpeningScene, OpeningSceneBuilder.Build);
        // Adds to the instance passed in, after the opening scene, so the order of these calls
        // matters.
        LevelSceneCatalogue.AddLevels(catalogue);
        return catalogue;
    }
}
