/*
 * Plays adverts through the on-screen overlay as a player would, by tapping its controls, and
 * checks rewards, pausing, labels and input blocking. LevelWithAds boots the game into a level, a
 * test asks AdsManager for an advert, and frames are run so that the overlay can react before its
 * state is read. AdOverlay.Instance and AdsManager are reached statically, so each test needs its
 * own fixture, disposed at the end. The last two tests cover play with adverts switched off and
 * the haptics manager in a level.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Game.Services;

namespace Skyline.Game.Tests.Services;

public sealed class AdOverlayTests
{
    /// <summary>
    /// Turns a control's screen rectangle into the point to tap; a left edge of 10 and a width of
    /// 40 give x = 30.
    /// </summary>
    private static Vector2 Centre(Selectable control)
    {
        var rect = control.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    /// <summary>
    /// Uses short adverts of 3 with skipping allowed after 1 unless settings are given. The frames
    /// after the scene load give adverts time to load, since tests ask for one at once.
    /// </summary>
    private static ServicesFixture LevelWithAds(AdSettings? ads = null)
    {
        var game = new ServicesFixture(ads ?? ServicesFixture.QuickAds with { VideoLength = 3, InterstitialLength = 3, SkipAfter = 1 });
        game.SetLevel(4);
        game.Host.LoadScene("LEVEL_1");
        game.Host.RunFrames(3);
        return game;
    }

    [Fact]
    public void A_player_who_taps_the_close_control_during_a_video_gets_no_reward_and_the_game_goes_on()
    {
        using var game = LevelWithAds();
        var rewards = 0;
        AdsManager.RequestRewardedVideo(() => rewards++);
        game.Host.RunFrames(2);
        // The game stands still while the video plays; the check at the end expects it to run
        // again.
        Assert.Equal(0f, Time.TimeScale);

        game.Host.Tap(Centre(AdOverlay.Instance!.closeButton!));
        game.Host.RunFrames(3);

        Assert.Null(game.Network.Showing);
        Assert.False(AdOverlay.Instance.fullScreen!.ActiveSelf);
        Assert.Equal(0, rewards);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_close_control_reads_whole_at_every_step_of_a_video()
    {
        using var game = LevelWithAds();
        AdsManager.RequestRewardedVideo(() => { });
        // Collects the distinct texts shown. Add returns false for a repeat, so the layout is
        // checked once per text.
        var seen = new HashSet<string>();
        Assert.True(game.Host.RunUntil(() =>
        {
            var label = AdOverlay.Instance!.closeLabel!;
            if (label.IsActiveAndEnabled && seen.Add(label.Content))
                Assert.False(label.Layout.BreaksInsideWord, $"\"{label.Content}\" is cut across two lines");
            // Requiring more than one text stops the test from passing when only the final label
            // was ever seen.
            return label.Content == AdOverlay.CollectLabel && seen.Count > 1;
        }, 600));
        Assert.Equal(1, AdOverlay.Instance!.closeLabel!.Layout.LineCount);
    }

    [Fact]
    public void A_player_who_waits_for_the_countdown_and_collects_is_rewarded()
    {
        using var game = LevelWithAds();
        var rewards = 0;
        AdsManager.RequestRewardedVideo(() => rewards++);
        // The point stays null until the advert can be closed without losing the reward.
        Assert.True(game.Host.RunUntil(() => AdOverlay.Instance!.PatientClosePoint is not null, 600));
        game.Host.RunFrames(1);
        Assert.Equal("COLLECT", AdOverlay.Instance!.closeLabel!.Content);

        game.Host.Tap(AdOverlay.Instance.PatientClosePoint!.Value);
        game.Host.RunFrames(3);

        Assert.Equal(1, rewards);
        Assert.Null(game.Network.Showing);
    }

    [Fact]
    public void An_interstitial_card_can_be_skipped_only_after_its_first_second_and_presses_never_reach_the_level_under_it()
    {
        using var game = LevelWithAds();
        // Moves the clock well past the cool-down so that the timer does not hold the interstitial
        // back.
        game.Ads.time = 100f;
        var continued = 0;
        AdsManager.ShowInterstitialThen(() => continued++);
        game.Host.RunFrames(2);
        // The continuation has already run while the card is still up, and closing the card later
        // must not run it again.
        Assert.Equal(1, continued);
        var close = AdOverlay.Instance!.closeButton!;

        Assert.Null(AdOverlay.Instance.PatientClosePoint);
        // This tap comes too early to close anything, so the advert must still be showing.
        game.Host.Tap(Centre(close));
        Assert.NotNull(game.Network.Showing);
        // The topmost object under this point must be the overlay's own full-screen object, which
        // keeps the press from the level below.
        var underFinger = UiSystem.Current!.Raycast(new Vector2(270f, 600f));
        Assert.Same(AdOverlay.Instance.fullScreen, underFinger!.SceneObject);

        game.Host.RunSeconds(1f);
        game.Host.Tap(Centre(close));
        game.Host.RunFrames(2);
        Assert.Null(game.Network.Showing);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void With_adverts_off_nothing_loads_so_nothing_shows_and_every_request_goes_on_at_once()
    {
        using var game = LevelWithAds(AdSettings.Off);
        game.Ads.time = 100f;
        game.Host.RunSeconds(3f);
        var continued = 0;

        AdsManager.ShowInterstitialThen(() => continued++);
        // The return value tells the caller that no video was started.
        var asked = AdsManager.RequestRewardedVideo(() => { });
        game.Host.RunFrames(2);

        Assert.Equal(1, continued);
        Assert.False(asked);
        Assert.False(game.Network.BannerShowing);
        // Neither counter goes below zero, so a sum of 0 means that neither kind was shown.
        Assert.Equal(0, game.Network.InterstitialsShown + game.Network.RewardedShown);
        Assert.False(AdOverlay.Instance!.banner!.ActiveSelf);
    }

    [Fact]
    public void Every_level_scene_has_a_haptics_manager_and_its_hero_is_handed_it()
    {
        using var game = LevelWithAds();
        Assert.NotNull(HapticFeedBackManager.Instance);
        Assert.Same(HapticFeedBackManager.Instance, Skyline.Game.Hero.Player.Instance!.haptics);
        game.Host.RunFrames(4);
        HapticFeedBackManager.Instance!.VibrationTap();
        // Single also proves that one call plays one haptic, not several.
        Assert.Equal(HapticPreset.RigidImpact, Assert.Single(game.Haptics.Played).Preset);
    }
}
