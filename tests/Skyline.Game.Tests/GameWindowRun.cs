using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Content.Scenes;

namespace Skyline.Game.Tests;

/// <summary>The real game in the real window, booted as it boots for a player, then set up by the test.</summary>
public static class GameWindowRun
{
    /// <param name="setUp">Runs after the boot, before the first frame (a save to change, a script to add).</param>
    /// <param name="catalogue">The game's scene list, with a test's own scenes added; the game's alone when not given.</param>
    public static WindowShot Run(string startScene, int frames, Action<EngineRuntime>? setUp = null, int seed = 1, int width = 540, int height = 960,
        IInputSource? input = null, string? keepAs = null, string? keepIn = null, string? dataFolder = null, bool shoot = true,
        ServiceSettings? services = null, SceneCatalogue? catalogue = null, int? drawFrom = null, bool paced = false) =>
        WindowRun.Run(catalogue ?? GameScenes.CreateCatalogue(), runtime =>
        {
            GameBoot.Boot(runtime, startScene, services);
            setUp?.Invoke(runtime);
        }, frames, seed, width, height, input, keepAs, keepIn, dataFolder, shoot, drawFrom, paced);
}
