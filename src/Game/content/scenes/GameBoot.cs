using Skyline.Engine.Audio;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Scenes;

/// <summary>Starts the game on a running engine: the persistent managers first, then the first scene.</summary>
public static class GameBoot
{
    /// <param name="services">The outside services' settings; by default those of the data folder's settings file.</param>
    public static void Boot(EngineRuntime runtime, string startScene, ServiceSettings? services = null)
    {
        Install(runtime, services);
        runtime.Scenes.LoadScene(startScene);
    }

    /// <summary>Starts the game at a level as play would reach it: the save's progress is set to that level's and the
    /// level generator makes it, with its line-up, its world's enemies, boss and dialogue.</summary>
    public static void BootAtLevel(EngineRuntime runtime, int level, ServiceSettings? services = null)
    {
        Install(runtime, services);
        LevelProgression.Reach(SavingLoadingManager.SavingData, level, GameWorlds.All.Count);
        PersistentWorldData.Instance?.LoadData();
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
        runtime.Scenes.LoadScene(SceneNames.SaveBufferScene);
    }

    private static void Install(EngineRuntime runtime, ServiceSettings? services)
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
    }
}
