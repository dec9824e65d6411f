using System.Collections;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Inventory;

/// <summary>
/// Opens the inventory where the screen before asked: the effects tab after a power-up was won, the rare or epic
/// page after a skin prize of that rarity. The request is spent once it has been followed.
/// </summary>
public sealed class InventoryController : Singleton<InventoryController>
{
    public const float NavigationDelay = 0.5f;

    public swipe? skinsSwipe;

    private readonly WaitForSeconds navigationWait = new(NavigationDelay);

    protected override void Start()
    {
        if (IsDuplicate || LevelLoader.Instance is not { } loader) return;
        loader.GetInventoryNavigation();
        if (loader.showPowerUpsInventory) StartRoutine(Navigate(loader, () => Inventory.Instance?.ShowAbilitiesTab()));
        else if (loader.showRareInventory) StartRoutine(Navigate(loader, () => skinsSwipe?.NavigateToPage(1)));
        if (!loader.showPowerUpsInventory && loader.showEpicInventory) StartRoutine(Navigate(loader, () => skinsSwipe?.NavigateToPage(2)));
    }

    private IEnumerator Navigate(LevelLoader loader, Action open)
    {
        yield return navigationWait;
        open();
        loader.ResetInventoryNavigation();
    }
}
