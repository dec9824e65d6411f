/*
 * Runs the opening scene in a window and checks that a press and release sent together still start
 * the game. PlayClicker runs as an engine system during that run, logging each change of scene and
 * clicking PLAY once; the test then looks for SaveBufferScene in the log.
 */
using Raylib_cs;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Scenes;


namespace Skyline.Game.Tests.Window;

public sealed class QuickClickWindowTests
{
    /// <summary>Clicks the title's PLAY button once the title has settled, and notes every scene the game shows.</summary>
    private sealed class PlayClicker(EngineRuntime runtime) : IEngineSystem
    {
        private int frames;

        public List<string> Scenes { get; } = new();

        public void EndFrame()
        {
            var scene = runtime.Scenes.ActiveScene.Name;
            if (Scenes.Count == 0 || Scenes[^1] != scene) Scenes.Add(scene);
            // Only the thirtieth frame gets past this, so a single click is sent.
            if (++frames != 30) return;
            var play = SceneObject.Find("Play")!.GetComponent<RectTransform>()!.ScreenRect.Center;
            // The button's centre is relative to the window, so the window's position is added:
            // 100 plus 270 clicks at 370.
            var window = Raylib.GetWindowPosition();
            XTestInput.QuickClick((int)(window.X + play.X), (int)(window.Y + play.Y));
        }
    }

    [WindowFact]
    public void A_click_whose_press_and_release_come_at_once_presses_play_on_the_title()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-quick-click-").FullName;
        try
        {
            PlayClicker? clicker = null;
            GameWindowRun.Run(GameScenes.OpeningScene, 90, runtime => runtime.AddSystem(clicker = new PlayClicker(runtime)), dataFolder: folder, shoot: false, paced: true);

            Assert.Contains("SaveBufferScene", clicker!.Scenes);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
