/*
 * Builds the daily-reward calendar and returns its DailyRewardManager, with the canvas still
 * hidden. Build makes the dimmed backdrop, the panel and the ribbon, then has Day turn each
 * catalogue entry into a card with a DailyReward component. The manager receives those cards in
 * catalogue order, along with the animations it is to start, and the claim button is connected to
 * it last.
 */
using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Economy;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The daily-reward calendar: the manager and, hidden under it until a reward is due, a panel over a dimmed
/// screen with the eight days in two rows of four and a big claim button. Its canvas sits under the wallet's, so
/// the coin counter stays in sight and the coins fly over the panel to it.
/// </summary>
public static class DailyRewardScreen
{
    public const int SortingOrder = 50;
    public const string Title = "DAILY REWARD";
    public const string ClaimLabel = "CLAIM";
    private const int Columns = 4;
    private static readonly Vector2 DaySize = new(200f, 270f);
    private const float DayGap = 22f;
    private static readonly Colour PanelColour = new(44, 30, 92);
    private static readonly Colour DayColour = new(28, 20, 62);
    private static readonly Colour LastDayColour = new(92, 40, 120);

    public static DailyRewardManager Build()
    {
        // The manager lives on this root and the canvas is its child, so hiding the canvas at the
        // end leaves the manager itself active to show it again.
        var root = new SceneObject(nameof(DailyRewardManager));
        var canvas = UiKit.Canvas("Daily reward calendar", SortingOrder);
        canvas.Transform.SetParent(root.Transform, false);
        var group = canvas.AddComponent<CanvasGroup>();

        var dim = UiKit.Image(canvas, "Dim", new Colour(8, 4, 20, 170));
        dim.RectTransform.Stretch();
        dim.RaycastTarget = true;
        // Presses on the dimmed level stop here instead of starting the game behind the calendar.
        dim.SceneObject.AddComponent<Button>(b => b.PressScale = 1f);

        var panel = canvas.AddChild("Panel").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(960f, 1100f), new Vector2(0f, -170f)));
        var popDown = panel.SceneObject.AddComponent<ScalePopDownCO>(p => p.speed = 3f);
        var popUp = panel.SceneObject.AddComponent<ScalePopUp>();
        // An ink copy of the panel shape, moved 16 units down and added before the face, so that
        // only a strip shows below it and gives the panel a raised edge.
        var lip = UiKit.Image(panel.SceneObject, "Lip", UiKit.Ink, cornerRadius: 70f);
        lip.RectTransform.Stretch();
        lip.RectTransform.AnchoredPosition = new Vector2(0f, -16f);
        var face = UiKit.Image(panel.SceneObject, "Face", PanelColour, cornerRadius: 70f);
        face.RectTransform.Stretch();

        var ribbon = UiKit.Image(panel.SceneObject, "Ribbon", UiKit.ButtonOrange, cornerRadius: 50f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 150f), new Vector2(0f, 40f));
        // With the pivot in the middle the ribbon pulses about its own centre, which now lies 40
        // units above the panel's top edge. Being 150 high, it reaches 35 units down into the
        // panel.
        ribbon.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var title = UiKit.Text(ribbon.SceneObject, "Title", Title, 92f, Colour.White, 10f);
        title.RectTransform.Stretch();
        // Only configured here, unlike the claim button's pulse, which starts at once; the manager
        // holds the reference and decides when it runs.
        var marker = ribbon.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.97f;
            m.scale2 = 1.04f;
        });

        // Four columns need 4 * 200 + 3 * 22 = 866 of the 900 width, and two rows 2 * 270 + 44 =
        // 584 of the 620 height. More days or larger cards would outgrow this fixed area.
        var grid = panel.SceneObject.AddChild("Days").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 620f), new Vector2(0f, 90f)));
        grid.SceneObject.AddComponent<GridLayout>(g =>
        {
            g.Columns = Columns;
            g.CellSize = DaySize;
            g.Spacing = DayGap;
            g.RowSpacing = DayGap * 2f;
        });
        var days = new List<DailyReward>();
        // The last catalogue entry is flagged by its position, so a longer list moves the special
        // look to the new final day without further changes.
        for (var i = 0; i < DailyRewardDays.All.Count; i++) days.Add(Day(grid.SceneObject, DailyRewardDays.All[i], i == DailyRewardDays.All.Count - 1));

        var manager = root.AddComponent<DailyRewardManager>(m =>
        {
            m.dailyRewards = days;
            m.thisCanvas = canvas;
            m.markerPulseAnimation = marker;
            m.calendarGroup = group;
            m.panelPopUp = popUp;
            m.panelPopDown = popDown;
        });
        // Made after the manager, because the click handler is one of its methods.
        var claim = UiKit.Button(panel.SceneObject, "Claim", ClaimLabel, new Vector2(0.5f, 0f), new Vector2(560f, 170f), new Vector2(0f, 90f), UiKit.ButtonOrange);
        claim.OnClick += manager.GiveDailyRewardButton;
        claim.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.96f;
            m.scale2 = 1.05f;
        }).StartPulse();
        canvas.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Builds one day's card from back to front: shine and rim, card, header, coin, amount and, on
    /// top, the claimed tick. The last day differs only in its card colour and a coin of 120
    /// instead of 100. Shine and tick start hidden, to be shown through the DailyReward component.
    /// </summary>
    private static DailyReward Day(SceneObject grid, DailyRewardDay day, bool last)
    {
        var slot = grid.AddChild("Day " + day.Day.ToString(CultureInfo.InvariantCulture)).AddComponent<RectTransform>();
        var shine = UiKit.Image(slot.SceneObject, "Shine", UiKit.Gold, RewardArt.Glow);
        shine.RectTransform.Place(new Vector2(0.5f, 0.5f), DaySize * 2f);
        shine.SceneObject.SetActive(false);
        // A child of the shine, so both appear and vanish together. It is 16 units larger than the
        // card each way, and since the card is drawn over it, an 8-unit gold border remains
        // visible.
        var rim = UiKit.Image(shine.SceneObject, "Rim", UiKit.Gold, cornerRadius: 40f);
        rim.RectTransform.Place(new Vector2(0.5f, 0.5f), DaySize + new Vector2(16f, 16f));
        var card = UiKit.Image(slot.SceneObject, "Card", last ? LastDayColour : DayColour, cornerRadius: 34f);
        card.RectTransform.Stretch();
        var header = UiKit.Image(slot.SceneObject, "Header", new Colour(70, 52, 130), cornerRadius: 30f);
        header.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(DaySize.X, 70f));
        var name = UiKit.Text(header.SceneObject, "Day", "DAY " + day.Day.ToString(CultureInfo.InvariantCulture), 44f, Colour.White, 5f);
        name.RectTransform.Stretch();
        var coin = UiKit.Image(slot.SceneObject, "Coin", Colour.White, CoinArt.Coin);
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(last ? 120f : 100f, last ? 120f : 100f), new Vector2(0f, -4f));
        var amount = UiKit.Text(slot.SceneObject, "Amount", "+" + day.Coins.ToString(CultureInfo.InvariantCulture), 50f, UiKit.Gold, 6f);
        amount.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(DaySize.X, 70f), new Vector2(0f, 10f));
        var tick = UiKit.Image(slot.SceneObject, "Claimed", Colour.White, RewardArt.Tick);
        tick.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(130f, 130f), new Vector2(0f, -4f));
        tick.SceneObject.SetActive(false);
        // Left unstarted, so a new card rests at normal size until the pulse is started through
        // the reference given to DailyReward.
        var pulse = slot.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 1f;
            m.scale2 = 1.1f;
        });
        return slot.SceneObject.AddComponent<DailyReward>(d =>
        {
            d.shineSelection = shine;
            d.header = header;
            // Comes from the same day.Coins as the printed amount, which keeps the figure on the
            // card and the stored reward equal.
            d.rewardAmount = day.Coins;
            d.claimedGO = tick.SceneObject;
            d.rewardText = amount;
            d.pulseAnimation = pulse;
        });
    }
}
