/*
 * Plays robots on a small combat stage and checks how they are hurt, killed, hooked, kept upright
 * and allowed to fire. Tests build a CombatStage first, because the singletons they read
 * afterwards are used on the strength of it, then usually spawn a robot through Robot and reach
 * its limbs through Bone. They change state directly, let the stage's host run frames or seconds,
 * and assert on what the robot, the wave tracker or the pools show. Shots are observed as bullets
 * in use in the stage's pool rather than through an event.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.LevelGen;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Enemies;

public class RobotTests
{
    /// <summary>
    /// The slab, the rocket's start and the head-height limits are worked out from this point, so
    /// they move with it. The test of the fall under the street writes the same x of 6 by hand.
    /// </summary>
    private static readonly Vector3 Spot = new(6f, 0f, 0f);

    /// <summary>A basic robot standing on a slab to the hero's right, set up and counted by the wave tracker.</summary>
    private static Enemy Robot(CombatStage stage)
    {
        // The slab goes in before the robot, since frames run while its health is being set up and
        // it needs something to stand on.
        stage.Block(Spot + new Vector3(0f, -1f, 0f), GameLayers.Walls).Transform.LocalScale = new Vector3(6f, 1f, 3f);
        var robot = RobotTemplates.Basic.Instantiate(null, Spot, null).GetComponent<Enemy>()!;
        // Tests read currentHealth straight away, so the robot is handed over only once its health
        // is initialised. A robot that never gets there fails here and not later in some unrelated
        // assert.
        Assert.True(stage.Host.RunUntil(() => robot.enemyHealth is { initialised: true }, 30));
        return robot;
    }

    /// <summary>
    /// The name is looked up under the robot's Ragdoll child. A misspelt one ends in a null
    /// reference, as the ! marks only quiet the compiler's null warnings.
    /// </summary>
    private static EnemyBone Bone(Enemy robot, string name) => robot.SceneObject.Transform.Find("Ragdoll/" + name)!.SceneObject.GetComponent<EnemyBone>()!;

    [Fact]
    public void ARobotKilledWhilePlayingGreysGoesLimpAndIsRemovedAMomentLater()
    {
        using var stage = new CombatStage();
        var robot = Robot(stage);
        // Taken before the blow and read again after it, so the kill has to change this very
        // material. Swapping in a grey one would leave this reference at its old colours.
        var look = robot.meshRenderer[0].SharedMaterial!;
        Assert.Equal(EnemyStats.Instance!.basicEnemyHP, robot.enemyHealth!.currentHealth);

        // The blow goes in through a bone, as a punch does, and the asserts down to the removal
        // follow without a frame being run. Death must therefore be complete when TakePunch
        // returns.
        Bone(robot, "Chest").TakePunch(999);
        Assert.True(robot.dead);
        Assert.True(robot.enemyStateTracker!.dead);
        Assert.Equal(0f, look.Saturation);
        Assert.Equal(robot.deathColour, look.Emission);
        // With no force left in them the joints can't hold the pose, which is what makes the body
        // limp.
        Assert.All(robot.limbJoints, j => Assert.Equal(0f, j.MaximumForce));
        Assert.Null(robot.targetScript!.indicatorGameObject);
        Assert.Empty(stage.Indicator.targetIndicatorsList);

        // The two runs bracket the delay: a tenth of a second before it the robot is still there,
        // and 0.2 s later, a tenth past it, it is gone.
        stage.Host.RunSeconds(Enemy.RemovalDelay - 0.1f);
        Assert.True(robot.SceneObject.IsAlive);
        stage.Host.RunSeconds(0.2f);
        Assert.True(robot.SceneObject.IsDestroyed);
    }

    [Fact]
    public void APunchedRobotFlashesWhiteOnTheFrameOfTheBlowAndFadesBack()
    {
        using var stage = new CombatStage();
        var robot = Robot(stage);
        // The robot's own materials; the gun's metal is shared by every robot and stays as it is.
        var materials = robot.meshRenderer.Select(r => r.SharedMaterial!).Distinct().Where(m => m.Name.StartsWith("Robot")).ToList();
        // Renderers share materials, so Distinct counts each once. The fixed count also guards the
        // name filter: if it matched nothing, the Assert.All checks below would pass on an empty
        // list.
        Assert.Equal(3, materials.Count);

        Bone(robot, "Chest").TakePunch(1);
        Assert.All(materials, m => Assert.True(m.FlashColour.A > 150, "lit as the blow lands, before any frame has run"));

        // Half a second is the longest the flash may last; by then its alpha must be back to
        // exactly 0.
        stage.Host.RunSeconds(0.5f);
        Assert.All(materials, m => Assert.Equal(0, m.FlashColour.A));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARobotKilledAfterTheLevelEndedStaysAsItIs(bool won)
    {
        using var stage = new CombatStage();
        var robot = Robot(stage);
        (stage.State.gamePlaying, stage.State.gameWin, stage.State.gameLoose) = (false, won, !won);
        // The same 999 that kills during play must do nothing here, whichever way the level ended.
        // Two seconds of play follow, so a delayed death or removal would show as well.
        Bone(robot, "Head").HitEnemy(999);
        stage.Host.RunSeconds(2f);
        Assert.False(robot.dead);
        Assert.True(robot.SceneObject.IsAlive);
        Assert.Equal(1f, robot.meshRenderer[0].SharedMaterial!.Saturation);
    }

    /// <summary>A robot that falls off the world or meets an obstacle while the level's start screen still shows is
    /// beaten for good: left alive on the tracker's list, with no health to lose, it kept the level from ever ending.</summary>
    [Fact]
    public void ARobotFinishedBeforePlayStartsCountsAsBeaten()
    {
        using var stage = new CombatStage();
        var robot = Robot(stage);
        // Just gamePlaying is cleared and no win or loss is set, which is what tells a level not
        // yet started from one that is over.
        stage.State.gamePlaying = false;

        Bone(robot, "Head").HitEnemy(999);

        Assert.True(robot.enemyStateTracker!.dead);
        // Asked without running a frame, so the tracker has to know of the loss as soon as
        // HitEnemy returns. This robot is the one enemy on the stage, hence the last.
        Assert.True(WaveTracker.Instance!.CheckIfLastEnemy());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void ARocketOnARobotHurtsItOnlyWhileItLives(bool dead, int explosions)
    {
        using var stage = new CombatStage();
        var robot = Robot(stage);
        // Setting the flag by hand leaves the robot standing in the rocket's way without the limp
        // fall of a real kill, so both cases have the same target.
        robot.dead = dead;
        var hitPoints = robot.enemyHealth!.currentHealth;
        // The hero is lifted far out of reach so that the rocket can't meet him instead of the
        // robot.
        stage.Hero.Transform.Position = new Vector3(0f, 100f, 0f);
        var rocket = stage.Pool.GetRocketBullet()!;
        // The rocket starts 3 units to the robot's left and flies at 12 units a second, so it
        // arrives after about 0.25 s, well inside the half second run below. It is placed before
        // it is switched on, so it never appears at its old place in the pool.
        rocket.Transform.Position = Spot + new Vector3(-3f, 1.45f, 0f);
        rocket.SetActive(true);
        rocket.GetComponent<Rocket>()!.throwingRocket = true;
        rocket.GetComponent<Rigidbody>()!.Velocity = new Vector3(12f, 0f, 0f);
        stage.Host.RunSeconds(0.5f);

        Assert.False(rocket.ActiveSelf);
        Assert.Equal(explosions, CombatStage.InUse(stage.Pool.rocketExplosionEffectPool));
        Assert.Equal(dead ? hitPoints : hitPoints - Rocket.RobotDamage, robot.enemyHealth.currentHealth);
    }

    [Theory]
    [InlineData(60f, false)]
    [InlineData(60.5f, true)]
    public void OnlyAThrownObjectFasterThanSixtyKnocksTheHead(float speed, bool knocked)
    {
        using var stage = new CombatStage();
        var robot = Robot(stage);
        // A round 200 makes the loss easy to read. The amount is set by a routine, so a few frames
        // run before the hit to let it finish.
        robot.enemyHealth!.StartRoutine(robot.enemyHealth.InitialiseHPAmount(200));
        stage.Host.RunFrames(3);
        var crate = new SceneObject("Crate") { Tag = "Object" };
        // The limit itself is not enough: 60 leaves 200 hit points, while 60.5 takes 50 and leaves
        // 150.
        robot.enemyHeadCollider!.Struck(crate, speed);
        Assert.Equal(knocked ? 150 : 200, robot.enemyHealth.currentHealth);
        // This one has no Object tag, so even at speed 100 it must not hurt. The total is compared
        // with the value after the crate, and two frames run first in case damage came late.
        var plain = new SceneObject("Beam");
        robot.enemyHeadCollider.Struck(plain, 100f);
        stage.Host.RunFrames(2);
        Assert.Equal(knocked ? 150 : 200, robot.enemyHealth.currentHealth);
    }

    [Fact]
    public void AHookedRobotStopsItsAnimationAndHandsOverItsChest()
    {
        using var stage = new CombatStage();
        var robot = Robot(stage);
        // The shin is hooked but the chest comes back: the line pulls the robot by its chest
        // whichever bone it caught.
        var hooked = Bone(robot, "ShinL").Hook();
        Assert.Same(robot.enemyChestRigidBody, hooked);
        Assert.False(robot.enemyAnimator!.Enabled);
    }

    [Fact]
    public void AStandingRobotKeepsUprightAndADeadOneFallsInAHeap()
    {
        using var stage = new CombatStage();
        // Both halves depend on this pull. The living robot has to hold its head up against it for
        // two seconds; a free fall of 1.2 s would cover about 11.5 units (half of 16 times 1.44),
        // ample for the dead one to drop.
        Physics.Gravity = new Vector3(0f, -16f, 0f);
        var robot = Robot(stage);
        stage.Host.RunSeconds(2f);
        var head = robot.enemyHeadCollider!.Transform;
        Assert.True(head.Position.Y > Spot.Y + 1.8f, $"the head sagged to {head.Position.Y}");
        Bone(robot, "Chest").TakePunch(999);
        stage.Host.RunSeconds(1.2f);
        Assert.True(head.Position.Y < Spot.Y + 1f, $"the dead robot's head is still at {head.Position.Y}");
    }

    [Fact]
    public void ABoneFlungFasterThanAnyThrowIsHeldBack()
    {
        using var stage = new CombatStage();
        var robot = Robot(stage);
        var shin = Bone(robot, "ShinL").GetComponent<Rigidbody>()!;
        // The speed is set directly on the body, so the limit has to be applied by the robot as
        // frames run. The extra 1 in the assert leaves a little room for what physics adds.
        shin.Velocity = new Vector3(400f, 0f, 0f);
        stage.Host.RunFrames(3);
        Assert.True(shin.Velocity.Length() <= Enemy.MaxBoneSpeed + 1f, $"the bone still moves at {shin.Velocity.Length()}");
    }

    [Fact]
    public void ARobotKnockedUnderTheStreetIsFinishedSoTheLevelCanStillBeWon()
    {
        using var stage = new CombatStage();
        var robot = Robot(stage);
        // Just the chest is moved, one unit below the limit, and no blow is struck. The robot must
        // notice the fall by itself within two frames and report it to the tracker.
        robot.enemyChestRigidBody!.Position = new Vector3(6f, Enemy.FallLimit - 1f, 0f);
        stage.Host.RunFrames(2);
        Assert.True(robot.dead);
        Assert.True(robot.enemyStateTracker!.dead);
    }

    [Fact]
    public void ARobotOffScreenNeverGetsReadyToFire()
    {
        using var stage = new CombatStage();
        // Robots hold fire in levels 1 and 2 anyway, so at a lower number this test would pass
        // without the camera mattering.
        PersistentWorldData.Instance!.levelTextNumber = 3;
        var robot = Robot(stage);
        Camera.Main!.Transform.Position = new Vector3(0f, 200f, 20f);
        stage.Host.RunSeconds(2f);
        var gun = robot.GetComponent<Tracking>()!;
        Assert.False(robot.visToggle!.visible);
        Assert.False(gun.hasShot);
        // A cool-down starts with a shot, so one that still counts as finished shows that nothing
        // was fired.
        Assert.True(gun.coolDownFinished);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void RobotsAimButNeverFireInTheFirstTwoLevels(int level, bool fires)
    {
        using var stage = new CombatStage();
        PersistentWorldData.Instance!.levelTextNumber = level;
        var robot = Robot(stage);
        robot.visToggle!.visible = true;
        // Long enough for the slowest opening shot: a second on screen and the longest extra wait of its own.
        stage.Host.RunSeconds(2f + Tracking.OpeningSpreadSeconds);
        var gun = robot.GetComponent<Tracking>()!;
        Assert.Equal(fires, gun.canShoot);
        // The cool-down is longer than the whole run, so after a shot it can't have finished again
        // by now.
        Assert.Equal(fires, !gun.coolDownFinished);
        // A bullet may already have hit the hero and gone back to the pool, or may still be
        // flying; either one proves the shot.
        Assert.Equal(fires, stage.HeroHealth.currentHealth < CombatStage.HeroHitPoints || CombatStage.InUse(stage.Pool.enemyBulletPool) > 0);
    }

    [Theory]
    [InlineData(0f, "with no wait of its own a robot still holds fire for its first second on screen")]
    [InlineData(0.75f, "its own wait holds the first shot back by as much again")]
    [InlineData(Tracking.OpeningSpreadSeconds, "the longest wait of its own still brings the first shot within two and a half seconds")]
    public void ARobotsFirstShotWaitsASecondOnScreenAndItsOwnDelayThenShotsComeEightSecondsApart(float ownWait, string reason)
    {
        using var stage = new CombatStage();
        PersistentWorldData.Instance!.levelTextNumber = 3;
        var robot = Robot(stage);
        var gun = robot.GetComponent<Tracking>()!;
        // Replaces the wait the robot drew for itself and restarts its clock, so the time already
        // spent in set-up doesn't count towards the first shot.
        gun.openingDelay = ownWait;
        gun.time = 0f;
        Assert.True(robot.visToggle!.visible);

        // Twelve seconds hold exactly two shots. With no wait of its own a robot fires at about 1
        // s and 9 s, and with the longest at about 2.5 s and 10.5 s; a third would come after 17
        // s.
        var shots = ShotTimes(stage, 12f);
        Assert.True(shots.Count == 2, $"{reason}: shots at {string.Join(", ", shots)} s");
        Assert.True(shots[0] >= gun.shotTime + ownWait && shots[0] <= gun.shotTime + ownWait + 0.05f, $"{reason}: first shot after {shots[0]} s");
        Assert.InRange(shots[1] - shots[0], Tracking.CoolDownSeconds, Tracking.CoolDownSeconds + 0.05f);
    }

    [Fact]
    public void RobotsComingIntoViewTogetherEachDrawTheirOwnWaitBeforeTheFirstShot()
    {
        using var stage = new CombatStage();
        var guns = Enumerable.Range(0, 4)
            .Select(i => RobotTemplates.Basic.Instantiate(null, Spot + new Vector3(0f, 4f * i, 0f), null).GetComponent<Tracking>()!)
            .ToList();
        // The waits are drawn as the robots start up, so frames must run before they are read.
        stage.Host.RunFrames(2);
        Assert.All(guns, g => Assert.InRange(g.openingDelay, 0f, Tracking.OpeningSpreadSeconds));
        // Fewer distinct values than robots would mean that some share a wait and would fire
        // together.
        Assert.Equal(guns.Count, guns.Select(g => g.openingDelay).Distinct().Count());
    }

    /// <summary>A pooled shot without a body, so that what is measured is the fight's own bookkeeping, not the physics world's.</summary>
    private static readonly Template BareBullet = new("Bare bullet", root =>
    {
        root.AddComponent<TrailRenderer>();
        root.AddComponent<BulletScript>();
        root.AddComponent<DisableTimer>();
    });

    [Fact]
    public void ShotsAndBlowsLeaveNoGarbageOnceTheFightIsUnderWay()
    {
        using var stage = new CombatStage();
        PersistentWorldData.Instance!.levelTextNumber = 3;
        var robot = Robot(stage);
        var gun = robot.GetComponent<Tracking>()!;
        var health = robot.enemyHealth!;
        // Enough hit points to outlast 28 blows; a death midway would stop the bookkeeping being
        // measured.
        health.enemyHealthBar!.SetHPAmount(900);
        stage.Pool.enemyBullets = BareBullet;
        // The pool is emptied and refilled after the template changes, otherwise the bullets made
        // from the old one would still be handed out.
        stage.Pool.enemyBulletPool.Clear();
        stage.Pool.Fill(BareBullet, stage.Pool.enemyBulletPool, PoolTemplates.Shots);

        // Each round a shot leaves the gun, a blow lands with its damage number, the hero is hurt and flashes, and half
        // a second of play goes by: few enough at once that the filled pools never have to grow.
        void Round()
        {
            gun.FireBullet();
            health.ReduceHealth(1);
            stage.HeroHealth.ReduceHealth(1);
            stage.Host.RunFrames(30);
        }
        // Warm-up: whatever is created once on first use is created here, outside the measurement.
        for (var i = 0; i < 8; i++) Round();
        // This counter adds up what the thread has ever allocated and does not drop when garbage
        // is collected, so a collection in mid-run can't hide anything.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Round();
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // Eight warm-up rounds and twenty measured ones take one point each, which proves that the
        // blows really landed.
        Assert.Equal(900 - 28, health.currentHealth);
        Assert.Equal(CombatStage.HeroHitPoints - 28, stage.HeroHealth.currentHealth);
        Assert.True(garbage < 1024, $"{garbage} bytes over 20 shots and blows");
    }

    /// <summary>The moments, from now, at which a robot's bullet leaves the pool over a stretch of play.</summary>
    private static List<float> ShotTimes(CombatStage stage, float seconds)
    {
        var shots = new List<float>();
        // Bullets already in the air are the starting level, so they are not taken for new shots.
        var flying = CombatStage.InUse(stage.Pool.enemyBulletPool);
        var frames = (int)(seconds / stage.Host.FrameDelta);
        for (var frame = 1; frame <= frames; frame++)
        {
            stage.Host.RunFrames(1);
            var now = CombatStage.InUse(stage.Pool.enemyBulletPool);
            // A shot is a rise in the number in use from one frame to the next. Counts of 0, 0, 1,
            // 1, 0, 1 give shots at frames 3 and 6; several bullets leaving in one frame give a
            // single moment.
            if (now > flying) shots.Add(frame * stage.Host.FrameDelta);
            flying = now;
        }
        return shots;
    }
}
