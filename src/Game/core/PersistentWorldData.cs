using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Core;

/// <summary>
/// Carries the level generator's results (world, level number, level event, enemy line-up) into the level
/// scene, and records a win so the next generator run advances the counters.
/// </summary>
public sealed class PersistentWorldData : Singleton<PersistentWorldData>
{
    public bool canIterateLevel;
    public string? levelEvent;
    public Template? obsticles;
    public World? world;
    public Sprite? currentDisplayImage;
    public Sprite? nextDisplayImage;
    public int levelTextNumber;
    public int currentWorldLevel;
    public List<string> levelStructure = new();
    public int totalWorld;

    protected override bool PersistAcrossLoads => true;

    /// <summary>A win the game was closed after is still owed its advance: the next level generator run makes it,
    /// rather than playing the won level again (and, after a world's last level, making the enemies tougher twice).</summary>
    protected override void OnSingletonAwake() => LoadData();

    /// <summary>Records a won or skipped level; the last level of a world also makes every enemy tougher. The flag
    /// and the tougher enemies go to the disk in one write, so no save has one without the other.</summary>
    public void IncrementLevel() => SavingLoadingManager.SaveAsOne(() =>
    {
        canIterateLevel = true;
        if (currentWorldLevel == WorldGenerator.LevelsPerWorld) EnemyStats.Instance?.LevelUPEnemyStats();
        SaveData();
    });

    public void LevelIncremented()
    {
        canIterateLevel = false;
        SaveData();
    }

    public bool CanIterateLevel()
    {
        Log(canIterateLevel ? "can Itertate" : "Cant Iterate");
        return canIterateLevel;
    }

    /// <summary>
    /// Also resets the obstacles to the world's own, so a different template must be set through
    /// UpdateObsticles afterwards.
    /// </summary>
    public void UpdateWorld(World worldGO)
    {
        world = worldGO;
        obsticles = worldGO.worldObsticle;
    }

    public void UpdateObsticles(Template? obsticleGo) => obsticles = obsticleGo;

    /// <summary>
    /// Hands the stored world to the dialogue, so UpdateWorld has to run first. The event reaches
    /// the save only with the next SaveData.
    /// </summary>
    public void UpdateWorldLevelEvent(string worldLevelEvent)
    {
        levelEvent = worldLevelEvent;
        DialougeSystemManager.ActivateForLevel(worldLevelEvent, world);
    }

    public void SetLevelStructure(List<string> levelStruct)
    {
        // The caller's list is kept, not copied: if the same list comes back, clearing it would
        // empty the new line-up. A different old list is emptied for its other holders too.
        if (!ReferenceEquals(levelStructure, levelStruct)) levelStructure.Clear();
        levelStructure = levelStruct;
    }

    public List<string> GetLevelStructure() => levelStructure;
    public int GetLevelTextNumber() => levelTextNumber;
    public int GetWorldLevelNumber() => currentWorldLevel;
    public Template? GetObsticles() => obsticles;
    public World? GetWorld() => world;
    public string? GetWorldLevelEvent() => levelEvent;

    public void LoadData()
    {
        var record = SavingLoadingManager.SavingData;
        canIterateLevel = record.canIterateLevel;
        levelEvent = record.levelEvent;
    }

    public void SaveData()
    {
        var record = SavingLoadingManager.SavingData;
        record.canIterateLevel = canIterateLevel;
        record.levelEvent = levelEvent;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
