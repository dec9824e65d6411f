using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.LevelGen;

/// <summary>
/// Builds a level's enemy line-up from its number: the number picks a power band and a pool of kinds, the
/// level that introduces a kind always holds it, a mother ship comes every fifth level from level 10, and
/// random picks from the pool fill the rest of the band under a repeat limit.
/// </summary>
public sealed partial class WaveGenerator : Singleton<WaveGenerator>
{
    public const string MotherShipName = "motherShipDrone";
    private const int PicksPerDraw = 5;
    private const int MotherShipCadence = 4;
    private const int MotherShipFirstLevel = 10;

    public readonly Enemy basicEnemy = new("basicEnemy", 1.0f);
    public readonly Enemy rocketEnemy = new("rocketEnemy", 1.5f);
    public readonly Enemy babyDrone = new("babyDrone", 2.0f);
    public readonly Enemy rocketDrone = new("rocketDrone", 2.5f);
    public readonly Enemy motherShipDrone = new(MotherShipName, 6.5f);
    public readonly Enemy helicopterDrone = new("helicopterDrone", 2.5f);
    public readonly Enemy waspDrone = new("waspDrone", 2.5f);
    public readonly Enemy owlDrone = new("owlDrone", 2.5f);
    public readonly Enemy toughDrone = new("toughDrone", 6.0f);

    public int lastMotherShip;
    public readonly List<Enemy> enemyList = new();
    public List<string> levelStructure = new();
    public float levelPowerTarget = 10f;
    public int maxUnitRepeats = 4;
    public float currentLevelPower;
    public float min;
    public float max;
    public float currentLevelAverage;

    private readonly int[] picks = new int[PicksPerDraw];

    /// <summary>The level being generated; the level generator's counter, or the one a tool set.</summary>
    public int LevelNumber { get; set; } = 1;

    public void InitialiseWaveGenerator()
    {
        if (WorldGenerator.Instance is { } world) LevelNumber = world.levelTextNumber;
        LoadData();
        BuildLineup();
        SetNextLevelStructure();
        SaveData();
    }

    /// <summary>One generation without the save record or the hand-over, for tools that inspect line-ups.</summary>
    public IReadOnlyList<string> Generate(int levelNumber, int motherShipCounter)
    {
        LevelNumber = levelNumber;
        lastMotherShip = motherShipCounter;
        levelStructure = new List<string>();
        BuildLineup();
        return levelStructure;
    }

    /// <summary>The generation itself; the hand-over to the level only passes the list on, so it may come after the counter update.</summary>
    private void BuildLineup()
    {
        ClearWaveGenerator();
        currentLevelPower = 0f;
        levelPowerTarget = 0f;
        FillEnemyList();
        GeneratLevelPower();
        SetLevelPower();
        IncrementEnemyCycles();
        CheckForMotherShip();
    }

    public void ClearWaveGenerator()
    {
        enemyList.Clear();
        levelStructure.Clear();
    }

    public void FillEnemyList()
    {
        var t = LevelNumber;
        if (t < 0) return;
        enemyList.Add(basicEnemy);
        Stage1Power();
        if (t <= 3) return;
        Stage1aPower();
        if (t == 4) return;
        enemyList.Add(rocketEnemy);
        if (t == 5) { AddSelectedEnemy(rocketEnemy); return; }
        enemyList.Add(babyDrone);
        Stage2Power();
        if (t == 6) { AddSelectedEnemy(babyDrone); return; }
        if (t == 7) return;
        enemyList.Add(rocketDrone);
        if (t == 8) { AddSelectedEnemy(rocketDrone); return; }
        if (t == 9) return;
        enemyList.Add(motherShipDrone);
        if (t == 10)
        {
            AddSelectedEnemy(motherShipDrone);
            AddSelectedEnemy(babyDrone);
            AddSelectedEnemy(basicEnemy);
            AddSelectedEnemy(basicEnemy);
            return;
        }
        if (t is 11 or 12) return;
        enemyList.Add(helicopterDrone);
        if (t == 13) { AddSelectedEnemy(helicopterDrone); return; }
        if (t is 14 or 15) return;
        enemyList.Add(waspDrone);
        if (t == 16) { AddSelectedEnemy(waspDrone); return; }
        if (t == 17) return;
        if (t is 18 or 19) { Stage3Power(); return; }
        enemyList.Add(owlDrone);
        if (t == 20)
        {
            AddSelectedEnemy(owlDrone);
            Stage3Power();
            return;
        }
        Stage3Power();
        if (t < 24) return;
        Stage4Power();
        if (t < 32) return;
        Stage5Power();
    }

    public void Stage1Power() => SetBand(3.8f, 1f, 0f);
    public void Stage1aPower() => SetBand(4.1f, 0f, 2f);
    public void Stage2Power() => SetBand(5f, 0f, 2f);
    public void Stage3Power() => SetBand(6f, 2f, 3f);
    public void Stage4Power() => SetBand(7f, 2f, 3f);
    public void Stage5Power() => SetBand(10f, 3f, 1f);

    private void SetBand(float average, float below, float above)
    {
        currentLevelAverage = average;
        min = below;
        max = above;
    }

    public void GeneratLevelPower() =>
        levelPowerTarget = Runtime.Random.Range(currentLevelAverage - min, currentLevelAverage + max);

    public void SetLevelPower()
    {
        if (lastMotherShip >= MotherShipCadence) AddSelectedEnemy(motherShipDrone);
        while (currentLevelPower < levelPowerTarget)
        {
            var enemy = enemyList[GetEnemy(levelPowerTarget - currentLevelPower)];
            levelStructure.Add(enemy.name);
            currentLevelPower += enemy.power;
        }
    }

    /// <summary>Five random candidates drawn up front; the first that fits the budget and the repeat limit wins, else the basic enemy.</summary>
    public int GetEnemy(float powerLimit)
    {
        for (var i = 0; i < PicksPerDraw; i++) picks[i] = Runtime.Random.Range(0, enemyList.Count);
        foreach (var index in picks)
        {
            var candidate = enemyList[index];
            if (candidate.power <= powerLimit && !EnemyMaxxed(candidate) && NotMotherShip(candidate)) return index;
        }
        return 0;
    }

    public void AddSelectedEnemy(Enemy enemy)
    {
        levelStructure.Add(enemy.name);
        currentLevelPower += enemy.power;
    }

    public bool EnemyMaxxed(Enemy enemy)
    {
        var count = 0;
        foreach (var name in levelStructure)
            if (name == enemy.name) count++;
        return count >= maxUnitRepeats;
    }

    public static bool NotMotherShip(Enemy enemy) => enemy.name != MotherShipName;

    public void SetNextLevelStructure() => PersistentWorldData.Instance?.SetLevelStructure(levelStructure);

    public void IncrementEnemyCycles()
    {
        if (LevelNumber >= MotherShipFirstLevel) lastMotherShip++;
    }

    public void CheckForMotherShip()
    {
        if (levelStructure.Contains(MotherShipName)) lastMotherShip = 0;
    }

    public void LoadData() => lastMotherShip = SavingLoadingManager.SavingData.lastMotherShip;

    public void SaveData()
    {
        SavingLoadingManager.SavingData.lastMotherShip = lastMotherShip;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
