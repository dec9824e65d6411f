/*
 * Kills and revives the hero on a drone stage and checks that one death has one outcome: one lose
 * screen, one set of sounds and no more enemy fire. The constructor hands the lose screen to the
 * game state and creates the start point, which Revive later uses to put the hero back. Tests then
 * run the host's clock past the delays involved, so a late timer or shot would show up. The stage
 * owns the host, and each test case gets a fresh one.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.Tests.Drones;
using Skyline.Game.Tests.Enemies;

namespace Skyline.Game.Tests.Hero;

/// <summary>The fight stage with a lose screen and the hero's start point: the hero dies once, and a revive is final.</summary>
public sealed class DeathOnceTests : IDisposable
{
    private readonly DroneStage stage = new();
    private readonly SceneObject loseScreen = new("Lose screen");
    private readonly ZovareduvPositioner start;

    public DeathOnceTests()
    {
        // Hidden before the game state gets it, so a screen found active later was opened by the
        // losing sequence.
        loseScreen.SetActive(false);
        Combat.State.looseScreen = loseScreen;
        start = new SceneObject("Start").AddComponent<ZovareduvPositioner>();
        Host.RunFrames(1);
    }

    public void Dispose() => stage.Dispose();

    private CombatStage Combat => stage.Combat;
    private HeadlessHost Host => stage.Host;

    /// <summary>
    /// Ten times the full hit points, so one call is fatal whatever health is left.
    /// </summary>
    private void Kill() => Combat.HeroHealth.ReduceHealth(10 * CombatStage.HeroHitPoints);

    /// <summary>What the lose screen's revive does: the screen goes and the hero is put back, playing.</summary>
    private void Revive()
    {
        loseScreen.SetActive(false);
        start.ResetZovareduv();
    }

    /// <summary>
    /// Counts plays in the silent audio log by clip name, from the start of the test.
    /// </summary>
    private static int Played(string sound) => AudioSystem.Current!.Silent!.Plays.Count(p => p.ClipName == sound);

    [Fact]
    public void A_hit_after_death_is_refused_until_the_hero_is_revived()
    {
        Kill();
        // The health left by the fatal hit is compared with itself later, so the test does not
        // depend on whether it stops at zero.
        var left = Combat.HeroHealth.currentHealth;

        Combat.HeroHealth.ReduceHealth(10);
        Host.RunFrames(1);

        Assert.Equal(left, Combat.HeroHealth.currentHealth);
        // One damage sound and one losing sound belong to the fatal hit; the refused hit must add
        // neither.
        Assert.Equal(1, Played("PlayerDamage"));
        Assert.Equal(1, Played("PlayerLoose"));

        Revive();
        Combat.HeroHealth.ReduceHealth(10);
        // Full health less 10 shows both that the revive refilled it and that hits count again.
        Assert.Equal(CombatStage.HeroHitPoints - 10, Combat.HeroHealth.currentHealth);
    }

    [Theory]
    [InlineData("second hit", "a second fatal hit before the screen opens would have asked for it twice")]
    [InlineData("slow motion", "the last enemy's slow motion ends after the revive")]
    [InlineData("early revive", "the hero is revived before the screen's own delay is over")]
    public void The_lose_screen_never_comes_back_over_a_revived_hero_but_does_after_the_next_death(string way, string reason)
    {
        switch (way)
        {
            case "second hit":
                Kill();
                Host.RunSeconds(0.3f);
                // Lands 0.3 s after the first death, while the screen is still pending. A second
                // request would open it after the revive.
                Kill();
                Host.RunSeconds(0.5f);
                Assert.True(loseScreen.ActiveSelf, "the screen opens after the first death");
                Revive();
                break;
            case "slow motion":
                Kill();
                Host.RunSeconds(GameStateManager.LooseScreenDelay + 0.1f);
                Revive();
                // Called late, on a hero who is already playing again, so it must leave the screen
                // closed.
                Combat.State.LooseSequence();
                break;
            default:
                // This starts the normal delay, which is still running when the hero is revived
                // below.
                Kill();
                // The camera's slow motion ends at once and opens the screen before the delay does.
                Combat.State.LooseSequence();
                Host.RunFrames(2);
                Revive();
                break;
        }
        // One more second lets whatever is still pending run out before the screen is checked.
        Host.RunSeconds(1f);
        Assert.False(loseScreen.ActiveSelf, reason);
        Assert.True(Combat.State.gamePlaying && !Combat.State.gameLoose, reason);

        // Guards against a block that is too strong: the revive must stop old requests without
        // stopping the next death's.
        Kill();
        Host.RunSeconds(GameStateManager.LooseScreenDelay + 0.1f);
        Assert.True(loseScreen.ActiveSelf, "a death after the revive loses the level again");
    }

    [Theory]
    [InlineData("ready", "a drone ready to fire starts no wind-up")]
    [InlineData("winding up", "a wind-up under way ends without a shot")]
    [InlineData("volley", "what is left of a volley is dropped")]
    [InlineData("robot", "a robot's gun holds its fire")]
    public void Enemies_stop_firing_once_the_hero_has_died(string who, string reason)
    {
        // Enemies fire only on screen: the camera shows the hero and the drones' place alike.
        stage.Watch(new Vector3(15f, 0f, 0f));
        switch (who)
        {
            case "ready":
                var ready = stage.Spawn<BabyDrone>(DroneTemplates.Baby, new Vector3(15f, 0f, 0f), hover: false);
                Kill();
                // Long enough for a whole shot cycle, the cool-down and the wind-up with half a
                // second over, so a drone that ignored the death would have fired.
                Host.RunSeconds(ready.shotTime + Drone.WindUpSeconds + 0.5f);
                Assert.True(ready.coolDownFinished, reason);
                Assert.Equal(0, stage.BulletsInUse);
                break;
            case "winding up":
                var winding = stage.Spawn<BabyDrone>(DroneTemplates.Baby, new Vector3(15f, 0f, 0f), hover: false);
                // A cool-down no longer finished marks the start of the wind-up, so the kill falls
                // inside it.
                Assert.True(Host.RunUntil(() => !winding.coolDownFinished, 200));
                Kill();
                Host.RunSeconds(Drone.WindUpSeconds + 0.1f);
                Assert.True(stage.BulletsInUse == 0, reason);
                break;
            case "volley":
                var owl = stage.Spawn<OwlDrone>(DroneTemplates.Owl, new Vector3(12f, 0f, 0f), hover: false);
                var gun = owl.shootingMechanic!;
                gun.ShootScatterGun();
                // Stops 0.12 s into the volley, when some bullets are out and the gun is still
                // firing; the assertion below confirms both.
                Host.RunSeconds(0.12f);
                var fired = stage.BulletsInUse;
                Assert.True(gun.Firing && fired > 0, "the volley is under way");
                Kill();
                Host.RunSeconds(0.6f);
                Assert.False(gun.Firing, reason);
                // At most, not equal: bullets already flying may go back to the pool, but no new
                // ones may leave it.
                Assert.True(stage.BulletsInUse <= fired, reason);
                break;
            default:
                PersistentWorldData.Instance!.levelTextNumber = 3;
                var spot = new Vector3(6f, 0f, 0f);
                Combat.Block(spot + new Vector3(0f, -1f, 0f), GameLayers.Walls).Transform.LocalScale = new Vector3(6f, 1f, 3f);
                var robot = RobotTemplates.Basic.Instantiate(null, spot, null).GetComponent<Enemy>()!;
                // The robot needs some frames to set up its health; the case waits for that before
                // it changes anything on it.
                Assert.True(Host.RunUntil(() => robot.enemyHealth is { initialised: true }, 30));
                // Marked visible by hand, so being out of sight cannot be why the gun stays
                // silent.
                robot.visToggle!.visible = true;
                Kill();
                // The opening spread is added to the two seconds, so even a robot with the longest
                // wait before its first shot has had its turn.
                Host.RunSeconds(2f + Tracking.OpeningSpreadSeconds);
                Assert.True(robot.GetComponent<Tracking>()!.coolDownFinished, reason);
                Assert.Equal(0, CombatStage.InUse(Combat.Pool.enemyBulletPool));
                break;
        }
    }
}
