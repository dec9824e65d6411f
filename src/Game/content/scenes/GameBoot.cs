using Skyline.Engine.Audio;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Engine.UI;
using Skyline.Engine;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Scenes;

/// <summary>Starts the game on a running engine: the persistent managers first, then the first scene.</summary>
public static class GameBoot
{
    public static void Boot(EngineRuntime runtime, string startScene)
    {
        runtime.Log.Write($"Skyline Swing starting; saves in {runtime.Storage.Folder}");
        PhysicsWorld.Install(runtime);
        GameLayers.Register();
        SceneRenderer.Install(runtime);
        UiSystem.Install(runtime);
        PersistentManagers.Create();
        AudioSystem.Install(runtime);
        AudioLibraryBuilder.Create();
        runtime.Scenes.LoadScene(startScene);
    }
}
