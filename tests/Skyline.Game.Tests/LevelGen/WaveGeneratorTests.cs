/*
 * Runs the real WaveGenerator over many levels and seeds and checks the rules its lineups keep:
 * power bands, forced units, repeat limits and the mother ship's rhythm. Generate reseeds the
 * host's random source before each call, so level, seed and counter together settle the result.
 * The generator's public fields describe its latest run, so a test must read them before
 * generating again. xUnit builds a new instance of the class for each test case, which gives every
 * case its own host and generator.
 */
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.LevelGen;

public sealed class WaveGeneratorTests : IDisposable
{
    private const int Seeds = 200;
    private readonly HeadlessHost host = new(new SceneCatalogue());
    private readonly WaveGenerator generator;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host is already up when the
    /// generator's scene object is created.
    /// </summary>
    public WaveGeneratorTests() => generator = new SceneObject("WaveGenerator").AddComponent<WaveGenerator>();

    public void Dispose() => host.Dispose();

    private IReadOnlyList<string> Generate(int level, int seed, int motherShip = 0)
    {
        host.Runtime.Random.Reseed(seed);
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
            // Units are added until the target is met, and three basic enemies are worth 3.0. A
            // target of 2.9 therefore takes three, and 3.4 takes four.
            Assert.Equal(generator.levelPowerTarget <= 3.0f ? 3 : 4, lineup.Count);
        }
    }

    /// <summary>
    /// The order is part of the rule: on level 20 the newly introduced owl drone comes before the
    /// mother ship. On level 10 the mother ship is forced even with the counter at zero.
    /// </summary>
    [Theory]
    [InlineData(10, 0, new[] { "motherShipDrone", "babyDrone", "basicEnemy", "basicEnemy" })]
    [InlineData(20, 4, new[] { "owlDrone", "motherShipDrone" })]
    public void ForcedUnitsThatFillTheBandMakeTheWholeLineup(int level, int motherShip, string[] expected)
    {
        for (var seed = 0; seed < Seeds; seed++) Assert.Equal(expected, Generate(level, seed, motherShip));
    }

    [Fact]
    public void LevelFifteenStartsWithTheMotherShipAndAddsOneBasicEnemyWhenTheTargetIsAboveIt()
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            var lineup = Generate(15, seed, motherShip: 4);
            Assert.Equal("motherShipDrone", lineup[0]);
            // The mother ship alone covers a target up to and including 6.5; anything above needs
            // one more unit.
            var expected = generator.levelPowerTarget > 6.5f ? new[] { "motherShipDrone", "basicEnemy" } : new[] { "motherShipDrone" };
            Assert.Equal(expected, lineup);
        }
    }

    /// <summary>Every kind the catalogue brings in after the first level, with the level that brings it.</summary>
    public static TheoryData<int, string> IntroducedKinds()
    {
        var data = new TheoryData<int, string>();
        // A comparison with null is false, so kinds without a first level drop out here and Value
        // is present for those that remain.
        foreach (var kind in EnemyKinds.All.Where(k => k.FirstLevel > 1)) data.Add(kind.FirstLevel!.Value, kind.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(IntroducedKinds))]
    public void TheLevelThatIntroducesAKindAlwaysHoldsIt(int level, string kind)
    {
        for (var seed = 0; seed < Seeds; seed++) Assert.Contains(kind, Generate(level, seed));
    }

    [Fact]
    public void TheMotherShipOnlyComesByRuleAndTheToughDroneNever()
    {
        var neverPicked = EnemyKinds.All.Where(k => k.FirstLevel is null).Select(k => k.Name).ToList();
        Assert.Contains("toughDrone", neverPicked);
        for (var level = 1; level <= 60; level++)
        {
            for (var seed = 0; seed < 40; seed++)
            {
                // The counter is held at 3, one short of forcing a mother ship, so the level
                // number alone can bring one. That happens on level 10 only.
                var lineup = Generate(level, seed, motherShip: 3);
                Assert.All(neverPicked, name => Assert.DoesNotContain(name, lineup));
                Assert.Equal(level == 10, lineup.Contains("motherShipDrone"));
            }
        }
    }

    [Fact]
    public void ACounterOfFourOnLevelTwelveForcesTheMotherShipFirstAndResetsTheCounter()
    {
        // Level 12 has no mother ship of its own, so the counter is the only thing that can force
        // one here.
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
            // The counter must be carried from level to level for the rhythm to appear. After the
            // mother ship of level 10, levels 11 to 14 build it up again to force the one on level
            // 15. Levels 1 to 9 must not bring one early.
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
                    // The basic enemy is exempt because it is what the generator falls back on
                    // when no other pick is allowed. The flag gathers over the whole search, and
                    // the final assertion needs at least one such case, so the exemption is known
                    // to be exercised.
                    if (group.Key == "basicEnemy") basicOverLimit |= group.Count() > generator.maxUnitRepeats;
                    else Assert.True(group.Count() <= generator.maxUnitRepeats, $"level {level} seed {seed}: {group.Count()} x {group.Key}");
                }
            }
        }
        Assert.True(basicOverLimit, "the fallback never pushed the basic enemy past the limit; the search space is too small to show it");
    }

    // The pool is every kind the catalogue brings in by the level, in its order, so a kind added there joins it.
    [Theory]
    [InlineData(1, 2.8f, 3.8f)]
    [InlineData(4, 4.1f, 6.1f)]
    [InlineData(5, 4.1f, 6.1f)]
    [InlineData(7, 5f, 7f)]
    [InlineData(17, 5f, 7f)]
    [InlineData(18, 4f, 9f)]
    [InlineData(19, 4f, 9f)]
    [InlineData(23, 4f, 9f)]
    [InlineData(24, 5f, 10f)]
    [InlineData(31, 5f, 10f)]
    [InlineData(32, 7f, 11f)]
    [InlineData(57, 7f, 11f)]
    public void TheLevelNumberPicksTheBandAndThePool(int level, float low, float high)
    {
        // Kinds with no first level fail this comparison and stay out of the pool. The lists are
        // compared in order, so the generator must keep the catalogue's sequence. Pairs such as 17
        // and 18, 23 and 24, or 31 and 32 sit on either side of a change of band.
        var pool = EnemyKinds.All.Where(k => k.FirstLevel <= level).ToList();
        for (var seed = 0; seed < 50; seed++)
        {
            Generate(level, seed);
            Assert.InRange(generator.levelPowerTarget, low, high);
            Assert.Equal(pool, generator.enemyList);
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
                // Before the last unit the total was still below the target, so the excess must be
                // smaller than that unit's power. With a target of 3.4, four basic enemies give
                // 4.0, an excess of 0.6 against a power of 1. The small constant absorbs float
                // rounding. Levels 10 and 20 are excepted because their forced units go in
                // whatever the target is.
                Assert.True(generator.currentLevelPower - generator.levelPowerTarget < Math.Max(last, 1f) + 1e-4f || level is 10 or 20,
                    $"level {level} seed {seed}: {generator.currentLevelPower} for target {generator.levelPowerTarget}");
            }
        }
    }
}
