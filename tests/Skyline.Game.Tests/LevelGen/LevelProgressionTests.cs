/*
 * Checks the arithmetic that puts a save at a chosen level. The mother ship counter is compared
 * with what the real WaveGenerator leaves behind, and the rest of the record with a table of
 * worked values. A last test covers which scene names count as levels. Only the first test needs a
 * host; the others work on plain records and strings.
 */
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.LevelGen;

/// <summary>A save put at a level holds what winning every level before it once would have left.</summary>
public sealed class LevelProgressionTests
{
    [Fact]
    public void TheMotherShipCountAfterEachLevelIsTheOneTheGeneratorLeaves()
    {
        using var host = new HeadlessHost(new SceneCatalogue(), new HeadlessHostOptions { Seed = 3 });
        var generator = new SceneObject("WaveGenerator").AddComponent<WaveGenerator>();
        var counter = 0;
        for (var level = 1; level <= WorldGenerator.LastLevel; level++)
        {
            // The prediction is made from the same counter the generator is about to receive, then
            // carried into the next level. A mismatch therefore stops the run at the first level
            // where the two part.
            var predicted = WaveGenerator.MotherShipCounterAfter(level, counter);
            generator.Generate(level, counter);
            Assert.True(generator.lastMotherShip == predicted, $"level {level}: the generator left {generator.lastMotherShip}, the progression {predicted}");
            counter = predicted;
        }
    }

    /// <summary>Level, world, level in the world, the basic robot's and the boss's hit points, and why.</summary>
    public static TheoryData<int, int, int, int, int, string> Levels => new()
    {
        { 1, 0, 0, 15, 70, "a fresh save" },
        { 6, 0, 5, 15, 70, "the first boss: its world is not won yet, so nothing is tougher" },
        { 7, 1, 0, 16, 77, "one world won: every enemy a tenth tougher, rounded down" },
        { 13, 2, 0, 17, 84, "two worlds won, as the bot's run through them leaves the save" },
        { 42, 6 % GameWorlds.All.Count, 5, 22, 122, "the last level: six worlds won, the world list gone round" },
    };

    /// <summary>
    /// Toughness is rounded down after each world, not once at the end. For level 42 the robot goes
    /// 15, 16, 17, 18, 19, 20, 22 and the boss 70, 77, 84, 92, 101, 111, 122. A single rounding of
    /// 15 x 1.1^6 would give 26 instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void ASaveStartedAtALevelHasThatLevelsProgress(int level, int world, int worldLevel, int basicHp, int bossHp, string why)
    {
        // A save from further on: its tougher enemies and later counters must not leak into the level started.
        var record = new SavingModel { basicEnemyHP = 40, bossHP = 300, levelTextNumber = 50, worldIndex = 3, canIterateLevel = true, lastMotherShip = 9 };

        LevelProgression.Reach(record, level, GameWorlds.All.Count);

        Assert.True((level, level, world, worldLevel, basicHp, bossHp, false) ==
                    (record.levelIndex, record.levelTextNumber, record.worldIndex, record.currentWorldLevel, record.basicEnemyHP, record.bossHP, record.canIterateLevel),
            $"{why}: level {record.levelTextNumber}, world {record.worldIndex}/{record.currentWorldLevel}, robot {record.basicEnemyHP}, boss {record.bossHP}, owed a win {record.canIterateLevel}");
        // Boss attack does not grow with the worlds won, so it must still equal a new record's
        // value.
        Assert.Equal(new SavingModel().bossATK, record.bossATK);
    }

    /// <summary>
    /// The row with the plus sign matters because default integer parsing would accept "+3". A
    /// level number must also lie between 1 and the last level.
    /// </summary>
    [Theory]
    [InlineData("LEVEL_6", 6)]
    [InlineData("LEVEL_42", 42)]
    [InlineData("LEVEL_43", null)]
    [InlineData("LEVEL_0", null)]
    [InlineData("LEVEL_+3", null)]
    [InlineData("OpeningScene", null)]
    public void OnlyTheScenesOfTheLevelsStartAtALevel(string scene, int? level) =>
        Assert.Equal(level, LevelProgression.LevelOfScene(scene, WorldGenerator.LastLevel));
}
