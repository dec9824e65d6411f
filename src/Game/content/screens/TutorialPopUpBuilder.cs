/*
 * Builds the how-to-play pop-up from the Steps table and returns its TutorialScreen with the whole
 * canvas hidden. Build lays out the panel and calls Step once per table entry, numbering from 1.
 * The OK button sits in a slot that the screen component holds as okButton, and its click goes to
 * that component's PressOkButton.
 */
using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>The first level's how-to-play pop-up: three numbered steps on a panel and an OK button that pops in late.</summary>
public static class TutorialPopUpBuilder
{
    /// <summary>
    /// The list's height is fixed at 650: three rows of 200 with two gaps of 24 take 648, so a
    /// fourth step needs a taller list.
    /// </summary>
    public static readonly (string Verb, string Hint)[] Steps =
    {
        ("SWING", "Press and hold on a wall: your web line swings you"),
        ("FLY", "Let go to fly on, then press the next wall"),
        ("PULL", "Press a robot to pull it in, then punch it"),
    };

    /// <summary>The pop-up, hidden until the start control opens it.</summary>
    public static TutorialScreen Build()
    {
        var canvas = UiKit.Canvas("TutorialPopUp", 30);
        UiKit.Dim(canvas, 150);
        // Low enough to clear the coin counter, whose canvas is drawn above this one.
        var panel = UiKit.Panel(canvas, "Panel", new Vector2(0.5f, 0.5f), new Vector2(960f, 1240f), new Vector2(0f, -120f));
        // UiKit.Panel returns the inner face, so the pop goes on its parent, the rim; otherwise
        // the rim would stay still while the face scaled.
        panel.Transform.Parent!.SceneObject.AddComponent<ScalePopUp>();

        var title = UiKit.Text(panel.SceneObject, "Title", "HOW TO PLAY", 104f, UiKit.Gold, 10f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 150f), new Vector2(0f, -50f));

        var list = UiKit.Slot(panel.SceneObject, "Steps", new Vector2(860f, 650f));
        list.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(860f, 650f), new Vector2(0f, -220f));
        list.AddComponent<ColumnLayout>(c =>
        {
            c.Spacing = 24f;
            c.Alignment = new Vector2(0.5f, 1f);
        });
        for (var i = 0; i < Steps.Length; i++) Step(list, i + 1, Steps[i].Verb, Steps[i].Hint);

        var slot = UiKit.Slot(panel.SceneObject, "OK slot", new Vector2(440f, 170f));
        slot.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(440f, 170f), new Vector2(0f, 70f));
        var ok = UiKit.Button(slot, "OK", "OK", new Vector2(0.5f, 0.5f), new Vector2(440f, 170f), Vector2.Zero, UiKit.ButtonOrange);
        // Put on the slot so that the button's face and its separate lip scale together.
        slot.AddComponent<ScalePopUp>();

        var screen = canvas.AddComponent<TutorialScreen>(t => t.okButton = slot);
        ok.OnClick += screen.PressOkButton;
        // Hides the veil and the panel together, as both are children of this canvas.
        canvas.SetActive(false);
        return screen;
    }

    private static void Step(SceneObject list, int number, string verb, string hint)
    {
        var row = UiKit.Slot(list, $"Step {number}", new Vector2(860f, 200f));
        var badge = UiKit.Image(row, "Badge", UiKit.ButtonBlue, cornerRadius: 70f);
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(140f, 140f), new Vector2(10f, 0f));
        UiKit.Text(badge.SceneObject, "Number", number.ToString(CultureInfo.InvariantCulture), 90f, Colour.White, 7f).RectTransform.Stretch();
        var title = UiKit.Text(row, "Verb", verb, 64f, UiKit.Gold, 7f);
        title.Alignment = TextAlignment.MiddleLeft;
        // The text starts at 190, clear of the badge, which ends at 10 + 140 = 150. The verb ends
        // at 6 + 76 = 82, just above the hint at 84.
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(650f, 76f), new Vector2(190f, -6f));
        var line = UiKit.Text(row, "Hint", hint, 44f, new Colour(226, 220, 255), 5f);
        line.Alignment = TextAlignment.UpperLeft;
        line.RectTransform.Place(new Vector2(0f, 1f), new Vector2(650f, 110f), new Vector2(190f, -84f));
    }
}
