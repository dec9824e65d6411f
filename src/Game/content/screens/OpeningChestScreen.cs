/*
 * Builds the chest-opening screen and hands back the ChestAnimation that runs it. Build lays out
 * the canvas from back to front, since later children are drawn over earlier ones, and leaves the
 * glow, the prize card and the continue slot inactive for the opened state. The prize component is
 * made before the continue button, which needs it, and the animation comes last because it takes
 * references to nearly everything else. From then on presses on the chest go to
 * ChestAnimation.TapChest, and presses on continue go to ContinueButton.ContinueNow.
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
/// The chest opening: a big chest on a spotlight, a hint to tap it, and the tap counter's pips. Each tap punches
/// it; the last bursts it open, the sky turns to gold, the prize card rises out and continue comes after.
/// </summary>
public static class OpeningChestScreen
{
    public const string Title = "OPEN THE CHEST";
    public const string TapHint = "TAP TO OPEN!";
    public const string ContinueLabel = "CONTINUE";
    /// <summary>
    /// The coin amounts handed to the prize component.
    /// </summary>
    public static readonly IReadOnlyList<int> Coins = new[] { 300, 500, 750, 1000, 1500 };
    public static readonly Vector2 ChestSize = new(620f, 562f);
    private static readonly Colour Veil = new(14, 8, 34, 170);
    private static readonly Colour OpenedVeil = new(120, 60, 10, 120);
    private static readonly Colour Shadow = new(0, 0, 0, 120);
    /// <summary>
    /// Replaces the black tint on the same soft glow picture, so the patch under the chest turns
    /// from a shadow into golden light. The animation gets this colour and OpenedVeil as its
    /// targets.
    /// </summary>
    private static readonly Colour OpenedShadow = new(255, 200, 60, 160);

    public static ChestAnimation Build(World world, PlayerWallet wallet)
    {
        var canvas = UiKit.Canvas("OpeningChestCanvas", 10);
        UiKit.Backdrop(canvas, world);
        var veil = UiKit.Image(canvas, "Veil", Veil);
        veil.RectTransform.Stretch();

        var ribbon = UiKit.Image(canvas, "Ribbon", UiKit.ButtonOrange, cornerRadius: 50f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 140f), new Vector2(0f, -90f));
        var title = UiKit.Text(ribbon.SceneObject, "Title", Title, 84f, Colour.White, 10f);
        title.WordWrap = false;
        title.BestFit = true;
        title.RectTransform.Stretch(16f);

        var glow = UiKit.Image(canvas, "Glow", UiKit.Gold.WithAlpha(200), RewardArt.Glow);
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1300f, 1300f), new Vector2(0f, -120f));
        // The two scales are set in the callback, so they are in place before StartPulse runs.
        glow.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.92f;
            m.scale2 = 1.08f;
        }).StartPulse();
        glow.SceneObject.SetActive(false);
        var shadow = UiKit.Image(canvas, "Shadow", Shadow, RewardArt.Glow);
        shadow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760f, 200f), new Vector2(0f, -420f));

        // The chest is a bare parent with the picture stretched over it. The animation is given
        // both: the parent as the object to animate, and the picture so that its sprite can change
        // from closed to open.
        var chest = canvas.AddChild("Chest").AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0.5f), ChestSize, new Vector2(0f, -160f)));
        var picture = UiKit.Image(chest.SceneObject, "Picture", Colour.White, ChestArt.Closed);
        picture.RectTransform.Stretch();
        // The picture is the button's target graphic and has to be a raycast target for presses on
        // the chest to land.
        picture.RaycastTarget = true;
        var tapButton = chest.SceneObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = picture;
            // A press scale of 1 leaves the chest's size alone, so the button does not compete
            // with the punch that the animation gives the same object.
            b.PressScale = 1f;
        });

        // The tap sparks reuse the confetti builder with their own piece count and launch speed.
        // Both lines rely on that builder putting a UiConfettiBurst on the object it returns;
        // without one they would throw.
        var sparks = MeterScreenBuilder.Confetti(canvas, "Tap sparks", new Vector2(0f, -60f));
        sparks.GetComponent<UiConfettiBurst>()!.pieceCount = 16;
        sparks.GetComponent<UiConfettiBurst>()!.launchSpeed = 700f;
        var confetti1 = MeterScreenBuilder.Confetti(canvas, "Confetti left", new Vector2(-300f, 0f));
        var confetti2 = MeterScreenBuilder.Confetti(canvas, "Confetti right", new Vector2(300f, 0f));

        var hint = UiKit.Text(canvas, "Hint", TapHint, 90f, Colour.White, 10f);
        // Under the chest and its shadow, never over the chest being tapped.
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(900f, 130f), new Vector2(0f, 340f));
        hint.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.95f;
            m.scale2 = 1.06f;
        }).StartPulse();

        var (card, prize) = PrizeCard(canvas, wallet);
        var (onward, continueButton) = ResultButton.Build(canvas, "Continue", ContinueLabel, new Vector2(0.5f, 0f), new Vector2(560f, 150f), new Vector2(0f, 330f),
            UiKit.ButtonOrange);
        // Hides the whole slot, button included. The animation receives this same slot as its
        // continueButton, so activating it brings everything back at once.
        onward.SetActive(false);
        var leave = onward.AddComponent<ContinueButton>(c => c.chestPrizeSelection = prize);
        continueButton.OnClick += leave.ContinueNow;

        // The component sits on the canvas, which stays active, while the parts it shows and hides
        // are children. Every object named here must already exist, so new parts belong above this
        // call.
        var animation = canvas.AddComponent<ChestAnimation>(a =>
        {
            a.chestAnimator = chest.SceneObject;
            a.chestPicture = picture;
            a.openSprite = ChestArt.Open;
            a.tapParticle = sparks;
            a.glowParticles = glow.SceneObject;
            a.confetti1 = confetti1;
            a.confetti2 = confetti2;
            a.continueButton = onward;
            a.shadowImage = shadow;
            a.backGroundImage = veil;
            a.cardImage = card;
            a.shadowImageColour = OpenedShadow;
            a.backGroundImageColour = OpenedVeil;
            a.hint = hint.SceneObject;
        });
        // Wired only now because the handler belongs to the animation, which could not be created
        // before the chest.
        tapButton.OnClick += animation.TapChest;
        return animation;
    }

    /// <summary>The prize card above the chest, hidden until it opens: a skin picture, or coins with their amount.</summary>
    private static (Image Card, ChestPrizeSelection Prize) PrizeCard(SceneObject canvas, PlayerWallet wallet)
    {
        // The card is a panel edge with a face inset by 12 on each side, which leaves 520 - 2 x 12
        // = 496 units. The coin slot and the amount's width use that number, so it must follow any
        // change to the card's size or inset.
        var card = UiKit.Image(canvas, "Prize card", UiKit.PanelEdge, cornerRadius: 60f);
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(520f, 520f), new Vector2(0f, -430f));
        var face = UiKit.Image(card.SceneObject, "Face", UiKit.PanelFace, cornerRadius: 50f);
        face.RectTransform.Stretch(12f);
        var skin = UiKit.Image(face.SceneObject, "Skin", Colour.White);
        skin.PreserveAspect = true;
        skin.RectTransform.Stretch(24f);
        // Coins and skin share the face as two alternatives. The coin picture and its amount sit
        // under one slot, so a single switch shows or hides both.
        var cash = UiKit.Slot(face.SceneObject, "Coins", new Vector2(496f, 496f));
        cash.GetComponent<RectTransform>()!.Stretch();
        var heap = UiKit.Image(cash, "Coin", Colour.White, CoinArt.Coin);
        heap.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(260f, 260f), new Vector2(0f, 60f));
        var amount = UiKit.Text(cash, "Amount", "+0", 120f, UiKit.Gold, 12f);
        amount.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(496f, 150f), new Vector2(0f, 30f));
        card.SceneObject.SetActive(false);
        // Added to the canvas and not to the card, so it stays on an active object while the card
        // is hidden.
        var prize = canvas.AddComponent<ChestPrizeSelection>(p =>
        {
            p.rewardAmountText = amount;
            p.displayImage = skin;
            p.CashPrize = cash;
            // Read from the wallet while the screen is being built, so the wallet must not be null
            // and should have its coinLerp set before Build is called.
            p.coinsLerp = wallet.coinLerp;
            // A fresh list for each screen, so changes the component makes to it cannot reach the
            // shared Coins.
            p.rewardAmount = Coins.ToList();
        });
        return (card, prize);
    }
}
