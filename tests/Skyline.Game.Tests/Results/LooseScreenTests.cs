/*
 * Tests the lose screen's skip, revive and restart buttons against the game's real managers and
 * services. ResultScene.Open loads a small level, ShowLoose opens the screen in it, and a test
 * then calls a button's method and runs frames until the effect can be seen. Remote values,
 * removed services and a waiting video must be set up before ShowLoose, because the screen is
 * already live when it returns. Results are read from the screen's active state, the saved data
 * and the name of the active scene.
 */
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Results;

public sealed class LooseScreenTests
{
    /// <summary>Stands in for the boss fight of a boss level.</summary>
    private sealed class Boss : ILevelBoss
    {
        /// <summary>
        /// The methods stay empty because the restart test only needs a boss to be present, not a
        /// fight.
        /// </summary>
        public void SpawnBoss(System.Numerics.Vector3 position) { }
        public void StartBossFight() { }
        public void EndBossFight() { }
    }

    [Fact]
    public void With_default_remote_values_both_video_buttons_show_and_the_log_says_so()
    {
        using var game = ResultScene.Open();
        var loose = ResultScene.ShowLoose(game);

        var lines = game.Host.LogLines.Where(l => l.StartsWith("Skip button = ", StringComparison.Ordinal) || l.StartsWith("Revive button = ", StringComparison.Ordinal));
        // Equality checks order and number as well as text: the skip line comes first and neither
        // line may be logged twice.
        Assert.Equal(new[] { "Skip button = True", "Revive button = True" }, lines);
        Assert.True(loose.reviveButton!.ActiveSelf);
        Assert.True(loose.skipButton!.ActiveSelf);
    }

    [Fact]
    public void Video_buttons_wait_for_their_remote_level()
    {
        using var game = ResultScene.Open(level: 2);
        // The level is 2, so a threshold of 3 hides skip while a threshold of 2 is already reached
        // and shows revive. The values are set after Open, which fetches the remote ones, and
        // before the screen opens.
        game.Remote.Offer_RV_skipLevel_after_x_levels = 3;
        game.Remote.Offer_RV_replayLevel_after_x_levels = 2;
        var loose = ResultScene.ShowLoose(game);

        Assert.True(game.Host.LogContains("Skip button = False"));
        Assert.False(loose.skipButton!.ActiveSelf);
        Assert.True(loose.reviveButton!.ActiveSelf);
    }

    [Fact]
    public void Skip_without_a_video_leaves_the_screen_open_with_the_toast_and_counts_nothing()
    {
        using var game = ResultScene.Open();
        // With the ads manager gone no video can be offered, so skip must fall back to the toast.
        ResultScene.WithoutServices(game);
        var loose = ResultScene.ShowLoose(game);

        loose.SkipLevel();
        game.Host.RunFrames(2);

        Assert.True(loose.SceneObject.ActiveSelf);
        Assert.True(NoAdsTextPrompt.Instance!.IsShowing);
        Assert.False(PersistentWorldData.Instance!.canIterateLevel);
        Assert.Equal(ResultScene.Name, game.Host.ActiveScene.Name);
    }

    [Fact]
    public void A_watched_skip_video_counts_the_level_as_won_and_makes_the_next_one()
    {
        using var game = ResultScene.Open(Services.ServicesFixture.QuickAds);
        // A rewarded video takes time to load. Pressing skip before one is ready would test the
        // case without a video instead.
        Assert.True(game.RunUntil(() => game.Ads.RewardedVideoReady));
        var loose = ResultScene.ShowLoose(game);

        loose.SkipLevel();
        // Checked before any further frame runs, so the screen must hide within the call itself.
        Assert.False(loose.SceneObject.ActiveSelf, "the screen steps aside for the video");
        Assert.True(game.RunUntil(() => game.Host.ActiveScene.Name != ResultScene.Name, 400));

        // The two flags are separate: the level counts as passed, yet the next start must not pay
        // out a reward for it.
        Assert.True(SavingLoadingManager.SavingData.canIterateLevel);
        Assert.False(SavingLoadingManager.SavingData.giveRewardsOnStart, "a skip pays nothing");
    }

