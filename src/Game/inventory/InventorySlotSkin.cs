using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Economy;
using Skyline.Game.UI;

namespace Skyline.Game.Inventory;

/// <summary>
/// One skin's slot. Tapping an owned skin puts it on and selects it; tapping a locked one only shows it on the hero,
/// and says what it is and how it is won.
/// </summary>
public sealed class InventorySlotSkin : InventorySlot
{
    public Skin? loadedSkin;

    public override bool IsLocked => loadedSkin is not null && (InventoryDataBase.Instance?.SkinIsLocked(loadedSkin.name) ?? !unlocked);

    protected override bool IsOwned(InventoryDataBase catalogue) => loadedSkin is not null && catalogue.skinsUnlocked.Contains(loadedSkin.name);

    protected override Sprite? Picture => loadedSkin?.inventoryImage;

    protected override bool IsSelected => loadedSkin is not null && PlayerInventory.Instance?.currentSkin == loadedSkin;

    protected override void Listen(Inventory inventory, bool on)
    {
        if (on) inventory.switchSkins += UpdateSelectionBox;
        else inventory.switchSkins -= UpdateSelectionBox;
    }

    public override void SelectItem()
    {
        if (loadedSkin is null) return;
        if (!unlocked)
        {
            ZovareDuvSkinManager.Instance?.ApplySkinInventory(loadedSkin);
            if (InventoryAdsButtons.Instance is { } shop)
                NoAdsTextPrompt.Instance?.Say(PressAnswers.Locked(loadedSkin.skinName), PressAnswers.LockedHint(shop.PriceOfSkins(loadedSkin.rarity)), loadedSkin.inventoryImage);
            return;
        }
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        Wear(loadedSkin);
    }

    /// <summary>The roulette stopped here: the skin is owned (if it was not already), worn and selected.</summary>
    public void UnlockDisplaySkin()
    {
        if (loadedSkin is null) return;
        if (InventoryDataBase.Instance is { } catalogue && catalogue.SkinIsLocked(loadedSkin.name)) catalogue.UnlockSkin(loadedSkin.name);
        Refresh();
        Wear(loadedSkin);
    }

    private static void Wear(Skin skin)
    {
        if (ZovareDuvSkinManager.Instance is { } hero) hero.ApplySkin(skin);
        else PlayerInventory.Instance?.SetCurrentSkin(skin);
        Inventory.Instance?.SwitchSkins();
    }
}
