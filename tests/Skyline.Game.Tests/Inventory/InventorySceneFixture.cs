using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Inventory;
using Skyline.Game.Tests.Services;

namespace Skyline.Game.Tests.Inventory;

/// <summary>
/// The game booted into a scene (the inventory unless told) on a screen of a given size, with quick adverts, over a
/// save folder that a second fixture can reopen as the next run of the game.
/// </summary>
internal sealed class InventorySceneFixture : IDisposable
{
    public InventorySceneFixture(string startScene = SceneNames.Inventory, string? dataFolder = null, int width = 540, int height = 960,
        int seed = 12345, Action<SavingModel>? save = null, AdSettings? ads = null)
    {
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("skyline-inventory-").FullName;
        game = new GameFixture(new GameBootOptions
        {
            StartScene = startScene,
            DataFolder = DataFolder,
            Seed = seed,
            Width = width,
            Height = height,
            Save = save,
            Services = new ServiceSettings { Ads = ads ?? ServicesFixture.QuickAds },
            SettleFrames = 10,
        });
    }

    private readonly GameFixture game;

    public HeadlessHost Host => game.Host;
    public string DataFolder { get; }

    public Skyline.Game.Inventory.Inventory Screen => Skyline.Game.Inventory.Inventory.Instance ?? throw new InvalidOperationException("no inventory screen");
    public InventoryAdsButtons Buttons => InventoryAdsButtons.Instance ?? throw new InvalidOperationException("no inventory buttons");
    public InventoryDataBase Catalogue => InventoryDataBase.Instance ?? throw new InvalidOperationException("no catalogue");
    public PlayerInventory Holder => PlayerInventory.Instance!;
    public PlayerWallet Wallet => PlayerWallet.Instance!;
    public SavingModel Record => SavingLoadingManager.SavingData;

    /// <summary>The record as it is in the file now.</summary>
    public SavingModel Saved => System.Text.Json.JsonSerializer.Deserialize<SavingModel>(File.ReadAllText(Path.Combine(DataFolder, nameof(SavingModel))), SavingJsonFormat.Compact)!;

    public List<InventorySlotSkin> SkinSlots(int page) => Buttons.inventorySlotGroupsSkins[page].inventorySlotsSkins;

    public List<InventorySlotPowerUps> PowerUpSlots => Buttons.inventorySlotGroupsPowerUps[0].inventorySlotsPowerUps;

    public void SetCoins(int coins)
    {
        Wallet.coins = coins;
        Wallet.SaveData();
    }

    /// <summary>Taps the middle of a UI element as a player would.</summary>
    public void Tap(Component element) => Host.Tap(element.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>Turns the skins carousel to a page and lets it settle, so its price and availability are shown.</summary>
    public void ShowSkinPage(int page)
    {
        Screen.skinSwipe!.NavigateToPage(page);
        Host.RunSeconds(1.5f);
    }

    public void Dispose() => game.Dispose();
}
