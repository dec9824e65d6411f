/*
 * Checks how a landed blow stops game time and jolts the camera. The punch tests call Touch on the
 * hero's fist directly, so no swing or collision has to be staged, and then step the headless host
 * frame by frame. A stop is measured by comparing Time.UnscaledTime, which runs on through it,
 * with Time.GameTime, which does not. The last test uses a CombatStage and an enemy's health
 * instead of the fist.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.Tests.Enemies;

namespace Skyline.Game.Tests.Hero;

public class HitStopTests
{
    private static PunchProbe Enemy(HeroFixture stage, Vector3 at)
    {
        var obj = stage.Stage.AddChild("Enemy");
        obj.Layer = GameLayers.Object;
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>(s => s.Radius = 0.4f);
        obj.AddComponent<Rigidbody>(r => r.UseGravity = false);
        return obj.AddComponent<PunchProbe>();
    }

    /// <summary>Runs the frames of a hold and one after it; the real seconds in which the game stood still.</summary>
    private static float HeldRealSeconds(HeadlessHost host)
    {
        // Must be called while the hold is on, as the clocks are read here. The scale divides
        // below, so it has to be non-zero even during a hold.
        var (real, game, scale) = (Time.UnscaledTime, Time.GameTime, Time.TimeScale);
        // The cap of 30 frames ends the loop if a hold never does; the caller's range check then
        // fails.
        for (var i = 0; i < 30 && Time.Held; i++) host.RunFrames(1);
        host.RunFrames(1);
        // Game time is divided by the scale to turn it back into real seconds. At scale 0.5 with
        // 1/60 s frames, four held frames and one played give 5/60 - (0.5/60)/0.5 = 4/60, about
        // 0.067 s.
        return Time.UnscaledTime - real - (Time.GameTime - game) / scale;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_landed_punch_holds_the_fight_for_a_moment_then_the_time_scale_in_force_runs_on(bool inSlowMotion)
    {
        using var stage = new HeroFixture();
        var robot = Enemy(stage, new Vector3(3f, 0f, 0f));
        stage.Host.RunFrames(1);
        if (inSlowMotion) stage.CameraFollow.StartSloMo();
        // Read after slow motion has started, so the final check expects the slowed values back,
        // not normal speed.
        var (scale, step) = (Time.TimeScale, Time.FixedDeltaTime);

        stage.Hero.Fist.Touch(robot.SceneObject);
        Assert.True(Time.Held);
        var held = HeldRealSeconds(stage.Host);

        Assert.InRange(held, 0.05f, 0.08f);
        Assert.Equal((scale, step), (Time.TimeScale, Time.FixedDeltaTime));
    }

    [Theory]
    [InlineData(true, true, "a blow jolts the picture")]
    [InlineData(false, false, "with vibration switched off the picture keeps still")]
    public void The_jolt_of_a_blow_follows_the_vibration_switch(bool vibration, bool shakes, string because)
    {
        using var stage = new HeroFixture();
        var robot = Enemy(stage, new Vector3(3f, 0f, 0f));
        stage.Haptics.VibrationOn = vibration;
        stage.Host.RunFrames(1);

        stage.Hero.Fist.Touch(robot.SceneObject);

        Assert.True(stage.CameraFollow.IsShaking == shakes, because);
    }

    [Fact]
    public void A_flurry_of_blows_gets_short_stops_with_play_between_them_not_a_freeze()
    {
        using var stage = new HeroFixture();
        var left = Enemy(stage, new Vector3(-3f, 0f, 0f));
        var right = Enemy(stage, new Vector3(3f, 0f, 0f));
        stage.Host.RunFrames(1);
        var (heldFrames, longestRun, run) = (0, 0, 0);

        for (var frame = 0; frame < 120; frame++)
        {
            // One blow lands per frame, on alternate enemies, including frames where the game
            // already stands still.
            stage.Hero.Fist.Touch((frame % 2 == 0 ? left : right).SceneObject);
            var game = Time.GameTime;
            stage.Host.RunFrames(1);
            // Unchanged game time marks a held frame; any advance resets the run, so longestRun is
            // the longest unbroken stop.
            run = Time.GameTime == game ? run + 1 : 0;
            if (run > 0) heldFrames++;
            longestRun = Math.Max(longestRun, run);
        }

        Assert.Equal(120, left.Damage.Count + right.Damage.Count);
        // With 1/60 s frames this allows a longest stop of two to four frames.
        Assert.InRange(longestRun * stage.Host.FrameDelta, 0.03f, 0.08f);
        Assert.True(heldFrames < 120 * 0.3f, $"{heldFrames} of 120 frames stood still");
    }

    [Fact]
    public void The_last_enemy_going_down_holds_the_fight_longest()
    {
        using var stage = new CombatStage();
        var enemy = new SceneObject("Enemy");
        enemy.AddComponent<VisibilityToggle>(v => v.visible = true);
        enemy.AddComponent<EnemyStateTracker>();
        var health = enemy.AddComponent<EnemyHealth>(h =>
        {
            h.healthBarPrefab = IndicatorTemplates.HealthBar;
            h.trackingObject = enemy;
        });
        // Links health to the tracker, so the enemy counts as down when its hit points run out.
        health.enemyDestroyed += () => enemy.GetComponent<EnemyStateTracker>()!.Dead();
        health.StartRoutine(health.InitialiseHPAmount(10));
        stage.Host.RunFrames(3);

        health.ReduceHealth(10);

        // This range lies wholly above the 0.05 to 0.08 s of an ordinary punch.
        Assert.InRange(HeldRealSeconds(stage.Host), 0.09f, 0.12f);
        Assert.Equal(1f, Time.TimeScale);
    }
}
