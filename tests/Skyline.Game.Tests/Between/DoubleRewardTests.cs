/*
 * Tests the double-rewards offer and its 24 hours by moving the host's manual clock instead of
 * waiting. Boot adds a scene with just the offer to the real catalogue, and LoadHome loads it and
 * returns its button. After moving the clock the tests load that scene again before they read the
 * offer, and new tests should keep to that order. AssertOffered describes the state in which the
 * offer is off and can be taken.
 */
using System.Globalization;
using System.Text.Json;
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Between;

public sealed class DoubleRewardTests
{
    private const string Home = "HOME";

    /// <summary>The game with one more scene: a screen holding nothing but the double-rewards offer.</summary>
    private static GameFixture Boot()
    {
        var catalogue = GameScenes.CreateCatalogue();
        catalogue.Add(Home, _ => DoubleRewardOfferBuilder.Build(UiKit.Canvas("Home"), System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero));
        return new GameFixture(catalogue: catalogue);
    }

    /// <summary>
    /// The cast relies on the headless host running on a ManualClock and throws if it has another
    /// clock.
    /// </summary>
    private static ManualClock Clock(GameFixture game) => (ManualClock)game.Host.Clock;

    /// <summary>
    /// Returns the button of the scene just loaded; one kept from an earlier load belongs to a
    /// scene that has been replaced.
    /// </summary>
    private static DoubleRewardButton LoadHome(GameFixture game)
    {
        game.Host.LoadScene(Home);
        game.Host.RunFrames(1);
        return DoubleRewardButton.Instance!;
    }

    private static JsonElement Saved(GameFixture game) => JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;

    /// <summary>
    /// The manager and the button are checked together, so a button that still shows a countdown
    /// after the offer has ended fails.
    /// </summary>
    private static void AssertOffered(DoubleRewardButton button)
    {
        Assert.False(DoubleRewardManager.Instance!.doubleRewards);
        Assert.True(button.doubleRewardsButton!.Interactable);
        Assert.Equal(DoubleRewardButton.OfferText, button.countDownTimer!.Content);
        Assert.True(button.buttenText!.ActiveSelf);
        Assert.False(button.doubleText!.ActiveSelf);
    }

    [Fact]
    public void AnOfferWatchedAt10ShowsTheHoursLeftAt2030AndEndsAt10TheNextDay()
    {
        using var game = Boot();
        var clock = Clock(game);
        var button = LoadHome(game);
        AssertOffered(button);

        DoubleRewardManager.Instance!.ActivateDoubleCoins();
        Assert.Equal("24" + DoubleRewardButton.HoursLeftSuffix, button.countDownTimer!.Content);
        Assert.False(button.doubleRewardsButton!.Interactable);
        Assert.True(Saved(game).GetProperty("doubleRewards").GetBoolean());

        // After 10.5 of 24 hours, 13.5 are left and the button shows 13: part hours are rounded
        // down.
        clock.Advance(TimeSpan.FromHours(10.5));
        button = LoadHome(game);
        Assert.Equal("13" + DoubleRewardButton.HoursLeftSuffix, button.countDownTimer!.Content);
        Assert.True(button.doubleText!.ActiveSelf);
        Assert.True(DoubleRewardManager.Instance.doubleRewards);

        // 10.5 + 13.5 is exactly 24, so the offer must already be over at the full day and not a
        // moment later.
        clock.Advance(TimeSpan.FromHours(13.5));
        button = LoadHome(game);
        AssertOffered(button);
    }

    [Fact]
    public void TheOfferDoublesEveryPayerThatReadsItUntilItEnds()
    {
        using var game = Boot();
        DoubleRewardManager.Instance!.ActivateDoubleCoins();
        // A chest outside any room is enough, because setting its cash reads the offer: 150
        // becomes 300.
        var chest = new SceneObject("Chest").AddComponent<ChestButton>();
        chest.SetChestRewardCash(150);
        Assert.Equal(300, chest.rewardAmount);

        Clock(game).Advance(TimeSpan.FromHours(24));
        LoadHome(game);
        // The amount is worked out when it is set, so a second chest is filled after the offer has
        // ended.
        chest = new SceneObject("Chest").AddComponent<ChestButton>();
        chest.SetChestRewardCash(150);
        Assert.Equal(150, chest.rewardAmount);
    }

    [Theory]
    // A time that cannot be read would keep the offer on for ever: it ends.
    [InlineData("not a date", false, 0)]
    // A time ahead of the clock (the clock was put back) counts from now: never more than a day.
    [InlineData("ahead", true, 24)]
    public void AnUnusableActivationTimeNeverKeepsTheOfferOnForMoreThanADay(string stored, bool stillOn, int hoursLeft)
    {
        using var game = Boot();
        var now = Clock(game).Now;
        var record = SavingLoadingManager.SavingData;
        record.doubleRewards = true;
        record.doubleRewardsElapsedTime = 24;
        // Attribute values must be constants, so "ahead" stands for a time worked out from the
        // clock, 30 days on. Other text is stored as it is.
        record.doubleRewardsPreviousDateTime = stored == "ahead" ? now.AddDays(30).ToString(CultureInfo.InvariantCulture) : stored;

        LoadHome(game);
        var manager = DoubleRewardManager.Instance!;
        Assert.Equal(stillOn, manager.doubleRewards);
        // Counted from the stored time, the case ahead of the clock would have 31 days, or 744
        // hours, left; it must show 24.
        Assert.Equal(hoursLeft, manager.GetTimeRemaining());

        Clock(game).Advance(TimeSpan.FromHours(24));
        LoadHome(game);
        // The reference was taken before the second load, so the manager has to outlive a change
        // of scene.
        Assert.False(manager.doubleRewards);
    }

    [Fact]
    public void WithoutAVideoTheToastPlaysAndTheOfferStaysOff()
    {
        using var game = Boot();
        var button = LoadHome(game);
        // Presses the button instead of calling ActivateDoubleCoins, so the request goes through
        // the video, and without one nothing may be switched on.
        button.DoubleRewardsButton();
        game.Host.RunFrames(2);
        Assert.True(NoAdsTextPrompt.Instance!.IsShowing);
        AssertOffered(button);
    }
}
