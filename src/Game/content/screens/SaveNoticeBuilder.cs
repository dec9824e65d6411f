using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Screens;

/// <summary>The save notice: a slim red strip across the top edge, above every screen, that presses pass through.</summary>
public static class SaveNoticeBuilder
{
    public const int SortingOrder = 900;
    // Up to the round buttons along the top of the title, which start 60 units down.
    private const float Height = 60f;

    public static SaveNotice Create()
    {
        var canvas = UiKit.Canvas(nameof(SaveNotice), SortingOrder);
        var strip = UiKit.Image(canvas, "Strip", new Colour(150, 24, 40, 225));
        strip.RectTransform.AnchorMin = new Vector2(0f, 1f);
        strip.RectTransform.AnchorMax = new Vector2(1f, 1f);
        strip.RectTransform.Pivot = new Vector2(0.5f, 1f);
        strip.RectTransform.SizeDelta = new Vector2(0f, Height);
        strip.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var line = UiKit.Text(strip.SceneObject, "Line", string.Empty, 42f, Colour.White, 4f);
        line.WordWrap = false;
        line.BestFit = true;
        line.RectTransform.Stretch(6f);
        return canvas.AddComponent<SaveNotice>(n =>
        {
            n.strip = strip.SceneObject;
            n.line = line;
        });
    }
}
