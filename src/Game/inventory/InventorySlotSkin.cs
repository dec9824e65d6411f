using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Inventory;

/// <summary>
/// One skin's slot: its picture, white when owned and greyed with a padlock while locked, and the box that marks
/// the selected skin. Tapping an owned skin puts it on and selects it; tapping a locked one only shows it on the hero.
/// </summary>
public sealed class InventorySlotSkin : Component
{
    public const float RefreshDelay = 0.02f;

    public Skin? loadedSkin;
    public bool unlocked;
    public Image? displayImage;
    public Image? selectionBox;
    public SceneObject? lockIcon;
    public Button? button;
    public Colour greyColor = new(65, 65, 65, 255);

    private readonly WaitForSeconds refreshWait = new(RefreshDelay);
    private Inventory? listening;

    protected override void OnEnable() => StartRoutine(EnableLater());

    private IEnumerator EnableLater()
    {
        yield return refreshWait;
        listening = Inventory.Instance;
        if (listening is not null) listening.switchSkins += UpdateSelectionBox;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (listening is not null) listening.switchSkins -= UpdateSelectionBox;
        listening = null;
    }

    public void Refresh()
    {
        if (loadedSkin is null) return;
        unlocked = InventoryDataBase.Instance?.skinsUnlocked.Contains(loadedSkin.name) ?? false;
        if (displayImage is not null)
        {
            displayImage.Sprite = loadedSkin.inventoryImage;
            displayImage.Colour = unlocked ? Colour.White : greyColor;
        }
        lockIcon?.SetActive(!unlocked);
        UpdateSelectionBox();
    }

    public void UpdateSelectionBox()
    {
        if (selectionBox is not null) selectionBox.SceneObject.SetActive(loadedSkin is not null && PlayerInventory.Instance?.currentSkin == loadedSkin);
    }

    public void SelectItem()
    {
        if (loadedSkin is null) return;
        var hero = ZovareDuvSkinManager.Instance;
        if (!unlocked)
        {
            hero?.ApplySkinInventory(loadedSkin);
            return;
        }
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        if (hero is not null) hero.ApplySkin(loadedSkin);
        else PlayerInventory.Instance?.SetCurrentSkin(loadedSkin);
        Inventory.Instance?.SwitchSkins();
    }

    /// <summary>The roulette stopped here: the skin is owned (if it was not already), worn and selected.</summary>
    public void UnlockDisplaySkin()
    {
        if (loadedSkin is null) return;
        if (InventoryDataBase.Instance is { } catalogue && catalogue.SkinIsLocked(loadedSkin.name)) catalogue.UnlockSkin(loadedSkin.name);
        unlocked = true;
        Refresh();
        if (ZovareDuvSkinManager.Instance is { } hero) hero.ApplySkin(loadedSkin);
        else PlayerInventory.Instance?.SetCurrentSkin(loadedSkin);
        Inventory.Instance?.SwitchSkins();
    }

    /// <summary>Whether the slot's skin is still to be won, as the catalogue has it now.</summary>
    public bool IsLocked => loadedSkin is not null && (InventoryDataBase.Instance?.SkinIsLocked(loadedSkin.name) ?? !unlocked);
}
