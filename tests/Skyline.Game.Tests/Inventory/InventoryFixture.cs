/*
 * Boots the game into a scene made only of the inventory catalogue, for tests that need its data
 * without the inventory screen. The constructor registers that scene under SceneName and starts
 * there, passing on the seed and any save text. The properties then read the running game's shared
 * instances and its save file.
 */
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Inventory;

namespace Skyline.Game.Tests.Inventory;

/// <summary>The game booted into a scene that holds only the inventory catalogue, over a save that may exist beforehand.</summary>
internal sealed class InventoryFixture : IDisposable
{
    public const string SceneName = "InventoryProbe";

    public InventoryFixture(string? existingSave = null, int seed = 12345)
    {
        game = new GameFixture(new GameBootOptions
        {
            StartScene = SceneName,
            Seed = seed,
            ExtraScenes = scenes => scenes.Add(SceneName, _ => InventoryCatalogueBuilder.Create()),
            SaveText = existingSave,
            SettleFrames = 2,
        });
    }

    private readonly GameFixture game;

    public HeadlessHost Host => game.Host;

    /// <summary>
    /// Looked up on each read and never kept, so it follows the current instance; a missing one
    /// throws here with a clear message.
    /// </summary>
    public InventoryDataBase Catalogue => InventoryDataBase.Instance ?? throw new InvalidOperationException("no catalogue in the scene");

    public PlayerInventory Holder => PlayerInventory.Instance ?? throw new InvalidOperationException("no selection holder");

    public SavingModel Record => SavingLoadingManager.SavingData;

    /// <summary>
    /// The file bears the record type's name, so renaming SavingModel moves the path.
    /// </summary>
    public string SavePath => Path.Combine(Host.DataFolder, nameof(SavingModel));

    /// <summary>The record as it is in the file now.</summary>
    public SavingModel Saved => System.Text.Json.JsonSerializer.Deserialize<SavingModel>(File.ReadAllText(SavePath), SavingJsonFormat.Compact)!;

    public void Dispose() => game.Dispose();
}
