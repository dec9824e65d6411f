using System.Globalization;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Core;

/// <summary>
/// Where winning every level before one leaves a save's progress: the level counters, the world, the mother-ship
/// count of the line-ups and the enemies made tougher by each world won. A start at a later level sets them so the
/// level generator makes that level as play would reach it: its line-up, its world's stats, boss and dialogue.
/// </summary>
public static class LevelProgression
{
    /// <summary>The level a scene name opens, or null for a scene that is not one of the levels.</summary>
    public static int? LevelOfScene(string sceneName, int lastLevel)
    {
        const string prefix = WorldGenerator.LevelScenePrefix;
        return sceneName.StartsWith(prefix, StringComparison.Ordinal) &&
               int.TryParse(sceneName[prefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= lastLevel
            ? n
            : null;
    }

    /// <summary>Sets the progress fields of <paramref name="record"/> to those of a player about to play
    /// <paramref name="level"/> having won each one before it once.</summary>
    public static void Reach(SavingModel record, int level, int worldCount)
    {
        EnemyStats.ResetInRecord(record);
        var worldLevel = 0;
        var world = 0;
        var motherShip = new SavingModel().lastMotherShip;
        for (var won = 1; won < level; won++)
        {
            motherShip = WaveGenerator.MotherShipCounterAfter(won, motherShip);
            if (worldLevel == WorldGenerator.LevelsPerWorld - 1) EnemyStats.RaiseInRecord(record);
            if (++worldLevel < WorldGenerator.LevelsPerWorld) continue;
            worldLevel = 0;
            world = (world + 1) % Math.Max(worldCount, 1);
        }
        record.levelIndex = level;
        record.levelTextNumber = level;
        record.levelName = null;
        record.currentWorldLevel = worldLevel;
        record.worldIndex = world;
        record.lastMotherShip = motherShip;
        record.canIterateLevel = false;
    }
}
