using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Level;

public sealed class EnemyStatsTests
{
    [Theory]
    [InlineData(15, 16)]
    [InlineData(20, 22)]
    [InlineData(35, 38)]
    [InlineData(40, 44)]
    [InlineData(65, 71)]
    [InlineData(70, 77)]
    [InlineData(45, 49)]
    [InlineData(10, 11)]
    [InlineData(18, 19)]
    [InlineData(9, 9)]   // a tenth of 9 cuts down to nothing
    [InlineData(0, 0)]
    public void ARaiseAddsATenthCutDownToAWholeNumber(int before, int after)
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        var stats = new SceneObject("EnemyStats").AddComponent<EnemyStats>();
        Assert.Equal(after, stats.IncreaseEnemyHPStat(before));
        Assert.Equal(after, stats.IncreaseEnemyATKStat(before));
    }

    [Fact]
    public void OneRaiseLiftsEveryHitPointAndEveryDamageButTheBossesAttacks()
    {
        using var game = Level();
        var stats = EnemyStats.Instance!;
        Assert.Equal(20, stats.GetWaspRocketDamage());

        stats.LevelUPEnemyStats();

        int[] hitPoints =
        {
            stats.GetBasicEnemyHP(), stats.GetRocketEnemyHP(), stats.GetTurretEnemyHP(), stats.GetBabyDroneHP(), stats.GetRocketDroneHP(),
            stats.GetMotherShipDroneHP(), stats.GetToughDroneHP(), stats.GetHelicopterDroneHP(), stats.GetWaspDroneHP(), stats.GetOwlDroneHP(),
            stats.GetLaserDroneHP(), stats.GetBossHP(), stats.GetDrRobotoHP(),
        };
        Assert.Equal(new[] { 16, 16, 22, 16, 38, 44, 71, 22, 22, 22, 22, 77, 49 }, hitPoints);
        int[] damage =
        {
            stats.GetNormalBulletDamage(), stats.GetWaspRocketDamage(), stats.GetNormalRocketDamage(), stats.GetDroneBulletDamage(),
            stats.GetDroneRocketDamage(), stats.GetObsticleDamage(), stats.GetBossDamage(), stats.GetDrRobotoDamage(),
        };
        Assert.Equal(new[] { 11, 22, 19, 16, 22, 11, 15, 15 }, damage);
    }

    [Fact]
    public void RaisesCompound()
    {
        using var game = Level();
        var stats = EnemyStats.Instance!;
        var seen = new List<int> { stats.GetBossHP() };
        for (var i = 0; i < 4; i++)
        {
            stats.LevelUPEnemyStats();
            seen.Add(stats.GetBossHP());
        }
        Assert.Equal(new[] { 70, 77, 84, 92, 101 }, seen);
    }

    [Theory]
    [InlineData(6, 16)]
    [InlineData(5, 15)]
    [InlineData(1, 15)]
    public void OnlyTheLastLevelOfAWorldRaisesTheEnemiesAndTheRaiseOutlivesARestart(int worldLevel, int basicHpAfterRestart)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-enemy-stats-").FullName;
        try
        {
            using (Level(folder))
            {
                PersistentWorldData.Instance!.currentWorldLevel = worldLevel;
                PersistentWorldData.Instance.IncrementLevel();
            }
            using var second = Level(folder);
            Assert.Equal(basicHpAfterRestart, EnemyStats.Instance!.GetBasicEnemyHP());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The first level, running, so its enemy stats have read the save.</summary>
    private static GameFixture Level(string? folder = null)
    {
        var game = new GameFixture("LEVEL_1", folder);
        game.Host.RunFrames(2);
        return game;
    }
}
