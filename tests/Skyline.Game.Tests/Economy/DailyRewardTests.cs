/*
 * Checks when daily rewards fall due, how the calendar shows them and how a claim is paid. Tests
 * put a reward index, a pending flag and a previous date into the save with Store, move the manual
 * clock, and then either call CheckDailyRewards directly or go through the save buffer into a
 * level. Results are mostly read back from the save file, so they prove what was written and not
 * just what is held in memory.
 */
using System.Globalization;
using System.Text.Json;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Economy;

public sealed class DailyRewardTests
{
    private static ManualClock Clock(GameFixture game) => (ManualClock)game.Host.Clock;

    /// <summary>
    /// Reads the file afresh on each call, so a value fetched before a save does not show later
    /// changes.
    /// </summary>
    private static JsonElement Saved(GameFixture game) => JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;

    /// <summary>
    /// The invariant format stops at whole seconds, so dates are compared as text and fractions of
    /// a second are lost on both sides.
    /// </summary>
    private static string Stamp(DateTime when) => when.ToString(CultureInfo.InvariantCulture);

    /// <summary>Puts the calendar's state in the save, as a game closed in that state leaves it.</summary>
    private static void Store(int rewardIndex, bool pending, string? previous)
    {
        // This is the shared record that the game itself saves from, so it has to be filled before
        // SaveGame is invoked.
        var record = SavingLoadingManager.SavingData;
        record.rewardIndex = rewardIndex;
        record.showDailyRewards = pending;
        record.previousDateTime = previous;
        SavingLoadingManager.Instance!.SaveGame!.Invoke();
    }

    /// <summary>Goes from the save buffer through the level generator into the level, as every path to a level does.</summary>
    private static void PrepareNextLevel(GameFixture game)
    {
        game.Host.LoadScene(SceneNames.SaveBufferScene);
        Assert.True(game.RunUntilScene("LEVEL_1"));
        game.Host.RunFrames(3);
    }

    /// <summary>
    /// Gives false when there is no manager or no canvas, as well as when the canvas is hidden.
    /// </summary>
    private static bool CalendarShown() => DailyRewardManager.Instance?.thisCanvas is { ActiveInHierarchy: true };

    [Theory]
    // A new save has its first reward due at once.
    [InlineData(0, null, true)]
    // Later rewards wait for the whole delay since the previous one fell due...
    [InlineData(1, -14.0, false)]
    [InlineData(1, -15.0, true)]
    [InlineData(7, -40.0, true)]
    // ...and after the eighth there are no more, however long the player waits.
    [InlineData(8, -100.0, false)]
    public void ARewardFallsDueByTheClock(int rewardIndex, double? hoursFromNow, bool due)
    {
        using var game = new GameFixture();
        var now = Clock(game).Now;
        Store(rewardIndex, false, hoursFromNow is { } h ? Stamp(now.AddHours(h)) : null);
        var manager = DailyRewardScreen.Build();

        manager.CheckDailyRewards();

        Assert.Equal(due, Saved(game).GetProperty("showDailyRewards").GetBoolean());
        Assert.Equal(due, manager.SceneObject.Persistent);
        var stored = Saved(game).GetProperty("previousDateTime").GetString();
        // The date moves to now exactly when a reward falls due. With index 1, 14 hours leaves the
        // old date standing, while 15 hours, the delay itself, already counts as due.
        Assert.Equal(due, stored == Stamp(now));
    }

    [Theory]
    // A clock put back before the previous reward, by a little or by years.
    [InlineData("ahead 2 h")]
    [InlineData("ahead 5000 days")]
    // A date that cannot be read at all, or none where one belongs.
    [InlineData("not a date")]
    [InlineData(null)]
    public void AnUnusableDateRestartsTheWaitSoTheCalendarGoesOnWithoutPayingTwice(string? stored)
    {
        using var game = new GameFixture();
        var clock = Clock(game);
        var start = clock.Now;
        // The two "ahead" rows are turned into dates here because they depend on the game's clock.
        // The unreadable text and the null pass through unchanged.
        var previous = stored switch
        {
            "ahead 2 h" => Stamp(start.AddHours(2)),
            "ahead 5000 days" => Stamp(start.AddDays(5000)),
            _ => stored,
        };
        Store(2, false, previous);
        var manager = DailyRewardScreen.Build();

        manager.CheckDailyRewards();
        Assert.False(manager.showDailyRewards);
        // The bad date is replaced by the present one without a reward, so the wait starts over:
        // 14 hours on is still too early, and one more hour makes it due. The index stays at 2
        // throughout, so no day is skipped or repeated.
        Assert.Equal(Stamp(start), Saved(game).GetProperty("previousDateTime").GetString());

        clock.Advance(TimeSpan.FromHours(14));
        manager.CheckDailyRewards();
        Assert.False(manager.showDailyRewards);

        clock.Advance(TimeSpan.FromHours(1));
        manager.CheckDailyRewards();
        Assert.True(manager.showDailyRewards);
        Assert.Equal(2, Saved(game).GetProperty("rewardIndex").GetInt32());
        Assert.Equal(Stamp(clock.Now), Saved(game).GetProperty("previousDateTime").GetString());
    }

