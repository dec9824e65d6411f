using Skyline.Engine;

namespace Skyline.Game.Content;

/// <summary>The title screen the player sees first.</summary>
public static class OpeningSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = new SceneObject("Title");
    }
}
