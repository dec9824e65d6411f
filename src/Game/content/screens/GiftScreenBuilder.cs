/*
 * Assembles the gift screen from the shared meter layout and a prize card of its own.
 * MeterScreenBuilder supplies the canvas, the meter view, the confetti and two of the buttons;
 * Build adds a ChestReward to the meter view, then the hidden card and its hidden claim button. A
 * GiftRewardManager on the canvas receives all these pieces and handles the claim and continue
 * clicks, while the open-now click goes straight to the ChestReward.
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
/// The gift screen: the gift box filling up with its open-now video button, and, once it bursts, the prize card
/// (a skin, or a heap of coins with its amount) with the claim button. Continue leaves either view.
/// </summary>
public static class GiftScreenBuilder
{
    public const string Title = "GIFT BOX";
    public const string OpenNowLabel = "OPEN NOW";
    public const string ClaimLabel = "CLAIM";
    public const string PrizeLabel = "YOUR GIFT!";
    public static readonly IReadOnlyList<int> Coins = new[] { 250, 400, 500, 750, 1000 };
    private static readonly Vector2 CardSize = new(720f, 700f);

    public static GiftRewardManager Build(World world, PlayerWallet wallet)
    {
        var parts = MeterScreenBuilder.Build(world, "GiftCanvas", Title, OpenNowLabel, GiftArt.Gift);
        // Created before the ChestReward because that component takes it as its animator; both sit
        // on the meter view, so the pop-down acts on the whole view.
        var pop = parts.MeterView.AddComponent<ScalePopDownCO>();
        var gift = parts.MeterView.AddComponent<ChestReward>(c =>
        {
            c.fillImage = parts.Fill;
            c.animator = pop;
        });
        // The meter layout's ClaimButton serves here as the open-now button, labelled by the
        // OpenNowLabel passed above. The button that claims the prize is the separate one built
        // below.
        parts.ClaimButton.OnClick += gift.OpenNow;

        var (card, item) = PrizeCard(parts.Canvas, wallet);
        var (claimSlot, claim) = ResultButton.Build(parts.Canvas, "Claim prize", ClaimLabel, new Vector2(0.5f, 0f), MeterScreenBuilder.ButtonSize, new Vector2(0f, MeterScreenBuilder.ClaimBottom),
            new Colour(56, 196, 96), video: true);
        claimSlot.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.97f;
            m.scale2 = 1.04f;
        }).StartPulse();
        // Hidden together with the card, so the screen opens on the meter view alone.
        claimSlot.SetActive(false);

        var screen = parts.Canvas.AddComponent<GiftRewardManager>(s =>
        {
            s.chestCanvas = parts.MeterView;
            s.rewardCanvas = card;
            s.confetti1 = parts.Confetti1;
            s.confetti2 = parts.Confetti2;
            // The names cross over here: ClaimButton receives the open-now slot and RewardButton
            // the slot that claims the prize. Swapping them would show the wrong button in each
            // view.
            s.ClaimButton = parts.ClaimSlot;
            s.RewardButton = claimSlot;
            s.continueButton = parts.ContinueSlot;
            s.gift = gift;
            s.prize = item;
        });
        claim.OnClick += screen.ClaimReward;
        parts.ContinueButton.OnClick += screen.Continue;
        return screen;
    }

    private static (SceneObject Card, GiftRewardItem Item) PrizeCard(SceneObject canvas, PlayerWallet wallet)
    {
        var face = UiKit.Panel(canvas, "Prize", new Vector2(0.5f, 1f), CardSize, new Vector2(0f, -400f));
        // The card is the panel's parent, not the face that UiKit.Panel returns. Popping up and
        // hiding therefore act on the whole panel, and this is the object the manager gets as
        // rewardCanvas.
        var card = face.Transform.Parent!.SceneObject;
        card.AddComponent<ScalePopUp>();
        var glow = UiKit.Image(face.SceneObject, "Glow", UiKit.Gold.WithAlpha(150), RewardArt.Glow);
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(700f, 700f), new Vector2(0f, -20f));
        var label = UiKit.Text(face.SceneObject, "Label", PrizeLabel, 80f, UiKit.Gold, 9f);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(680f, 120f), new Vector2(0f, -30f));
        // Skin and Coins occupy the same middle area of the card as alternative prizes. Both are
        // left active here, and GiftRewardItem receives references to the two.
        var skin = UiKit.Image(face.SceneObject, "Skin", Colour.White);
        skin.PreserveAspect = true;
        skin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(520f, 520f), new Vector2(0f, -50f));
        var cash = UiKit.Slot(face.SceneObject, "Coins", new Vector2(680f, 560f));
        cash.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(680f, 560f), new Vector2(0f, -50f));
        var heap = UiKit.Image(cash, "Heap", Colour.White, ChestArt.Coins);
        heap.RectTransform.Place(new Vector2(0.5f, 0.5f), MeterScreenBuilder.Fit(ChestArt.Coins, new Vector2(460f, 400f)), new Vector2(0f, 60f));
        var amount = UiKit.Text(cash, "Amount", "+0", 130f, UiKit.Gold, 12f);
        amount.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(680f, 160f), new Vector2(0f, 60f));
        card.SetActive(false);
        // Placed on the canvas rather than on the card, so deactivating the card does not
        // deactivate this component.
        var item = canvas.AddComponent<GiftRewardItem>(g =>
        {
            g.rewardAmountText = amount;
            g.displayImage = skin;
            g.CashPrize = cash;
            // Read from the wallet while the screen is being built, so wallet.coinLerp has to be
            // set before Build is called.
            g.coinsLerp = wallet.coinLerp;
            // ToList gives the component a list of its own, so changes to it leave the shared
            // Coins untouched.
            g.rewardAmount = Coins.ToList();
        });
        return (card, item);
    }
}
