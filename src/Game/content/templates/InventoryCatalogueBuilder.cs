using Skyline.Engine;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// The scene objects that hold the inventory: a scene's catalogue, filled from the game's skins and power-ups
/// with a new player's lists, and the persistent selection with its defaults for a player who has chosen nothing.
/// </summary>
public static class InventoryCatalogueBuilder
{
    /// <summary>Adds the catalogue to the scene being built; it takes up the save's lists when it starts.</summary>
    public static InventoryDataBase Create(SceneObject? parent = null)
    {
        var obj = parent?.AddChild(nameof(InventoryDataBase)) ?? new SceneObject(nameof(InventoryDataBase));
        return obj.AddComponent<InventoryDataBase>(db =>
        {
            db.skinInventory = GameSkins.All.ToList();
            db.powerUpInventory = GamePowerUps.All.ToList();
            db.skinRewards = GameSkins.RewardOrder.ToList();
            db.FillInventory();
        });
    }

    /// <summary>
    /// The selection holder the boot creates once; until the player chooses, the hero wears the free skin and
    /// power-up. In a window the items' pictures start being drawn now, well before a screen shows them.
    /// </summary>
    public static PlayerInventory CreatePlayerInventory()
    {
        if (EngineRuntime.Require().Windowed) ItemPictureWarmUp.Start();
        return new SceneObject(nameof(PlayerInventory)).AddComponent<PlayerInventory>(p =>
        {
            p.currentSkin = GameSkins.All.First(s => s.name == InventoryDataBase.FreeSkin);
            p.currentPowerUp = GamePowerUps.All.First(u => u.name == InventoryDataBase.FreePowerUp);
        });
    }
}
