/*
 * Builds the chest room canvas from back to front and returns the ChestRoomManager that runs it.
 * Helper methods make the best-prize card, the chest grid and the key row, and each returns just
 * the parts the manager needs to change later. The manager is added once those parts exist, and
 * the clicks are connected after it because their handlers are its methods. The wallet must
 * already be built, since its coinLerp is passed on to the manager.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The chest room's screen: the best prize at the top, a grid of chests, the three keys under it, and the video
/// and continue buttons that appear once the keys are spent. The wallet's counter and burst sit above it.
/// </summary>
public static class ChestRoomScreen
{
    public const string Title = "CHEST ROOM";
    public const string BestPrizeLabel = "BEST PRIZE";
    public const string MoreKeysLabel = "+2 KEYS";
    public const string ContinueLabel = "CONTINUE";
    public static readonly Vector2 ChestSize = new(270f, 214f);
    private const float ChestGap = 26f;
    private const float KeyIconSize = 100f;
    private static readonly Vector2 ButtonSize = new(460f, 150f);
    private static readonly Colour Veil = new(14, 8, 34, 150);

    public static ChestRoomManager Build(World world, PlayerWallet wallet)
    {
        var canvas = UiKit.Canvas("ChestRoomCanvas", 10);
        UiKit.Backdrop(canvas, world);
        // Drawn after the backdrop and before everything else, so it darkens the scenery without
        // dimming the chests or the text.
        UiKit.Image(canvas, "Veil", Veil).RectTransform.Stretch();

        var ribbon = UiKit.Image(canvas, "Ribbon", UiKit.ButtonOrange, cornerRadius: 50f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640f, 130f), new Vector2(0f, -150f));
        UiKit.Text(ribbon.SceneObject, "Title", Title, 84f, Colour.White, 10f).RectTransform.Stretch();

        var prize = BestPrize(canvas);
        var chests = ChestGrid(canvas);
        var keys = KeyRow(canvas);

        // A zero-sized point 200 units above the screen's middle, from which the burst comes. It
        // stays inactive until the manager, which holds the object as confettiCanon, turns it on.
        var confetti = canvas.AddChild("Confetti").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 200f)));
        confetti.SceneObject.AddComponent<UiConfettiBurst>();
        confetti.SceneObject.SetActive(false);

        // The slot is a wrapper round the button: the manager is given the wrapper, and the pulse
        // runs on it, which leaves the button's own transform free for its press effect.
        var video = UiKit.Slot(canvas, "More keys", ButtonSize);
        // The offsets mirror each other: -460 / 2 - 20 = -250 here and +250 for continue, which
        // leaves a gap of 40 units between the two buttons.
        video.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), ButtonSize, new Vector2(-ButtonSize.X / 2f - 20f, 180f));
        video.AddComponent<CanvasGroup>();
        var videoButton = UiKit.Button(video, "More keys button", MoreKeysLabel, new Vector2(0.5f, 0.5f), ButtonSize, Vector2.Zero, UiKit.ButtonBlue);
        var play = UiKit.Image(videoButton.SceneObject, "Video", Colour.White, VideoIcon.Sprite);
        // The label moves 50 units right to make room for the play icon, which covers 22 to 118
        // units from the button's left edge. If the button has no text child, the shift is
        // skipped.
        if (videoButton.SceneObject.GetComponentInChildren<Text>() is { } videoLabel) videoLabel.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        play.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(22f, 0f));
        video.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.96f;
            m.scale2 = 1.04f;
        }).StartPulse();
        video.SetActive(false);

        var onward = UiKit.Slot(canvas, "Continue", ButtonSize);
        onward.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), ButtonSize, new Vector2(ButtonSize.X / 2f + 20f, 180f));
        var continueButton = UiKit.Button(onward, "Continue button", ContinueLabel, new Vector2(0.5f, 0.5f), ButtonSize, Vector2.Zero, UiKit.ButtonOrange);
        onward.SetActive(false);

        var manager = canvas.AddComponent<ChestRoomManager>(m =>
        {
            m.cashIcon = ChestArt.Coins;
            m.keys = keys;
            m.chestbuttons = chests;
            // ToList gives the manager a list of its own, so removing or reordering prices during
            // play cannot alter the shared catalogue.
            m.rewardPrices = ChestRoomPrizes.Coins.ToList();
            m.displayRewardImage = prize;
            m.coinsLerp = wallet.coinLerp;
            m.continueButton = onward;
            m.rewardAdButton = video;
            m.confettiCanon = confetti.SceneObject;
        });
        videoButton.OnClick += manager.GetMoreKeys;
        continueButton.OnClick += manager.ClaimTotal;
        // The null-forgiving operator relies on Chest adding a Button to the same object that
        // carries the ChestButton. Move either one elsewhere and this line fails while the screen
        // is being built.
        foreach (var chest in chests) chest.GetComponent<Button>()!.OnClick += chest.OpenChest;
        return manager;
    }

    private static Image BestPrize(SceneObject canvas)
    {
        var card = UiKit.Panel(canvas, "Best prize", new Vector2(0.5f, 1f), new Vector2(320f, 300f), new Vector2(0f, -410f));
        var label = UiKit.Text(card.SceneObject, "Label", BestPrizeLabel, 48f, UiKit.Gold, 7f);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(320f, 70f), new Vector2(0f, -8f));
        var glow = UiKit.Image(card.SceneObject, "Glow", UiKit.Gold.WithAlpha(150), RewardArt.Glow);
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(0f, -24f));
        var picture = UiKit.Image(card.SceneObject, "Prize", Colour.White, CoinArt.Coin);
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(190f, 190f), new Vector2(0f, -28f));
        picture.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.97f;
            m.scale2 = 1.05f;
        }).StartPulse();
        // Returns the inner picture and not the card, so the manager can swap the prize shown
        // while label, glow and frame stay as they are.
        return picture;
    }

    private static List<ChestButton> ChestGrid(SceneObject canvas)
    {
        // Rounds up so that a part-filled last row still gets its height: nine prizes in three
        // columns give (9 + 2) / 3 = 3 rows, ten would give 12 / 3 = 4.
        var rows = (ChestRoomPrizes.Coins.Count + ChestRoomPrizes.Columns - 1) / ChestRoomPrizes.Columns;
        // Counts one gap per cell, so the area is one gap wider and higher than the cells need.
        // Three columns take 3 * 296 = 888 units, where the chests and the gaps between them fill
        // 862.
        var size = new Vector2(ChestRoomPrizes.Columns * (ChestSize.X + ChestGap), rows * (ChestSize.Y + ChestGap));
        var grid = canvas.AddChild("Chests").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 1f), size, new Vector2(0f, -740f)));
        grid.SceneObject.AddComponent<GridLayout>(g =>
        {
            g.Columns = ChestRoomPrizes.Columns;
            g.CellSize = ChestSize;
            g.Spacing = ChestGap;
            g.RowSpacing = ChestGap;
        });
        var chests = new List<ChestButton>();
        // The catalogue only sets how many chests there are. No prize is tied to a chest here; the
        // manager receives the price list and the chests separately.
        for (var i = 0; i < ChestRoomPrizes.Coins.Count; i++) chests.Add(Chest(grid.SceneObject, i));
        return chests;
    }

    /// <summary>
    /// Builds one chest in layers, the first added lying at the back: shine, then the body with
    /// picture, skin and amount, then a clear press area over the whole cell. The slot itself gets
    /// no position, because the grid layout places it.
    /// </summary>
    private static ChestButton Chest(SceneObject grid, int index)
    {
        var slot = grid.AddChild("Chest " + (index + 1)).AddComponent<RectTransform>();
        // The shine hangs on the slot and not on the body, so the opening animation moves the
        // chest without moving the light behind it.
        var shine = UiKit.Image(slot.SceneObject, "Shine", UiKit.Gold, RewardArt.Glow);
        shine.RectTransform.Place(new Vector2(0.5f, 0.5f), ChestSize * 1.5f);
        shine.SceneObject.SetActive(false);
        var body = slot.SceneObject.AddChild("Chest").AddComponent<RectTransform>(r => r.Stretch());
        var animation = body.SceneObject.AddComponent<ChestOpenAnimation>();
        var picture = UiKit.Image(body.SceneObject, "Picture", Colour.White, ChestArt.Closed);
        // The height is fixed at 214 and the width follows the art's proportions, so the chest is
        // not stretched. Art 1.2 times as wide as high would come out about 257 wide, inside the
        // 270 cell.
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(ChestSize.Y * ChestArt.Width / ChestArt.Height, ChestSize.Y));
        // Starts hidden and without a sprite; ChestButton gets it as its reward image, so a
        // picture has to be set before it is shown.
        var skin = UiKit.Image(body.SceneObject, "Skin", Colour.White);
        skin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(ChestSize.Y, ChestSize.Y));
        skin.SceneObject.SetActive(false);
        var label = UiKit.Slot(body.SceneObject, "Amount", new Vector2(ChestSize.X, 90f));
        label.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(ChestSize.X, 90f), new Vector2(0f, -10f));
        var amount = UiKit.Text(label, "Text", "+ 0", 66f, UiKit.Gold, 8f);
        amount.RectTransform.Stretch();
        // An invisible image the size of the cell takes the presses, so the touch area stays put
        // while the body animates. PressScale 1 keeps the cell from shrinking under the finger.
        var hit = slot.SceneObject.AddComponent<Image>(i => i.Colour = Colour.Clear);
        slot.SceneObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = hit;
            b.PressScale = 1f;
        });
        return slot.SceneObject.AddComponent<ChestButton>(c =>
        {
            c.chestAnimator = animation;
            c.text = amount;
            c.textGO = label;
            c.image = picture;
            c.reward = skin;
            c.shine = shine.SceneObject;
        });
    }

    private static List<Image> KeyRow(SceneObject canvas)
    {
        var pill = UiKit.Image(canvas, "Keys", new Colour(16, 12, 34, 200), cornerRadius: 60f);
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(420f, 120f), new Vector2(0f, 350f));
        var icons = new List<Image>();
        // One icon per starting key, spaced 100 + 10 = 110 apart: x = -110, 0 and 110. The row is
        // centred only while StartingKeys is three, and the pill's width of 420 is fixed as well.
        for (var i = 0; i < ChestRoomManager.StartingKeys; i++)
        {
            var icon = UiKit.Image(pill.SceneObject, "Key " + (i + 1), Colour.White, KeyArt.Key);
            icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(KeyIconSize, KeyIconSize), new Vector2((i - 1) * (KeyIconSize + 10f), 0f));
            icons.Add(icon);
        }
        return icons;
    }
}
