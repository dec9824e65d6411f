using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Services;

namespace Skyline.Game.Tests.Window;

public sealed class SettingsWindowTests
{
    /// <summary>Plays one script in the real window from the title, a step at a given frame, and then stops.</summary>
    private sealed class Script(IReadOnlyDictionary<int, Action> steps, int last) : IEngineSystem
    {
        private int frame;

        public bool Finished { get; private set; }

        public void EndFrame()
        {
            if (Finished) return;
            frame++;
            if (steps.TryGetValue(frame, out var step)) step();
            if (frame >= last) Finished = true;
        }
    }

    /// <summary>Drawn and paced as a player's window is, so that events sent through the X server arrive between frames.</summary>
    private static void RunTitle(Dictionary<int, Action> steps, int frames) =>
        GameWindowRun.Run(GameScenes.OpeningScene, frames + 5, runtime => runtime.AddSystem(new Script(steps, frames)), shoot: false, paced: true, drawFrom: 0);

    private static SettingsScreen Screen() => SceneObject.FindObjectOfType<SettingsScreen>(includeInactive: true)!;

    private static IWindowControl Window => EngineRuntime.Require().Window;

    [WindowFact]
    public void A_click_right_after_the_window_was_resized_lands_where_the_pointer_is()
    {
        var closed = false;
        var steps = new Dictionary<int, Action>
        {
            [20] = () => Screen().Open(),
            [25] = () =>
            {
                // Where BACK will be once the window has grown and been re-centred; the pointer waits there, still,
                // while the window changes under it.
                var back = SceneObject.Find("Back button")!.GetComponent<RectTransform>()!.ScreenRect.Center;
                var (w, h) = Window.Size;
                var next = GameSettings.NextWindowSize((w, h), Window.Monitor);
                var placed = WindowPlacement.Centred(Window.Monitor, next.Width, next.Height);
                var at = new Vector2(placed.X, placed.Y) + back * placed.Width / w;
                XTestInput.MoveTo((int)at.X, (int)at.Y);
            },
            [30] = () => Screen().NextWindowSize(),
            [50] = XTestInput.ClickInPlace,
            [70] = () => closed = Screen().panel is { ActiveSelf: false },
        };
        RunTitle(steps, 70);
        Assert.True(closed, "BACK under the still pointer closed Settings");
    }

    [WindowFact]
    public void F11_shows_on_the_open_FULLSCREEN_switch_and_again_when_it_is_pressed_once_more()
    {
        var shown = new List<string>();
        var steps = new Dictionary<int, Action>
        {
            [20] = () => Screen().Open(),
            [25] = XTestInput.F11Down,
            [28] = XTestInput.F11Up,
            [45] = () => shown.Add(Screen().fullscreenValue!.Content + (Window.IsFullscreen ? " full" : " window")),
            [50] = XTestInput.F11Down,
            [53] = XTestInput.F11Up,
            [70] = () => shown.Add(Screen().fullscreenValue!.Content + (Window.IsFullscreen ? " full" : " window")),
        };
        RunTitle(steps, 70);
        Assert.Equal(["ON full", "OFF window"], shown);
    }
}
