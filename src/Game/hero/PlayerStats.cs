using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Hero;

/// <summary>The hero's saved combat statistics and the rule by which an upgrade raises them.</summary>
public sealed class PlayerStats : Singleton<PlayerStats>
{
    public int playerLevel = 1;
    public int playerCurrentHP = 72;
    public int playerCurrentATK = 18;
    public int playerCurrentCRT = 27;
    public int playerCombatDroneATK = 3;
    public int playerCurrentSPD = 100;
    public int playerThrowDamage = 50;
    public float playerCurrentCRTPercent = 0.25f;
    public float StatIncreasePercentage = 0.18f;

    protected override void Start()
    {
        if (IsDuplicate) return;
        LoadData();
        ZovareDuvHealthBar.Instance?.RetrieveHealthData();
    }

    /// <summary>
    /// A stat grows by a fixed share of itself, truncated, and by one point at the least: the combat drone's
    /// bullet (3) has a share under one, and would otherwise stay at 3 however often the attack is upgraded.
    /// </summary>
    public int Raised(int stat) => stat + Math.Max(1, (int)(StatIncreasePercentage * stat));

    public void IncreaseATK()
    {
        playerCurrentATK = Raised(playerCurrentATK);
        playerThrowDamage = Raised(playerThrowDamage);
        playerCombatDroneATK = Raised(playerCombatDroneATK);
        SaveData();
    }

    public void IncreaseHP()
    {
        playerCurrentHP = Raised(playerCurrentHP);
        ZovareDuvHealthBar.Instance?.RetrieveHealthData();
        SaveData();
    }

    public void IncreaseCRT()
    {
        playerCurrentCRT = Raised(playerCurrentCRT);
        SaveData();
    }

    public int GetPlayerHP() => playerCurrentHP;
    public int GetPlayerATK() => playerCurrentATK;
    public int GetPlayerCRT() => playerCurrentCRT;
    public float GetPlayerCRTPercent() => playerCurrentCRTPercent;
    public int GetPlayerSPD() => playerCurrentSPD;
    public int GetPlayerLevel() => playerLevel;
    public int GetPlayerThrowDamage() => playerThrowDamage;
    public int GetCombatDroneATK() => playerCombatDroneATK;

    /// <summary>One punch's damage, critical by chance.</summary>
    public int GetPlayerAtack() => GetPlayerAtack(EngineRuntime.Require().Random.Value);

    /// <summary>One punch's damage for a uniform draw in [0, 1]: a draw up to and including the critical chance is critical.</summary>
    public int GetPlayerAtack(float draw) => draw <= playerCurrentCRTPercent ? playerCurrentCRT : playerCurrentATK;

    public void LoadData()
    {
        var save = SavingLoadingManager.SavingData;
        playerLevel = save.playerLevel;
        playerCurrentHP = save.playerCurrentHP;
        playerCurrentATK = save.playerCurrentATK;
        playerCurrentCRT = save.playerCurrentCRT;
        playerCombatDroneATK = save.playerCombatDroneATK;
        playerThrowDamage = save.playerThrowDamage;
    }

    public void SaveData()
    {
        var save = SavingLoadingManager.SavingData;
        save.playerLevel = playerLevel;
        save.playerCurrentHP = playerCurrentHP;
        save.playerCurrentATK = playerCurrentATK;
        save.playerCurrentCRT = playerCurrentCRT;
        save.playerCombatDroneATK = playerCombatDroneATK;
        save.playerThrowDamage = playerThrowDamage;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
