using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Economy;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The win screen's multiplier gauge on its plate: the arc of zones with their x10, x5 and x2 labels, a pointer
/// riding the arc, and the multiplied reward in the arc's hollow.
/// </summary>
public static class RewardGaugeBuilder
{
    /// <summary>
    /// The thickness of the arc's band plus 30. Centred on the band, the pointer sticks out 15 past
    /// each edge.
    /// </summary>
    private const float PointerLength = GaugeArt.Outer - GaugeArt.Inner + 30f;

    public static RewardMulitplier Build(SceneObject plate)
    {
        var face = UiKit.Image(plate, "Gauge face", Colour.White, GaugeArt.Face);
        face.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(GaugeArt.Width, GaugeArt.Height), Vector2.Zero);
        // The whole gauge shrinks to a plate lower than its picture, so the zones keep their shape.
        var plateHeight = plate.GetComponent<RectTransform>()?.SizeDelta.Y ?? GaugeArt.Height;
        var fit = Math.Min(1f, (plateHeight - 6f) / GaugeArt.Height);
        face.Transform.LocalScale = new Vector3(fit, fit, 1f);
        var hub = new Vector2(0f, GaugeArt.HubLift - GaugeArt.Height / 2f);
        var pivot = face.SceneObject.AddChild("Pointer pivot").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, GaugeArt.HubLift)));
        var pointerAt = new Vector2(0f, (GaugeArt.Inner + GaugeArt.Outer) / 2f);
        var shadow = UiKit.Image(pivot.SceneObject, "Pointer rim", GaugeArt.Ink, cornerRadius: 12f);
        shadow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(30f, PointerLength + 10f), pointerAt);
        var pointer = UiKit.Image(pivot.SceneObject, "Pointer", Colour.White, cornerRadius: 9f);
        pointer.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(16f, PointerLength), pointerAt);
        // The zone labels lie over the pointer, so it never hides the factor it points at.
        foreach (var (from, to, factor) in RewardMulitplier.Zones)
        {
            var middle = (from + to) / 2f * MathF.PI / 180f;
            var radius = GaugeArt.Outer - 46f;
            var at = hub + new Vector2(-MathF.Sin(middle), MathF.Cos(middle)) * radius;
            var label = UiKit.Text(face.SceneObject, "x" + factor, "x" + factor.ToString(CultureInfo.InvariantCulture), factor == 10 ? 44f : 40f, Colour.White, 5f);
            label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(96f, 56f), at);
            label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, middle);
        }
        var score = UiKit.Text(face.SceneObject, "Multiplied reward", "+0", 96f, UiKit.Gold, 10f);
        score.WordWrap = false;
        score.BestFit = true;
        score.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(250f, 110f), new Vector2(0f, 14f));

        return plate.AddComponent<RewardMulitplier>(m =>
        {
            m.pointerPivot = pivot.SceneObject;
            m.scoreText = score;
        });
    }
}
