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
    private const float PointerLength = 150f;

    public static RewardMulitplier Build(SceneObject plate)
    {
        var face = UiKit.Image(plate, "Gauge face", Colour.White, GaugeArt.Face);
        face.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(GaugeArt.Width, GaugeArt.Height), new Vector2(0f, 4f));
        var hub = new Vector2(0f, GaugeArt.HubLift - GaugeArt.Height / 2f);
        foreach (var (from, to, factor) in RewardMulitplier.Zones)
        {
            var middle = (from + to) / 2f * MathF.PI / 180f;
            var radius = (GaugeArt.Inner + GaugeArt.Outer) / 2f - 8f;
            var at = hub + new Vector2(-MathF.Sin(middle), MathF.Cos(middle)) * radius;
            var label = UiKit.Text(face.SceneObject, "x" + factor, "x" + factor.ToString(CultureInfo.InvariantCulture), factor == 10 ? 58f : 50f, Colour.White, 7f);
            label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 70f), at);
            label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, middle);
        }

        var pivot = face.SceneObject.AddChild("Pointer pivot").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, GaugeArt.HubLift)));
        var pointerAt = new Vector2(0f, GaugeArt.Outer - PointerLength / 2f + 18f);
        var shadow = UiKit.Image(pivot.SceneObject, "Pointer rim", GaugeArt.Ink, cornerRadius: 12f);
        shadow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(34f, PointerLength + 12f), pointerAt);
        var pointer = UiKit.Image(pivot.SceneObject, "Pointer", Colour.White, cornerRadius: 9f);
        pointer.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(20f, PointerLength), pointerAt);
        var hubDot = UiKit.Image(face.SceneObject, "Hub", GaugeArt.Ink, cornerRadius: 26f);
        hubDot.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(52f, 52f), new Vector2(0f, GaugeArt.HubLift - 26f));

        var score = UiKit.Text(face.SceneObject, "Multiplied reward", "+0", 92f, UiKit.Gold, 10f);
        score.WordWrap = false;
        score.BestFit = true;
        score.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(300f, 110f), new Vector2(0f, 40f));

        return plate.AddComponent<RewardMulitplier>(m =>
        {
            m.pointerPivot = pivot.SceneObject;
            m.scoreText = score;
        });
    }
}
