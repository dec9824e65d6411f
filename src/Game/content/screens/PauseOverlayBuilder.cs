/*
 * Builds the pause overlay along with the settings screen it opens, and returns the LevelPause
 * that controls it. LevelPause sits on the canvas while all that is visible hangs under a child
 * overlay, so the overlay can be switched off without disabling the component. Resume and restart
 * go through Click, which adds the sound; settings is wired straight to its own Open.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>The pause overlay: the level dimmed behind a panel with resume, restart, settings and the sound switch.</summary>
public static class PauseOverlayBuilder
{
    public static LevelPause Build()
    {
        var canvas = UiKit.Canvas("Pause", 40);
        var overlay = canvas.AddChild("Overlay");
        overlay.AddComponent<RectTransform>().Stretch();
        UiKit.Dim(overlay, 170);
        var panel = UiKit.Panel(overlay, "Panel", new Vector2(0.5f, 0.5f), new Vector2(840f, 1000f));

        var title = UiKit.Text(panel.SceneObject, "Title", "PAUSED", 120f, UiKit.Gold, 12f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 160f), new Vector2(0f, -60f));

        var buttons = UiKit.Slot(panel.SceneObject, "Buttons", new Vector2(760f, 510f));
        buttons.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(760f, 510f), new Vector2(0f, -15f));
        // The column's height is exact: three slots of 150 and two gaps of 30 make 510. A fourth
        // button needs a taller slot, and probably a taller panel. The layout arranges the slots,
        // and each button stays centred in its own.
        buttons.AddComponent<ColumnLayout>(c => c.Spacing = 30f);
        var resume = UiKit.Button(UiKit.Slot(buttons, "Resume slot", new Vector2(580f, 150f)), "Resume", "RESUME", new Vector2(0.5f, 0.5f), new Vector2(580f, 150f), Vector2.Zero, UiKit.ButtonOrange);
        var restart = UiKit.Button(UiKit.Slot(buttons, "Restart slot", new Vector2(580f, 150f)), "Restart", "RESTART", new Vector2(0.5f, 0.5f), new Vector2(580f, 150f), Vector2.Zero, UiKit.ButtonBlue);
        var settingsButton = UiKit.Button(UiKit.Slot(buttons, "Settings slot", new Vector2(580f, 150f)), "Settings", "SETTINGS", new Vector2(0.5f, 0.5f), new Vector2(580f, 150f), Vector2.Zero, new Colour(120, 100, 190));
        UiKit.SoundSwitch(panel.SceneObject, new Vector2(0.5f, 0f), new Vector2(0f, 60f), 130f);
        var settings = SettingsScreenBuilder.Build();
        // Tells the settings screen which overlay it was opened from, set before the button can
        // call Open.
        settings.openedOver = overlay;
        settingsButton.OnClick += settings.Open;

        var pause = canvas.AddComponent<LevelPause>(p => p.overlay = overlay);
        resume.OnClick += () => Click(pause.Resume);
        restart.OnClick += () => Click(pause.Restart);
        return pause;
    }

    /// <summary>
    /// Plays the click first, then runs the action. With no audio library instance the sound is
    /// skipped and the action still runs.
    /// </summary>
    private static void Click(Action action)
    {
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        action();
    }
}
