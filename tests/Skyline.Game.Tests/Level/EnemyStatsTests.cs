/*
 * Pins down how enemy hit points and damage grow from world to world: the rounding of one raise,
 * which stats it touches, how raises build up and when the game applies them. The arithmetic tests
 * use a bare host with a lone EnemyStats, while the others start the first level through Level and
 * use EnemyStats.Instance. Values flattens the stats into one array, compared with Fresh and
 * RaisedOnce, so the three must keep the same order.
 */
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Level;

public sealed class EnemyStatsTests
{
    /// <summary>
    /// The added tenth loses its fraction: 65 gains 6 from 6.5 and becomes 71. Anything below 10
    /// therefore stays as it is. Hit points and attack must follow the same rule.
    /// </summary>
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
    public void BeforeTheSaveIsReadTheStatsHoldTheBaseValues()
    {
        // No level is loaded here, so the numbers come from the component itself.
        using var host = new HeadlessHost(new SceneCatalogue());
        Assert.Equal(Fresh, Values(new SceneObject("EnemyStats").AddComponent<EnemyStats>()));
    }

    [Fact]
    public void OneRaiseLiftsEveryHitPointAndEveryDamageButTheBossesAttacks()
    {
        using var game = Level();
        var stats = EnemyStats.Instance!;
        Assert.Equal(20, stats.GetWaspRocketDamage());

        stats.LevelUPEnemyStats();

        Assert.Equal(RaisedOnce, Values(stats));
    }

    /// <summary>
    /// Taken from the catalogue, so a newly added kind is tested without touching this class.
    /// </summary>
    public static TheoryData<string> Kinds() => [.. EnemyKinds.All.Select(k => k.Name)];

    /// <summary>A kind's hit points are one of the stats a world raises, whichever kinds the catalogue holds.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindsHitPointsRiseWithAWorld(string name)
    {
        using var game = Level();
        var stats = EnemyStats.Instance!;
        var kind = EnemyKinds.Find(name)!;
        // Read before the raise, since the expected value is worked out from it.
        var before = kind.HitPoints(stats);

        stats.LevelUPEnemyStats();

        Assert.Equal(stats.IncreaseEnemyHPStat(before), kind.HitPoints(stats));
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
        // Each raise works on the last result: 84 gains 8 and 92 gains 9. Adding a tenth of the
        // first 70 each time would end at 98.
        Assert.Equal(new[] { 70, 77, 84, 92, 101 }, seen);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    [InlineData(1, false)]
    public void OnlyTheLastLevelOfAWorldRaisesTheEnemiesAndTheRaiseOutlivesARestart(int worldLevel, bool raised)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-enemy-stats-").FullName;
        try
        {
            // The first game is disposed before the second opens the same folder, so the second
            // can know of the raise only from what was saved there.
            using (Level(folder))
            {
                PersistentWorldData.Instance!.currentWorldLevel = worldLevel;
                PersistentWorldData.Instance.IncrementLevel();
            }
            using var second = Level(folder);
            Assert.Equal(raised ? RaisedOnce : Fresh, Values(EnemyStats.Instance!));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // Hit points, then damage (the last two are the bosses').
    private static readonly int[] Fresh = { 15, 15, 20, 15, 35, 40, 65, 20, 20, 20, 20, 70, 45, 10, 20, 18, 15, 20, 10, 15, 15 };
    /// <summary>
    /// Fresh after one raise, entry by entry, such as 18 to 19; the closing pair of 15s stays put.
    /// </summary>
    private static readonly int[] RaisedOnce = { 16, 16, 22, 16, 38, 44, 71, 22, 22, 22, 22, 77, 49, 11, 22, 19, 16, 22, 11, 15, 15 };

    /// <summary>
    /// Thirteen hit points, then eight damages. A stat added here needs its number at the same
    /// place in both arrays.
    /// </summary>
    private static int[] Values(EnemyStats s) =>
    [
        s.GetBasicEnemyHP(), s.GetRocketEnemyHP(), s.GetTurretEnemyHP(), s.GetBabyDroneHP(), s.GetRocketDroneHP(),
        s.GetMotherShipDroneHP(), s.GetToughDroneHP(), s.GetHelicopterDroneHP(), s.GetWaspDroneHP(), s.GetOwlDroneHP(),
        s.GetLaserDroneHP(), s.GetBossHP(), s.GetDrRobotoHP(),
        s.GetNormalBulletDamage(), s.GetWaspRocketDamage(), s.GetNormalRocketDamage(), s.GetDroneBulletDamage(),
        s.GetDroneRocketDamage(), s.GetObsticleDamage(), s.GetBossDamage(), s.GetDrRobotoDamage(),
    ];

    /// <summary>The first level, running, so its enemy stats have read the save.</summary>
    private static GameFixture Level(string? folder = null)
    {
        var game = new GameFixture("LEVEL_1", folder);
        game.Host.RunFrames(2);
        return game;
    }
}
