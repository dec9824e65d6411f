using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Inventory;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The home overlay's way into the inventory: a round button showing the worn skin's picture with "SKINS" under it,
/// and a red dot on its corner while a new skin waits there.
/// </summary>
public static class SkinsButtonBuilder
{
    public const string Label = "SKINS";
    // Beside the double-rewards offer, below the keys counter, both pinned to the top so they stay together in any window.
    public static readonly Vector2 Offset = new(350f, -450f);
    public static readonly Colour DotRed = new(240, 56, 64);

    public static SkinsButtonUI Build(SceneObject canvas)
    {
        // The label stands under the round picture, not over its rim.
        var holder = UiKit.Slot(canvas, "Skins button", new Vector2(170f, 224f));
        holder.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(170f, 224f), Offset);
        var rim = UiKit.Image(holder, "Rim", UiKit.Gold, cornerRadius: 80f);
        rim.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(160f, 160f));
        rim.RaycastTarget = true;
        var face = UiKit.Image(rim.SceneObject, "Face", UiKit.PanelFace, cornerRadius: 72f);
        face.RectTransform.Stretch(8f);
        var picture = UiKit.Image(face.SceneObject, "Skin", Colour.White);
        picture.RectTransform.Stretch(6f);
        var label = UiKit.Text(holder, "Label", Label, 44f, Colour.White, 6f);
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(200f, 60f));
        var dot = UiKit.Image(holder, "New dot", DotRed, cornerRadius: 22f);
        dot.RectTransform.Place(new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(-6f, -4f));
        UiKit.Image(dot.SceneObject, "Shine", new Colour(255, 255, 255, 200), cornerRadius: 6f).RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(12f, 12f), new Vector2(-6f, 6f));
        dot.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.85f;
            m.scale2 = 1.15f;
        }).StartPulse();
        var button = rim.SceneObject.AddComponent<Button>(b => b.TargetGraphic = rim);
        var skins = holder.AddComponent<SkinsButtonUI>(s =>
        {
            s.newDot = dot.SceneObject;
            s.skinPicture = picture;
        });
        button.OnClick += () =>
        {
            AudioLibraryGame.Instance?.PlaySound("ButtonClick");
            skins.GoToInventory();
        };
        return skins;
    }
}
