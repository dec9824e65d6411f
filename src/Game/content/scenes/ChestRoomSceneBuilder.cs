using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Scenes;

/// <summary>The chest room: the scene's catalogue (the skin prize comes from its locked skins), the wallet and the room.</summary>
public static class ChestRoomSceneBuilder
{
    public static void Build(Scene scene)
    {
        InventoryCatalogueBuilder.Create();
        var wallet = WalletScreen.Build();
        ChestRoomScreen.Build(PersistentWorldData.Instance?.world ?? GameWorlds.All[0], wallet);
    }
}
