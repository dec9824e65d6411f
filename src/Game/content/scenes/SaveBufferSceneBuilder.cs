using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Scenes;

/// <summary>The three-frame pause between a result screen and the level generator, behind the loading screen the
/// generator goes on showing.</summary>
public static class SaveBufferSceneBuilder
{
    public static void Build(Scene scene)
    {
        new SceneObject("SaveBuffer").AddComponent<SaveBufferScene>();
        LoadingScreenBuilder.Build(PersistentWorldData.Instance?.world ?? GameWorlds.All[0]);
    }
}
