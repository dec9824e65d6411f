/*
 * Ties a power-up to the shared slot display by answering the base class's questions about
 * picture, ownership and selection. Ownership comes from the catalogue's lists and selection from
 * PlayerInventory, so the slot keeps only cached copies of both. Taps go through SelectItem, while
 * a roulette win arrives through UnlockDisplayPowerUp after the catalogue has already recorded it.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.UI;

namespace Skyline.Game.Inventory;

/// <summary>
/// One power-up's slot. Tapping an owned one selects it and changes the hero's trail; tapping a locked one only
/// shows its trail on the hero, and says what it is and how it is won.
/// </summary>
public sealed class InventorySlotPowerUps : InventorySlot
{
    public PowerUp? loadedPowerUp;
    public bool selected;

    public InventorySlotPowerUps() => greyColor = new Colour(90, 90, 90, 255);

    /// <summary>
    /// Asks the catalogue afresh, so it can turn false while the cached unlocked flag still shows a
    /// padlock; that flag decides only when there is no catalogue. An empty slot is never locked,
    /// which keeps it out of the roulette.
    /// </summary>
    public override bool IsLocked => loadedPowerUp is not null && (InventoryDataBase.Instance?.powerUpLocked.Contains(loadedPowerUp.name) ?? !unlocked);

    protected override bool IsOwned(InventoryDataBase catalogue) => loadedPowerUp is not null && catalogue.powerUpUnlocked.Contains(loadedPowerUp.name);

    protected override Sprite? Picture => loadedPowerUp?.displayImage;

    /// <summary>
    /// Compares with the object PlayerInventory holds, not the saved name, so a power-up set by
    /// SetTryPowerUp counts as selected too.
    /// </summary>
    protected override bool IsSelected => loadedPowerUp is not null && PlayerInventory.Instance?.currentPowerUp == loadedPowerUp;

    protected override void Listen(Inventory inventory, bool on)
    {
        if (on) inventory.switchPowerUps += UpdateSelectionBox;
        else inventory.switchPowerUps -= UpdateSelectionBox;
    }

    public override void UpdateSelectionBox()
    {
        selected = IsSelected;
        base.UpdateSelectionBox();
    }

    public override void SelectItem()
    {
        if (loadedPowerUp is null) return;
        // Uses the flag from the last Refresh, so a roulette winner still answers as locked until
        // the highlight stops.
        if (!unlocked)
        {
            ZovareDuvPowerUpManager.Instance?.ApplyPowerUp(loadedPowerUp);
            if (InventoryAdsButtons.Instance is { } shop)
                NoAdsTextPrompt.Instance?.Say(PressAnswers.Locked(loadedPowerUp.powerName), PressAnswers.LockedHint(shop.powerUpPrices), loadedPowerUp.displayImage);
            return;
        }
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        // Must precede SwitchPowerUps, because selection boxes read PlayerInventory's current
        // power-up.
        PlayerInventory.Instance?.SetCurrentPowerUp(loadedPowerUp);
        ZovareDuvPowerUpManager.Instance?.ApplyPowerUp(loadedPowerUp);
        Inventory.Instance?.SwitchPowerUps();
    }

    /// <summary>Owns, wears and selects this power-up at once.</summary>
    public void UnlockPowerUp()
    {
        if (loadedPowerUp is null) return;
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        // After a roulette the name has already left the locked list, so this skips a second
        // unlock and its save.
        if (InventoryDataBase.Instance is { } catalogue && catalogue.powerUpLocked.Contains(loadedPowerUp.name)) catalogue.UnlockPowerUp(loadedPowerUp.name);
        ZovareDuvPowerUpManager.Instance?.ApplyPowerUp(loadedPowerUp);
        PlayerInventory.Instance?.SetCurrentPowerUp(loadedPowerUp);
        // Rereads ownership, so it has to follow the unlock for the padlock to go.
        Refresh();
        Inventory.Instance?.SwitchPowerUps();
    }

    /// <summary>The roulette stopped here.</summary>
    public void UnlockDisplayPowerUp()
    {
        UnlockPowerUp();
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
