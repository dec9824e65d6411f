/*
 * Checks when AdsManager lets adverts show, what it pays and what it reports, driving it through a
 * ServicesFixture with a simulated network. Two values decide the timer gate: time, which counts
 * up, and adsTimer, the cool-down it has to pass. Tests set time directly to skip the wait, then
 * run frames so that the network can show, finish or fail. Loading a level scene comes first in
 * tests that need an advert, because that is when adverts are preloaded. The rest cover level
 * names, test mode, waiting continuations and the lines written for analytics and attribution.
 */
using Skyline.Engine.Platform;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Economy;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Services;

public sealed class AdsManagerTests
{
    /// <summary>
    /// With a cool-down of 20, a time of 20.5 is ready and 19.5 is not, each with its own line. At
    /// exactly 20 the gate is closed and neither line is logged, which the null stands for.
    /// </summary>
    public static TheoryData<string, float, bool, bool, string?> TimerCases => new()
    {
        { "past the cool-down", 20.5f, true, true, "IS- interstertial add Timer is ready" },
        { "exactly at the cool-down is not past it", 20f, true, false, null },
        { "short of the cool-down", 19.5f, true, false, "IS- interstertial add Timer is NOT ready" },
        { "too early in the game, whatever the timer", 50f, false, false, "Timer Not ready to early in the game" },
    };

    [Theory]
    [MemberData(nameof(TimerCases))]
    public void The_timer_half_of_the_gate_needs_time_strictly_past_the_cool_down(string because, float time, bool active, bool ready, string? line)
    {
        using var game = new ServicesFixture();
        game.Ads.adsTimer = 20f;
        game.Ads.time = time;
        game.Ads.activateAds = active;
        // Boot has already logged lines, so only those added after this count belong to the call.
        var before = game.Host.LogLines.Count;

        Assert.True(ready == game.Ads.IsTimerReady(), because);

        var said = game.Host.LogLines.Skip(before).ToList();
        // Other messages are allowed in the null case; only the two timer lines are ruled out.
        if (line is null) Assert.DoesNotContain(said, l => l.StartsWith("IS- interstertial add Timer", StringComparison.Ordinal));
        else Assert.Contains(line, said);
    }

    /// <summary>
    /// The match is a case-sensitive prefix: the bare word passes, one letter short fails, and an
    /// empty name gives false instead of throwing.
    /// </summary>
    public static TheoryData<string, bool> LevelNames => new()
    {
        { "LEVEL_1", true },
        { "LEVEL_42", true },
        { "LEVEL", true },
        { "LEVE", false },
        { "", false },
        { "level_1", false },
        { "OpeningScene", false },
    };

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void A_level_scene_is_one_whose_name_begins_with_LEVEL(string name, bool level) =>
        Assert.Equal(level, AdsManager.IsActualLevel(name));

