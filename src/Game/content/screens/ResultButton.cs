using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;

namespace Skyline.Game.Content.Screens;

/// <summary>A result-screen button in a slot of its own, so showing or hiding the slot takes its lip along; paid
/// buttons carry the video badge before their label.</summary>
public static class ResultButton
{
    public static (SceneObject Slot, Button Button) Build(SceneObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Colour colour,
        bool video = false)
    {
        var slot = UiKit.Slot(parent, name, size);
        slot.GetComponent<RectTransform>()!.Place(anchor, size, offset);
        var button = UiKit.Button(slot, "Button", video ? string.Empty : label, new Vector2(0.5f, 0.5f), size, Vector2.Zero, colour);
        if (!video) return (slot, button);
        var badge = UiKit.Image(button.SceneObject, "Video", Colour.White, VideoIcon.Sprite);
        var icon = size.Y * 0.62f;
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(icon, icon), new Vector2(size.Y * 0.28f, 0f));
        // Every label starts the same way after its badge, so a short word and a long one sit alike.
        var text = UiKit.Text(button.SceneObject, "Label", label, size.Y * 0.42f, Colour.White, 7f);
        text.WordWrap = false;
        text.BestFit = true;
        text.Alignment = TextAlignment.MiddleLeft;
        var from = size.Y * 0.28f + icon + size.Y * 0.16f;
        text.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(size.X - from - size.Y * 0.2f, size.Y * 0.8f), new Vector2(-size.Y * 0.2f, 0f));
        return (slot, button);
    }
}
