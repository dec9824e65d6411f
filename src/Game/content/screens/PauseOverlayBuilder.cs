using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>The pause overlay: the level dimmed behind a panel with resume, restart and the sound switch.</summary>
public static class PauseOverlayBuilder
{
    public static LevelPause Build()
    {
        var canvas = UiKit.Canvas("Pause", 40);
        var overlay = canvas.AddChild("Overlay");
        overlay.AddComponent<RectTransform>().Stretch();
        UiKit.Dim(overlay, 170);
        var panel = UiKit.Panel(overlay, "Panel", new Vector2(0.5f, 0.5f), new Vector2(840f, 900f));

        var title = UiKit.Text(panel.SceneObject, "Title", "PAUSED", 120f, UiKit.Gold, 12f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 160f), new Vector2(0f, -60f));

        var buttons = UiKit.Slot(panel.SceneObject, "Buttons", new Vector2(760f, 420f));
        buttons.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(760f, 420f), new Vector2(0f, -10f));
        buttons.AddComponent<ColumnLayout>(c => c.Spacing = 50f);
        var resume = UiKit.Button(UiKit.Slot(buttons, "Resume slot", new Vector2(580f, 180f)), "Resume", "RESUME", new Vector2(0.5f, 0.5f), new Vector2(580f, 180f), Vector2.Zero, UiKit.ButtonOrange);
        var restart = UiKit.Button(UiKit.Slot(buttons, "Restart slot", new Vector2(580f, 180f)), "Restart", "RESTART", new Vector2(0.5f, 0.5f), new Vector2(580f, 180f), Vector2.Zero, UiKit.ButtonBlue);
        UiKit.SoundSwitch(panel.SceneObject, new Vector2(0.5f, 0f), new Vector2(0f, 60f), 130f);

        var pause = canvas.AddComponent<LevelPause>(p => p.overlay = overlay);
        resume.OnClick += () => Click(pause.Resume);
        restart.OnClick += () => Click(pause.Restart);
        return pause;
    }

    private static void Click(Action action)
    {
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        action();
    }
}
