/*
 * Tests the wave tracker on a host with no scenes, from sorting spawn points to finishing the
 * level. The constructor builds the persistent data, the state manager and a tracker with five
 * templates; a test then places its points and calls Spawn, which hands over the names and runs
 * the frames in which enemies appear. The points must therefore exist before Spawn. Killing the
 * enemies leads the tracker to its check for survivors, which finishes the level through the state
 * manager and its camera.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Level;

public sealed class WaveTrackerTests : IDisposable
{
    private readonly HeadlessHost host = new(new SceneCatalogue());
    private readonly PersistentWorldData persistent;
    private readonly GameStateManager state;
    private readonly WaveTracker tracker;
    private readonly HeroProbe hero = new();

    public WaveTrackerTests()
    {
        persistent = new SceneObject("PersistentWorldData").AddComponent<PersistentWorldData>();
        state = new SceneObject("GameStateManager").AddComponent<GameStateManager>();
        state.LevelCamera = hero;
        // "toughDrone" is left out of these templates, and the test for kinds without a template
        // depends on that.
        tracker = new SceneObject("WaveTracker").AddComponent<WaveTracker>(w => w.allEnemies = FixtureEnemies.Templates(
            "basicEnemy", "rocketEnemy", "babyDrone", "rocketDrone", "waspDrone"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Spaces the points one unit apart, ground at height 0 and air at height 5, so no two share a
    /// position. Two ground and three air points give x = 0, 1 below and x = 0, 1, 2 above.
    /// </summary>
    private void Points(int ground, int air)
    {
        for (var i = 0; i < ground; i++) Point(new Vector3(i, 0f, 0f), air: false);
        for (var i = 0; i < air; i++) Point(new Vector3(i, 5f, 0f), air: true);
    }

    private static EnemySpawnPoint Point(Vector3 position, bool air, bool boss = false)
    {
        var point = new SceneObject("Point").AddComponent<EnemySpawnPoint>(p =>
        {
            p.airSpawnPoint = air;
            p.bossSpawnPoint = boss;
        });
        point.Transform.Position = position;
        return point;
    }

    /// <summary>Hands the line-up over, lets the tracker start and waits for every placed enemy to switch on and register.</summary>
    private void Spawn(params string[] lineup)
    {
        persistent.SetLevelStructure(lineup.ToList());
        host.RunFrames(lineup.Length + 6);
    }

    /// <summary>
    /// Counts only enemies that are switched on, and returns a new list, so later deaths do not
    /// change what a test already holds.
    /// </summary>
    private List<SceneObject> Active() => tracker.usingWaveEnemies.Where(e => e.ActiveSelf).ToList();

    [Fact]
    public void SpawnPointsSortThemselvesIntoGroundAirAndTheBossPoint()
    {
        Point(new Vector3(1f, 0f, 0f), air: false);
        Point(new Vector3(2f, 5f, 0f), air: true);
        // A point marked both air and boss must not join the air list, and the boss position
        // asserted below is that of the ground boss point added after it.
        Point(new Vector3(3f, 5f, 0f), air: true, boss: true);
        Point(new Vector3(9f, 1f, 2f), air: false, boss: true);
        host.RunFrames(1);

        Assert.Single(tracker.groundSpawnPoints);
        Assert.Single(tracker.airSpawnPoints);
        Assert.Equal(new Vector3(9f, 1f, 2f), tracker.bossPosition);
    }

    [Fact]
    public void ThreeAirPointsTakeThreeOfFiveDronesAndTheLevelIsWonWhenThoseThreeDie()
    {
        Points(ground: 2, air: 3);
        state.StartGameNormally();
        // Five drones compete for three air points, so two stay out; the one robot fits on the two
        // ground points. That makes 3 + 1 = 4 active enemies, while the list of air units still
        // names all 5.
        Spawn("babyDrone", "babyDrone", "rocketDrone", "waspDrone", "babyDrone", "basicEnemy");

        Assert.Equal(5, tracker.airUnitsList.Count);
        var active = Active();
        Assert.Equal(4, active.Count);
        Assert.Equal(3, active.Count(e => WaveTracker.IsAirUnit(e.Name)));
        // Only the four placed enemies are tracked, so the two drones left out cannot hold back
        // the win.
        Assert.Equal(4, tracker.enemyStateTrackerList.Count);
        Assert.True(active.Take(3).All(e => WaveTracker.IsAirUnit(e.Name)), "drones switch on before robots");
        var airPoints = tracker.airSpawnPoints.Select(p => p.Transform.Position).ToHashSet();
        Assert.All(active.Take(3), e => Assert.Contains(e.Transform.Position, airPoints));

        // The three drones' deaths are not enough while the robot lives; its death is the one that
        // wins.
        foreach (var enemy in active.Take(3)) FixtureEnemies.Kill(enemy);
        Assert.False(state.GameIsWin());
        FixtureEnemies.Kill(active[3]);
        Assert.True(state.GameIsWin());
    }

    /// <summary>
    /// Neither name has a template. The basicEnemy beside it must still spawn, and the log must
    /// hold exactly one line with the missing name: none or two would both fail.
    /// </summary>
    [Theory]
    [InlineData("toughDrone")]
    [InlineData("noSuchEnemy")]
    public void AKindWithoutATemplateSpawnsNothingAndSaysSoOnce(string kind)
    {
        Points(ground: 2, air: 2);
        Spawn(kind, "basicEnemy");

        Assert.Single(Active());
        Assert.Single(host.LogLines, l => l.Contains(kind, StringComparison.Ordinal));
    }

    [Fact]
    public void TwoTemplatesOfOneNameGiveTwoCopiesOfOneEntry()
    {
        // The constructor already gave one basicEnemy template, so the single name in the line-up
        // now matches two. Three ground points leave room for both copies.
        tracker.allEnemies.Add(FixtureEnemies.Template("basicEnemy"));
        Points(ground: 3, air: 0);
        Spawn("basicEnemy");
        Assert.Equal(2, Active().Count);
    }

    [Fact]
    public void EachCheckWithNoEnemyAliveFinishesTheLevelOnceAndNotBefore()
    {
        var finished = 0;
        var probe = new CountingCamera(() => finished++);
        // Takes the place of the constructor's camera before any enemy exists, so no finish goes
        // uncounted.
        state.LevelCamera = probe;
        Points(ground: 1, air: 0);
        Spawn("basicEnemy");
        var enemy = Active().Single();

        Assert.False(tracker.CheckIfLastEnemy());
        tracker.CheckIfLevelCompleted();
        Assert.Equal(0, finished);

        FixtureEnemies.Kill(enemy);
        Assert.True(tracker.CheckIfLastEnemy());
        Assert.Equal(1, finished);
        // A further check with nobody alive finishes the level again, taking the count from 1 to
        // 2; the tracker does not remember that it has already finished.
        tracker.CheckIfLevelCompleted();
        Assert.Equal(2, finished);
    }

    [Fact]
    public void ClearingAfterAWinEmptiesTheLineUpTheLevelGeneratorHandedOver()
    {
        Points(ground: 2, air: 0);
        Spawn("basicEnemy", "basicEnemy");
        // Both hold the very same list, which is why clearing the tracker also empties the
        // persistent line-up. A copy would leave the beaten line-up behind.
        Assert.Same(persistent.levelStructure, tracker.levelStructure);

        tracker.ClearWaveTracker();
        Assert.Empty(persistent.levelStructure);
        Assert.Empty(tracker.groundSpawnPoints);
        Assert.Empty(tracker.usingWaveEnemies);
        Assert.Empty(tracker.enemyStateTrackerList);
    }

    /// <summary>Counts level finishes through the camera call that every finished level makes.</summary>
    private sealed class CountingCamera(Action onFinish) : ILevelCamera
    {
        public void SwitchCullingMask() => onFinish();
        /// <summary>
        /// Left empty so that one finish adds only one to the count.
        /// </summary>
        public void PlayConfetti() { }
    }
}
