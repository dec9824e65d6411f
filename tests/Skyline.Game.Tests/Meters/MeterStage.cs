using System.Text.Json;
using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Inventory;
using Skyline.Game.Tests.Services;

namespace Skyline.Game.Tests.Meters;

/// <summary>The real meter scenes on the game's services with quick videos, and a won level with the real win screen
/// over the catalogue, as a level has it.</summary>
internal static class MeterStage
{
    public const string WonLevel = "METER_WON_LEVEL";

    public static ServicesFixture Open(string scene, Action<SavingModel>? save = null)
    {
        var game = new ServicesFixture(extraScenes: c => c.Add(WonLevel, _ =>
        {
            InventoryCatalogueBuilder.Create();
            WalletScreen.Build();
            var (win, loose) = ResultScreensBuilder.Build();
            new SceneObject("State").AddComponent<GameStateManager>(s =>
            {
                s.winScreen = win.SceneObject;
                s.looseScreen = loose.SceneObject;
            });
        }));
        game.Fetch();
        // A catalogue scene first, so the save holds the new player's lists the test then shapes.
        game.Host.LoadScene(SceneNames.Inventory);
        game.Host.RunFrames(2);
        save?.Invoke(SavingLoadingManager.SavingData);
        // Videos load in the levels; the player comes to these screens from one.
        game.Ads.LoadRewardAd();
        Assert.True(game.RunUntil(() => game.Ads.RewardedVideoReady, 300));
        game.Host.LoadScene(scene);
        game.Host.RunFrames(2);
        if (scene == WonLevel)
        {
            GameStateManager.Instance!.OpenWinScreen();
            game.Host.RunFrames(1);
        }
        return game;
    }

    public static JsonElement Saved(ServicesFixture game) => JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "SavingModel"))).RootElement;

    /// <summary>A locked skin of the rarity, made the silhouette's offer.</summary>
    public static void OfferLocked(SavingModel save, int rarity)
    {
        var catalogue = InventoryDataBase.Instance!;
        save.currentRewardSkin = catalogue.skinInventory.First(s => s.rarity == rarity && save.skinsLocked.Contains(s.name)).name;
    }

    public static void UnlockEverySkin(SavingModel save)
    {
        save.skinsUnlocked.AddRange(save.skinsLocked);
        save.skinsLocked.Clear();
    }

    public static void Watch(ServicesFixture game, Func<bool> done) => Assert.True(game.RunUntil(done, 600), "the video's reward should come");
}
