/*
 * Builds a full-screen debug overlay on an opaque backing that takes presses. Build adds the
 * RemoteConfigDebugPanel first, because the three buttons call its methods, then fills in the
 * panel's fields as the controls, log and status label come into being. The two areas and labels
 * start stretched and empty; their text comes from elsewhere than this builder.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Services;

namespace Skyline.Game.Content.Screens;

/// <summary>The remote configuration's debug panel: three buttons in a column and a masked log that shows its newest lines.</summary>
public static class RemoteConfigDebugPanelBuilder
{
    public const int SortingOrder = 2000;

    public static RemoteConfigDebugPanel Build()
    {
        var canvas = UiKit.Canvas("Remote config debug", SortingOrder);
        var back = UiKit.Image(canvas, "Backing", new Colour(10, 10, 20, 255));
        back.RaycastTarget = true;
        back.RectTransform.Stretch();
        var panel = canvas.AddComponent<RemoteConfigDebugPanel>();

        var controls = back.SceneObject.AddChild("Controls").AddComponent<RectTransform>();
        controls.Stretch();
        string[] labels = { "Display Current Data", "Display All Keys", "Fetch Remote Data" };
        // Matched to the labels by index, so both arrays must keep the same order and length.
        Action[] actions = { panel.DisplayData, panel.DisplayAllKeys, panel.FetchDataAsync };
        for (var i = 0; i < labels.Length; i++)
        {
            // The buttons step down by 190, at -60, -250 and -440, which leaves 50 between faces
            // 140 high.
            var button = UiKit.Button(controls.SceneObject, labels[i], labels[i], new Vector2(0.5f, 1f), new Vector2(820f, 140f), new Vector2(0f, -60f - 190f * i), new Colour(70, 90, 160));
            button.OnClick += actions[i];
        }
        panel.controlsArea = controls;

        var log = UiKit.Image(back.SceneObject, "Log", new Colour(0, 0, 0, 200));
        log.RectTransform.Stretch();
        log.RaycastTarget = true;
        log.SceneObject.AddComponent<RectMask>();
        var content = log.SceneObject.AddChild("Content").AddComponent<RectTransform>();
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        // The content hangs from the log's bottom edge, 40 narrower than the log and 4000 tall.
        // With the text aligned to the lower left, its last lines rest at that edge while older
        // ones run upwards, where the mask cuts them off.
        content.SizeDelta = new Vector2(-40f, 4000f);
        var text = UiKit.Text(content.SceneObject, "Text", string.Empty, 30f, new Colour(190, 255, 190), 0f);
        text.Alignment = TextAlignment.LowerLeft;
        text.RectTransform.Stretch();
        panel.logView = log.SceneObject.AddComponent<ScrollView>(v =>
        {
            v.Content = content;
            v.Horizontal = false;
            v.Vertical = true;
        });
        panel.logArea = log.RectTransform;
        panel.logLabel = text;

        panel.statusLabel = UiKit.Text(back.SceneObject, "Status", string.Empty, 44f, Colour.White, 4f);
        panel.statusLabel.RectTransform.Stretch(40f);
        return panel;
    }
}
