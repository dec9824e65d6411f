/*
 * Builds the mission banner's canvas and returns its TextPrompt with all four texts still empty,
 * so the words have to come through the fields wired here. The edges and texts are children of the
 * band and the CanvasGroup sits on it, so moving or fading the band carries the whole banner. The
 * animation is added before TextPrompt because TextPrompt is handed a reference to it.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>The mission banner: a dark band with gold edges across the upper screen, its title in two layers, the task
/// beneath, and the same in English at the bottom.</summary>
public static class MissionBannerBuilder
{
    public static TextPrompt Build()
    {
        var canvas = UiKit.Canvas("TextPrompt", 25);
        var band = UiKit.Image(canvas, "Banner", new Colour(16, 12, 34, 215));
        band.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1080f, 370f), new Vector2(0f, -470f));
        band.SceneObject.AddComponent<CanvasGroup>();
        // An anchor of 1 puts a strip on the band's top, 0 on its bottom. It spans 0 to 1 across,
        // so a width delta of 0 gives the band's full 1080, and the matching pivot keeps its 10
        // units of height inside the band.
        foreach (var (name, anchor) in new[] { ("Top edge", 1f), ("Bottom edge", 0f) })
        {
            var edge = UiKit.Image(band.SceneObject, name, UiKit.Gold);
            edge.RectTransform.AnchorMin = new Vector2(0f, anchor);
            edge.RectTransform.AnchorMax = new Vector2(1f, anchor);
            edge.RectTransform.Pivot = new Vector2(0.5f, anchor);
            edge.RectTransform.SizeDelta = new Vector2(0f, 10f);
        }

        // Made before the front layer so that it is drawn beneath it, 6 units to the right and 8
        // lower (-28 against -20).
        var back = UiKit.Text(band.SceneObject, "Title shadow", "", 140f, UiKit.Ink, 14f);
        back.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 170f), new Vector2(6f, -28f));
        var front = UiKit.Text(band.SceneObject, "Title", "", 140f, Colour.White, 12f);
        front.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1000f, 170f), new Vector2(0f, -20f));
        var task = UiKit.Text(band.SceneObject, "Task", "", 66f, Colour.White, 7f);
        task.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1000f, 100f), new Vector2(0f, 92f));
        var english = UiKit.Text(band.SceneObject, "English", "", 50f, UiKit.Gold, 6f);
        english.WordWrap = false;
        english.BestFit = true;
        english.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(1000f, 70f), new Vector2(0f, 24f));

        var animation = canvas.AddComponent<PromptBannerAnimation>(a => a.banner = band.SceneObject);
        return canvas.AddComponent<TextPrompt>(p =>
        {
            p.textAnimator = animation;
            p.textPromptText1 = back;
            p.textPromptText2 = front;
            p.textTaskText = task;
            p.textEnglishText = english;
            p.textPromptImage = band;
        });
    }
}
