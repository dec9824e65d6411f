using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Content;

/// <summary>Starts the game on a running engine: the persistent managers first, then the first scene.</summary>
public static class GameBoot
{
    public static void Boot(EngineRuntime runtime, string startScene)
    {
        runtime.Log.Write($"Skyline Swing starting; saves in {runtime.Storage.Folder}");
        UiSystem.Install(runtime);
        runtime.Scenes.LoadScene(startScene);
    }
}
