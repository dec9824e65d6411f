using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>The one-time prompt that leads to the chest-opening scene; once the player has been there it stays away. No shipped scene carries it: the chest room is reached by the table between levels; a prompt over the win screen would carry it.</summary>
public sealed class ContinueToChestScene : Component
{
    public SceneObject? popUpPanel;
    public bool hasVisitedChestRoom;

    protected override void Start()
    {
        LoadData();
        if (hasVisitedChestRoom) popUpPanel?.SetActive(false);
    }

    public void ContinueToChestSceneBTN()
    {
        LevelLoader.Instance?.LoadOpenChestScene();
        hasVisitedChestRoom = true;
        SaveData();
        popUpPanel?.SetActive(false);
    }

    public void LoadData() => hasVisitedChestRoom = SavingLoadingManager.SavingData.hasVisitedChestRoom;

    public void SaveData()
    {
        SavingLoadingManager.SavingData.hasVisitedChestRoom = hasVisitedChestRoom;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
