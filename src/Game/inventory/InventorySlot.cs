using System.Collections;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;

namespace Skyline.Game.Inventory;

/// <summary>
/// What every inventory slot shows: the item's picture, white when owned and greyed with a padlock while locked,
/// and the box that marks the selected item. A moment after it shows (so the scene's catalogue has taken up the
/// save's lists) it looks at its item and listens for selection changes of its kind.
/// </summary>
public abstract class InventorySlot : Component
{
    public const float RefreshDelay = 0.02f;

    public bool unlocked;
    public Image? displayImage;
    public Image? selectionBox;
    public SceneObject? lockIcon;
    public Button? button;
    public Colour greyColor = new(65, 65, 65, 255);

    private readonly WaitForSeconds refreshWait = new(RefreshDelay);
    private Inventory? listening;

    /// <summary>Whether the slot's item is still to be won, as the catalogue has it now.</summary>
    public abstract bool IsLocked { get; }

    public abstract void SelectItem();

    /// <summary>Whether the catalogue counts the item as owned.</summary>
    protected abstract bool IsOwned(InventoryDataBase catalogue);

    protected abstract Sprite? Picture { get; }

    protected abstract bool IsSelected { get; }

    protected abstract void Listen(Inventory inventory, bool on);

    protected override void OnEnable() => StartRoutine(EnableLater());

    private IEnumerator EnableLater()
    {
        yield return refreshWait;
        listening = Inventory.Instance;
        if (listening is not null) Listen(listening, true);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (listening is not null) Listen(listening, false);
        listening = null;
    }

    public void Refresh()
    {
        if (Picture is not { } picture) return;
        unlocked = InventoryDataBase.Instance is { } catalogue && IsOwned(catalogue);
        if (displayImage is not null)
        {
            displayImage.Sprite = picture;
            displayImage.Colour = unlocked ? Colour.White : greyColor;
        }
        lockIcon?.SetActive(!unlocked);
        UpdateSelectionBox();
    }

    public virtual void UpdateSelectionBox() => selectionBox?.SceneObject.SetActive(IsSelected);
}
