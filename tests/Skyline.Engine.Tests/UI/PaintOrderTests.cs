/*
 * Checks what the UI paints, in which order, with which colours and where. Each test builds a
 * small tree of canvases and graphics in a UiTestHost, then has ui.Ui paint into a
 * RecordingPainter, whose list of calls is compared. The calls are of the kinds polygon, outline
 * and glyphs, and distinct colours serve as names for the graphics. Two tests also send pointer
 * input, and the last reads the draw list instead of painting. Canvas units come out at half size
 * in the host's pixels, around the middle (270, 480).
 */
using System.Numerics;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public sealed class PaintOrderTests
{
    private static readonly Colour Red = new(255, 0, 0);
    private static readonly Colour Green = new(0, 255, 0);
    private static readonly Colour Blue = new(0, 0, 255);
    private static readonly Colour Grey = new(128, 128, 128);

    [Fact]
    public void WorldCanvasesFirstThenScreenCanvasesBySortingOrderThenHierarchyOrder()
    {
        using var ui = new UiTestHost();
        ui.Ui.WorldProjector = new DelegateScreenProjector(p => new Vector3(p.X, -p.Y, 5f));
        // Made first but painted last, because its sorting order counts before the order of
        // creation.
        var overlay = ui.NewCanvas("Overlay", sortingOrder: 5);
        var world = new SceneObject("World").AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            // Far above the overlay's 5, yet painted first: the sorting order does not lift a
            // world canvas over the screen ones.
            c.SortingOrder = 100;
        });
        Paint(overlay.SceneObject, Blue);
        Paint(world.SceneObject, Grey);
        var back = Paint(ui.Canvas.SceneObject, Red);
        // Green is a child of the red image and is painted right after it, before the red image's
        // next sibling: parents first, then their children, then what follows.
        Paint(back.SceneObject, Green);
        Paint(ui.Canvas.SceneObject, new Colour(1, 2, 3));

        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);

        Assert.Equal([Grey, Red, Green, new Colour(1, 2, 3), Blue], painter.Colours("polygon"));
    }

    [Fact]
    public void HiddenObjectsDisabledGraphicsAndNestedCanvasesDrawAsExpected()
    {
        using var ui = new UiTestHost();
        // An inactive object and a disabled graphic are two separate ways to vanish, so each is
        // tried on its own image.
        Paint(ui.Canvas.SceneObject, Red).SceneObject.SetActive(false);
        Paint(ui.Canvas.SceneObject, Green).Enabled = false;
        // A canvas inside another must have its content painted exactly once, neither skipped nor
        // repeated.
        var inner = ui.Canvas.SceneObject.AddChild("Inner").AddComponent<Canvas>(c => c.SortingOrder = -10);
        Paint(inner.SceneObject, Blue);

        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);

        Assert.Equal([Blue], painter.Colours("polygon"));
    }

    [Fact]
    public void GroupAlphaMultipliesDownTheTreeIncludingTextOutlines()
    {
        using var ui = new UiTestHost();
        var outer = ui.Canvas.SceneObject.AddChild("Outer").AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = outer.SceneObject.AddChild("Inner").AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        Paint(inner.SceneObject, Red with { A = 200 });
        inner.SceneObject.AddChild("Label").AddComponent<Text>(t =>
        {
            t.Content = "GO";
            t.Colour = Green;
            t.OutlineWidth = 2f;
            t.OutlineColour = Blue;
        });

        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);

        // Both groups halve the alpha, leaving a quarter: 200 becomes 50, and 255 becomes 63.75,
        // rounded to 64, for outline and glyphs alike.
        Assert.Equal([Red with { A = 50 }], painter.Colours("polygon"));
        Assert.Equal([Blue with { A = 64 }], painter.Colours("outline"));
        Assert.Equal([Green with { A = 64 }], painter.Colours("glyphs"));

        // At zero the whole subtree makes no calls at all, not even transparent ones. The list is
        // cleared first because the painter keeps adding to it.
        outer.Alpha = 0f;
        painter.Calls.Clear();
        ui.Ui.Paint(painter);
        Assert.Empty(painter.Calls);
    }

    /// <summary>
    /// Each case gives the outline width, the shadow's alpha and the calls expected in order, as
    /// the kind of call and the role its colour plays.
    /// </summary>
    public static TheoryData<string, float, byte, string[]> ShadowCases => new()
    {
        { "a plain text's shadow is its glyphs, moved", 0f, 110, ["glyphs shadow", "glyphs fill"] },
        { "an outlined text's shadow is its outline, moved and laid twice as dense", 4f, 110, ["outline shadow", "outline ink", "glyphs fill"] },
        { "no shadow colour draws no shadow", 4f, 0, ["outline ink", "glyphs fill"] },
    };

    [Theory]
    [MemberData(nameof(ShadowCases))]
    public void TextDrawsItsShadowThenItsOutlineThenItsGlyphs(string because, float outline, byte shadowAlpha, string[] expected)
    {
        using var ui = new UiTestHost();
        var shadow = new Colour(0, 0, 0, shadowAlpha);
        ui.Canvas.SceneObject.AddChild("Label").AddComponent<Text>(t =>
        {
            t.Content = "GO";
            t.Colour = Green;
            t.OutlineWidth = outline;
            t.OutlineColour = Blue;
            t.ShadowColour = shadow;
        });

        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);

        // 110 of 255 laid twice covers 1 - (145/255)² of what is under it: 173 of 255.
        string Name(Colour c) => c == Green ? "fill" : c == Blue ? "ink" : c == shadow || c == shadow with { A = 173 } ? "shadow" : c.ToString();
        Assert.True(expected.SequenceEqual(painter.Calls.Select(c => $"{c.Kind} {Name(c.Colour)}")), $"{because}: {string.Join(", ", painter.Calls)}");
        // The shadow is the first call, and with an outline its alpha must be the denser 173; the
        // names above accept 110 as well.
        if (outline > 0f && shadowAlpha > 0) Assert.Equal(shadow with { A = 173 }, painter.Calls[0].Colour);
    }

    [Fact]
    public void ButtonTintsAndShrinksItsGraphicWhilePressedAndGreysOutWhenDisabled()
    {
        using var ui = new UiTestHost();
        var button = ui.AddButton(ui.Canvas.SceneObject, "Button", new Vector2(400f, 200f));
        button.TargetGraphic!.Colour = new Colour(255, 100, 0);
        var painter = new RecordingPainter();

        ui.Ui.Paint(painter);
        // The painter's list grows over the three paints, so its last entry is the newest drawing
        // of the button.
        var idle = painter.Calls[^1];
        Assert.Equal(new Colour(255, 100, 0), idle.Colour);

        // The middle of the screen, where the button lies; a frame must run before the press
        // reaches it.
        ui.Host.Input.PointerDown(new Vector2(270f, 480f));
        ui.Host.RunFrames(1);
        ui.Ui.Paint(painter);
        var pressed = painter.Calls[^1];
        // The pressed tint multiplies the graphic's own colour: 255 becomes 200, and 100 × 200 /
        // 255 = 78.4 becomes 78.
        Assert.Equal(new Colour(200, 78, 0), pressed.Colour);
        Assert.Equal(idle.Bounds.Width * button.PressScale, pressed.Bounds.Width, 2);
        // The centre stays where it was, so the button shrinks towards its middle and not to a
        // corner.
        Assert.Equal(idle.Bounds.Center, pressed.Bounds.Center);

        ui.Host.Input.PointerUp();
        ui.Host.RunFrames(1);
        // Set after the release has been handled, so the tint seen is that of a disabled button:
        // the same darkening, with the alpha halved to 128.
        button.Interactable = false;
        ui.Ui.Paint(painter);
        Assert.Equal(new Colour(200, 78, 0, 128), painter.Calls[^1].Colour);
    }

    [Fact]
    public void MaskClipsDrawingAndPressesToItsRectangle()
    {
        using var ui = new UiTestHost();
        var window = UiTestHost.AddImage(ui.Canvas.SceneObject, "Window", new Vector2(0.5f, 0.5f), new Vector2(400f, 400f));
        window.SceneObject.AddComponent<RectMask>();
        var wide = UiTestHost.AddImage(window.SceneObject, "Wide", new Vector2(0.5f, 0.5f), new Vector2(1000f, 200f));
        var clicks = 0;
        wide.SceneObject.AddComponent<Button>().OnClick += () => clicks++;

        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        // The 400 by 400 window is 200 by 200 pixels around (270, 480), so its corner is at (170,
        // 380).
        Assert.Equal([new UiRect(170f, 380f, 200f, 200f)], painter.Clips);

        // The strip runs from x = 20 to 520, so 450 lies on it but beyond the mask's edge at 370
        // and must not click; 300 is inside both.
        ui.Tap(new Vector2(450f, 480f));
        Assert.Equal(0, clicks);
        ui.Tap(new Vector2(300f, 480f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheDrawListNamesWhatIsPaintedInPaintOrderWhereItLands()
    {
        using var ui = new UiTestHost();
        var window = UiTestHost.AddImage(ui.Canvas.SceneObject, "Window", new Vector2(0.5f, 0.5f), new Vector2(400f, 400f));
        window.SceneObject.AddComponent<RectMask>();
        var wide = UiTestHost.AddImage(window.SceneObject, "Wide", new Vector2(0.5f, 0.5f), new Vector2(1000f, 200f));
        // This image and the empty label below put nothing on the screen, one for its zero alpha
        // and one for having no text, so neither may be listed.
        UiTestHost.AddImage(ui.Canvas.SceneObject, "Faded", new Vector2(0.5f, 0.5f), new Vector2(100f, 100f)).SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        ui.Canvas.SceneObject.AddChild("Empty label").AddComponent<Text>();
        var top = ui.NewCanvas("Top", sortingOrder: 3);
        var label = top.SceneObject.AddChild("Label").AddComponent<Text>(t => t.Content = "GO");

        var drawn = new List<DrawnGraphic>();
        ui.Ui.CollectDrawn(drawn);

        // Compares the graphics themselves: parent before child, then the label, whose canvas has
        // the higher sorting order.
        Assert.Equal(new Graphic[] { window, wide, label }, drawn.Select(d => d.Graphic));
        // The wide strip is seen only inside its mask.
        Assert.Equal(new UiRect(170f, 380f, 200f, 200f), drawn[0].ScreenRect);
        // Unmasked, the strip would be 500 by 100 pixels from x = 20; cut to the window it starts
        // at 170 and is 200 wide, with its height untouched.
        Assert.Equal(new UiRect(170f, 430f, 200f, 100f), drawn[1].ScreenRect);
    }

    /// <summary>
    /// Adds an image sized from its parent's rectangle, and returns it so that a test can hide it
    /// or hang another beneath it.
    /// </summary>
    private static Image Paint(SceneObject parent, Colour colour)
    {
        var image = parent.AddChild("Image").AddComponent<Image>(i => i.Colour = colour);
        image.RectTransform.Stretch(10f);
        return image;
    }
}
