using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.LevelGen;

/// <summary>
/// Spawns the level's line-up and tells when it is beaten. At start it copies one inactive enemy per line-up
/// entry from the template of that name, puts drones on air points and robots on ground points in a random
/// order, and switches the placed ones on one per frame. Each enemy's state tracker registers itself; when
/// none of them is alive the level is won.
/// </summary>
public sealed class WaveTracker : Singleton<WaveTracker>
{
    private const string AirSuffix = "Drone" + SceneObject.CloneSuffix;

    public List<Template> allEnemies = new();
    public readonly List<EnemySpawnPoint> groundSpawnPoints = new();
    public readonly List<EnemySpawnPoint> airSpawnPoints = new();
    public Vector3 bossPosition;
    public readonly List<SceneObject> groundUnitsList = new();
    public readonly List<SceneObject> airUnitsList = new();
    public readonly List<SceneObject> usingWaveEnemies = new();
    public readonly List<EnemyStateTracker> enemyStateTrackerList = new();
    public List<string> levelStructure = new() { "basicEnemy", "rocketEnemy", "babyDrone", "rocketDrone" };

    protected override void Start()
    {
        if (!IsDuplicate) StartRoutine(StartLevel());
    }

    private IEnumerator StartLevel()
    {
        // Two frame ends, so that every spawn point has registered.
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        levelStructure.Clear();
        if (PersistentWorldData.Instance is { } persistent) levelStructure = persistent.levelStructure;
        ShuffleSpawnPoints();
        GenerateUnits();
        PositionAirUnits();
        PositionGroundUnits();
        SpawnEnemies();
        Spawnboss();
    }

    public void AddToSpawnPointList(EnemySpawnPoint spawnPoint)
    {
        if (spawnPoint.airSpawnPoint)
        {
            if (!spawnPoint.bossSpawnPoint) airSpawnPoints.Add(spawnPoint);
            return;
        }
        if (spawnPoint.bossSpawnPoint) bossPosition = spawnPoint.Transform.Position;
        else groundSpawnPoints.Add(spawnPoint);
    }

    public void AddThisToEnemyStateTracker(EnemyStateTracker enemyStateTracker) => enemyStateTrackerList.Add(enemyStateTracker);

    public void CheckIfLevelCompleted()
    {
        if (CheckIfLastEnemy()) GameStateManager.Instance?.LevelFinished();
    }

    /// <summary>No registered enemy is alive (enemies that never got a point never register).</summary>
    public bool CheckIfLastEnemy()
    {
        foreach (var tracker in enemyStateTrackerList)
            if (!tracker.dead) return false;
        return true;
    }

    /// <summary>Empties every list; the line-up is the one the level generator handed over, so that empties too.</summary>
    public void ClearWaveTracker()
    {
        groundSpawnPoints.Clear();
        airSpawnPoints.Clear();
        groundUnitsList.Clear();
        airUnitsList.Clear();
        usingWaveEnemies.Clear();
        enemyStateTrackerList.Clear();
        levelStructure.Clear();
    }

    public void ShuffleSpawnPoints()
    {
        Shuffle(airSpawnPoints);
        Shuffle(groundSpawnPoints);
    }

    // A random key per point and a stable sort by the keys.
    private static void Shuffle(List<EnemySpawnPoint> points)
    {
        var keyed = points.Select(p => (Key: Runtime.Random.Value, Point: p)).OrderBy(k => k.Key).ToList();
        points.Clear();
        foreach (var (_, point) in keyed) points.Add(point);
    }

    public void GenerateUnits()
    {
        foreach (var entry in levelStructure) InstantiateEnemies(entry);
    }

    public void InstantiateEnemies(string unit)
    {
        var made = false;
        foreach (var template in allEnemies)
        {
            if (template.Name != unit) continue;
            var copy = template.Instantiate(null, null, null);
            copy.SetActive(false);
            (IsAirUnit(copy.Name) ? airUnitsList : groundUnitsList).Add(copy);
            made = true;
        }
        if (!made) Log($"No enemy template is named {unit}; the line-up entry spawns nothing");
    }

    public static bool IsAirUnit(string groundUnit) => groundUnit.EndsWith(AirSuffix, StringComparison.Ordinal);

    public void PositionAirUnits() => Position(airUnitsList, airSpawnPoints);

    public void PositionGroundUnits() => Position(groundUnitsList, groundSpawnPoints);

    private void Position(List<SceneObject> units, List<EnemySpawnPoint> points)
    {
        for (var i = 0; i < points.Count && i < units.Count; i++)
        {
            units[i].Transform.Position = points[i].Transform.Position;
            usingWaveEnemies.Add(units[i]);
        }
    }

    public void SpawnEnemies() => StartRoutine(ActivateOnePerFrame());

    private IEnumerator ActivateOnePerFrame()
    {
        foreach (var enemy in usingWaveEnemies.ToArray())
        {
            yield return WaitForEndOfFrame.Instance;
            if (enemy.IsAlive) enemy.SetActive(true);
        }
    }

    public void Spawnboss()
    {
        if (GameStateManager.Instance?.Boss is { } boss && PersistentWorldData.Instance?.world?.boss is not null) boss.SpawnBoss(bossPosition);
    }
}
