/*
 * Checks the line-ups of enemy names that WaveGenerator builds for a level, mostly by sweeping
 * many seeds so that a rule must hold whatever the random draw. Tests go through the Generate
 * helper, which reseeds the host's random source and returns the names in order. The generator
 * also leaves its target, total power, pool and mother ship counter in its own members. Those
 * describe the latest call, so they must be read before the next one.
 */
using Skyline.Engine;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.LevelGen;

public sealed class WaveGeneratorTests : IDisposable
{
    private const int Seeds = 200;
    private readonly HeadlessHost host = new(new SceneCatalogue());
    private readonly WaveGenerator generator;

    /// <summary>
    /// The host field is initialised before this body runs, so the scene object is created with a
    /// host in place. xUnit builds a new instance for each test case, so no generator state passes
    /// between cases.
    /// </summary>
    public WaveGeneratorTests() => generator = new SceneObject("WaveGenerator").AddComponent<WaveGenerator>();

    public void Dispose() => host.Dispose();

    private IReadOnlyList<string> Generate(int level, int seed, int motherShip = 0)
    {
        host.Runtime.Random.Reseed(seed);
        // Copied to an array so that a test holds a finished line-up. The motherShip argument is
        // the counter that a game would carry over from the level before.
        return generator.Generate(level, motherShip).ToArray();
    }

