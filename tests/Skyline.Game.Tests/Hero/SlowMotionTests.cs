/*
 * Checks the camera's slow motions, which change the global time scale and physics step, and for
 * some kinds the camera's target and offset. Each test starts one through PlayGlobalSlomo, runs
 * until time has slowed where it needs to look inside, then runs on and checks what was restored
 * or which result screen opened. Because Time is shared by the whole game, a value left behind
 * would affect everything after it.
 */
using Skyline.Engine;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

public class SlowMotionTests
{
    [Theory]
    [InlineData(CameraFollow.PunchSlomo)]
    [InlineData(CameraFollow.HostageSlomo)]
    [InlineData(CameraFollow.LastEnemySlomo)]
    public void After_every_slow_motion_time_runs_at_normal_speed_on_the_starting_physics_step(int type)
    {
        using var stage = new HeroFixture();
        // Taken before the slow motion starts, since the step is scaled while it lasts.
        var step = Time.FixedDeltaTime;
        var target = stage.Stage.AddChild("Target");

        stage.CameraFollow.PlayGlobalSlomo(type, target);
        // Time need not slow on the very call, so up to 30 frames are allowed for it.
        stage.Host.RunUntil(() => Time.TimeScale < 1f, 30);
        Assert.Equal(HeroTuning.SloMoAmount, Time.TimeScale);
        // Scaling the step along with time keeps the number of physics steps per real second the
        // same: at a tenth of the speed, a tenth of the step.
        Assert.Equal(step * HeroTuning.SloMoAmount, Time.FixedDeltaTime, 6);

        stage.Host.RunSeconds(2f);
        Assert.Equal(1f, Time.TimeScale);
        // Compared without a tolerance, so the starting step has to come back exactly.
        Assert.Equal(step, Time.FixedDeltaTime);
        Assert.False(stage.CameraFollow.slomo);
        Assert.Equal(stage.Hero.Root, stage.CameraFollow.lookTarget);
    }

    [Fact]
    public void A_slow_motion_that_interrupts_another_still_ends_at_normal_speed()
    {
        using var stage = new HeroFixture();
        var step = Time.FixedDeltaTime;
        stage.CameraFollow.PlayGlobalSlomo(CameraFollow.LastEnemySlomo, stage.Hero.Root);
        stage.Host.RunSeconds(0.2f);

        // The first slow motion is 0.2 s in. If this one took the step it finds now as the normal
        // one, play would end on a slowed step.
        stage.CameraFollow.PlayGlobalSlomo(CameraFollow.PunchSlomo, stage.Hero.Root);
        stage.Host.RunSeconds(1f);

        Assert.Equal((1f, step), (Time.TimeScale, Time.FixedDeltaTime));
    }

    [Fact]
    public void A_punch_slow_motion_keeps_the_camera_on_the_hero()
    {
        using var stage = new HeroFixture();
        var enemy = stage.Stage.AddChild("Enemy");
        var offset = stage.CameraFollow.offset;

        // An enemy is passed as the target, yet for a punch the camera must ignore it; the checks
        // run while time is still slow, when a change would show.
        stage.CameraFollow.PlayGlobalSlomo(CameraFollow.PunchSlomo, enemy);
        stage.Host.RunUntil(() => Time.TimeScale < 1f, 30);

        Assert.Equal(stage.Hero.Root, stage.CameraFollow.lookTarget);
        Assert.Equal(offset, stage.CameraFollow.offset);
    }

    [Theory]
    [InlineData(true, false, "WinSequence")]
    [InlineData(false, true, "LooseSequence")]
    [InlineData(false, false, null)]
    public void The_last_enemy_slow_motion_hands_over_to_the_result_that_the_level_reached(bool won, bool lost, string? sequence)
    {
        using var stage = new HeroFixture();
        var win = stage.Stage.AddChild("Win");
        var loose = stage.Stage.AddChild("Loose");
        // Both screens start hidden, so an active one afterwards shows which sequence ran. With
        // neither flag set, both must stay hidden.
        win.SetActive(false);
        loose.SetActive(false);
        stage.State.winScreen = win;
        stage.State.looseScreen = loose;
        stage.State.gameWin = won;
        stage.State.gameLoose = lost;
        var enemy = stage.Stage.AddChild("Enemy");

        stage.CameraFollow.PlayGlobalSlomo(CameraFollow.LastEnemySlomo, enemy);
        stage.Host.RunUntil(() => Time.TimeScale < 1f, 30);
        Assert.Equal(enemy, stage.CameraFollow.lookTarget);
        // Unlike a punch, the last enemy draws the camera to itself and swaps in the zoom offset.
        Assert.Equal(stage.CameraFollow.zoomOffset, stage.CameraFollow.offset);
        stage.Host.RunSeconds(1.5f);

        Assert.Equal(sequence == "WinSequence", win.ActiveSelf);
        Assert.Equal(sequence == "LooseSequence", loose.ActiveSelf);
    }
}
