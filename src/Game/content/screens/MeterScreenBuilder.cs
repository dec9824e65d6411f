using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The frame shared by the gift and chest fill screens: the world's sky under a veil, a ribbon title, the meter (a
/// dark silhouette of its picture with the picture filling up from the bottom), two confetti bursts, and the video
/// and continue buttons, hidden until the screen brings them in.
/// </summary>
public static class MeterScreenBuilder
{
    public const string ContinueLabel = "CONTINUE";
    public static readonly Vector2 MeterSize = new(560f, 500f);
    public const float MeterTop = 420f;
    public static readonly Vector2 ButtonSize = new(600f, 160f);
    public const float ClaimBottom = 420f;
    private static readonly Colour Veil = new(14, 8, 34, 150);
    // The part still to fill shows the picture dimmed, its ribbons and edges still there, not a dark lump.
    private static readonly Colour SilhouetteShade = new(96, 84, 140, 255);

    public static MeterScreenParts Build(World world, string name, string title, string claimLabel, Sprite picture)
    {
        var canvas = UiKit.Canvas(name, 10);
        UiKit.Backdrop(canvas, world);
        UiKit.Image(canvas, "Veil", Veil).RectTransform.Stretch();

        var ribbon = UiKit.Image(canvas, "Ribbon", UiKit.ButtonOrange, cornerRadius: 50f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 140f), new Vector2(0f, -90f));
        var text = UiKit.Text(ribbon.SceneObject, "Title", title, 84f, Colour.White, 10f);
        text.WordWrap = false;
        text.BestFit = true;
        text.RectTransform.Stretch(16f);
        ribbon.SceneObject.AddComponent<ScalePopUp>();

        // The meter's layers hang from this one view, so a controller can move or scale them
        // together through MeterView.
        var view = canvas.AddChild("Meter").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 1f), MeterSize, new Vector2(0f, -MeterTop)));
        var glow = UiKit.Image(view.SceneObject, "Glow", UiKit.Gold.WithAlpha(120), Art.RewardArt.Glow);
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), MeterSize * 1.5f);
        // Both copies of the picture take this one size and the same centre; otherwise the rising
        // fill would not line up with the silhouette.
        var size = Fit(picture, MeterSize);
        var silhouette = UiKit.Image(view.SceneObject, "Silhouette", SilhouetteShade, picture);
        silhouette.RectTransform.Place(new Vector2(0.5f, 0.5f), size);
        var fill = UiKit.Image(view.SceneObject, "Fill", Colour.White, picture);
        fill.RectTransform.Place(new Vector2(0.5f, 0.5f), size);
        fill.FillMethod = FillMethod.Vertical;
        // Zero hides the coloured copy, leaving the silhouette until the controller raises the
        // amount towards 1.
        fill.FillAmount = 0f;

        var confetti1 = Confetti(canvas, "Confetti left", new Vector2(-260f, 300f));
        var confetti2 = Confetti(canvas, "Confetti right", new Vector2(260f, 300f));

        var (claimSlot, claim) = ResultButton.Build(canvas, "Claim", claimLabel, new Vector2(0.5f, 0f), ButtonSize, new Vector2(0f, ClaimBottom), new Colour(56, 196, 96), video: true);
        // The slot is switched off rather than the button in it, and both are returned: the slot
        // to reveal, the button to listen to.
        claimSlot.SetActive(false);
        var (continueSlot, onward) = ResultButton.Build(canvas, "Continue", ContinueLabel, new Vector2(0.5f, 0f), new Vector2(520f, 140f), new Vector2(0f, 240f), UiKit.ButtonOrange);
        continueSlot.SetActive(false);
        return new MeterScreenParts(canvas, view.SceneObject, silhouette, fill, confetti1, confetti2, claimSlot, claim, continueSlot, onward);
    }

    /// <summary>
    /// Scales a picture to the largest size that fits the box without changing its proportions,
    /// enlarging small pictures too. A 1000 by 500 picture in a 560 by 500 box has ratios 0.56 and
    /// 1; the smaller wins and gives 560 by 280. The picture's width and height must not be zero,
    /// since both are divisors.
    /// </summary>
    public static Vector2 Fit(Sprite picture, Vector2 box)
    {
        var scale = MathF.Min(box.X / picture.Width, box.Y / picture.Height);
        return new Vector2(picture.Width * scale, picture.Height * scale);
    }

    /// <summary>
    /// Makes a confetti burst at an offset from the canvas centre and returns it inactive. The
    /// caller can still adjust the UiConfettiBurst before something activates the object.
    /// </summary>
    public static SceneObject Confetti(SceneObject canvas, string name, Vector2 offset)
    {
        var confetti = canvas.AddChild(name).AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, offset));
        confetti.SceneObject.AddComponent<UiConfettiBurst>();
        confetti.SceneObject.SetActive(false);
        return confetti.SceneObject;
    }
}