    [Fact]
    public void LevelOneHoldsThreeBasicEnemiesUpToATargetOfThreeAndFourAbove()
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            var lineup = Generate(1, seed);
            Assert.All(lineup, name => Assert.Equal("basicEnemy", name));
            Assert.InRange(generator.levelPowerTarget, 2.8f, 3.8f);
            // This fits a basic enemy worth 1 point: three reach a target of 3.0, while 3.2 needs
            // a fourth.
            Assert.Equal(generator.levelPowerTarget <= 3.0f ? 3 : 4, lineup.Count);
        }
    }

    [Theory]
    [InlineData(10, 0, new[] { "motherShipDrone", "babyDrone", "basicEnemy", "basicEnemy" })]
    [InlineData(20, 4, new[] { "owlDrone", "motherShipDrone" })]
    public void ForcedUnitsThatFillTheBandMakeTheWholeLineup(int level, int motherShip, string[] expected)
    {
        // The comparison includes order, and it must hold for all 200 seeds, so nothing random may
        // show in these line-ups.
        for (var seed = 0; seed < Seeds; seed++) Assert.Equal(expected, Generate(level, seed, motherShip));
    }

    [Fact]
    public void LevelFifteenStartsWithTheMotherShipAndAddsOneBasicEnemyWhenTheTargetIsAboveIt()
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            var lineup = Generate(15, seed, motherShip: 4);
            Assert.Equal("motherShipDrone", lineup[0]);
            // A target of 6.5 or less is met by the mother ship alone; 6.8, for example, calls for
            // one basic enemy more.
            var expected = generator.levelPowerTarget > 6.5f ? new[] { "motherShipDrone", "basicEnemy" } : new[] { "motherShipDrone" };
            Assert.Equal(expected, lineup);
        }
    }

    [Theory]
    [InlineData(5, "rocketEnemy")]
    [InlineData(6, "babyDrone")]
    [InlineData(8, "rocketDrone")]
    [InlineData(13, "helicopterDrone")]
    [InlineData(16, "waspDrone")]
    [InlineData(20, "owlDrone")]
    public void TheLevelThatIntroducesAKindAlwaysHoldsIt(int level, string kind)
    {
        // A kind that came only by chance would be missing for some seeds, so this needs the level
        // to force it.
        for (var seed = 0; seed < Seeds; seed++) Assert.Contains(kind, Generate(level, seed));
    }

    [Fact]
    public void TheMotherShipOnlyComesByRuleAndTheToughDroneNever()
    {
        for (var level = 1; level <= 60; level++)
        {
            for (var seed = 0; seed < 40; seed++)
            {
                var lineup = Generate(level, seed, motherShip: 3);
                Assert.DoesNotContain("toughDrone", lineup);
                // With the counter at 3, level 10 still brings the mother ship and no other level
                // does, not even 15 or 20. At 4 it is forced, as the next test shows on level 12.
                Assert.Equal(level == 10, lineup.Contains("motherShipDrone"));
            }
        }
    }

    [Fact]
    public void ACounterOfFourOnLevelTwelveForcesTheMotherShipFirstAndResetsTheCounter()
    {
        var lineup = Generate(12, seed: 7, motherShip: 4);
        Assert.Equal("motherShipDrone", lineup[0]);
        Assert.Equal(0, generator.lastMotherShip);
    }

    [Fact]
    public void FromAFreshCounterEveryFifthLevelFromTenHoldsAMotherShip()
    {
        var counter = 0;
        var withMotherShip = new List<int>();
        for (var level = 1; level <= 40; level++)
        {
            var lineup = Generate(level, level, counter);
            // Feeds the counter left by one level into the next, as in a played run. The level
            // number doubles as the seed, which keeps the run repeatable.
            counter = generator.lastMotherShip;
            if (lineup.Contains("motherShipDrone")) withMotherShip.Add(level);
        }
        Assert.Equal(new[] { 10, 15, 20, 25, 30, 35, 40 }, withMotherShip);
    }

    [Fact]
    public void NoRandomKindPassesTheRepeatLimitButTheBasicEnemyMayThroughTheFallback()
    {
        var basicOverLimit = false;
        for (var level = 1; level <= 50; level++)
        {
            for (var seed = 0; seed < 40; seed++)
            {
                var lineup = Generate(level, seed);
                foreach (var group in lineup.GroupBy(n => n))
                {
                    // Gathers over the whole sweep, since a single line-up need not pass the
                    // limit; the final assertion asks for at least one that did.
                    if (group.Key == "basicEnemy") basicOverLimit |= group.Count() > generator.maxUnitRepeats;
                    else Assert.True(group.Count() <= generator.maxUnitRepeats, $"level {level} seed {seed}: {group.Count()} x {group.Key}");
                }
            }
        }
        Assert.True(basicOverLimit, "the fallback never pushed the basic enemy past the limit; the search space is too small to show it");
    }

    /// <summary>
    /// The rows sit on both sides of the switches: 4 and 5 share a band but the pool grows from 1
    /// to 2, while 17 and 18 share a pool of 7 but the band moves from 5–7 to 4–9.
    /// </summary>
    [Theory]
    [InlineData(1, 2.8f, 3.8f, 1)]
    [InlineData(4, 4.1f, 6.1f, 1)]
    [InlineData(5, 4.1f, 6.1f, 2)]
    [InlineData(7, 5f, 7f, 3)]
    [InlineData(17, 5f, 7f, 7)]
    [InlineData(18, 4f, 9f, 7)]
    [InlineData(19, 4f, 9f, 7)]
    [InlineData(23, 4f, 9f, 8)]
    [InlineData(24, 5f, 10f, 8)]
    [InlineData(31, 5f, 10f, 8)]
    [InlineData(32, 7f, 11f, 8)]
    [InlineData(57, 7f, 11f, 8)]
    public void TheLevelNumberPicksTheBandAndThePool(int level, float low, float high, int poolSize)
    {
        for (var seed = 0; seed < 50; seed++)
        {
            Generate(level, seed);
            Assert.InRange(generator.levelPowerTarget, low, high);
            Assert.Equal(poolSize, generator.enemyList.Count);
            Assert.Equal("basicEnemy", generator.enemyList[0].Name);
        }
    }

    [Fact]
    public void ALineupReachesItsTargetAndOvershootsByLessThanItsLastUnit()
    {
        for (var level = 1; level <= 45; level++)
        {
            for (var seed = 0; seed < 30; seed++)
            {
                var lineup = Generate(level, seed);
                Assert.True(generator.currentLevelPower >= generator.levelPowerTarget);
                var last = generator.enemyList.First(e => e.Name == lineup[^1]).Power;
                // Before the last unit joined, the total was still below the target, so the
                // overshoot is smaller than that unit's power: a total of 4 for a target of 3.2 is
                // 0.8 over. The small term absorbs float rounding. Levels 10 and 20 are exempt
                // because their forced units go in regardless of the target.
                Assert.True(generator.currentLevelPower - generator.levelPowerTarget < Math.Max(last, 1f) + 1e-4f || level is 10 or 20,
                    $"level {level} seed {seed}: {generator.currentLevelPower} for target {generator.levelPowerTarget}");
            }
        }
    }
}
