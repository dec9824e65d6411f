using System.Collections;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Inventory;

/// <summary>
/// One power-up's slot: its badge, greyed with a padlock while locked, and the selection box. Tapping an owned one
/// selects it and changes the hero's trail; tapping a locked one only shows its trail on the hero.
/// </summary>
public sealed class InventorySlotPowerUps : Component
{
    public PowerUp? loadedPowerUp;
    public Image? displayImage;
    public Image? selectionBox;
    public SceneObject? lockIcon;
    public Button? button;
    public bool unlocked;
    public bool selected;
    public Colour greyColor = new(90, 90, 90, 255);

    private readonly WaitForSeconds refreshWait = new(InventorySlotSkin.RefreshDelay);
    private Inventory? listening;

    /// <summary>A moment after it shows, so the scene's catalogue has taken up the save's lists.</summary>
    protected override void OnEnable() => StartRoutine(EnableLater());

    private IEnumerator EnableLater()
    {
        yield return refreshWait;
        listening = Inventory.Instance;
        if (listening is not null) listening.switchPowerUps += UpdateSelectionBox;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (listening is not null) listening.switchPowerUps -= UpdateSelectionBox;
        listening = null;
    }

    public void Refresh()
    {
        if (loadedPowerUp is null) return;
        unlocked = InventoryDataBase.Instance?.powerUpUnlocked.Contains(loadedPowerUp.name) ?? false;
        if (displayImage is not null)
        {
            displayImage.Sprite = loadedPowerUp.displayImage;
            displayImage.Colour = unlocked ? Colour.White : greyColor;
        }
        lockIcon?.SetActive(!unlocked);
        UpdateSelectionBox();
    }

    public void UpdateSelectionBox()
    {
        selected = loadedPowerUp is not null && PlayerInventory.Instance?.currentPowerUp == loadedPowerUp;
        if (selectionBox is not null) selectionBox.SceneObject.SetActive(selected);
    }

    public void SelectItem()
    {
        if (loadedPowerUp is null) return;
        if (!unlocked)
        {
            ZovareDuvPowerUpManager.Instance?.ApplyPowerUp(loadedPowerUp);
            return;
        }
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        PlayerInventory.Instance?.SetCurrentPowerUp(loadedPowerUp);
        ZovareDuvPowerUpManager.Instance?.ApplyPowerUp(loadedPowerUp);
        Inventory.Instance?.SwitchPowerUps();
    }

    /// <summary>Owns, wears and selects this power-up at once.</summary>
    public void UnlockPowerUp()
    {
        if (loadedPowerUp is null) return;
        AudioLibraryGame.Instance?.PlaySound("ButtonClick");
        if (InventoryDataBase.Instance is { } catalogue && catalogue.powerUpLocked.Contains(loadedPowerUp.name)) catalogue.UnlockPowerUp(loadedPowerUp.name);
        unlocked = true;
        ZovareDuvPowerUpManager.Instance?.ApplyPowerUp(loadedPowerUp);
        PlayerInventory.Instance?.SetCurrentPowerUp(loadedPowerUp);
        Refresh();
        Inventory.Instance?.SwitchPowerUps();
    }

    /// <summary>The roulette stopped here.</summary>
    public void UnlockDisplayPowerUp()
    {
        UnlockPowerUp();
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }

    public bool IsLocked => loadedPowerUp is not null && (InventoryDataBase.Instance?.powerUpLocked.Contains(loadedPowerUp.name) ?? !unlocked);
}