    [Fact]
    public void Loading_a_level_scene_preloads_the_banner_the_video_and_the_interstitial()
    {
        using var game = new ServicesFixture(ServicesFixture.QuickAds with { FillRate = 1 });
        game.Host.RunFrames(3);
        // Nothing is ready before a level loads, so the readiness below must come from the scene
        // change.
        Assert.False(game.Network.IsInterstitialReady());

        game.Host.LoadScene("LEVEL_1");
        game.Host.RunFrames(3);

        Assert.True(game.Network.IsInterstitialReady());
        Assert.True(game.Network.IsRewardedVideoAvailable());
        Assert.True(game.Network.BannerShowing);
        // The name is matched with its quotes, so a longer event name that merely contains it is
        // not counted.
        Assert.Equal(2, game.EventLines(LocalAnalytics.FileName).Count(l => l.Contains("\"BN_Display\"", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The grace level is 3, so level 2 is held back and level 3 itself is already allowed.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Soft_ads_keep_interstitials_out_of_the_levels_below_the_grace_level(int level, bool shown)
    {
        using var game = new ServicesFixture();
        game.Fetch();
        game.Remote.int_grace_level = 3;
        game.SetLevel(level);
        game.Host.LoadScene("LEVEL_1");
        game.Host.RunFrames(3);
        // Time is far past the cool-down, which leaves the player's level as the deciding factor.
        game.Ads.time = 100f;

        Assert.Equal(shown, game.Ads.IsTimerReady());
        // The return value has to agree with what the network really shows a few frames later.
        Assert.Equal(shown, game.Ads.ShowInterStertialAd());
        game.Host.RunFrames(2);
        Assert.Equal(shown ? 1 : 0, game.Network.InterstitialsShown);
    }

    [Fact]
    public void A_video_watched_to_its_end_pays_once_and_starts_the_video_cool_down()
    {
        using var game = new ServicesFixture();
        game.Fetch();
        game.Remote.cooldown_after_RVs = 35;
        game.Host.LoadScene("LEVEL_1");
        game.Host.RunFrames(3);
        game.Ads.time = 50f;
        var rewards = 0;

        Assert.True(AdsManager.RequestRewardedVideo(() => rewards++));
        // Time drops from 50 to 0 as soon as the request is accepted, not when the video ends.
        Assert.Equal(0f, game.Ads.time);
        Assert.True(game.RunUntil(() => game.Network.Showing is null));
        game.Host.RunFrames(2);

        Assert.Equal(1, rewards);
        // After the video the cool-down is the remote value for rewarded videos, here 35.
        Assert.Equal(35f, game.Ads.adsTimer);
        Assert.True(game.Host.LogContains("IS- Reward Video add started"));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_its_handler_does_not_collect_a_later_video()
    {
        using var game = new ServicesFixture();
        game.Host.LoadScene("LEVEL_1");
        game.Host.RunFrames(3);
        // Separate counters show which handler was paid; a shared one would hide a reward given to
        // the wrong request.
        var revive = 0;
        var skip = 0;

        Assert.True(AdsManager.RequestRewardedVideo(() => revive++));
        game.Host.RunFrames(5);
        // Closes the video five frames in, long before it would end by itself.
        game.Network.Showing!.Close();
        Assert.True(game.RunUntil(() => NoAdsTextPrompt.Instance!.IsShowing, 30), "closing early says the reward was not earned");
        Assert.Equal(PressAnswers.NoReward, NoAdsTextPrompt.Instance!.SaidTitle);
        // The next video has to load first, or the second request would be turned down.
        Assert.True(game.RunUntil(() => game.Network.IsRewardedVideoAvailable()));
        Assert.True(AdsManager.RequestRewardedVideo(() => skip++));
        Assert.True(game.RunUntil(() => game.Network.Showing is null));
        game.Host.RunFrames(2);

        // Were the first handler still attached, the completed second video would have raised this
        // to 1.
        Assert.Equal(0, revive);
        Assert.Equal(1, skip);
        Assert.Equal(PressAnswers.NoReward, NoAdsTextPrompt.Instance.SaidTitle);
    }

    [Fact]
    public void In_test_mode_asking_for_a_video_shows_nothing_and_grants_nothing()
    {
        using var game = new ServicesFixture(ServicesFixture.QuickAds with { TestMode = true });
        game.Host.LoadScene("LEVEL_1");
        game.Host.RunFrames(3);
        var rewards = 0;

        AdsManager.RequestRewardedVideo(() => rewards++);
        // Tries the manager's own entry point as well as the static request, since neither may
        // show or pay in test mode.
        game.Ads.ShowRewardAdd();
        game.Host.RunSeconds(3f);

        Assert.Equal(0, rewards);
        Assert.Equal(0, game.Network.RewardedShown);
    }

    [Fact]
    public void After_a_video_an_interstitial_waits_until_time_passes_both_cool_downs()
    {
        using var game = new ServicesFixture();
        game.Fetch();
        game.SetLevel(5);
        game.Remote.cooldown_after_RVs = 5;
        game.Remote.cooldown_between_INTs = 20;
        game.Host.LoadScene("LEVEL_1");
        game.Host.RunFrames(3);
        AdsManager.RequestRewardedVideo(() => { });
        Assert.True(game.RunUntil(() => game.Network.Showing is null));
        game.Host.RunFrames(2);
        // The video leaves the shorter cool-down of 5 in force, although interstitials also need
        // 20 between them.
        Assert.Equal(5f, game.Ads.adsTimer);

        // A time of 10 passes the 5 but not the 20, so the timer reports ready and yet no
        // interstitial may show.
        game.Ads.time = 10f;
        Assert.True(game.Ads.IsTimerReady(), "the video's cool-down has passed");
        var continued = 0;
        AdsManager.ShowInterstitialThen(() => continued++);
        // With no advert to wait for, the continuation runs within the call itself.
        Assert.Equal(1, continued);
        game.Host.RunFrames(2);
        Assert.Equal(0, game.Network.InterstitialsShown);

        // 20.5 passes both cool-downs, so this time an interstitial is shown.
        game.Ads.time = 20.5f;
        AdsManager.ShowInterstitialThen(() => continued++);
        // Still 1 straight after the call: the continuation now waits for the advert and runs in
        // the frames that follow.
        Assert.Equal(1, continued);
        game.Host.RunFrames(2);
        Assert.Equal(1, game.Network.InterstitialsShown);
        Assert.Equal(2, continued);
        // Showing the interstitial puts its own cool-down of 20 in place of the video's 5.
        Assert.Equal(20f, game.Ads.adsTimer);
    }

    [Fact]
    public void A_waiting_continuation_runs_when_the_manager_declines_and_when_the_network_fails_to_show()
    {
        using var game = new ServicesFixture();
        game.SetLevel(5);
        game.Host.LoadScene("LEVEL_1");
        game.Host.RunFrames(3);
        game.Ads.time = 50f;
        var continued = 0;
        game.Ads.interstertialADComplete += () => continued++;
        // Starts a video directly on the network, which keeps it busy for both halves of the test.
        game.Network.ShowRewardedVideo();
        game.Host.RunFrames(1);

        Assert.False(game.Ads.ShowInterStertialAd(), "no interstitial is ready while the video plays");
        // A refusal must still raise the completion event, or a game waiting on it would never go
        // on.
        Assert.Equal(1, continued);
        Assert.DoesNotContain(game.EventLines(LocalAnalytics.FileName), l => l.Contains("INT_Display", StringComparison.Ordinal));

        // Goes past the manager to the network, so the failure arrives by the network's own
        // report. The same handler counts again, giving 2.
        game.Network.ShowInterstitial();
        game.Host.RunFrames(2);
        Assert.Equal(2, continued);
        Assert.True(game.Host.LogContains("IS- Intersterial ad show failed Another advert is showing"));
    }

    [Fact]
    public void Every_shown_advert_reports_its_impression_to_analytics_and_its_revenue_to_attribution()
    {
        using var game = new ServicesFixture();
        game.Host.LoadScene("LEVEL_1");
        game.Host.RunFrames(3);
        AdsManager.RequestRewardedVideo(() => { });
        game.Host.RunFrames(3);

        // Single with a condition fails on zero matches and on two, so one video has to give
        // exactly one impression.
        var impression = Assert.Single(game.EventLines(LocalAnalytics.FileName), l => l.Contains("ad_impression", StringComparison.Ordinal));
        // The pattern fixes the order of the fields, with ad_source appearing twice, and leaves
        // the text between them free.
        Assert.Matches("\"ad_platform\".*\"ad_source\".*\"ad_format\".*\"ad_unit_name\".*\"ad_source\".*\"currency\":\"USD\".*\"value\"", impression);
        ((LocalAttribution)game.Services.Attribution!).File.Flush();
        // The flush above pushes buffered lines to the file before it is read; one advert must
        // leave one line.
        Assert.Single(File.ReadAllLines(Path.Combine(game.DataFolder, LocalAttribution.FileName)));
    }
}
