/*
 * Builds the two drone offers as separate object trees, with the behaviour left to CombatDroneUI
 * and DroneRVPopUp. Button adds a round button to a home overlay it is given, while PopUp makes a
 * canvas of its own and leaves its panel hidden. Both draw the drone through DronePicture, which
 * composes it from rounded rectangles placed by Shape, so the picture scales to the requested
 * size. In both, the component is created once the objects it refers to exist, and clicks are
 * subscribed after that.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Templates;
using Skyline.Game.Drones;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Screens;

/// <summary>
/// The combat drone's two offers: a round drone button on the level's home overlay with a "FREE" tag until the free try is
/// used, and the pop-up after the opening dialogue, free the first time and for a video afterwards.
/// </summary>
public static class CombatDroneScreensBuilder
{
    /// <summary>
    /// Lower than the dialogue canvas's sorting order of 40, so a dialogue still on screen is drawn
    /// over the pop-up.
    /// </summary>
    public const int PopUpSortingOrder = 37;
    public const string Title = "COMBAT DRONE";
    public const string Pitch = "FIGHTS BESIDE YOU FOR 2 LEVELS";
    public const string FreeLabel = "CLAIM FREE";
    public const string VideoLabel = "CLAIM";
    public const string LoseItLabel = "NO, THANKS";
    public const string TryTag = "FREE";

    private static readonly Colour Ink = new(16, 12, 34, 170);

    /// <summary>The drone button at the right of the home overlay, under the coin counter and across from the skins button.</summary>
    public static CombatDroneUI Button(SceneObject homeOverlay)
    {
        // The radius is half the 150 side, which turns the square into a circle; change the two
        // together.
        var circle = UiKit.Image(homeOverlay, "Combat drone button", Ink, cornerRadius: 75f);
        circle.RaycastTarget = true;
        circle.RectTransform.Place(new Vector2(1f, 1f), new Vector2(150f, 150f), new Vector2(-70f, -500f));
        DronePicture(circle.SceneObject, 124f);
        var tag = UiKit.Image(circle.SceneObject, "Try", PowerUpTryPromptBuilder.ClaimGreen, cornerRadius: 22f);
        tag.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(130f, 50f), new Vector2(0f, -10f));
        var tagText = UiKit.Text(tag.SceneObject, "Label", TryTag, 38f, Colour.White, 5f);
        tagText.RectTransform.Stretch();
        tag.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.92f;
            m.scale2 = 1.08f;
        }).StartPulse();
        // The component sits on the overlay and not on the circle it controls, so switching the
        // circle off does not switch off the component's own object.
        var ui = homeOverlay.AddComponent<CombatDroneUI>(u =>
        {
            u.combatDroneCanvas = circle.SceneObject;
            u.tryUIGameObject = tag.SceneObject;
        });
        circle.SceneObject.AddComponent<Button>(b => b.TargetGraphic = circle).OnClick += ui.DombatDroneButton;
        return ui;
    }

    public static DroneRVPopUp PopUp()
    {
        var canvas = UiKit.Canvas(nameof(DroneRVPopUp), PopUpSortingOrder);
        // Everything visible hangs under this panel, so the pop-up can be hidden while the canvas,
        // which carries DroneRVPopUp, stays active.
        var panel = canvas.AddChild("Panel");
        panel.AddComponent<RectTransform>(r => r.Stretch());
        UiKit.Dim(panel, 170);

        var card = UiKit.Panel(panel, "Card", new Vector2(0.5f, 0.5f), new Vector2(860f, 820f), new Vector2(0f, 80f));
        // The scaling goes on the card's parent, so the card grows together with whatever else
        // that parent holds.
        card.Transform.Parent!.SceneObject.AddComponent<ScalePopUp>();
        var title = UiKit.Text(card.SceneObject, "Title", Title, 96f, UiKit.Gold, 11f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 140f), new Vector2(0f, -90f));
        var glow = UiKit.Image(card.SceneObject, "Glow", new Colour(120, 230, 255, 130), RewardArt.Glow);
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(560f, 560f), new Vector2(0f, 30f));
        var picture = card.SceneObject.AddChild("Drone");
        picture.AddComponent<RectTransform>(r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 400f), new Vector2(0f, 30f)));
        DronePicture(picture, 400f);
        var pitch = UiKit.Text(card.SceneObject, "Pitch", Pitch, 50f, Colour.White, 7f);
        // One line, shrunk a little if need be, so no word is left alone on a second line.
        pitch.WordWrap = false;
        pitch.BestFit = true;
        pitch.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(800f, 130f), new Vector2(0f, 70f));

        // Both versions are placed on the same spot, 520 below the middle, so they are
        // alternatives and would cover each other if shown together. The pop-up is handed both
        // slots to choose from.
        var free = ClaimButton(panel, "Free version", FreeLabel, withVideo: false);
        var video = ClaimButton(panel, "Video version", VideoLabel, withVideo: true);
        var loseItRoot = UiKit.Slot(panel, "Continue", new Vector2(440f, 120f));
        loseItRoot.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(440f, 120f), new Vector2(0f, -700f));
        var loseIt = UiKit.Button(loseItRoot, "Lose it button", LoseItLabel, new Vector2(0.5f, 0.5f), new Vector2(440f, 110f), Vector2.Zero, new Colour(90, 80, 130));

        var popUp = canvas.AddComponent<DroneRVPopUp>(p =>
        {
            p.dronePopUpPanel = panel;
            p.continueButton = loseItRoot;
            // The slot is passed and not the button, because the pulse animation runs on the slot
            // and the button hangs inside it.
            p.noRVVersion = free.Transform.Parent!.SceneObject;
            p.RVVersion = video.Transform.Parent!.SceneObject;
        });
        // Both buttons lead to the same handler without saying which was pressed, so ClaimDroneBTN
        // has to know for itself whether this claim is free or for a video.
        free.OnClick += popUp.ClaimDroneBTN;
        video.OnClick += popUp.ClaimDroneBTN;
        loseIt.OnClick += popUp.LoseItBTN;
        // Hidden last, once all references and clicks are in place; the caller receives a pop-up
        // that is ready but not showing.
        panel.SetActive(false);
        return popUp;
    }

    /// <summary>A claim button in a pulsing slot; the pop-up shows and hides the slot, its button's parent.</summary>
    private static Button ClaimButton(SceneObject panel, string name, string text, bool withVideo)
    {
        var slot = UiKit.Slot(panel, name, new Vector2(620f, 190f));
        slot.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(620f, 190f), new Vector2(0f, -520f));
        var button = UiKit.Button(slot, "Claim button", text, new Vector2(0.5f, 0.5f), new Vector2(620f, 190f), Vector2.Zero, PowerUpTryPromptBuilder.ClaimGreen);
        if (withVideo)
        {
            // Makes room for the video badge: the stretched label loses 130 of the button's 620
            // width and moves right by half of that, 65. It then spans 130 to 620, keeping its
            // right edge and leaving the left end free.
            var label = button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<RectTransform>()!;
            label.Stretch();
            label.SizeDelta = new Vector2(-130f, 0f);
            label.AnchoredPosition = new Vector2(65f, 0f);
            var play = UiKit.Image(button.SceneObject, "Video", Colour.White, InventoryIcons.Play);
            play.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(90f, 0f));
        }
        slot.AddComponent<MarkerPulseAnimation>(m =>
        {
            m.scale1 = 0.95f;
            m.scale2 = 1.05f;
        }).StartPulse();
        return button;
    }

    /// <summary>The ally drone drawn flat, in its own white and cyan: the hull, its band and eye, two rotors on arms.</summary>
    private static void DronePicture(SceneObject parent, float size)
    {
        // The drone is designed on a grid ten units wide, so every measure below is a multiple of
        // u. At size 124 a unit is 12.4 and the arm is about 104 long; at 400 a unit is 40 and the
        // arm is 336.
        var u = size / 10f;
        Shape(parent, "Arm", AllyDroneTemplate.Trim.BaseColour, new Vector2(8.4f * u, 0.5f * u), new Vector2(0f, 1.6f * u), 0.25f * u);
        // Mirrors one mast and rotor to both sides. A rotor reaches 3.9 + 1.6 = 5.5 units from the
        // middle, half a unit beyond the nominal size on either side, so leave a little room
        // around the picture.
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(parent, "Mast", AllyDroneTemplate.Trim.BaseColour, new Vector2(0.5f * u, 1.1f * u), new Vector2(side * 3.9f * u, 2.1f * u), 0.2f * u);
            Shape(parent, "Rotor", AllyDroneTemplate.Light.BaseColour, new Vector2(3.2f * u, 0.45f * u), new Vector2(side * 3.9f * u, 2.7f * u), 0.22f * u);
        }
        // Order matters from here, as later shapes are drawn over earlier ones: the hull covers
        // the arm's lower edge, the band crosses the hull and the eye overlaps the band. A radius
        // of 1.8 is half the hull's height, giving it fully round ends.
        Shape(parent, "Hull", AllyDroneTemplate.Hull.BaseColour, new Vector2(5.4f * u, 3.6f * u), new Vector2(0f, -0.2f * u), 1.8f * u);
        Shape(parent, "Band", AllyDroneTemplate.Trim.BaseColour, new Vector2(5.6f * u, 0.6f * u), new Vector2(0f, -0.2f * u), 0.3f * u);
        Shape(parent, "Eye", AllyDroneTemplate.Light.BaseColour, new Vector2(1.8f * u, 1.3f * u), new Vector2(0f, 0.6f * u), 0.65f * u);
        Shape(parent, "Gun", AllyDroneTemplate.Trim.BaseColour, new Vector2(0.6f * u, 1.2f * u), new Vector2(0f, -2.3f * u), 0.3f * u);
    }

    /// <summary>
    /// The position is measured from the parent's middle, with up positive. Callers pass sizes
    /// already multiplied by their unit.
    /// </summary>
    private static void Shape(SceneObject parent, string name, Colour colour, Vector2 size, Vector2 at, float radius)
    {
        var image = UiKit.Image(parent, name, colour, cornerRadius: radius);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), size, at);
    }
}
