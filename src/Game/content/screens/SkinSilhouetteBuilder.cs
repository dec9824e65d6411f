/*
 * Builds the win screen's skin progress figure and the full-screen offer that goes with it, and
 * ties both to one SilhouetteFill component. Build lays out the figure beside the earnings, calls
 * Offer for the card, then hands every part to the component, which sits on the skin reward
 * object. Offer returns its parts in an OfferParts record with the card and its details hidden.
 * The component's offerShown event is passed on to the win screen, and the offer's two buttons
 * call back into the component.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The next reward skin on the win screen: a dark silhouette beside the earnings that fills with the skin's colours
/// win by win, with its percentage under it. When full, an offer card covers the screen's middle: the skin large on
/// a glow, its rarity badge and worth, a video button to claim it and a quieter one to lose it.
/// </summary>
public static class SkinSilhouetteBuilder
{
    public const string OfferTitle = "NEW SKIN!";
    public const string ClaimLabel = "CLAIM SKIN";
    public const string LoseItLabel = "LOSE IT";
    public const string WorthLabel = "WORTH";
    public static readonly Vector2 SilhouetteSize = new(250f, 280f);
    /// <summary>
    /// The strip kept free for the percentage at the bottom of the silhouette's place; raising it
    /// makes the figure shorter.
    /// </summary>
    private const float PercentageHeight = 70f;
    private static readonly Colour SilhouetteShade = new(8, 6, 20, 230);
    // Opaque, so the win panel under the card never shows through the glow.
    private static readonly Colour OfferVeil = new(8, 6, 20, 255);
    private static readonly Colour VideoGreen = new(56, 196, 96);
    private static readonly Colour LoseGrey = new(120, 116, 140);

    /// <param name="skinReward">The win screen's skin reward place; the offer card fills it.</param>
    /// <param name="beside">The earnings panel's face; the silhouette takes its right end.</param>
    public static SilhouetteFill Build(SceneObject skinReward, SceneObject beside, SceneObject gauge, WinScreen win)
    {
        var place = beside.AddChild("Skin silhouette").AddComponent<RectTransform>(r =>
            r.Place(new Vector2(1f, 0.5f), SilhouetteSize, new Vector2(-30f, -20f)));
        // The figure stands over its percentage, never behind it.
        var figure = new Vector2(SilhouetteSize.X - 36f, SilhouetteSize.Y - PercentageHeight - 18f);
        // The figure is 214 by 192: the width is 250 - 36 and the height 280 - 70 - 18. The dark
        // image and the coloured one over it must keep the same size, offset and aspect setting,
        // or the colours would not line up with the silhouette.
        var background = UiKit.Image(place.SceneObject, "Silhouette", SilhouetteShade);
        background.PreserveAspect = true;
        background.RectTransform.Place(new Vector2(0.5f, 1f), figure, new Vector2(0f, -12f));
        var fill = UiKit.Image(place.SceneObject, "Fill", Colour.White);
        fill.PreserveAspect = true;
        fill.RectTransform.Place(new Vector2(0.5f, 1f), figure, new Vector2(0f, -12f));
        // Fills along the height, and starts at 0 so that only the dark silhouette shows until the
        // component raises the amount.
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0f;
        var percentage = UiKit.Text(place.SceneObject, "Percentage", "0%", 58f, Colour.White, 8f);
        percentage.WordWrap = false;
        percentage.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(SilhouetteSize.X, PercentageHeight), new Vector2(0f, -4f));

        // The offer has to exist before the component is added, as the component's fields point at
        // the offer's parts.
        var offer = Offer(skinReward);
        // Placed on the skin reward object and not on the card, so hiding the card does not switch
        // off the object that holds the component.
        var meter = skinReward.AddComponent<SilhouetteFill>(s =>
        {
            s.fillImageForeGround = fill;
            s.fillImageBackground = background;
            s.percentageTextGO = percentage.SceneObject;
            s.percentageTextText = percentage;
            // This is the whole card. The next two fields take the title ribbon and the details
            // group, which holds the rarity, the worth and both buttons.
            s.skinUnlockBackground = offer.Card;
            s.webImage = offer.Web;
            s.priceAnchors = offer.Anchors;
            s.raretyImage = offer.Badge;
            s.raretyText = offer.RarityText;
            s.raretyEnglishText = offer.RarityEnglish;
            s.priceAnchorText = offer.Worth;
            s.rewardMultiplier = gauge;
            s.scalePopUp = offer.Pop;
            s.offerImage = offer.Picture;
        });
        meter.offerShown += win.SkinOfferShown;
        offer.Claim.OnClick += meter.ClaimSkin;
        offer.LoseIt.OnClick += meter.LoseItButton;
        return meter;
    }

    /// <summary>
    /// Carries the parts of the card from Offer to Build. Web is the ribbon, and Anchors is the
    /// details group with its own visibility.
    /// </summary>
    private sealed record OfferParts(SceneObject Card, SceneObject Web, SceneObject Anchors, Image Badge, Text RarityText, Text RarityEnglish, Text Worth, ScalePopUp Pop, Image Picture,
        Button Claim, Button LoseIt);

    private static OfferParts Offer(SceneObject skinReward)
    {
        // The skin reward object must already have a RectTransform; without one this throws.
        skinReward.GetComponent<RectTransform>()!.Stretch();
        var card = skinReward.AddChild("Offer").AddComponent<RectTransform>(r => r.Stretch());
        var veil = UiKit.Image(card.SceneObject, "Veil", OfferVeil);
        // UiKit.Image leaves raycasts off, so they are turned on here to make the veil catch
        // presses meant for the win panel beneath.
        veil.RaycastTarget = true;
        veil.RectTransform.Stretch();
        var glow = UiKit.Image(card.SceneObject, "Glow", UiKit.Gold.WithAlpha(170), RewardArt.Glow);
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1100f, 1100f), new Vector2(0f, 100f));
        // The pulse runs between 0.94 and 1.06 of full size, so the 1100 glow goes from 1034 to
        // 1166 across.
        glow.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.94f;
            m.scale2 = 1.06f;
        }).StartPulse();
        var picture = UiKit.Image(card.SceneObject, "Skin", Colour.White);
        picture.PreserveAspect = true;
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(560f, 600f), new Vector2(0f, 100f));
        // Starts disabled so that the pop does not play by itself; the component is handed to
        // SilhouetteFill as scalePopUp.
        var pop = picture.SceneObject.AddComponent<ScalePopUp>(p => p.Enabled = false);

        var web = UiKit.Image(card.SceneObject, "Offer ribbon", UiKit.ButtonOrange, cornerRadius: 50f);
        web.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 150f), new Vector2(0f, -440f));
        var title = UiKit.Text(web.SceneObject, "Title", OfferTitle, 96f, Colour.White, 10f);
        title.RectTransform.Stretch(12f);

        // A group of its own, stretched over the card, so the details can be hidden and shown
        // together while the ribbon and the skin stay up.
        var anchors = card.SceneObject.AddChild("Offer details").AddComponent<RectTransform>(r => r.Stretch());
        // The badge and the worth plate are both 340 wide and centred 200 either side of the
        // middle, which leaves 60 between them. The colour and the word "COMMON" are starting
        // values.
        var badge = UiKit.Image(anchors.SceneObject, "Rarity", SilhouetteFill.commonColor, cornerRadius: 40f);
        badge.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(340f, 100f), new Vector2(-200f, -250f));
        var rarity = UiKit.Text(badge.SceneObject, "Text", "COMMON", 60f, Colour.White, 7f);
        // With wrapping off and best fit on, a long rarity name shrinks to stay on one line in the
        // badge.
        rarity.WordWrap = false;
        rarity.BestFit = true;
        rarity.RectTransform.Stretch(10f);
        var rarityEnglish = UiKit.Text(anchors.SceneObject, "Rarity in English", "", 44f, Colour.White, 6f);
        rarityEnglish.WordWrap = false;
        rarityEnglish.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(340f, 56f), new Vector2(-200f, -330f));
        var worthPlate = UiKit.Image(anchors.SceneObject, "Worth", UiKit.PanelEdge, cornerRadius: 40f);
        worthPlate.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(340f, 100f), new Vector2(200f, -250f));
        var coin = UiKit.Image(worthPlate.SceneObject, "Coin", Colour.White, CoinArt.Coin);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(52f, 0f));
        var worth = UiKit.Text(worthPlate.SceneObject, "Text", "0", 62f, UiKit.Gold, 7f);
        worth.WordWrap = false;
        worth.BestFit = true;
        // The amount takes the plate's width right of the coin.
        worth.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(180f, 90f), new Vector2(-20f, 0f));

        // Build also returns the button's slot, which is dropped here because the details group
        // already controls visibility.
        var (_, claim) = ResultButton.Build(anchors.SceneObject, "Claim skin", ClaimLabel, new Vector2(0.5f, 0.5f), new Vector2(640f, 170f), new Vector2(0f, -485f),
            VideoGreen, video: true);
        claim.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.97f;
            m.scale2 = 1.04f;
        }).StartPulse();
        var (_, loseIt) = ResultButton.Build(anchors.SceneObject, "Lose it", LoseItLabel, new Vector2(0.5f, 0.5f), new Vector2(420f, 120f), new Vector2(0f, -690f), LoseGrey);
        // Both are switched off, so activating the card alone brings up the veil, glow, skin and
        // ribbon; the details and buttons need their own activation.
        card.SceneObject.SetActive(false);
        anchors.SceneObject.SetActive(false);
        return new OfferParts(card.SceneObject, web.SceneObject, anchors.SceneObject, badge, rarity, rarityEnglish, worth, pop, picture, claim, loseIt);
    }
}
