using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Screens;
using Skyline.Game.Enemies;

namespace Skyline.Game.Content.Templates;

/// <summary>The canvas of target markers and enemy bars, and the templates of both.</summary>
public static class IndicatorTemplates
{
    public static readonly Vector2 BarSize = new(170f, 30f);
    public static readonly Colour BarRed = new(236, 52, 52);

    /// <summary>An enemy's bar: a dark track, a white fill that trails the red one down, and the hit points on top.</summary>
    public static readonly Template HealthBar = new("EnemyHealthBar", BuildHealthBar);

    /// <summary>A marker: a chevron over an enemy on screen, an arrow on the screen's edge for one off it.</summary>
    public static readonly Template Marker = new("TargetIndicator", BuildMarker);

    /// <summary>
    /// The indicator manager for the level's marker canvas. It sits on an object of its own that is always on, so
    /// that enemies arriving before play starts find it while the canvas is still hidden.
    /// </summary>
    public static Indicator CreateIndicator(Canvas canvas)
    {
        var manager = new SceneObject(nameof(Indicator)) { Tag = "Indicator" };
        return manager.AddComponent<Indicator>(i =>
        {
            i.canvas = canvas;
            i.targetIndicatorPrefab = Marker;
        });
    }

    private static void BuildHealthBar(SceneObject root)
    {
        root.AddComponent<RectTransform>(r => r.SizeDelta = BarSize);
        root.AddComponent<Image>(i =>
        {
            i.Colour = Colour.Clear;
            i.RaycastTarget = false;
        });
        var track = UiKit.Image(root, "Background", new Colour(20, 14, 36, 230), cornerRadius: BarSize.Y / 2f);
        track.RectTransform.Stretch();
        var white = Fill(track.SceneObject, "White fill", Colour.White);
        var red = Fill(track.SceneObject, "Fill", BarRed);
        var text = UiKit.Text(root, "Hit points", "0", 30f, Colour.White, 5f);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(BarSize.X, 44f), new Vector2(0f, 0f));
        root.AddComponent<EnemyHealthBar>(b =>
        {
            b.barBackground = track;
            b.fillImage = red;
            b.fillImageWhite = white;
            b.barText = text;
        });
    }

    private static Image Fill(SceneObject track, string name, Colour colour)
    {
        var fill = UiKit.Image(track, name, colour, cornerRadius: BarSize.Y / 2f - 4f);
        fill.RectTransform.Stretch(4f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        return fill;
    }

    private static void BuildMarker(SceneObject root)
    {
        root.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(10f, 10f));
        var chevron = UiKit.Image(root, "Chevron", Colour.White, MarkerArt.Marker);
        chevron.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(56f, 56f), new Vector2(0f, 150f));
        var arrow = UiKit.Image(root, "Arrow", Colour.White, MarkerArt.Arrow);
        arrow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(80f, 80f));
        arrow.Enabled = false;
        root.AddComponent<TargetIndicators>(t =>
        {
            t.targetIndicatorImage = chevron;
            t.offScreenTargetIndicatorImage = arrow;
        });
    }
}
