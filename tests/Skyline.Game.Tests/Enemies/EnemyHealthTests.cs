/*
 * Exercises enemy health on a CombatStage: damage, death, hit effects and the bar on screen. The
 * nested Target builds an enemy, starts its hit point routine and runs three frames, so a test
 * begins with the bar in place. Tests then call ReduceHealth directly and read the bar, the death
 * count, the stage's effect pools or the camera. The stage must exist before a Target, because its
 * pool, managers and canvas are what the enemy's parts work with.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Templates;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Enemies;

public class EnemyHealthTests
{
    /// <summary>An enemy with a bar, a marker flag and a death counter, set up with some hit points.</summary>
    private sealed class Target
    {
        public Target(CombatStage stage, int hitPoints)
        {
            Object = new SceneObject("Enemy");
            Object.Transform.Position = new Vector3(2f, 1f, 0f);
            // Set by hand because the bar hides while this flag is false, as the last test shows.
            Object.AddComponent<VisibilityToggle>(v => v.visible = true);
            Tracker = Object.AddComponent<EnemyStateTracker>();
            Health = Object.AddComponent<EnemyHealth>(h =>
            {
                h.healthBarPrefab = IndicatorTemplates.HealthBar;
                h.trackingObject = Object;
            });
            Health.enemyDestroyed += () => Deaths++;
            // The hit points are set by a routine, so the enemy counts as initialised after frames
            // have run, not when this call returns.
            Health.StartRoutine(Health.InitialiseHPAmount(hitPoints));
            stage.Host.RunFrames(3);
        }

        public SceneObject Object { get; }
        public EnemyHealth Health { get; }
        public EnemyStateTracker Tracker { get; }
        public int Deaths { get; private set; }
        public EnemyHealthBar Bar => Health.enemyHealthBar!;
    }

    [Fact]
    public void DamageOverTheHitPointsLeftShowsANegativeNumberAndRaisesTheDeathOnce()
    {
        using var stage = new CombatStage();
        var enemy = new Target(stage, 30);
        Assert.True(enemy.Health.initialised);
        Assert.Equal("30", enemy.Bar.barText!.Content);

        // 30 - 45 = -15: the text keeps the unclamped number, but it and its background are
        // hidden.
        enemy.Health.ReduceHealth(45);
        Assert.Equal("-15", enemy.Bar.barText.Content);
        Assert.False(enemy.Bar.barText.Enabled);
        Assert.False(enemy.Bar.barBackground!.SceneObject.ActiveSelf);
        Assert.Equal(1, enemy.Deaths);

        stage.Host.RunFrames(2);
        // A hit on a dead enemy must leave both the number and the death count alone.
        enemy.Health.ReduceHealth(10);
        stage.Host.RunFrames(2);
        Assert.Equal(1, enemy.Deaths);
        Assert.Equal("-15", enemy.Bar.barText.Content);
    }

    [Fact]
    public void AHitThatLandsWhileThePunchStillPlaysDealsNothing()
    {
        using var stage = new CombatStage();
        var enemy = new Target(stage, 50);
        var controller = new SceneObject("Controller").AddComponent<ZovareduvController>();
        controller.isAttacking = true;

        // The first hit of the punch takes 50 to 40. The second, five frames later with
        // isAttacking still true, leaves 40.
        enemy.Health.ReduceHealth(10);
        stage.Host.RunFrames(5);
        enemy.Health.ReduceHealth(10);
        Assert.Equal(40, enemy.Health.currentHealth);

        controller.isAttacking = false;
        // Frames must pass after the punch ends before a hit counts again, here taking 40 to 30.
        stage.Host.RunFrames(2);
        enemy.Health.ReduceHealth(10);
        Assert.Equal(30, enemy.Health.currentHealth);
    }

    [Theory]
    [InlineData(27, true)]
    [InlineData(18, false)]
    public void ABlowAsHardAsACriticalPunchShowsTheCriticalFlash(int damage, bool flash)
    {
        using var stage = new CombatStage();
        // The threshold is 27: damage of 27 takes one flash from the pool and 18 takes none, while
        // the damage number appears in both cases.
        new SceneObject("Stats").AddComponent<PlayerStats>(s => s.playerCurrentCRT = 27);
        var enemy = new Target(stage, 100);
        enemy.Health.ReduceHealth(damage);
        Assert.Equal(flash ? 1 : 0, CombatStage.InUse(stage.Pool.criticalHitEffectPool));
        var number = Assert.Single(stage.Pool.numberHitEffectPool, n => n.ActiveInHierarchy);
        Assert.Equal(damage.ToString(System.Globalization.CultureInfo.InvariantCulture), number.GetComponentInChildren<Text>()!.Content);
    }

    [Fact]
    public void KillingTheLastEnemyStartsTheLastEnemySlowMotionOnIt()
    {
        using var stage = new CombatStage();
        var camera = new SceneObject("Follow").AddComponent<CameraFollow>();
        var first = new Target(stage, 10);
        var last = new Target(stage, 10);
        Assert.Equal(2, WaveTracker.Instance!.enemyStateTrackerList.Count);

        // Target does not connect its death event to the tracker, so Dead is called by hand. One
        // enemy is still alive, so the camera gets no look target.
        first.Tracker.Dead();
        first.Health.ReduceHealth(10);
        Assert.Null(camera.lookTarget);
        // Here Dead runs inside the killing blow, so the camera is checked without running another
        // frame.
        last.Health.enemyDestroyed += last.Tracker.Dead;
        last.Health.ReduceHealth(10);
        Assert.Same(last.Object, camera.lookTarget);
        Assert.True(camera.slomo);
    }

    [Fact]
    public void TheBarFollowsTheEnemyOnScreenAndHidesWhileItIsNot()
    {
        using var stage = new CombatStage();
        var enemy = new Target(stage, 10);
        stage.Host.RunFrames(1);
        var bar = enemy.Health.bar!;
        Assert.True(bar.SceneObject.ActiveSelf);
        // Rebuilds the bar's position: world to screen pixels, pixels to canvas units, then the
        // bar's own offset.
        var expected = Skyline.Engine.Graphics.Camera.Main!.WorldToScreenPoint(enemy.Object.Transform.Position);
        var shown = CanvasPoint.FromScreen(stage.Indicator.canvas!, new Vector2(expected.X, expected.Y)) + enemy.Health.positionOffSet;
        Assert.Equal(shown, bar.RectTransform.AnchoredPosition);

        enemy.Object.GetComponent<VisibilityToggle>()!.visible = false;
        stage.Host.RunFrames(1);
        Assert.False(bar.SceneObject.ActiveSelf);
    }
}
