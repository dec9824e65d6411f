using System.Collections;
using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>
/// Navigation between the meta screens and back to the level generator, and the few navigation flags
/// (chest room access, new-skin dot, which inventory page to open) that it keeps in the save.
/// </summary>
public sealed class LevelLoader : Singleton<LevelLoader>
{
    public int lastSceneIndex;
    public bool canAccessChestRoom;
    public bool newSkinAvailable;
    public bool showRareInventory;
    public bool showEpicInventory;
    public bool showPowerUpsInventory;

    protected override bool PersistAcrossLoads => true;

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (IsDuplicate || IsDestroyed) return;
        if (scene.Name is SceneNames.LevelGenerator or SceneNames.OpeningScene or SceneNames.GiftReward or SceneNames.ChestRoom) return;
        LoadData();
        // The scenes before hold the garbage of the last level and this one's building. Collected now, in the frame
        // that built the scene and still shows the loading screen, it costs nothing in play, where no frame
        // allocates; a few frames later it landed after the player had started.
        HeapCollector.Of(EngineRuntime.Require()).Collect();
    }

    public void LoadLevelGeneratorScene() => LoadSaveBuffer();

    /// <summary>The way back to the level generator; screens use it directly, so it works in a run without the loader too.</summary>
    public static void LoadSaveBuffer() => SceneManager.LoadScene(SceneNames.SaveBufferScene);

    public void LevelGenScene() => StartRoutine(LevelGenSceneAfterFrame());

    private static IEnumerator LevelGenSceneAfterFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        LoadSaveBuffer();
    }

    /// <summary>Opens a meter's screen directly. The win screen reaches the meters by the table between levels
    /// (<see cref="BetweenLevels"/>); these stay for a control that opens one at once.</summary>
    public void LoadGiftRewardLevel() => SceneManager.LoadScene(SceneNames.GiftReward);

    /// <inheritdoc cref="LoadGiftRewardLevel"/>
    public void LoadChestFillScene() => SceneManager.LoadScene(SceneNames.ChestFillReward);
    public void LoadChestRoom() => SceneManager.LoadScene(SceneNames.ChestRoom);
    public void LoadOpenChestScene() => SceneManager.LoadScene(SceneNames.OpeningChest);
    public void LoadInventory() => SceneManager.LoadScene(SceneNames.Inventory);

    public void LoadRareInventory()
    {
        showRareInventory = true;
        SaveData();
        LoadInventory();
    }

    public void LoadEpicInventory()
    {
        showEpicInventory = true;
        SaveData();
        LoadInventory();
    }

    public void LoadPowerUpInventory()
    {
        ShowPowerUpInventory();
        LoadInventory();
    }

    public void ShowPowerUpInventory()
    {
        showPowerUpsInventory = true;
        SaveData();
    }

    public void GetInventoryNavigation() => LoadData();

    public void ResetInventoryNavigation()
    {
        showRareInventory = false;
        showEpicInventory = false;
        showPowerUpsInventory = false;
        SaveData();
    }

    public void NewSkinAvailable()
    {
        newSkinAvailable = true;
        SaveData();
    }

    public void InventoryOpen()
    {
        if (!newSkinAvailable) return;
        newSkinAvailable = false;
        SaveData();
    }

    public void RememberPreviousScene()
    {
        lastSceneIndex = SceneManager.ActiveScene.BuildIndex;
        SaveData();
    }

    public void CanAccessChestRoom()
    {
        canAccessChestRoom = true;
        SaveData();
    }

    public void ResetChestRoom()
    {
        canAccessChestRoom = false;
        SaveData();
    }

    /// <summary>Whether a chest room visit is owed. Asking spends nothing: the room spends the visit with its last
    /// key, as that chest pays, so a game closed on the way there or inside it still owes what was not paid.</summary>
    public bool playerHasCollectedAllKeys() => canAccessChestRoom;

    public void LoadData()
    {
        var record = SavingLoadingManager.SavingData;
        lastSceneIndex = record.lastSceneIndex;
        canAccessChestRoom = record.canAccessChestRoom;
        newSkinAvailable = record.newSkinAvailable;
        showRareInventory = record.showRareInventory;
        showEpicInventory = record.showEpicInventory;
        showPowerUpsInventory = record.showPowerUpsInventory;
    }

    public void SaveData()
    {
        var record = SavingLoadingManager.SavingData;
        record.lastSceneIndex = lastSceneIndex;
        record.canAccessChestRoom = canAccessChestRoom;
        record.newSkinAvailable = newSkinAvailable;
        record.showRareInventory = showRareInventory;
        record.showEpicInventory = showEpicInventory;
        record.showPowerUpsInventory = showPowerUpsInventory;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
