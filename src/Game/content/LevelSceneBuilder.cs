using Skyline.Engine;

namespace Skyline.Game.Content;

/// <summary>Builds a level scene from its layout.</summary>
public static class LevelSceneBuilder
{
    public static void Build(Scene scene, int levelNumber)
    {
        _ = new SceneObject($"Level {levelNumber}");
    }
}
