using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Content;

/// <summary>The level scenes of the build, "LEVEL_1" to "LEVEL_42", each built from its layout file.</summary>
public static class LevelSceneCatalogue
{
    public const int LevelCount = 42;

    public static string SceneName(int levelNumber) => $"LEVEL_{levelNumber}";

    private static void BuildLevel(Scene scene, int level)
    {
        var built = LevelSceneBuilder.Build(scene, level);
        if (built is null) return;
        LevelSceneDresser.Dress(built, PersistentWorldData.Instance?.world ?? GameWorlds.All[0]);
        LevelHudBuilder.Build(PersistentWorldData.Instance is { levelTextNumber: > 0 } world ? world.levelTextNumber : level);
    }

    /// <summary>Appends the level scenes in order, so they take the next build positions.</summary>
    public static void AddLevels(SceneCatalogue catalogue)
    {
        for (var n = 1; n <= LevelCount; n++)
        {
            var level = n;
            catalogue.Add(SceneName(level), scene => BuildLevel(scene, level));
        }
    }
}
