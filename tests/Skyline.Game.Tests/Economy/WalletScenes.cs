using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Economy;

/// <summary>A build of three screens with nothing on them but a wallet: the title, the inventory and a level.</summary>
internal static class WalletScenes
{
    public const string Level = "LEVEL_1";

    public static SceneCatalogue Create()
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add(SceneNames.OpeningScene, _ => { });
        catalogue.Add(SceneNames.Inventory, _ => WalletScreen.Build());
        catalogue.Add(Level, _ => WalletScreen.Build());
        return catalogue;
    }

    /// <summary>The game booted on these screens over the given save folder, with the coins already in the save.</summary>
    public static GameFixture Boot(string? dataFolder = null, int? coins = null)
    {
        var game = new GameFixture(dataFolder: dataFolder, catalogue: Create());
        if (coins is { } c)
        {
            SavingLoadingManager.SavingData.coins = c;
            SavingLoadingManager.Instance!.SaveGame!.Invoke();
        }
        return game;
    }
}
