/*
 * Plays level 10 from generated line-up to win screen. The line-up goes into PersistentWorldData
 * before the scene loads, and once all four enemies are ready the game starts. The loop then looks
 * up the living enemies afresh, punches the first that is ready and waits for the attack to end,
 * until the state reports a win or sixty punches are spent.
 */
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Drones;

/// <summary>Level 10 as the generator makes it, played on the headless host by a scripted player who punches every enemy down.</summary>
public sealed class LevelTenRunTests : IDisposable
{
    private readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    [Fact]
    public void PunchingDownTheMotherShipItsBabiesTheDroneAndBothRobotsWinsTheLevel()
    {
        var lineUp = new SceneObject("Generator").AddComponent<WaveGenerator>().Generate(10, 0).ToList();
        Assert.Equal(new[] { "motherShipDrone", "babyDrone", "basicEnemy", "basicEnemy" }, lineUp);
        var persistent = PersistentWorldData.Instance!;
        // The level number, world and line-up have to be in place before LEVEL_10 is loaded.
        persistent.levelTextNumber = 10;
        persistent.currentWorldLevel = 4;
        persistent.levelStructure = lineUp;
        Host.LoadScene("LEVEL_10");
        Assert.True(Host.RunUntil(() => Living().Count == 4 && Living().All(Ready), 300), "the line-up never got ready");
        var state = GameStateManager.Instance!;
        state.StartGameNormally();
        var fist = SceneObject.FindObjectOfType<PunchCollider>()!;

        var punches = 0;
        var babiesSeen = 0;
        while (!state.GameIsWin() && punches < 60)
        {
            Assert.False(state.GameIsLoose(), "the hero died");
            var living = Living();
            // Keeps the largest number of babies alive at one moment, not a running total, so the
            // final check needs three together.
            babiesSeen = Math.Max(babiesSeen, living.Count(t => t.GetComponent<BabyDrone>() is not null));
            var next = living.FirstOrDefault(Ready);
            if (next is null)
            {
                Host.RunFrames(1);
                continue;
            }
            fist.Touch(Struck(next.SceneObject));
            punches++;
            // The pattern also matches when there is no controller instance, so the wait ends then
            // too.
            Host.RunUntil(() => ZovareduvController.Instance is not { isAttacking: true }, 120);
            Host.RunFrames(2);
        }

        Assert.True(state.GameIsWin(), $"not won after {punches} punches");
        Assert.Equal(3, babiesSeen);
        // The win state is set before the screen opens, so the screen gets up to 600 more frames.
        Assert.True(Host.RunUntil(() => state.winScreen!.ActiveSelf, 600), "the win screen never opened");
        Assert.True(persistent.canIterateLevel);
    }

    /// <summary>The enemies still standing: their trackers are alive and their objects are in play.</summary>
    private static List<EnemyStateTracker> Living()
    {
        var trackers = new List<EnemyStateTracker>();
        SceneObject.FindObjectsOfType(trackers);
        return trackers.Where(t => !t.dead && t.SceneObject.ActiveInHierarchy).ToList();
    }

    /// <summary>
    /// An enemy without an EnemyHealth fails the pattern and counts as not ready, as does one still
    /// reacting to a hit.
    /// </summary>
    private static bool Ready(EnemyStateTracker enemy) => enemy.GetComponent<EnemyHealth>() is { initialised: true, gettingHit: false };

    /// <summary>What the fist touches: a drone's body, or a robot's chest.</summary>
    private static SceneObject Struck(SceneObject enemy) =>
        enemy.GetComponent<FlyingEnemy>() is not null ? enemy : enemy.GetComponent<Enemy>()!.enemyChestRigidBody!.SceneObject;
}
