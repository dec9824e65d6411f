using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;

namespace Skyline.Game.Content.Templates;

/// <summary>The managers that live across every scene load, created once by the boot before the first scene;
/// the save manager comes first so the record is loaded before anyone copies values out of it.</summary>
public static class PersistentManagers
{
    public static void Create()
    {
        new SceneObject(nameof(SavingLoadingManager)).AddComponent<SavingLoadingManager>();
        SaveNoticeBuilder.Create();
        NoAdsToastBuilder.Create();
        new SceneObject(nameof(PersistentWorldData)).AddComponent<PersistentWorldData>();
        new SceneObject(nameof(LevelLoader)).AddComponent<LevelLoader>();
        new SceneObject(nameof(Economy.DoubleRewardManager)).AddComponent<Economy.DoubleRewardManager>();
        InventoryCatalogueBuilder.CreatePlayerInventory();
        ServiceManagersBuilder.Create();
    }
}
