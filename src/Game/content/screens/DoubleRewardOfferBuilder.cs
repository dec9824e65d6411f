using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Economy;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The home screen's double-rewards offer: a green badge on the left, "2X COINS" with the video badge while it can
/// be bought for "24 HRS", "2X ON" with the hours left while it runs.
/// </summary>
public static class DoubleRewardOfferBuilder
{
    public const string OfferLabel = "2X COINS";
    public const string ActiveLabel = "2X ON";
    public static readonly Vector2 Size = new(270f, 190f);

    /// <summary>On the home screen: at the top left, under the keys counter and level with the skins button, pinned
    /// to the window's top as that button is so the two stay side by side in a window of any shape.</summary>
    public static readonly Vector2 HomeAnchor = new(0f, 1f);
    public static readonly Vector2 HomeOffset = new(40f, -460f);
    private static readonly Colour Green = new(58, 186, 92);

    public static DoubleRewardButton Build(SceneObject canvas, Vector2 anchor, Vector2 offset)
    {
        var slot = UiKit.Slot(canvas, "Double rewards", Size);
        slot.GetComponent<RectTransform>()!.Place(anchor, Size, offset);
        var button = UiKit.Button(slot, "Double rewards button", string.Empty, new Vector2(0.5f, 0.5f), Size, Vector2.Zero, Green);
        var face = button.SceneObject;

        var offer = face.AddChild("Offer").AddComponent<RectTransform>(r => r.Stretch());
        var offerText = UiKit.Text(offer.SceneObject, "Label", OfferLabel, 56f, Colour.White, 7f);
        offerText.WordWrap = false;
        offerText.BestFit = true;
        offerText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(Size.X - 20f, 80f), new Vector2(0f, -14f));
        var video = UiKit.Image(offer.SceneObject, "Video", Colour.White, VideoIcon.Sprite);
        video.RectTransform.Place(new Vector2(0f, 0f), new Vector2(64f, 64f), new Vector2(22f, 22f));

        var active = face.AddChild("Active").AddComponent<RectTransform>(r => r.Stretch());
        var activeText = UiKit.Text(active.SceneObject, "Label", ActiveLabel, 62f, UiKit.Gold, 8f);
        activeText.WordWrap = false;
        activeText.BestFit = true;
        activeText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(Size.X - 20f, 80f), new Vector2(0f, -14f));
        active.SceneObject.SetActive(false);

        var countDown = UiKit.Text(face, "Count down", DoubleRewardButton.OfferText, 44f, Colour.White, 6f);
        countDown.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(Size.X - 110f, 70f), new Vector2(0f, 20f));
        countDown.BestFit = true;
        slot.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.97f;
            m.scale2 = 1.04f;
        }).StartPulse();

        var offerButton = slot.AddComponent<DoubleRewardButton>(d =>
        {
            d.doubleRewardsButton = button;
            d.countDownTimer = countDown;
            d.buttenText = offer.SceneObject;
            d.doubleText = active.SceneObject;
        });
        button.OnClick += offerButton.DoubleRewardsButton;
        return offerButton;
    }
}
