using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Drones;

/// <summary>
/// The combat drone's saved state: whether the player has it and for how many more won levels, and the level's ally
/// drone, switched on while the player has it.
/// </summary>
public sealed class CombatDroneActivation : Singleton<CombatDroneActivation>
{
    public const int LevelsPerClaim = 2;

    public SceneObject? combatDrone;
    public bool combatDroneUnlocked;
    public int combatDroneLevelsUsed;

    private bool loaded;

    protected override void Start()
    {
        if (IsDuplicate) return;
        LoadData();
        if (combatDroneUnlocked) CombatDroneUI.Instance?.InitilialiseCombatDrone();
    }

    /// <summary>A claim: the drone joins the hero, and a new claim gives it for two won levels; one while it is still here changes nothing.</summary>
    public void ActivateCombateDrone()
    {
        EnsureLoaded();
        if (!combatDroneUnlocked)
        {
            combatDroneLevelsUsed = LevelsPerClaim;
            combatDroneUnlocked = true;
        }
        combatDrone?.SetActive(true);
        SaveData();
    }

    /// <summary>A won level used up one of the drone's levels; after the last it leaves.</summary>
    public void DroneUsedInLevel()
    {
        EnsureLoaded();
        if (combatDroneLevelsUsed > 0) combatDroneLevelsUsed--;
        if (combatDroneUnlocked && combatDroneLevelsUsed <= 0) combatDroneUnlocked = false;
        SaveData();
    }

    public bool CombatDroneActivated()
    {
        LoadData();
        return combatDroneUnlocked;
    }

    public void LoadData()
    {
        var save = SavingLoadingManager.SavingData;
        combatDroneUnlocked = save.combatDroneUnlocked;
        combatDroneLevelsUsed = save.combatDroneLevelsUsed;
        loaded = true;
    }

    public void SaveData()
    {
        var save = SavingLoadingManager.SavingData;
        save.combatDroneUnlocked = combatDroneUnlocked;
        save.combatDroneLevelsUsed = combatDroneLevelsUsed;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }

    // A claim in the same frame the level opens, before this component's first frame, must not save stale values.
    private void EnsureLoaded()
    {
        if (!loaded) LoadData();
    }
}
