using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Scenes;

/// <summary>A meta screen that has no content yet: it sends the player straight on to the next level.</summary>
public static class MetaScreenPlaceholder
{
    public static void Build(Scene scene)
    {
        new SceneObject(scene.Name).AddComponent<ContinueToNextLevel>();
    }
}
