/*
 * Drives the hero's fist and the player's stats on a HeroFixture built and disposed within each
 * test. Tests that need an enemy place a PunchProbe through Enemy, run a frame, then either touch
 * the fist to it directly or press on it so that it is pulled in. Results are read from the probe,
 * the animator, the camera, the sounds and the effect pool. The upgrade tests call PlayerStats
 * instead, and two of them also check the static SavingData.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

public class PunchTests
{
    /// <summary>
    /// Gravity is off so the enemy stays where it is put until something moves it. The Object layer
    /// matters to the punch: the dead-enemy test moves a second, living probe to Default and it
    /// takes no damage.
    /// </summary>
    private static PunchProbe Enemy(HeroFixture stage, Vector3 at, bool flying = false)
    {
        var obj = stage.Stage.AddChild("Enemy");
        obj.Layer = GameLayers.Object;
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>(s => s.Radius = 0.4f);
        obj.AddComponent<Rigidbody>(r => r.UseGravity = false);
        return obj.AddComponent<PunchProbe>(p => p.IsFlying = flying);
    }

    [Fact]
    public void Punches_alternate_hit_and_up_kick_with_the_side_of_the_enemy()
    {
        using var stage = new HeroFixture();
        var left = Enemy(stage, new Vector3(-3f, 0f, 0f));
        var right = Enemy(stage, new Vector3(3f, 0f, 0f));
        stage.Host.RunFrames(1);
        var fist = stage.Hero.Fist;
        var fired = new List<string>();

        foreach (var enemy in new[] { left, left, right, right })
        {
            fist.Touch(enemy.SceneObject);
            stage.Host.RunFrames(1);
            // LastTrigger holds the latest trigger, so it is read one frame after the touch,
            // before the half second that separates this blow from the next.
            fired.Add(stage.Hero.Animator.LastTrigger!);
            stage.Host.RunSeconds(0.5f);
        }

        // The suffix is opposite to the enemy's side: the one at x = -3 gives Right, the one at x
        // = 3 gives Left. Each pair of blows goes Hit, then UpKick.
        Assert.Equal(["HitRight", "UpKickRight", "HitLeft", "UpKickLeft"], fired);
        Assert.Equal(4, left.Damage.Count + right.Damage.Count);
        Assert.Contains("HumanoidEnemyPunch", stage.SoundsPlayed);
        // The fist taps on touching a robot and the punch taps again as it lands.
        Assert.Equal(8, stage.Haptics.Taps);
    }

    [Theory]
    [InlineData(false, "HitLeft", true)]
    [InlineData(true, "HitLeftFinal", false)]
    public void The_blow_on_the_last_enemy_carries_final_and_leaves_its_slow_motion_to_the_enemy(bool final, string trigger, bool punchSlomo)
    {
        using var stage = new HeroFixture();
        // Calling the animation directly needs no enemy, so the cases differ in the final flag
        // alone.
        stage.Hero.Controller.AttackAnimation(right: false, final);
        stage.Host.RunFrames(1);

        Assert.Equal(trigger, stage.Hero.Animator.LastTrigger);
        Assert.Equal(punchSlomo, stage.CameraFollow.slomo);
    }

    [Theory]
    [InlineData(true, 1, "a drone throws its own sparks beside the punch's")]
    [InlineData(false, 0, "a robot takes the punch's sparks alone")]
    public void A_punched_drone_throws_the_drone_sparks_where_the_blow_lands(bool flying, int droneSparks, string because)
    {
        using var stage = new HeroFixture();
        var pool = Skyline.Game.Content.Templates.PoolTemplates.Create();
        var enemy = Enemy(stage, new Vector3(2f, 0f, 0f), flying);
        stage.Host.RunFrames(1);

        stage.Hero.Fist.Touch(enemy.SceneObject);

        // No frame runs after the touch, so the sparks must already be active when Touch returns.
        Assert.True(pool.droneHitEffectPool.Count(e => e.ActiveSelf) == droneSparks, because);
        var fist = stage.Hero.Fist.Transform.Position;
        // For a robot the filtered list is empty and Assert.All passes on it, so that case rests
        // on the count above.
        Assert.All(pool.droneHitEffectPool.Where(e => e.ActiveSelf), e => Assert.True(Vector3.Distance(e.Transform.Position, fist) < 2f, because));
    }

    [Fact]
    public void A_dead_enemy_takes_no_punch_and_only_hookable_things_are_punched()
    {
        using var stage = new HeroFixture();
        var dead = Enemy(stage, new Vector3(2f, 0f, 0f));
        dead.IsDead = true;
        var wrongLayer = Enemy(stage, new Vector3(-2f, 0f, 0f));
        wrongLayer.SceneObject.Layer = GameLayers.Default;
        stage.Host.RunFrames(1);

        stage.Hero.Fist.Touch(dead.SceneObject);
        stage.Hero.Fist.Touch(wrongLayer.SceneObject);

        Assert.Empty(dead.Damage);
        Assert.Empty(wrongLayer.Damage);
        Assert.False(stage.Player.isAttacking);
    }

    [Fact]
    public void A_pulled_robot_flies_into_the_fist_and_is_punched()
    {
        using var stage = new HeroFixture();
        var robot = Enemy(stage, new Vector3(6f, 0f, 0f));
        stage.Host.RunFrames(1);

        stage.Press(robot.Transform.Position);
        stage.Host.RunUntil(() => robot.Damage.Count > 0, 60);

        Assert.NotEmpty(robot.Damage);
        Assert.True(stage.Player.isAttacking);
        Assert.StartsWith("Hit", stage.Hero.Animator.LastTrigger);
    }

    [Theory]
    [InlineData(0f, 27, "the lowest draw is critical")]
    [InlineData(0.25f, 27, "a draw equal to the chance is critical")]
    [InlineData(0.2500001f, 18, "just above the chance is a plain punch")]
    [InlineData(1f, 18, "the highest draw is a plain punch")]
    public void A_draw_up_to_the_critical_chance_is_a_critical_punch(float draw, int damage, string because)
    {
        using var stage = new HeroFixture();
        var stats = PlayerStats.Instance ?? stage.Stage.AddComponent<PlayerStats>();
        // The draw is passed in, so the result does not depend on luck: up to and including 0.25
        // the plain 18 becomes 27, one and a half times as much.
        Assert.True(stats.GetPlayerAtack(draw) == damage, because);
    }

    [Fact]
    public void Upgrades_raise_stats_by_a_truncated_share_and_save_them()
    {
        using var stage = new HeroFixture();
        var stats = stage.Stage.AddComponent<PlayerStats>();
        stage.Host.RunFrames(1);

        stats.IncreaseATK();
        stats.IncreaseATK();
        stats.IncreaseHP();
        stats.IncreaseCRT();

        // Attack goes 18, 21, 24: the second share is 3.78, taken from the already raised 21, and
        // is cut to 3. Health goes from 72 to 84.
        Assert.Equal((24, 84, 31), (stats.playerCurrentATK, stats.playerCurrentHP, stats.playerCurrentCRT));
        Assert.Equal(24, SavingLoadingManager.SavingData.playerCurrentATK);
    }

    [Theory]
    [InlineData(18, 21, "a share of 3.24 adds 3")]
    [InlineData(24, 28, "a share of 4.32 adds 4")]
    [InlineData(72, 84, "a share of 12.96 adds 12")]
    [InlineData(6, 7, "a share of 1.08 adds 1")]
    [InlineData(5, 6, "a share under one point still adds one, or a small stat would never grow")]
    [InlineData(3, 4, "the combat drone's bullet, whose share is 0.54")]
    public void An_upgrade_adds_the_truncated_share_and_never_less_than_one_point(int stat, int raised, string because)
    {
        using var stage = new HeroFixture();
        var stats = stage.Stage.AddComponent<PlayerStats>();
        // The share is 0.18 of the stat with its fraction cut off: 24 gives 4.32, so 28. For 5 it
        // is 0.9, which truncates to nothing, and the minimum of one makes 6.
        Assert.True(stats.Raised(stat) == raised, because);
    }

    [Fact]
    public void Each_attack_upgrade_makes_the_combat_drone_s_bullets_hit_harder_and_saves_it()
    {
        using var stage = new HeroFixture();
        var stats = stage.Stage.AddComponent<PlayerStats>();
        stage.Host.RunFrames(1);

        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            stats.IncreaseATK();
            // The bullet starts at 3, and its shares of 0.54, 0.72 and 0.9 stay under one point,
            // so each upgrade adds the minimum of one.
            seen.Add(stats.GetCombatDroneATK());
        }

        Assert.Equal([4, 5, 6], seen);
        Assert.Equal(6, SavingLoadingManager.SavingData.playerCombatDroneATK);
    }
}
