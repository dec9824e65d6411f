/*
 * Exercises the hero's health bar on a HeroFixture stage: fill colour, damage flash,
 * invulnerability, death, damage after a win and the upgrade sparkle. Each test builds its own
 * stage, takes a bar from the HealthBar helper, calls the bar directly and reads the outcome from
 * the bar, the hero's materials and animator, the sounds or the game state. Timed effects move on
 * only while the host runs, so the order of calls and RunSeconds is part of each check.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Hero;

public class HeroHealthTests
{
    private static ZovareDuvHealthBar HealthBar(HeroFixture stage, int total)
    {
        var bar = HeroHudBuilder.HealthBar(stage.Stage, stage.Hero.Target, stage.Hero.Materials);
        stage.Host.RunFrames(1);
        // The total is set after the bar has had a frame, and the reset then brings currentHealth
        // up to it. Without the reset the tests could not count on starting from a full bar.
        bar.totalHealth = total;
        bar.ResetHealthBar();
        return bar;
    }

    [Theory]
    [InlineData(34, "green", "two thirds left is still green")]
    [InlineData(35, "yellow", "just under two thirds is yellow")]
    [InlineData(67, "yellow", "one third left is still yellow")]
    [InlineData(68, "red", "just under one third is red")]
    public void The_fill_colour_steps_at_two_thirds_and_one_third(int damage, string colour, string because)
    {
        using var stage = new HeroFixture();
        // With a total of 100 the steps fall on whole points: 66 left is still green and 65 is
        // yellow, 33 left is still yellow and 32 is red.
        var bar = HealthBar(stage, 100);

        bar.ReduceHealth(damage);

        var expected = colour switch { "green" => bar.green_rgba, "yellow" => bar.yellow_rgba, _ => bar.red_rgba };
        Assert.True(expected == bar.fillImage!.Colour, because);
        Assert.Equal((100 - damage) / 100f, bar.fillImage.FillAmount, 4);
        Assert.Equal((100 - damage).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.barText!.Content);
    }

    [Fact]
    public void A_hit_flashes_the_hero_white_and_the_flash_fades_within_a_second()
    {
        using var stage = new HeroFixture();
        var bar = HealthBar(stage, 100);
        var suit = stage.Hero.Materials[0];

        bar.ReduceHealth(10);
        // Read before another frame runs, so the flash must be set by the hit itself and not by a
        // later update.
        Assert.Equal(bar.flashColour_rgba, suit.FlashColour);
        Assert.Contains("PlayerDamage", stage.SoundsPlayed);

        stage.Host.RunSeconds(1.1f);
        Assert.Equal(bar.defaultColour_rgba, suit.FlashColour);
    }

    [Fact]
    public void A_second_punch_restarts_the_invulnerability_window()
    {
        using var stage = new HeroFixture();
        var bar = HealthBar(stage, 100);

        bar.Invulnerability();
        stage.Host.RunSeconds(0.5f);
        bar.Invulnerability();
        // The hit comes 1.1 s after the first call but 0.6 s after the second. It is dropped only
        // if the second call started the window afresh; at 1.4 s, 0.9 s after the second call,
        // damage counts again.
        stage.Host.RunSeconds(0.6f);
        bar.ReduceHealth(10);
        Assert.Equal(100, bar.currentHealth);

        stage.Host.RunSeconds(0.3f);
        bar.ReduceHealth(10);
        Assert.Equal(90, bar.currentHealth);
    }

    [Fact]
    public void Losing_every_hit_point_greys_the_hero_plays_the_death_and_loses_the_level_once()
    {
        using var stage = new HeroFixture();
        var bar = HealthBar(stage, 30);
        bar.ReduceHealth(10);

        // Only 20 points are left, so this blow overshoots by 5 and must still count as one
        // ordinary death.
        bar.ReduceHealth(25);

        Assert.True(stage.State.gameLoose);
        Assert.Equal(1, stage.Haptics.Hits);
        Assert.Equal("Death", stage.Hero.Animator.LastTrigger);
        Assert.All(stage.Hero.Materials, m => Assert.Equal(0f, m.Saturation));
        // No time has passed since the blow, so death has to clear the white flash at once instead
        // of letting it fade.
        Assert.Equal(bar.defaultColour_rgba, stage.Hero.Materials[0].FlashColour);
        Assert.False(bar.barBackground!.SceneObject.ActiveSelf);
        // The trigger is recorded immediately, but the animator enters the state only when a frame
        // runs.
        stage.Host.RunFrames(1);
        Assert.Equal("Death", stage.Hero.Animator.CurrentState);

        bar.ResetHealthBar();
        Assert.All(stage.Hero.Materials, m => Assert.Equal(1f, m.Saturation));
        Assert.Equal(30, bar.currentHealth);
    }

    [Fact]
    public void Damage_after_a_win_is_dropped()
    {
        using var stage = new HeroFixture();
        var bar = HealthBar(stage, 30);
        stage.State.gameWin = true;

        bar.ReduceHealth(10);

        Assert.Equal(30, bar.currentHealth);
        Assert.DoesNotContain("PlayerDamage", stage.SoundsPlayed);
    }

    [Fact]
    public void An_upgrade_sparkles_round_the_hero_and_the_sparkle_clears_itself()
    {
        using var stage = new HeroFixture();
        var bar = HealthBar(stage, 30);

        bar.UpgradeHPEffect();
        stage.Host.RunFrames(1);
        var sparkle = SceneObject.Find("Health Up(Clone)");
        Assert.NotNull(sparkle);
        Assert.True(System.Numerics.Vector3.Distance(stage.Hero.Target.Transform.Position, sparkle.Transform.Position) < 0.1f);

        // The reference found earlier is kept because a destroyed object is checked through it,
        // not by searching for its name again.
        stage.Host.RunSeconds(1.5f);
        Assert.True(sparkle.IsDestroyed);
    }
}
