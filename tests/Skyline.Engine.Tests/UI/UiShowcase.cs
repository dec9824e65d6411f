/*
 * Builds one canvas that holds the elements UiWindowTests looks for in a screenshot, and keeps
 * references to those it measures. Build is registered as a scene's build callback, and the
 * properties are filled only once that scene loads. The colours are shared with the window test,
 * which recognises an element by the pixel colour found at its place, so a change of colour,
 * position or fill amount here can change what that test sees.
 */
using System.Numerics;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

/// <summary>A screen of every kind of element, as a game screen would use them: outlined Chinese and Latin
/// text, a button, a radial timer and a slider over a dark panel.</summary>
internal sealed class UiShowcase
{
    /// <summary>
    /// The window test picks the nearest of these colours, so they must stay well apart. The
    /// closest pair now is the slider fill and the coin's gold (255, 205, 40), with a squared
    /// distance of 9 * 9 + 40 * 40 = 1681.
    /// </summary>
    public static readonly Colour Panel = new(34, 40, 78);
    public static readonly Colour ButtonOrange = new(255, 150, 20);
    public static readonly Colour TimerGreen = new(40, 210, 90);
    public static readonly Colour SliderFill = new(255, 214, 0);

    /// <summary>
    /// Null until Build has run. The window test's probe takes a non-null Title as the sign that
    /// the screen exists, and then reads the other elements too.
    /// </summary>
    public Text Title { get; private set; } = null!;
    public Button Button { get; private set; } = null!;
    public Image Timer { get; private set; } = null!;
    public Slider Slider { get; private set; } = null!;
    public Image Icon { get; private set; } = null!;

    /// <summary>
    /// Creates the panel first and the other elements after it as its siblings, since the window
    /// test expects their colours to show in front of it.
    /// </summary>
    public void Build(Scene scene)
    {
        var canvasObject = new SceneObject("Showcase");
        canvasObject.AddComponent<Canvas>();

        var panel = Child(canvasObject, "Panel", Colour.White);
        panel.RectTransform.Stretch(40f);
        panel.Colour = Panel;
        panel.CornerRadius = 60f;

        // No face colour is set, yet the window test counts near-white pixels as the face, so it
        // relies on the default text colour. The outline (20, 16, 40) stays under that test's dark
        // limits of 40, 40 and 60, while the panel, with green 40 and blue 78, doesn't.
        Title = canvasObject.AddChild("Title").AddComponent<Text>(t =>
        {
            t.Content = "关卡 12";
            t.FontSize = 150f;
            t.OutlineColour = new Colour(20, 16, 40);
            t.OutlineWidth = 10f;
            t.ShadowColour = new Colour(0, 0, 0, 140);
        });
        Title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900f, 220f), new Vector2(0f, -120f));

        var mission = canvasObject.AddChild("Mission").AddComponent<Text>(t =>
        {
            // Mixes Chinese, Latin, a dash and ASCII punctuation in one text, so both scripts have
            // to come out of the same font setup.
            t.Content = "任务: 消灭所有的敌人 — GET READY!!";
            t.FontSize = 72f;
            t.Colour = new Colour(255, 230, 120);
            t.OutlineColour = new Colour(120, 30, 0);
            t.OutlineWidth = 6f;
        });
        mission.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 260f), new Vector2(0f, -360f));

        var caption = canvasObject.AddChild("Caption").AddComponent<Text>(t =>
        {
            t.Content = "COINS × 1200 • 史诗 …";
            t.FontSize = 44f;
            t.Alignment = TextAlignment.MiddleLeft;
            t.OutlineColour = new Colour(20, 16, 40);
            t.OutlineWidth = 3f;
        });
        caption.RectTransform.Place(new Vector2(0f, 0f), new Vector2(700f, 80f), new Vector2(90f, 120f));

        Timer = Child(canvasObject, "Timer", TimerGreen);
        Timer.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(360f, 360f), new Vector2(-200f, 120f));
        // Half of the 360 side, which turns the square into a disc for the radial fill to sweep.
        Timer.CornerRadius = 180f;
        Timer.FillMethod = FillMethod.Radial360;
        // The window test's sample points depend on this amount: two must fall in the filled part
        // and one in the empty part.
        Timer.FillAmount = 0.7f;

        Icon = Child(canvasObject, "Coin", Colour.White);
        Icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(240f, 240f), new Vector2(230f, 120f));
        Icon.Sprite = Coin();

        var buttonImage = Child(canvasObject, "PlayButton", ButtonOrange);
        buttonImage.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(600f, 200f), new Vector2(0f, 260f));
        buttonImage.CornerRadius = 50f;
        // Added to the image's own object, so the button's RectTransform is the one placed above
        // and the window test can measure it through the button.
        Button = buttonImage.SceneObject.AddComponent<Button>();
        var label = buttonImage.SceneObject.AddChild("Label").AddComponent<Text>(t =>
        {
            t.Content = "挑战 GO!";
            t.FontSize = 90f;
            t.OutlineColour = new Colour(110, 50, 0);
            t.OutlineWidth = 7f;
        });
        label.RectTransform.Stretch();

        var track = Child(canvasObject, "Volume", new Colour(12, 14, 30));
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(800f, 60f), new Vector2(0f, 620f));
        track.CornerRadius = 30f;
        var fill = Child(track.SceneObject, "Fill", SliderFill);
        fill.CornerRadius = 30f;
        // The fill has no size of its own here and gets its extent through the slider's FillRect.
        // The window test expects its colour at 30 per cent of the track, which lies short of the
        // value 0.6.
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handle = Child(track.SceneObject, "Handle", Colour.White);
        handle.RectTransform.SizeDelta = new Vector2(100f, 40f);
        handle.CornerRadius = 50f;
        Slider = track.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
        });
        // Set after the callback has handed over both rects, so the slider already knows the parts
        // that this value moves.
        Slider.Value = 0.6f;
    }

    /// <summary>
    /// Returns the Image rather than the object, so callers can go on to its RectTransform, and to
    /// its SceneObject for adding children.
    /// </summary>
    private static Image Child(SceneObject parent, string name, Colour colour) =>
        parent.AddChild(name).AddComponent<Image>(i => i.Colour = colour);

    /// <summary>A gold coin drawn in code: a disc with a darker rim.</summary>
    private static Sprite Coin()
    {
        const int size = 64;
        var sprite = new Sprite("Coin", size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Measures from the pixel's centre, hence the 0.5, to the middle at 32. Beyond 31 is
            // clear, above 25 up to 31 is rim, and the rest is gold. Along row 32, x = 0 is about
            // 31.5 away and clear, x = 1 about 30.5 and rim, x = 7 about 24.5 and gold.
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
            sprite[x, y] = d > size / 2f - 1f ? Colour.Clear : d > size / 2f - 7f ? new Colour(200, 120, 0) : new Colour(255, 205, 40);
        }
        // Called once after all pixels are written, so the sprite is marked changed with its
        // finished picture.
        sprite.MarkChanged();
        return sprite;
    }
}
