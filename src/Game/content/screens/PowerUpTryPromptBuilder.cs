/*
 * Builds the prompt offering to keep a tried power-up and returns its PowerUpTryPrompt. Everything
 * visible hangs from one panel, which is switched off at the end so the prompt starts hidden while
 * its canvas stays active. The card, price, claim button and refusal are separate objects, so the
 * prompt can bring them in one by one. The two buttons play a click and then call ClaimPowerUpBTN
 * or LoseItBTN on the prompt.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Inventory;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The keep-it prompt after a level won with a tried power-up: a dimmed screen, the power-up's card with its name,
/// its price in coins, the green claim button with the video mark, and a quiet "NO, THANKS" that comes last.
/// </summary>
public static class PowerUpTryPromptBuilder
{
    public const int SortingOrder = 36;
    public const string Title = "KEEP IT?";
    public const string ClaimLabel = "CLAIM";
    public const string LoseItLabel = "NO, THANKS";

    public static readonly Colour ClaimGreen = new(70, 200, 90);

    public static PowerUpTryPrompt Build()
    {
        var canvas = UiKit.Canvas(nameof(PowerUpTryPrompt), SortingOrder);
        var panel = canvas.AddChild("Panel");
        panel.AddComponent<RectTransform>(r => r.Stretch());
        UiKit.Dim(panel, 170);

        var card = UiKit.Panel(panel, "Card", new Vector2(0.5f, 0.5f), new Vector2(860f, 980f), new Vector2(0f, 140f));
        // UiKit.Panel hands back an inner image, so the parent is taken as the card's root. The
        // pop-up and showCard use that root, which makes border and contents scale together.
        var cardRoot = card.Transform.Parent!.SceneObject;
        cardRoot.AddComponent<ScalePopUp>();
        var title = UiKit.Text(card.SceneObject, "Title", Title, 104f, UiKit.Gold, 11f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(780f, 140f), new Vector2(0f, -90f));
        var glow = UiKit.Image(card.SceneObject, "Glow", new Colour(255, 230, 140, 150), RewardArt.Glow);
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(620f, 620f), new Vector2(0f, 30f));
        // The picture has no sprite and the name no text at this point; both are passed to the
        // prompt, because the power-up is not known when the screen is built.
        var picture = UiKit.Image(card.SceneObject, "Power-up", Colour.White);
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(420f, 420f), new Vector2(0f, 30f));
        var name = UiKit.Text(card.SceneObject, "Name", "", 70f, Colour.White, 8f);
        name.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(780f, 100f), new Vector2(0f, 210f));

        var price = card.SceneObject.AddChild("Price");
        price.AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0f), new Vector2(460f, 100f), new Vector2(0f, 100f)));
        var coin = UiKit.Image(price, "Coin", Colour.White, CoinArt.Coin);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(70f, 0f));
        var amount = UiKit.Text(price, "Amount", GamePowerUps.Price, 76f, UiKit.Gold, 8f);
        amount.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 100f), new Vector2(40f, 0f));

        // The slot carries the pulse and is what the prompt shows, while the button inside it
        // keeps its own press behaviour.
        var claim = UiKit.Slot(panel, "Claim", new Vector2(620f, 190f));
        claim.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(620f, 190f), new Vector2(0f, -520f));
        var claimButton = UiKit.Button(claim, "Claim button", ClaimLabel, new Vector2(0.5f, 0.5f), new Vector2(620f, 190f), Vector2.Zero, ClaimGreen);
        // Relies on UiKit.Button naming its text child "Label"; renaming it there would make this
        // lookup fail while the prompt is being built.
        var label = claimButton.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<RectTransform>()!;
        label.Stretch();
        // Makes room for the video mark on the left. The label becomes 130 narrower and its centre
        // moves 65 right, so on the 620-wide button it runs from 130 to 620 and its right edge
        // stays put.
        label.SizeDelta = new Vector2(-130f, 0f);
        label.AnchoredPosition = new Vector2(65f, 0f);
        var play = UiKit.Image(claimButton.SceneObject, "Video", Colour.White, InventoryIcons.Play);
        play.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(90f, 0f));
        claim.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.95f;
            m.scale2 = 1.05f;
        }).StartPulse();

        // The refusal has a root of its own, so the prompt can reveal it later than the claim
        // button.
        var loseItRoot = UiKit.Slot(panel, "Lose it", new Vector2(440f, 120f));
        loseItRoot.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(440f, 120f), new Vector2(0f, -720f));
        var loseIt = UiKit.Button(loseItRoot, "Lose it button", LoseItLabel, new Vector2(0.5f, 0.5f), new Vector2(440f, 110f), Vector2.Zero, new Colour(90, 80, 130));

        var prompt = canvas.AddComponent<PowerUpTryPrompt>(p =>
        {
            p.powerUpImage = picture;
            p.powerUpName = name;
            p.powerUpPanel = panel;
            p.showCard = cardRoot;
            p.showPrice = price;
            p.showClaimButton = claim;
            p.loseItButtonGO = loseItRoot;
        });
        // The handlers are attached after the prompt is created because they call it. The sound is
        // optional: with no audio library the choice still goes through.
        claimButton.OnClick += () =>
        {
            AudioLibraryGame.Instance?.PlaySound("ButtonClick");
            prompt.ClaimPowerUpBTN();
        };
        loseIt.OnClick += () =>
        {
            AudioLibraryGame.Instance?.PlaySound("ButtonClick");
            prompt.LoseItBTN();
        };
        // Comes after the parts are built and the pulse is started, so the setup runs on active
        // objects.
        panel.SetActive(false);
        return prompt;
    }
}
