using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Economy;

/// <summary>The three chest slots of the chest fill screen: the chests stored so far, each shown by its icon.</summary>
public sealed class ChestSlots : Singleton<ChestSlots>
{
    public const int Capacity = 3;

    public List<SceneObject> chestSlots = new();
    public int chestSlotsFilled;

    /// <summary>The button that opens a stored chest; there only while one is stored.</summary>
    public SceneObject? openStoredButton;

    protected override void OnSingletonAwake()
    {
        LoadData();
        SetChestSlots();
    }

    public void IncrementChests()
    {
        if (chestSlotsFilled >= Capacity) return;
        chestSlotsFilled++;
        SaveData();
        SetChestSlots();
    }

    public void DecreaseChests()
    {
        if (chestSlotsFilled <= 0) return;
        chestSlotsFilled--;
        SaveData();
        SetChestSlots();
    }

    public void SetChestSlots()
    {
        for (var i = 0; i < chestSlots.Count; i++) chestSlots[i].SetActive(i < chestSlotsFilled);
        openStoredButton?.SetActive(chestSlotsFilled > 0);
    }

    public void LoadData() => chestSlotsFilled = Math.Clamp(SavingLoadingManager.SavingData.chestSlotsFilled, 0, Capacity);

    public void SaveData()
    {
        SavingLoadingManager.SavingData.chestSlotsFilled = chestSlotsFilled;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
