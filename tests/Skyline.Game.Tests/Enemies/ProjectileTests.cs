/*
 * Fires pooled projectiles across a CombatStage and checks what they leave behind: the hero's
 * health, the effects in use, and the projectile's own layer, speed and active state. A test takes
 * a shot from the pool, sets its damage if that matters, launches it with Fire and runs the host
 * for a chosen time. Returning to the pool shows as the shot becoming inactive. Effects are
 * counted by their active copies, so a run must last long enough for the hit but end while the
 * effects still show.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Drones;

namespace Skyline.Game.Tests.Enemies;

public class ProjectileTests
{
    private static readonly Vector3 Left = new(-4f, 0f, 0f);
    /// <summary>
    /// From Left a shot has 3.5 units to the near face of a box one unit wide at the origin, so at
    /// 8 units a second it gets there in about 0.44 s.
    /// </summary>
    private static readonly Vector3 TowardHero = new(8f, 0f, 0f);

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 0)]
    public void ABulletHurtsTheHeroOnceWithOneSplashAndSparksWhereverItLands(bool atHero, int splashes, int hurts)
    {
        using var stage = new CombatStage();
        if (!atHero)
        {
            // The hero leaves the line of fire and a wall of the same size takes his place, so the
            // flight is the same and just the thing hit differs.
            stage.Hero.Transform.Position = new Vector3(0f, 30f, 0f);
            stage.Block(Vector3.Zero, GameLayers.Walls);
        }
        var bullet = stage.Pool.GetEnemyBullet()!;
        var script = bullet.GetComponent<BulletScript>()!;
        // Set before the shot is activated. One hit must leave 100 - 7 = 93 health, and a second
        // would show as 86.
        script.damage = 7;

        stage.Fire(bullet, Left, TowardHero);
        stage.Host.RunSeconds(1.5f);

        Assert.False(bullet.ActiveSelf, "the bullet went back to its pool");
        Assert.Equal(splashes, CombatStage.InUse(stage.Pool.bloodEffectPool));
        Assert.Equal(CombatStage.HeroHitPoints - hurts * 7, stage.HeroHealth.currentHealth);
        Assert.Equal(1, stage.Pool.normalBulletHitEffectPool.Count(o => o.ActiveInHierarchy));
    }

    public static TheoryData<string, Func<BulletPooling, SceneObject?>, float, bool> StrayShots => new()
    {
        { "a robot's bullet, still flying just before its time is up", p => p.GetEnemyBullet(), -0.1f, true },
        { "a robot's bullet, put back just after", p => p.GetEnemyBullet(), 0.1f, false },
        { "a drone's bullet, put back", p => p.GetDroneBullet(), 0.1f, false },
        { "the ally drone's bullet, put back", p => p.GetCombatDroneBullet(), 0.1f, false },
    };

    /// <summary>
    /// The shot climbs straight up at x = -4, clear of the hero, so its lifetime is what ends the
    /// flight. The rows stop 0.1 s before or after StrayShot.Lifetime, and no sparks may appear in
    /// either case.
    /// </summary>
    [Theory]
    [MemberData(nameof(StrayShots))]
    public void AStrayShotThatMeetsNothingGoesBackToItsPoolQuietly(string reason, Func<BulletPooling, SceneObject?> take, float afterLifetime, bool flying)
    {
        using var stage = new CombatStage();
        var shot = stage.Fire(take(stage.Pool), Left, new Vector3(0f, 12f, 0f));
        stage.Host.RunSeconds(StrayShot.Lifetime + afterLifetime);
        Assert.True(shot.ActiveSelf == flying, reason);
        Assert.Equal(0, CombatStage.InUse(stage.Pool.normalBulletHitEffectPool));
    }

    [Fact]
    public void AWebBallBurstsOnAWallWithSparksAndHurtsNothing()
    {
        using var stage = new CombatStage();
        stage.Hero.Transform.Position = new Vector3(0f, 30f, 0f);
        stage.Block(Vector3.Zero, GameLayers.Walls);
        var ball = stage.Fire(stage.Pool.GetWebBullet(), Left, TowardHero);
        // The ball flies on the hero's own layer, unlike the robots' bullets, which start on
        // ShotPlane.
        Assert.Equal(GameLayers.Player, ball.Layer);
        stage.Host.RunSeconds(1f);
        Assert.False(ball.ActiveSelf);
        Assert.Equal(1, CombatStage.InUse(stage.Pool.normalBulletHitEffectPool));
        Assert.Equal(CombatStage.HeroHitPoints, stage.HeroHealth.currentHealth);
    }

    [Fact]
    public void ABulletSitsOnTheTapPlaneLayerWithItsTrailHiddenAtFirstThenBecomesABullet()
    {
        using var stage = new CombatStage();
        // Left hanging still and far from the hero, so no hit can end it before its layer changes.
        var bullet = stage.Fire(stage.Pool.GetEnemyBullet(), new Vector3(-30f, 10f, 0f), Vector3.Zero);
        var trail = bullet.GetComponent<Skyline.Engine.Graphics.TrailRenderer>()!;
        Assert.Equal(GameLayers.ShotPlane, bullet.Layer);
        Assert.False(trail.Enabled);
        stage.Host.RunFrames(3);
        Assert.True(trail.Enabled);
        // Three frames have already run, so this stops a little less than 0.1 s short of
        // ArmingDelay, and the 0.2 s that follows carries past it.
        stage.Host.RunSeconds(BulletScript.ArmingDelay - 0.1f);
        Assert.Equal(GameLayers.ShotPlane, bullet.Layer);
        stage.Host.RunSeconds(0.2f);
        Assert.Equal(GameLayers.Bullet, bullet.Layer);
    }

    [Fact]
    public void ARocketFliesFastOnTheDefaultLayerForOneSecondThenSlowsAndBecomesHookable()
    {
        using var stage = new CombatStage();
        // This puts the hero about 224 units from the rocket, too far to be reached while the two
        // phases are checked.
        stage.Hero.Transform.Position = new Vector3(0f, 200f, 0f);
        var rocket = stage.Fire(stage.Pool.GetRocketBullet(), new Vector3(-100f, 0f, 0f), Vector3.Zero);
        var homing = rocket.GetComponent<Rocket>()!;
        stage.Host.RunSeconds(0.9f);
        Assert.Equal(GameLayers.Default, rocket.Layer);
        // The length is compared and not the vector, because the rocket steers and its direction
        // may change. Fire gave it no velocity, so this speed is the rocket's own doing.
        Assert.Equal(Rocket.LaunchSpeed, rocket.GetComponent<Skyline.Engine.Physics.Rigidbody>()!.Velocity.Length(), 2);
        // The two runs end at 0.9 s and 1.1 s, one on each side of the change.
        stage.Host.RunSeconds(0.2f);
        Assert.Equal(GameLayers.Object, rocket.Layer);
        Assert.Equal(Rocket.CruiseSpeed, homing.rocketSpeed);
    }

    [Fact]
    public void ARocketThatHitsTheHeroBlowsUpTwiceAndHurtsHimOnce()
    {
        using var stage = new CombatStage();
        var rocket = stage.Pool.GetRocketBullet()!;
        var homing = rocket.GetComponent<Rocket>()!;
        homing.damage = 18;
        // Launched at rest: the rocket has to drive itself the 4 units to the hero.
        stage.Fire(rocket, Left, Vector3.Zero);
        stage.Host.RunSeconds(1.5f);

        Assert.False(rocket.ActiveSelf);
        Assert.Equal(2, CombatStage.InUse(stage.Pool.rocketExplosionEffectPool));
        Assert.Equal(1, CombatStage.InUse(stage.Pool.bloodEffectPool));
        // Two explosions but one hurt: 100 - 18 = 82, where damage from both would leave 64.
        Assert.Equal(CombatStage.HeroHitPoints - 18, stage.HeroHealth.currentHealth);
    }

    [Fact]
    public void AGrabbedRocketIsNeitherSteeredNorDriven()
    {
        using var stage = new CombatStage();
        var rocket = stage.Fire(stage.Pool.GetRocketBullet(), new Vector3(-30f, 0f, 0f), Vector3.Zero);
        // Lets the rocket start its normal flight first, so the flag has to stop steering that is
        // already under way.
        stage.Host.RunFrames(2);
        rocket.GetComponent<Rocket>()!.throwingRocket = true;
        var turn = rocket.Transform.Rotation;
        var body = rocket.GetComponent<Skyline.Engine.Physics.Rigidbody>()!;
        // Pointed across the line to the hero, so any steering or drive would change it. The stage
        // has no gravity, which is why the velocity can be compared exactly after ten frames.
        body.Velocity = new Vector3(0f, 2f, 0f);
        stage.Host.RunFrames(10);
        Assert.Equal(turn, rocket.Transform.Rotation);
        Assert.Equal(new Vector3(0f, 2f, 0f), body.Velocity);
    }
}
