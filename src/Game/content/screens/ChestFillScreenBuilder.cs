/*
 * Lays the chest fill screen over the shared meter layout from MeterScreenBuilder and wires it for
 * one run. Build takes the finished parts (canvas, meter, claim and continue slots, confetti),
 * hangs ChestFill on the meter, adds the slot row from SlotRow and the button for stored chests,
 * and ties it together in the ChestFillScreen it returns. Components are made in dependency order,
 * since later ones are handed references to earlier ones: the meter before the button that opens
 * it, the slots before the screen.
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
/// The chest fill screen: the chest filling up, the three chest slots under it with the button that opens a stored
/// chest, the chest's own open-now video button and continue.
/// </summary>
public static class ChestFillScreenBuilder
{
    public const string Title = "FILL THE CHEST";
    public const string OpenNowLabel = "OPEN NOW";
    public const string OpenStoredLabel = "OPEN A CHEST";
    public const string SlotsFullLabel = "SLOTS FULL!";
    public static readonly Vector2 SlotSize = new(220f, 200f);
    private const float SlotGap = 36f;
    private static readonly Colour SlotPlate = new(16, 12, 34, 210);

    public static ChestFillScreen Build(World world)
    {
        var parts = MeterScreenBuilder.Build(world, "ChestFillCanvas", Title, OpenNowLabel, ChestArt.Closed);
        var pop = parts.MeterView.AddComponent<ScalePopDownCO>();
        var full = UiKit.Text(parts.Canvas, "Slots full", SlotsFullLabel, 110f, UiKit.Gold, 12f);
        // The offset goes down by MeterTop and half the meter's height, then back up by 80, which
        // is half the text's own 160 height.
        full.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900f, 160f), new Vector2(0f, -MeterScreenBuilder.MeterTop - MeterScreenBuilder.MeterSize.Y / 2f + 80f));
        // Hidden from the start; ChestFill is handed the object as slotsFullText, so showing it is
        // left to that component.
        full.SceneObject.SetActive(false);
        var meter = parts.MeterView.AddComponent<ChestFill>(c =>
        {
            c.fillImage = parts.Fill;
            c.chestSilohette = parts.Silhouette.SceneObject;
            c.chestImage = parts.Fill.SceneObject;
            c.slotsFullText = full.SceneObject;
            c.scalePopDownCO = pop;
        });

        var icons = SlotRow(parts.Canvas);
        var (openStored, openStoredButton) = ResultButton.Build(parts.Canvas, "Open stored chest", OpenStoredLabel, new Vector2(0.5f, 1f), new Vector2(560f, 120f),
            new Vector2(0f, -1175f), UiKit.ButtonBlue, video: true);
        var slots = parts.Canvas.AddComponent<ChestSlots>(s =>
        {
            s.chestSlots = icons;
            s.openStoredButton = openStored;
        });
        var storedOpener = openStored.AddComponent<ChestOpenNowButton>();
        openStoredButton.OnClick += storedOpener.OpenChest;
        // The opener gets its meter in the initializer, before the click is subscribed, so a click
        // cannot reach it without one.
        var fillOpener = parts.ClaimSlot.AddComponent<OpenChestFillChestButton>(o => o.chestFill = meter);
        parts.ClaimButton.OnClick += fillOpener.OpenChest;

        var screen = parts.Canvas.AddComponent<ChestFillScreen>(s =>
        {
            s.chestCanvas = parts.MeterView;
            s.confetti1 = parts.Confetti1;
            s.confetti2 = parts.Confetti2;
            s.ClaimButton = parts.ClaimSlot;
            s.continueButton = parts.ContinueSlot;
            s.chestSlots = slots;
        });
        parts.ContinueButton.OnClick += screen.Continue;
        return screen;
    }

    private static List<SceneObject> SlotRow(SceneObject canvas)
    {
        var icons = new List<SceneObject>();
        for (var i = 0; i < ChestSlots.Capacity; i++)
        {
            var plate = UiKit.Image(canvas, "Chest slot " + (i + 1), SlotPlate, cornerRadius: 40f);
            // With a step of 220 + 36 = 256, slots 0, 1 and 2 land at x = -256, 0 and 256.
            // Subtracting 1 centres the row for three slots, so another Capacity needs another
            // shift.
            plate.RectTransform.Place(new Vector2(0.5f, 1f), SlotSize, new Vector2((i - 1) * (SlotSize.X + SlotGap), -950f));
            var empty = UiKit.Image(plate.SceneObject, "Empty", new Colour(255, 255, 255, 40), ChestArt.Closed);
            empty.RectTransform.Place(new Vector2(0.5f, 0.5f), MeterScreenBuilder.Fit(ChestArt.Closed, SlotSize * 0.7f));
            var icon = UiKit.Image(plate.SceneObject, "Chest", Colour.White, ChestArt.Closed);
            icon.RectTransform.Place(new Vector2(0.5f, 0.5f), MeterScreenBuilder.Fit(ChestArt.Closed, SlotSize * 0.78f));
            icon.SceneObject.AddComponent<MarkerPulseAnimation>(m =>
            {
                m.scale1 = 0.96f;
                m.scale2 = 1.05f;
            }).StartPulse();
            // The list holds the bright chests and not the plates, in slot order. Switching one
            // off leaves its plate and the fainter, slightly smaller "Empty" chest in view.
            icons.Add(icon.SceneObject);
        }
        return icons;
    }
}
