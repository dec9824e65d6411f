using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Scenes;

/// <summary>The three-frame pause between a result screen and the level generator.</summary>
public static class SaveBufferSceneBuilder
{
    public static void Build(Scene scene)
    {
        new SceneObject("SaveBuffer").AddComponent<SaveBufferScene>();
    }
}
