/*
 * Each row of Screens holds a case name, a builder for a small screen and the fault expected, or
 * null when the audit must stay silent. The theory builds the row's screen in a fresh host, runs
 * two frames and makes one ScreenAudit check. Faults are matched by their exact text, so rewording
 * a message in ScreenAudit means changing the rows too.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.Tests.UI;

/// <summary>The audit the screen tour runs, on small screens built to show each fault it must find and the layouts it
/// must let pass.</summary>
public sealed class ScreenAuditTests
{
    public static TheoryData<string, Action<UiTestHost>, string?> Screens => new()
    {
        { "two buttons with room between them pass", ui => TwoButtons(ui, 40f), null },
        { "two buttons a lip apart touch in the eye", ui => TwoButtons(ui, 14f), "A and B stand 14 units apart" },
        { "two buttons touching", ui => TwoButtons(ui, 0f), "A and B touch" },
        { "two buttons overlapping", ui => TwoButtons(ui, -30f), "A and B overlap" },
        { "a word too wide for its button is cut", ui => Button(ui, "COLLECT", new Vector2(160f, 100f), Vector2.Zero, fontSize: 60f), "\"COLLECT\" is cut inside a word" },
        { "a label over a button it is not part of", ui =>
            {
                // Both stand at the centre and the label hangs on the canvas, not on the button,
                // so it counts as foreign cover.
                Button(ui, "CHEST", new Vector2(400f, 400f), Vector2.Zero);
                Label(ui.Canvas.SceneObject, "TAP TO OPEN!", new Vector2(600f, 100f), Vector2.Zero);
            }, "CHEST is drawn under \"TAP TO OPEN!\"" },
        { "a label beside a button", ui =>
            {
                // The button reaches 200 units from the centre and the label's box begins at 250,
                // which leaves 50 clear.
                Button(ui, "CHEST", new Vector2(400f, 400f), Vector2.Zero);
                Label(ui.Canvas.SceneObject, "TAP TO OPEN!", new Vector2(600f, 100f), new Vector2(0f, -300f));
            }, null },
        { "a notice on a canvas of its own lies over a button a moment", ui =>
            {
                // The audit lets this pass because the label is on another canvas and also lets
                // presses through; either alone would not do.
                Button(ui, "OPEN NOW", new Vector2(400f, 160f), Vector2.Zero);
                Label(ui.NewCanvas("Notice", sortingOrder: 9).SceneObject, "NO VIDEO RIGHT NOW", new Vector2(900f, 100f), Vector2.Zero);
            }, null },
        { "a backdrop button behind a panel's buttons", ui =>
            {
                // At 1080 x 1920 it fills the screen, past the 0.9 share at which the audit stops
                // counting a control, so CLAIM is not reported as overlapping it.
                var backdrop = UiTestHost.AddImage(ui.Canvas.SceneObject, "Backdrop", new Vector2(0.5f, 0.5f), new Vector2(1080f, 1920f));
                backdrop.SceneObject.AddComponent<Button>();
                Button(ui, "CLAIM", new Vector2(400f, 160f), Vector2.Zero);
            }, null },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheAuditFindsWhatAPlayerWouldTripOver(string because, Action<UiTestHost> build, string? fault)
    {
        using var ui = new UiTestHost();
        build(ui);
        ui.Host.RunFrames(2);

        var audit = new ScreenAudit();
        audit.Check("the fixture");

        // A null fault demands no faults whatever; a named one must be present, though others may
        // stand beside it.
        Assert.True(fault is null ? audit.Faults.Count == 0 : audit.Faults.ContainsKey(fault),
            $"{because}: found {string.Join("; ", audit.Faults.Keys)}");
    }

    /// <summary>Two buttons side by side in canvas units of the 1080 x 1920 canvas, the gap between them given.</summary>
    private static void TwoButtons(UiTestHost ui, float gap)
    {
        // The inner edges land half the gap either side of the centre: a gap of 14 puts the
        // middles at -157 and 157 and the edges at -7 and 7. A negative gap makes them overlap.
        Button(ui, "A", new Vector2(300f, 150f), new Vector2(-150f - gap / 2f, 0f));
        Button(ui, "B", new Vector2(300f, 150f), new Vector2(150f + gap / 2f, 0f));
    }

    private static void Button(UiTestHost ui, string label, Vector2 size, Vector2 offset, float fontSize = 40f)
    {
        var button = ui.AddButton(ui.Canvas.SceneObject, label + " button", size, offset);
        // The label takes the button's full size, so a large font in a narrow button has to break
        // the word.
        var text = Label(button.SceneObject, label, size, Vector2.Zero);
        text.FontSize = fontSize;
    }

    private static Text Label(SceneObject parent, string content, Vector2 size, Vector2 offset)
    {
        var text = parent.AddChild(content).AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = 40f;
            // Were a label to catch presses, one lying over a button's middle would hide that
            // button from the audit's raycast, and its cover would go unreported.
            t.RaycastTarget = false;
        });
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), size, offset);
        return text;
    }
}
