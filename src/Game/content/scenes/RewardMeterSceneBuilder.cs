using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Scenes;

/// <summary>The gift, chest fill and chest opening scenes: each the catalogue (their prizes come from its locked
/// skins), the wallet and its screen over the world's sky.</summary>
public static class RewardMeterSceneBuilder
{
    public static void BuildGift(Scene scene)
    {
        InventoryCatalogueBuilder.Create();
        GiftScreenBuilder.Build(CurrentWorld(), WalletScreen.Build());
    }

    public static void BuildChestFill(Scene scene)
    {
        InventoryCatalogueBuilder.Create();
        WalletScreen.Build();
        ChestFillScreenBuilder.Build(CurrentWorld());
    }

    public static void BuildOpeningChest(Scene scene)
    {
        InventoryCatalogueBuilder.Create();
        OpeningChestScreen.Build(CurrentWorld(), WalletScreen.Build());
    }

    private static World CurrentWorld() => PersistentWorldData.Instance?.world ?? GameWorlds.All[0];
}