    [Fact]
    public void With_test_adverts_skip_shows_no_video_and_leaves_the_lose_screen_open_with_the_level_not_counted()
    {
        using var game = ResultScene.Open(Services.ServicesFixture.QuickAds with { TestMode = true });
        Assert.True(game.RunUntil(() => game.Ads.RewardedVideoReady));
        var loose = ResultScene.ShowLoose(game);

        loose.SkipLevel();
        // A full second is run so that a video starting late would still be caught by the checks
        // below.
        game.Host.RunSeconds(1f);

        Assert.Null(game.Network.Showing);
        Assert.True(loose.SceneObject.ActiveSelf, "no video shows, so nothing would ever bring the screen back");
        Assert.False(SavingLoadingManager.SavingData.canIterateLevel);
        Assert.Equal(ResultScene.Name, game.Host.ActiveScene.Name);
    }

    [Fact]
    public void A_skip_video_closed_before_its_end_brings_the_lose_screen_back_with_the_level_not_counted()
    {
        using var game = ResultScene.Open(Services.ServicesFixture.QuickAds);
        Assert.True(game.RunUntil(() => game.Ads.RewardedVideoReady));
        var loose = ResultScene.ShowLoose(game);

        loose.SkipLevel();
        // The video must be on show before it can be closed. Closing it here, without letting it
        // play out, is what makes the skip unearned.
        Assert.True(game.RunUntil(() => game.Network.Showing is not null, 30), "the video should start");
        game.Network.Showing!.Close();
        Assert.True(game.RunUntil(() => loose.SceneObject.ActiveSelf, 60), "the lose screen should come back");

        Assert.False(SavingLoadingManager.SavingData.canIterateLevel);
        Assert.Equal(ResultScene.Name, game.Host.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false, ResultScene.Name)]
    [InlineData(true, "SaveBufferScene")]
    public void Restart_reloads_the_level_but_a_boss_level_is_made_again_through_the_save_buffer(bool bossLevel, string next)
    {
        using var game = ResultScene.Open();
        ResultScene.WithoutServices(game);
        if (bossLevel) GameStateManager.Instance!.Boss = new Boss();
        var loose = ResultScene.ShowLoose(game);
        // The manager is kept from before the restart so that the last check can tell a rebuilt
        // level from one that was merely reset.
        var state = GameStateManager.Instance!;
        // Counting starts after Open has loaded the scene, so the list holds only what the restart
        // causes: exactly one load, of the level itself or of the save buffer.
        var loads = ResultScene.CountLoads();

        loose.NewRestartButton();
        game.Host.RunFrames(1);

        Assert.Equal(new[] { next }, loads());
        Assert.NotSame(state, GameStateManager.Instance);
    }

    [Fact]
    public void A_watched_revive_video_puts_the_hero_back_in_play_and_hides_the_screen()
    {
        using var game = ResultScene.Open(Services.ServicesFixture.QuickAds);
        Assert.True(game.RunUntil(() => game.Ads.RewardedVideoReady));
        var state = GameStateManager.Instance!;
        // The game is lost first, so the final checks show that the revive reversed the loss and
        // not that it never happened.
        state.GameLoose();
        // The test level has no hero objects of its own, so the positioner is added by hand before
        // the screen opens.
        new SceneObject("Positioner").AddComponent<Skyline.Game.Hero.ZovareduvPositioner>();
        var loose = ResultScene.ShowLoose(game);

        loose.NewReviveButton();
        Assert.True(game.RunUntil(() => !loose.SceneObject.ActiveSelf, 400), "the revive should come after the video");

        Assert.True(state.gamePlaying);
        Assert.False(state.gameLoose);
    }
}
