/*
 * Assembles the in-play canvas in one pass and returns its GamePlay_GUI. Build creates the
 * graphics first, then hands references to two components on the canvas: LevelProgressionUI takes
 * the world images and level dots, GamePlay_GUI takes the two level texts. PauseButton adds the
 * one control, which asks LevelPause at the moment of each press.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>The in-play overlay: the world's progress strip along the top, the level number under it and the pause button.</summary>
public static class LevelHudBuilder
{
    private const float IndicatorSize = 64f;
    /// <summary>
    /// Measured from centre to centre, so dots 64 wide stand 20 units apart.
    /// </summary>
    private const float IndicatorGap = 84f;

    public static GamePlay_GUI Build(int levelTextNumber, LevelPause pause)
    {
        var canvas = UiKit.Canvas("GamePlayCanvas", 10);
        canvas.Tag = "GamePlayCanvas";
        var strip = UiKit.Image(canvas, "Progress strip", new Colour(16, 12, 34, 150), cornerRadius: 60f);
        strip.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 120f), new Vector2(0f, -110f));
        strip.SceneObject.AddComponent<HudEdge>();

        var current = UiKit.Image(strip.SceneObject, "Current world", Colour.White);
        current.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(130f, 130f), new Vector2(-20f, 0f));
        var next = UiKit.Image(strip.SceneObject, "Next world", Colour.White);
        next.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(130f, 130f), new Vector2(20f, 0f));

        // Neither image has been given a sprite, so they stay disabled rather than show as blank
        // white shapes; nothing in this builder enables them again.
        current.Enabled = false;
        next.Enabled = false;
        var indicators = new List<Engine.UI.Image>();
        for (var i = 0; i < WorldGenerator.LevelsPerWorld; i++)
        {
            // Centres the row on the strip for any level count. Dividing by 2f keeps the half step
            // an even count needs: four levels would give -126, -42, 42 and 126, five would give
            // -168 to 168.
            var x = (i - (WorldGenerator.LevelsPerWorld - 1) / 2f) * IndicatorGap;
            var indicator = UiKit.Image(strip.SceneObject, $"Level {i + 1}", Colour.White, cornerRadius: IndicatorSize / 2f);
            indicator.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(IndicatorSize, IndicatorSize), new Vector2(x, 0f));
            indicator.SceneObject.AddComponent<MarkerPulseAnimation>();
            // List order is level order, with index 0 the leftmost dot.
            indicators.Add(indicator);
        }
        canvas.AddComponent<LevelProgressionUI>(p =>
        {
            p.currentLevelDisplayImage = current;
            p.nextLevelDisplayImage = next;
            p.levelIndicataors = indicators;
        });

        var label = UiKit.Text(canvas, "Level number", GamePlay_GUI.LevelName(levelTextNumber), 76f, Colour.White, 7f);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 110f), new Vector2(0f, -230f));
        label.SceneObject.AddComponent<HudEdge>();
        // Beside the label rather than under it, where the earnings tag of the coin counter counts up.
        var english = UiKit.Text(canvas, "Level number in English", GamePlay_GUI.LevelNameEnglish(levelTextNumber), 40f, UiKit.Gold, 5f);
        english.Alignment = TextAlignment.MiddleLeft;
        english.WordWrap = false;
        english.RectTransform.AnchorMin = english.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        // The pivot is the box's top left corner while the anchor is the canvas's top middle, so
        // the text starts 180 units right of centre and grows rightwards, level with the label's
        // -230 offset.
        english.RectTransform.Pivot = new Vector2(0f, 1f);
        english.RectTransform.SizeDelta = new Vector2(240f, 110f);
        english.RectTransform.AnchoredPosition = new Vector2(180f, -230f);
        english.SceneObject.AddComponent<HudEdge>();

        PauseButton(canvas, pause);
        return canvas.AddComponent<GamePlay_GUI>(g =>
        {
            g.mainCanvas = canvas;
            g.levelText = label;
            g.levelTextEnglish = english;
        });
    }

    /// <summary>A round button with two bars; it pauses only while the level is in play.</summary>
    private static void PauseButton(SceneObject canvas, LevelPause pause)
    {
        var circle = UiKit.Image(canvas, "Pause button", new Colour(16, 12, 34, 170), cornerRadius: 55f);
        circle.RaycastTarget = true;
        circle.RectTransform.Place(new Vector2(0f, 1f), new Vector2(110f, 110f), new Vector2(40f, -205f));
        circle.SceneObject.AddComponent<HudEdge>();
        // Bars 20 wide centred at -17 and 17 leave a gap of 14 between them.
        foreach (var x in new[] { -17f, 17f })
        {
            var bar = UiKit.Image(circle.SceneObject, "Bar", Colour.White, cornerRadius: 6f);
            bar.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(20f, 52f), new Vector2(x, 0f));
        }
        circle.SceneObject.AddComponent<Button>(b => b.TargetGraphic = circle).OnClick += () =>
        {
            // Checked on the press, not at build time, so outside play the button stays visible
            // and a press does nothing.
            if (LevelPause.CanPause()) pause.Pause();
        };
    }
}
