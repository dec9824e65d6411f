using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Inventory;

/// <summary>
/// One inventory page's slots and its roulette: a highlight runs over the page's locked slots, a tick each 0.1 s,
/// and stops on the one that is won. The winner is decided, and owned in the save, before the highlight starts, so
/// a game closed during the roulette keeps what the coins paid for.
/// </summary>
public sealed class InventorySlotGroup : Component
{
    public const int FewestSteps = 12;
    public const int MostSteps = 17;
    public const float StepSeconds = 0.1f;
    public const float WinPopSeconds = 0.3f;
    public const string WinSound = "UpgradeSmall";

    public List<InventorySlotSkin> inventorySlotsSkins = new();
    public List<InventorySlotPowerUps> inventorySlotsPowerUps = new();
    public Colour selectionColour = new(255, 230, 90);
    public Colour flashColour = Colour.White;
    public List<Component> unlockedObjects = new();

    /// <summary>Told when a roulette has shown its winner.</summary>
    public Action? rouletteFinished;

    private readonly WaitForSeconds stepWait = new(StepSeconds);

    public bool IsRolling { get; private set; }

    /// <summary>How many steps the last roulette ran.</summary>
    public int LastSteps { get; private set; }

    public bool UnlockableAvailableSkins() => inventorySlotsSkins.Exists(s => s.IsLocked);

    public bool UnlockableAvailablePowerUps() => inventorySlotsPowerUps.Exists(s => s.IsLocked);

    /// <summary>Owns one of the page's locked items now and runs the roulette that lands on it; false when nothing is locked here.</summary>
    public bool RandomlySelectSlot(bool skins)
    {
        if (IsRolling) return false;
        unlockedObjects.Clear();
        if (skins) unlockedObjects.AddRange(inventorySlotsSkins.FindAll(s => s.IsLocked));
        else unlockedObjects.AddRange(inventorySlotsPowerUps.FindAll(s => s.IsLocked));
        if (unlockedObjects.Count == 0) return false;
        var steps = EngineRuntime.Require().Random.Range(FewestSteps, MostSteps + 1);
        var winner = unlockedObjects[(steps - 1) % unlockedObjects.Count];
        Own(winner);
        StartRoutine(skins ? RandomSelectionSkins(steps, winner) : RandomSelectionPowerUps(steps, winner));
        return true;
    }

    public IEnumerator RandomSelectionSkins(int steps, Component winner) => Roulette(steps, winner);

    public IEnumerator RandomSelectionPowerUps(int steps, Component winner) => Roulette(steps, winner);

    private IEnumerator Roulette(int steps, Component winner)
    {
        IsRolling = true;
        LastSteps = steps;
        var j = 0;
        for (var step = 0; step < steps; step++)
        {
            if (j > unlockedObjects.Count - 1) j = 0;
            AudioLibraryGame.Instance?.PlaySound("ButtonClick");
            var face = FaceOf(unlockedObjects[j]);
            var colour = face?.Colour ?? Colour.White;
            if (face is not null) face.Colour = selectionColour;
            yield return stepWait;
            if (face is not null) face.Colour = colour;
            j++;
        }
        switch (winner)
        {
            case InventorySlotSkin skin:
                skin.UnlockDisplaySkin();
                break;
            case InventorySlotPowerUps powerUp:
                powerUp.UnlockDisplayPowerUp();
                break;
        }
        IsRolling = false;
        rouletteFinished?.Invoke();
        AudioLibraryGame.Instance?.PlaySound(WinSound);
        yield return Pop(winner.Transform);
    }

    /// <summary>The won slot swells and settles back, so the eye finds it.</summary>
    private static IEnumerator Pop(Transform slot)
    {
        for (var t = 0f; t < WinPopSeconds; t += Time.DeltaTime)
        {
            var grow = 1f + 0.22f * MathF.Sin(MathF.PI * t / WinPopSeconds);
            slot.LocalScale = new System.Numerics.Vector3(grow, grow, 1f);
            yield return null;
        }
        slot.LocalScale = System.Numerics.Vector3.One;
    }

    private static void Own(Component slot)
    {
        if (InventoryDataBase.Instance is not { } catalogue) return;
        if (slot is InventorySlotSkin { loadedSkin: { } skin }) catalogue.UnlockSkin(skin.name);
        if (slot is InventorySlotPowerUps { loadedPowerUp: { } powerUp }) catalogue.UnlockPowerUp(powerUp.name);
    }

    private static Image? FaceOf(Component slot) => slot switch
    {
        InventorySlotSkin s => s.button?.TargetGraphic as Image,
        InventorySlotPowerUps p => p.button?.TargetGraphic as Image,
        _ => null,
    };
}
