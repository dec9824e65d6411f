using System.Collections;
using System.Globalization;
using Skyline.Engine;
using Skyline.Game.Inventory;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Core;

/// <summary>
/// Runs once per visit of the level-generator scene: restores the progress counters, advances them after a
/// win, picks the level scene, has the line-up generated, saves, and hands over to the loading screen.
/// </summary>
public sealed class WorldGenerator : Singleton<WorldGenerator>
{
    public const int LevelsPerWorld = 6;
    public const string LevelScenePrefix = "LEVEL_";

    /// <summary>The last level with a scene of its own; past it, levels replay random scenes.</summary>
    public const int LastLevel = 42;
    private static readonly WaitForSeconds SettleDelay = new(0.2f);

    public List<World> worldsList = new();
    public readonly List<string> worldLevelEvents = new()
    {
        LevelEvents.Normal, LevelEvents.Normal, LevelEvents.Normal, LevelEvents.Normal, LevelEvents.Meeting, LevelEvents.BossBattle,
    };
    public int currentWorldLevel = 1;
    public int worldIndex;
    public string? levelName;
    public int levelIndex = 1;
    public int levelTextNumber = 1;
    public int totalWorldLevelCount = LevelsPerWorld - 1;
    public readonly int maxLevel = LastLevel;
    public readonly int minLevel = 8;

    protected override void OnSingletonAwake()
    {
        if (worldsList.Count == 0) Log("WorldGenerator has no worlds; the level cannot be set up");
    }

    protected override void Start()
    {
        // A duplicate must stay idle, or a second routine would load, advance and save the same
        // record.
        if (!IsDuplicate) StartRoutine(GenerateLevel());
    }

    private IEnumerator GenerateLevel()
    {
        LoadData();
        yield return WaitForEndOfFrame.Instance;
        yield return SettleDelay;
        PlayerInventory.Instance?.CollectSkinsPowerUps();
        // The advanced counters and the spent win reach the disk in one write: a save with the win spent but the
        // level not yet raised would play the won level again.
        SavingLoadingManager.SaveAsOne(SetUpLevel);
        Economy.DailyRewardManager.Instance?.CheckDailyRewards();
        StartingScreen.Instance?.PlayCurrentLevel();
    }

    private void SetUpLevel()
    {
        var persistent = PersistentWorldData.Instance;
        if (persistent is not null && persistent.CanIterateLevel())
        {
            IncrementLevelWorldGenerator();
            persistent.canIterateLevel = false;
            persistent.SaveData();
        }
        else
        {
            PickLevelScene();
        }
        SetCurrentWorld();
        SetWorldEvents();
        WaveGenerator.Instance?.InitialiseWaveGenerator();
        SaveData();
    }

    public string GetLevelByScene()
    {
        // Fills a missing name straight from the index, without the mending or random pick of
        // PickLevelScene.
        if (string.IsNullOrEmpty(levelName)) levelName = GetSceneNameFromBuildIndex(levelIndex);
        return levelName;
    }

    public int GetLevelInt() => levelIndex;

    public static string GetSceneNameFromBuildIndex(int index) => SceneManager.Catalogue.NameAt(index);

    public void IncrementLevelWorldGenerator()
    {
        Log("Level incremented");
        levelIndex++;
        levelTextNumber++;
        currentWorldLevel++;
        PickLevelScene();
        // Winning the boss level at place 5 gives 6, which is above 5, so the next world starts at
        // place 0.
        if (currentWorldLevel > totalWorldLevelCount)
        {
            LoadNewWorld();
            currentWorldLevel = 0;
        }
    }

    /// <summary>
    /// The scene of <see cref="levelIndex"/>, or a random one past the last level. An index that names no level
    /// (a hand-edited or damaged save) would load the title, a meta screen or nothing and be saved again, so the
    /// game could never reach a level: the level is then taken from the number the player sees, and the index
    /// is mended to match so the next start plays it without this detour.
    /// </summary>
    private void PickLevelScene()
    {
        // Past level 42 the index may name no level, since LevelAdjustment replaces the name
        // anyway. Before that, index 0 with level number 9 is mended to 9, and a number below 1
        // becomes 1.
        if (levelTextNumber <= maxLevel && !NamesLevel(levelIndex))
        {
            var mended = Math.Clamp(levelTextNumber, 1, maxLevel);
            Log($"Saved levelIndex {levelIndex} names no level; playing level {mended} from levelTextNumber {levelTextNumber}");
            levelIndex = mended;
        }
        levelName = GetSceneNameFromBuildIndex(levelIndex);
        LevelAdjustment();
    }

    private bool NamesLevel(int index) =>
        index >= 1 && index <= maxLevel && GetSceneNameFromBuildIndex(index).StartsWith(LevelScenePrefix, StringComparison.Ordinal);

    public void LevelAdjustment()
    {
        // Runs on replays as well as wins, so retrying level 43 can bring a different scene.
        if (levelTextNumber > maxLevel) levelName = GetRandomNameLevel();
    }

    public string GetRandomNameLevel()
    {
        var n = Runtime.Random.Range(minLevel, maxLevel);
        var name = LevelScenePrefix + n.ToString(CultureInfo.InvariantCulture);
        Log("Random Level generated is " + name);
        return name;
    }

    public void LoadNewWorld()
    {
        worldIndex++;
        // Wraps to the first world after the last; with three worlds, index 2 becomes 3 and then
        // 0.
        if (worldIndex >= worldsList.Count) worldIndex = 0;
    }

    public void SetCurrentWorld()
    {
        if (worldsList.Count == 0) return;
        // Mends an index outside the list, for instance after worlds were removed, before it is
        // used below.
        if (worldIndex > worldsList.Count - 1 || worldIndex < 0) worldIndex = 0;
        var persistent = PersistentWorldData.Instance;
        if (persistent is null) return;
        var current = worldsList[worldIndex];
        persistent.UpdateWorld(current);
        persistent.totalWorld = worldsList.Count;
        persistent.currentDisplayImage = current.displayIcon;
        persistent.levelTextNumber = levelTextNumber;
        // Stored counting from one, so place 0 becomes 1 and the boss level 6.
        persistent.currentWorldLevel = currentWorldLevel + 1;
        // The last world previews the first, matching the wrap in LoadNewWorld.
        var next = worldIndex + 1 < worldsList.Count ? worldsList[worldIndex + 1] : worldsList[0];
        persistent.nextDisplayImage = next.displayIcon;
    }

    public void SetWorldEvents()
    {
        // A place outside the list leaves the previously published event as it was.
        if (currentWorldLevel < 0 || currentWorldLevel >= worldLevelEvents.Count) return;
        PersistentWorldData.Instance?.UpdateWorldLevelEvent(worldLevelEvents[currentWorldLevel]);
    }

    public void LoadData()
    {
        var record = SavingLoadingManager.SavingData;
        currentWorldLevel = record.currentWorldLevel;
        worldIndex = record.worldIndex;
        levelIndex = record.levelIndex;
        levelName = record.levelName;
        levelTextNumber = record.levelTextNumber;
    }

    public void SaveData()
    {
        // Fills the shared record first, because SaveGame is invoked without being handed any
        // values.
        var record = SavingLoadingManager.SavingData;
        record.currentWorldLevel = currentWorldLevel;
        record.worldIndex = worldIndex;
        record.levelIndex = levelIndex;
        record.levelName = levelName;
        record.levelTextNumber = levelTextNumber;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
