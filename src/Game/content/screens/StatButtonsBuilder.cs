/*
 * Builds one card per upgradeable stat through a shared generic method, so the cards differ only
 * in their StatButtonUI subclass, stat and icon. Each card is a slot holding a lip and a pressable
 * face, and everything else hangs on the face. Two pills, price and video, occupy the same spot at
 * the foot. The finished texts, segments and pills are handed to the stat's component, whose
 * ClickButton runs when the card is pressed.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Economy;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The three upgrade cards of the home overlay: each with its stat's picture and name, the stat's value, "LVL n",
/// a five-segment bar and, at the foot, the price in coins or the video badge when the coins do not reach.
/// </summary>
public static class StatButtonsBuilder
{
    public static readonly Vector2 CardSize = new(320f, 300f);
    public const string VideoLabel = "FREE";
    private static readonly Colour CardFace = new(34, 24, 70, 235);
    private static readonly Colour VideoGreen = new(56, 196, 96);
    private const float SegmentWidth = 44f;
    private const float SegmentGap = 8f;

    /// <summary>
    /// The slots get a size but no position, so the row passed in has to lay them out; the list
    /// keeps the order attack, health, critical.
    /// </summary>
    public static IReadOnlyList<StatButtonUI> Build(SceneObject row) =>
    [
        Card<AttackStatButtonUI>(row, StatUpgrades.Attack, StatIcons.Fist),
        Card<HealthStatButtonUI>(row, StatUpgrades.Health, StatIcons.Heart),
        Card<CriticalStatButtonUI>(row, StatUpgrades.Critical, StatIcons.Bolt),
    ];

    private static T Card<T>(SceneObject row, StatUpgrade stat, Sprite icon) where T : StatButtonUI, new()
    {
        var slot = UiKit.Slot(row, stat.Name + " upgrade", CardSize);
        var lip = UiKit.Image(slot, "Lip", UiKit.PanelEdge, cornerRadius: 44f);
        lip.RectTransform.Place(new Vector2(0.5f, 0.5f), CardSize, new Vector2(0f, -12f));
        var face = UiKit.Image(slot, "Face", CardFace, cornerRadius: 44f);
        // The whole face is the press target. Its pictures, texts and pills keep UiKit's default
        // of ignoring presses, so a tap on the price counts as a tap on the card.
        face.RaycastTarget = true;
        face.RectTransform.Stretch();
        var card = face.SceneObject;
        var stripe = UiKit.Image(card, "Accent", stat.Accent, cornerRadius: 8f);
        stripe.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardSize.X - 60f, 10f), new Vector2(0f, -12f));

        UiKit.Image(card, "Icon", stat.Accent, icon).RectTransform.Place(new Vector2(0f, 1f), new Vector2(86f, 86f), new Vector2(22f, -34f));
        var title = UiKit.Text(card, "Title", stat.Title, 40f, stat.Accent, 5f);
        title.WordWrap = false;
        title.BestFit = true;
        title.RectTransform.Place(new Vector2(1f, 1f), new Vector2(190f, 50f), new Vector2(-18f, -30f));
        var amount = UiKit.Text(card, "Amount", "0", 58f, Colour.White, 6f);
        amount.RectTransform.Place(new Vector2(1f, 1f), new Vector2(190f, 64f), new Vector2(-18f, -76f));
        var level = UiKit.Text(card, "Level", "LVL 1", 34f, UiKit.Gold, 5f);
        level.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(280f, 44f), new Vector2(0f, -132f));

        var segments = new List<Image>();
        // BarSegments steps of segment plus gap, and one last segment without a gap. With
        // BarSegments at 4 that is 4 * 52 + 44 = 252, which fits the 320 card.
        var barWidth = StatButtonUI.BarSegments * (SegmentWidth + SegmentGap) + SegmentWidth;
        // The bound is inclusive, so one more segment is made than BarSegments says, matching the
        // extra segment in barWidth.
        for (var i = 0; i <= StatButtonUI.BarSegments; i++)
        {
            var segment = UiKit.Image(card, "Segment " + (i + 1), Colour.White, cornerRadius: 7f);
            // Centres the bar: the first segment's middle lies half a bar left of centre, plus
            // half a segment. For a width of 252 the middles fall at -104, -52, 0, 52 and 104.
            segment.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(SegmentWidth, 16f), new Vector2(-barWidth / 2f + SegmentWidth / 2f + i * (SegmentWidth + SegmentGap), -186f));
            segments.Add(segment);
        }

        var price = Pill(card, "Price", UiKit.ButtonOrange);
        UiKit.Image(price, "Coin", Colour.White, CoinArt.Coin).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(14f, 0f));
        var priceText = UiKit.Text(price, "Amount", "12", 46f, Colour.White, 6f);
        priceText.WordWrap = false;
        priceText.BestFit = true;
        priceText.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(160f, 60f), new Vector2(-20f, 0f));
        var video = Pill(card, "Video", VideoGreen);
        UiKit.Image(video, "Badge", Colour.White, VideoIcon.Sprite).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(58f, 58f), new Vector2(18f, 0f));
        UiKit.Text(video, "Label", VideoLabel, 42f, Colour.White, 6f).RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(160f, 60f), new Vector2(-20f, 0f));
        // Both pills share one place and size, so only one may show at a time; a new card starts
        // with the price.
        video.SetActive(false);

        var button = card.AddComponent<T>(b =>
        {
            b.pricingGroup = price;
            b.videoAdGroup = video;
            b.levelText = level;
            b.priceText = priceText;
            b.amountText = amount;
            b.levelIndicataors = segments;
        });
        // Added after the stat component because the handler is that component's own method.
        card.AddComponent<Button>(b => b.TargetGraphic = face).OnClick += button.ClickButton;
        return button;
    }

    private static SceneObject Pill(SceneObject card, string name, Colour colour)
    {
        var pill = UiKit.Image(card, name, colour, cornerRadius: 36f);
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CardSize.X - 44f, 76f), new Vector2(0f, 20f));
        return pill.SceneObject;
    }
}
