using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Economy;

/// <summary>Opens the inventory at the page of a skin's rarity, where a prize skin is shown off.</summary>
public static class InventoryTab
{
    public static void Open(int rarity)
    {
        if (LevelLoader.Instance is not { } loader)
        {
            SceneManager.LoadScene(SceneNames.Inventory);
            return;
        }
        switch (rarity)
        {
            case 1: loader.LoadRareInventory(); break;
            case 2: loader.LoadEpicInventory(); break;
            default: loader.LoadInventory(); break;
        }
    }
}
