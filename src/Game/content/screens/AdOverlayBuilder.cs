/*
 * Builds the advert canvas and hands its parts to an AdOverlay component through that component's
 * fields. Build creates the component first, because BuildBanner and BuildFullScreen both write
 * into it, and then returns it to the caller. The code here only lays things out: it attaches no
 * click handlers, and the world label, headline and countdown start as empty texts. A field
 * assigned here is the overlay's link to that part, so replacing a part means assigning its field
 * again.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Services;

namespace Skyline.Game.Content.Screens;

/// <summary>The advert overlay's canvas: the full-screen house advert (hidden until one shows) and the bottom banner.</summary>
public static class AdOverlayBuilder
{
    /// <summary>Above every screen of the game.</summary>
    public const int SortingOrder = 1000;

    /// <summary>The banner's height in canvas units: a standard phone banner across a 1080-unit-wide screen.</summary>
    public const float BannerHeight = 150f;

    public static AdOverlay Build()
    {
        var canvas = UiKit.Canvas("Advert overlay", SortingOrder);
        var overlay = canvas.AddComponent<AdOverlay>();
        // The banner goes in first, so the full-screen advert comes later among the canvas's
        // children and lies over it.
        BuildBanner(canvas, overlay);
        BuildFullScreen(canvas, overlay);
        return overlay;
    }

    private static void BuildFullScreen(SceneObject canvas, AdOverlay overlay)
    {
        var sky = UiKit.Image(canvas, "House advert", Colour.White);
        // Makes the backdrop itself take taps, so they do not fall through to the screen beneath
        // the advert.
        sky.RaycastTarget = true;
        sky.RectTransform.Stretch();
        var root = sky.SceneObject;
        overlay.fullScreen = root;
        overlay.sky = sky;
        // Both strips come out with the same placement; any offset between them is up to the code
        // that moves them.
        overlay.skylineA = Skyline(root, "Skyline A");
        overlay.skylineB = Skyline(root, "Skyline B");

        var rope = UiKit.Image(root, "Web swing", new Colour(235, 240, 255, 230));
        rope.RectTransform.AnchorMin = rope.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        // The pivot at the top end makes the rope turn about the point it hangs from, 80 units
        // below the screen's top edge.
        rope.RectTransform.Pivot = new Vector2(0.5f, 1f);
        rope.RectTransform.SizeDelta = new Vector2(10f, 640f);
        rope.RectTransform.AnchoredPosition = new Vector2(0f, -80f);
        // A child of the rope, so turning the rope carries the hero along and only the rope needs
        // to be handed over as the swing.
        var hero = UiKit.Image(rope.SceneObject, "Hero", Colour.White);
        hero.PreserveAspect = true;
        // The offset is measured from the rope's lower end, and 190 is half the hero's height of
        // 380.
        hero.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(300f, 380f), new Vector2(0f, -190f));
        overlay.hero = hero;
        overlay.swing = rope.RectTransform;

        var badge = UiKit.Image(root, "Ad badge", new Colour(16, 12, 34, 190), cornerRadius: 24f);
        badge.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150f, 70f), new Vector2(0f, -40f));
        UiKit.Text(badge.SceneObject, "Label", "AD", 46f, UiKit.Gold, 4f).RectTransform.Stretch();

        var title = UiKit.Text(root, "Title", "SKYLINE SWING", 124f, UiKit.Gold, 12f);
        title.WordWrap = false;
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1040f, 170f), new Vector2(0f, -60f));
        overlay.worldLabel = UiKit.Text(root, "World", "", 88f, Colour.White, 9f);
        overlay.worldLabel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 120f), new Vector2(0f, -200f));
        overlay.headline = UiKit.Text(root, "Headline", "", 56f, Colour.White, 7f);
        overlay.headline.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 90f), new Vector2(0f, -310f));

        // The countdown is built from stacked discs: 140 wide for the base, 120 for the gold after
        // an inset of 10 a side, and 96 for the hole after 22 a side. That leaves a gold band 12
        // units wide, and the order of creation keeps the hole over the gold and the seconds over
        // both.
        var ring = UiKit.Image(root, "Countdown", new Colour(16, 12, 34, 200), cornerRadius: 70f);
        ring.RectTransform.Place(new Vector2(1f, 1f), new Vector2(140f, 140f), new Vector2(-40f, -40f));
        var fill = UiKit.Image(ring.SceneObject, "Time left", UiKit.Gold, cornerRadius: 60f);
        fill.RectTransform.Stretch(10f);
        // A radial fill lets the band empty round the circle as the filled share drops.
        fill.FillMethod = FillMethod.Radial360;
        var hole = UiKit.Image(ring.SceneObject, "Hole", new Colour(16, 12, 34, 235), cornerRadius: 50f);
        hole.RectTransform.Stretch(22f);
        overlay.countdownRing = fill;
        overlay.countdown = UiKit.Text(ring.SceneObject, "Seconds", "", 64f, Colour.White, 5f);
        overlay.countdown.RectTransform.Stretch();

        var close = UiKit.Button(root, "Close advert", AdOverlay.CloseLabel, new Vector2(0f, 1f), new Vector2(240f, 120f), new Vector2(40f, -50f), new Colour(60, 52, 90));
        overlay.closeButton = close;
        // Relies on UiKit.Button placing its caption in a Text below the button; the overlay gets
        // that Text so the caption can change without rebuilding the button.
        overlay.closeLabel = close.GetComponentInChildren<Text>();

        overlay.playButton = UiKit.Button(root, "Play now", "PLAY NOW", new Vector2(0.5f, 0f), new Vector2(640f, 190f), new Vector2(0f, 330f), UiKit.ButtonOrange);
    }

    /// <summary>
    /// A strip 620 high along the bottom edge. The anchors span the parent's width, so a width
    /// delta of 0 means exactly as wide as the parent. With the pivot at the left corner, moving a
    /// strip by one parent width sets it edge to edge with an unmoved one.
    /// </summary>
    private static Image Skyline(SceneObject parent, string name)
    {
        var image = UiKit.Image(parent, name, Colour.White);
        image.RectTransform.AnchorMin = Vector2.Zero;
        image.RectTransform.AnchorMax = new Vector2(1f, 0f);
        image.RectTransform.Pivot = Vector2.Zero;
        image.RectTransform.SizeDelta = new Vector2(0f, 620f);
        return image;
    }

    private static void BuildBanner(SceneObject canvas, AdOverlay overlay)
    {
        var strip = UiKit.Image(canvas, "Banner", new Colour(22, 18, 44, 245));
        strip.RaycastTarget = true;
        strip.RectTransform.AnchorMin = Vector2.Zero;
        strip.RectTransform.AnchorMax = new Vector2(1f, 0f);
        strip.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // The anchors stretch sideways only, so 0 means full width while the height is the plain
        // 150.
        strip.RectTransform.SizeDelta = new Vector2(0f, BannerHeight);
        var edge = UiKit.Image(strip.SceneObject, "Edge", UiKit.Gold);
        edge.RectTransform.AnchorMin = new Vector2(0f, 1f);
        edge.RectTransform.AnchorMax = Vector2.One;
        // Hanging from its top keeps the line inside the strip, covering heights 144 to 150.
        edge.RectTransform.Pivot = new Vector2(0.5f, 1f);
        edge.RectTransform.SizeDelta = new Vector2(0f, 6f);
        overlay.bannerIcon = UiKit.Image(strip.SceneObject, "Icon", Colour.White);
        overlay.bannerIcon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(30f, 0f));
        var name = UiKit.Text(strip.SceneObject, "Name", "SKYLINE SWING", 46f, UiKit.Gold, 5f);
        // Measured from the strip's middle, the name reaches from 54 down to -6 and the line below
        // it from -5 to -55, so both rows fit within the 75 units on either side.
        name.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(740f, 60f), new Vector2(10f, 24f));
        // The number of levels is fixed text, not read from WorldGenerator.LevelsPerWorld, so a
        // change there has to be repeated here.
        var line = UiKit.Text(strip.SceneObject, "Text", "NEW WORLDS EVERY SIX LEVELS", 34f, Colour.White, 4f);
        line.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(740f, 50f), new Vector2(10f, -30f));
        var tag = UiKit.Image(strip.SceneObject, "Ad tag", UiKit.Gold, cornerRadius: 10f);
        tag.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(80f, 50f), new Vector2(-24f, 0f));
        UiKit.Text(tag.SceneObject, "Label", "AD", 34f, UiKit.Ink, 0f).RectTransform.Stretch();
        overlay.banner = strip.SceneObject;
        // The button sits on the strip itself, so the whole banner is the tap area and not just
        // its icon or text.
        overlay.bannerButton = strip.SceneObject.AddComponent<Button>(b => b.TargetGraphic = strip);
    }
}
