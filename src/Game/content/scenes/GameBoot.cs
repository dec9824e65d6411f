using Skyline.Engine.Audio;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Engine;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Scenes;

/// <summary>Starts the game on a running engine: the persistent managers first, then the first scene.</summary>
public static class GameBoot
{
    /// <param name="services">The outside services' settings; by default those of the data folder's settings file.</param>
    public static void Boot(EngineRuntime runtime, string startScene, ServiceSettings? services = null)
    {
        runtime.Log.Write($"Skyline Swing starting; saves in {runtime.Storage.Folder}");
        PhysicsWorld.Install(runtime);
        GameLayers.Register();
        SceneRenderer.Install(runtime);
        UiSystem.Install(runtime);
        LocalPlatform.Install(runtime, services ?? ServiceSettings.Load(runtime.Storage.Folder, runtime.Log.Write));
        Services.GameSettings.ApplyWindow(runtime.Window);
        PersistentManagers.Create();
        AudioSystem.Install(runtime);
        AudioLibraryBuilder.Create();
        runtime.Scenes.LoadScene(startScene);
    }
}