    [Fact]
    public void ANewSaveShowsTheFirstDayInTheFirstLevelAndTheClaimPaysItIntoTheWallet()
    {
        using var game = new GameFixture();
        PrepareNextLevel(game);

        Assert.True(CalendarShown());
        var manager = DailyRewardManager.Instance!;
        var wallet = PlayerWallet.Instance!;
        Assert.Equal(DailyRewardDays.All[0].Coins, manager.rewardAmount);
        manager.GiveDailyRewardButton();
        // The second press must do nothing: the index ends at 1 and the save holds 100 coins, not
        // 200.
        manager.GiveDailyRewardButton();

        var saved = Saved(game);
        Assert.Equal(1, saved.GetProperty("rewardIndex").GetInt32());
        Assert.False(saved.GetProperty("showDailyRewards").GetBoolean());
        Assert.Equal(100, saved.GetProperty("coins").GetInt32());
        // The save is paid at once but the wallet's display waits for PayoutDelay. It still shows
        // 0 a tenth of a second before that, and 100 by 0.7 s after it.
        game.Host.RunSeconds(PlayerWallet.PayoutDelay - 0.1f);
        Assert.Equal(0, wallet.ShownCoins);
        game.Host.RunSeconds(0.8f);
        Assert.Equal("100", wallet.coinsText!.Content);
        Assert.False(CalendarShown());
        game.Host.RunSeconds(1f);
        Assert.Null(DailyRewardManager.Instance);
        Assert.Equal(100, wallet.coins);
    }

    [Fact]
    public void APendingRewardIsNotActivatedAgainWithinTheDelayAndShowsOnceItIsDue()
    {
        using var game = new GameFixture();
        var activated = Clock(game).Now;
        // Activated five hours ago, but the game was closed before the calendar could be shown.
        Store(1, true, Stamp(activated));
        Clock(game).Advance(TimeSpan.FromHours(5));

        PrepareNextLevel(game);
        Assert.False(CalendarShown());
        // The old date must survive this visit. Restamping it would start the wait again, and the
        // reward would not be due after the next ten hours, when 5 + 10 makes 15.
        Assert.Equal(Stamp(activated), Saved(game).GetProperty("previousDateTime").GetString());
        Assert.True(Saved(game).GetProperty("showDailyRewards").GetBoolean());

        Clock(game).Advance(TimeSpan.FromHours(10));
        PrepareNextLevel(game);
        Assert.True(CalendarShown());
        Assert.Equal(DailyRewardDays.All[1].Coins, DailyRewardManager.Instance!.rewardAmount);
    }

    [Fact]
    public void TheCalendarTicksEarlierDaysAndLightsUpToday()
    {
        using var game = new GameFixture();
        Store(3, true, Stamp(Clock(game).Now.AddDays(-1)));
        PrepareNextLevel(game);

        var days = DailyRewardManager.Instance!.dailyRewards;
        Assert.Equal(DailyRewardDays.All.Count, days.Count);
        for (var i = 0; i < days.Count; i++)
        {
            // With index 3, days 0 to 2 are ticked, day 3 is lit, and the days after it are
            // neither.
            Assert.Equal(i < 3, days[i].claimedGO!.ActiveSelf);
            Assert.Equal(i == 3, days[i].shineSelection!.SceneObject.ActiveSelf);
            Assert.Equal(i == 3 ? days[i].selectedHeader : days[i].unselectedHeader, days[i].header!.Colour);
            Assert.Equal("+" + DailyRewardDays.All[i].Coins.ToString(CultureInfo.InvariantCulture), days[i].rewardText!.Content);
        }
    }

    [Fact]
    public void AClaimOnAScreenWithoutAWalletStillPaysIntoTheSave()
    {
        using var game = new GameFixture();
        SavingLoadingManager.SavingData.coins = 40;
        // The reward is due at once in a new save, which makes the manager persistent, so it lives
        // on through the scene load that follows.
        DailyRewardScreen.Build().CheckDailyRewards();
        game.Host.LoadScene(SceneNames.OpeningChest);
        game.Host.RunFrames(1);
        // The chest opening has a wallet of its own; the claim here must not need one.
        SceneObject.Destroy(PlayerWallet.Instance!.SceneObject);
        // A frame has to pass before the destroyed wallet is gone and its Instance reads as null.
        game.Host.RunFrames(1);
        Assert.True(CalendarShown());
        Assert.Null(PlayerWallet.Instance);

        DailyRewardManager.Instance!.GiveDailyRewardButton();

        // The first day is worth 100, so the 40 coins already there become 140. The claim must add
        // to the balance and not replace it.
        Assert.Equal(40 + DailyRewardDays.All[0].Coins, Saved(game).GetProperty("coins").GetInt32());
        Assert.Equal(1, Saved(game).GetProperty("rewardIndex").GetInt32());
    }
}
