/*
 * Checks the swinging reward gauge: which multiplier the needle's angle selects, what the text
 * shows, and how the needle turns and stops. Tests build the gauge on a bare canvas and call
 * InitialiseRewardAmount before the needle is read. The zone tests then pin the needle with Hold,
 * while the last test lets it swing in game time.
 */
using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Between;

public sealed class RewardGaugeTests
{
    private static RewardMulitplier Gauge()
    {
        var plate = new SceneObject("Plate");
        plate.AddComponent<Engine.UI.Canvas>();
        return RewardGaugeBuilder.Build(plate);
    }

    /// <summary>Puts the needle at the angle and lets one frame read it there.</summary>
    private static void Hold(GameFixture game, RewardMulitplier gauge, float angle)
    {
        // With no speed the frame cannot move the needle on, so the text is worked out for exactly
        // the angle given.
        gauge.speed = 0f;
        gauge.currentAngle = angle;
        game.Host.RunFrames(1);
    }

    [Theory]
    // The x10 zone, a little off the middle.
    [InlineData(5f, "+500")]
    [InlineData(-10f, "+500")]
    // The x5 zones either side...
    [InlineData(20f, "+250")]
    [InlineData(-20f, "+250")]
    // ...and the x2 zones at the ends.
    [InlineData(40f, "+100")]
    [InlineData(-40f, "+100")]
    public void TheTextShowsTheRewardTimesTheZoneUnderTheNeedle(float angle, string shown)
    {
        using var game = new GameFixture();
        var gauge = Gauge();
        gauge.InitialiseRewardAmount();
        Hold(game, gauge, angle);
        Assert.Equal(shown, gauge.scoreText!.Content);
        // The slice drops the plus sign, so "+500" is compared as 500: a reward of 50 times 10.
        Assert.Equal(int.Parse(shown[1..]), gauge.GetMultipliedRewardAmount());
    }

    [Theory]
    [InlineData(11f)]
    [InlineData(31f)]
    [InlineData(-10.5f)]
    [InlineData(-30.5f)]
    public void OnAZoneBoundTheTextKeepsItsLastValue(float bound)
    {
        using var game = new GameFixture();
        var gauge = Gauge();
        gauge.InitialiseRewardAmount();
        // Gives the text a known value first. At 11 degrees the neighbouring zones would show +500
        // or +250, so a +100 there can only be the one kept from 40 degrees.
        Hold(game, gauge, 40f);
        Hold(game, gauge, bound);
        Assert.Equal("+100", gauge.scoreText!.Content);
        Assert.Equal(100, gauge.finalRewardAmount);
    }

    [Fact]
    public void WithDoubleRewardsOnTheNormalRewardIs100AndTheMiddleZone1000()
    {
        using var game = new GameFixture();
        // Must be set before InitialiseRewardAmount for the doubled reward to be taken up: 50
        // becomes 100, and the x10 zone shows 1000.
        SavingLoadingManager.SavingData.doubleRewards = true;
        var gauge = Gauge();
        gauge.InitialiseRewardAmount();
        Hold(game, gauge, 0f);
        Assert.Equal(100, gauge.GetNormalRewardAmount());
        Assert.Equal("+1000", gauge.scoreText!.Content);
    }

    [Fact]
    public void TheNeedleSwingsToTheEndTurnsBackAndStopsWhereThePlayerAsks()
    {
        using var game = new GameFixture();
        var gauge = Gauge();
        gauge.InitialiseRewardAmount();
        // Speed is in degrees a second, so this covers the 56 degrees to the end plus 0.2 seconds
        // to be past the turn.
        game.Host.RunSeconds(56f / gauge.speed + 0.2f);
        Assert.True(gauge.minusPointer);
        game.Host.RunSeconds(1f);
        Assert.InRange(gauge.currentAngle, 20f, 56f);

        gauge.StopMultiplierNow();
        var stopped = gauge.currentAngle;
        var shown = gauge.scoreText!.Content;
        game.Host.RunSeconds(2f);
        Assert.Equal(stopped, gauge.currentAngle);
        Assert.Equal(shown, gauge.scoreText.Content);
        var turn = gauge.pointerPivot!.Transform.LocalRotation;
        // For a turn about Z alone, Z is the sine and W the cosine of half the angle, so twice the
        // arctangent gives it back: 0.2588 and 0.9659 make 30 degrees. This ties the drawn pivot
        // to currentAngle.
        Assert.Equal(stopped, 2f * MathF.Atan2(turn.Z, turn.W) * 180f / MathF.PI, 2);
    }
}
