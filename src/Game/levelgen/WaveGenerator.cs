using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;

namespace Skyline.Game.LevelGen;

/// <summary>
/// Builds a level's enemy line-up from its number: the number picks a power band and a pool of kinds, the
/// level that introduces a kind always holds it, a mother ship comes every fifth level from level 10, and
/// random picks from the pool fill the rest of the band under a repeat limit.
/// </summary>
public sealed class WaveGenerator : Singleton<WaveGenerator>
{
    public static readonly string MotherShipName = EnemyKinds.MotherShipDrone.Name;
    private const int PicksPerDraw = 5;
    /// <summary>
    /// Compared with the counter as the previous level left it: a mother ship resets it to 0, the
    /// next four levels raise it to 4, and the fifth gets a mother ship again.
    /// </summary>
    private const int MotherShipCadence = 4;
    
    public readonly EnemyKind basicEnemy = EnemyKinds.BasicEnemy;
    public readonly EnemyKind rocketEnemy = EnemyKinds.RocketEnemy;
    public readonly EnemyKind babyDrone = EnemyKinds.BabyDrone;
    public readonly EnemyKind rocketDrone = EnemyKinds.RocketDrone;
    public readonly EnemyKind motherShipDrone = EnemyKinds.MotherShipDrone;
    public readonly EnemyKind helicopterDrone = EnemyKinds.HelicopterDrone;
    public readonly EnemyKind waspDrone = EnemyKinds.WaspDrone;
    public readonly EnemyKind owlDrone = EnemyKinds.OwlDrone;
    public readonly EnemyKind toughDrone = EnemyKinds.ToughDrone;

    public int lastMotherShip;
    public readonly List<EnemyKind> enemyList = new();
    public List<string> levelStructure = new();
    public float levelPowerTarget = 10f;
    public int maxUnitRepeats = 4;
    public float currentLevelPower;
    /// <summary>
    /// Distances below and above the average, not limits themselves: 3.8 with 1 and 0 gives a
    /// target from 2.8 to 3.8.
    /// </summary>
    public float min;
    public float max;
    public float currentLevelAverage;

    private readonly int[] picks = new int[PicksPerDraw];

    /// <summary>The level being generated; the level generator's counter, or the one a tool set.</summary>
    public int LevelNumber { get; set; } = 1;

    public void InitialiseWaveGenerator()
    {
        // With no world generator the number set earlier stands.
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
        // A fresh list, because the clearing in BuildLineup would otherwise empty the line-up
        // returned by the previous call.
        levelStructure = new List<string>();
        BuildLineup();
        return levelStructure;
    }

    /// <summary>The generation itself; the hand-over to the level only passes the list on, so it may come after the counter update.</summary>
    private void BuildLineup()
    {
        // Enemies promised by FillEnemyList add their power before the target is drawn, so the
        // totals must be zeroed first. The counter is read in SetLevelPower and only then raised,
        // and the reset comes last so that a mother ship level ends at 0.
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

    /// <summary>The pool holds every kind the catalogue brings in by this level, in the catalogue's order; the
    /// level that brings a kind in forces one of it (and its escort), all but the first level's, whose kind is the
    /// pool's own from the start; the last band reached by the level number sets the target.</summary>
    public void FillEnemyList()
    {
        var t = LevelNumber;
        if (t < 0) return;
        foreach (var (from, band) in Bands)
            if (t >= from) band(this);
        foreach (var kind in EnemyKinds.All)
            if (kind.FirstLevel <= t) enemyList.Add(kind);
        foreach (var kind in EnemyKinds.All)
        {
            if (kind.FirstLevel != t || t == FirstLevel) continue;
            AddSelectedEnemy(kind);
            foreach (var escort in kind.Escort) AddSelectedEnemy(escort);
        }
    }

    private const int FirstLevel = 1;

    /// <summary>The level from which each band holds, in rising order.</summary>
    private static readonly (int From, Action<WaveGenerator> Band)[] Bands =
    [
        (1, g => g.Stage1Power()),
        (4, g => g.Stage1aPower()),
        (6, g => g.Stage2Power()),
        (18, g => g.Stage3Power()),
        (24, g => g.Stage4Power()),
        (32, g => g.Stage5Power()),
    ];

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
        // A due mother ship counts towards the target before the loop, which then fills only what
        // is left, if anything.
        if (lastMotherShip >= MotherShipCadence) AddSelectedEnemy(motherShipDrone);
        // The last pick may overshoot the target, since the fallback ignores the remaining budget.
        while (currentLevelPower < levelPowerTarget)
        {
            var enemy = enemyList[GetEnemy(levelPowerTarget - currentLevelPower)];
            levelStructure.Add(enemy.Name);
            currentLevelPower += enemy.Power;
        }
    }

    /// <summary>Five random candidates drawn up front; the first that fits the budget and the repeat limit wins, else the basic enemy.</summary>
    public int GetEnemy(float powerLimit)
    {
        // The pool may hold the mother ship, but drawing it only uses up one of the five
        // candidates; it enters a line-up through AddSelectedEnemy alone.
        for (var i = 0; i < PicksPerDraw; i++) picks[i] = Runtime.Random.Range(0, enemyList.Count);
        foreach (var index in picks)
        {
            var candidate = enemyList[index];
            if (candidate.Power <= powerLimit && !EnemyMaxxed(candidate) && NotMotherShip(candidate)) return index;
        }
        // The fallback skips the repeat limit too, so basic enemies can exceed it.
        return 0;
    }

    public void AddSelectedEnemy(EnemyKind enemy)
    {
        levelStructure.Add(enemy.Name);
        currentLevelPower += enemy.Power;
    }

    /// <summary>
    /// Counts promised enemies as well as random picks; with a limit of 4, a fifth of the same name
    /// is refused.
    /// </summary>
    public bool EnemyMaxxed(EnemyKind enemy)
    {
        var count = 0;
        foreach (var name in levelStructure)
            if (name == enemy.Name) count++;
        return count >= maxUnitRepeats;
    }

    public static bool NotMotherShip(EnemyKind enemy) => enemy.Name != MotherShipName;

    public void SetNextLevelStructure() => PersistentWorldData.Instance?.SetLevelStructure(levelStructure);

    public void IncrementEnemyCycles()
    {
        // Below the mother ship's first level the counter stands still.
        if (LevelNumber >= motherShipDrone.FirstLevel) lastMotherShip++;
    }

    public void CheckForMotherShip()
    {
        if (levelStructure.Contains(MotherShipName)) lastMotherShip = 0;
    }

    public void LoadData() => lastMotherShip = SavingLoadingManager.SavingData.lastMotherShip;

    public void SaveData()
    {
        // The record is updated even when no manager is there to write it out.
        SavingLoadingManager.SavingData.lastMotherShip = lastMotherShip;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
