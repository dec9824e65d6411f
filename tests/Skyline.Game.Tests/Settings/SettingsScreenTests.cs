using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Skyline.Game.Services;
using Skyline.Game.Tests.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Settings;

public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>The data folder a game is closed on and started again from.</summary>
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private static SettingsScreen Screen() => SceneObject.FindObjectOfType<SettingsScreen>(includeInactive: true)!;

    [Fact]
    public void Fullscreen_left_or_taken_with_the_window_key_is_how_the_window_comes_back()
    {
        using (var first = new GameFixture(dataFolder: folder))
        {
            first.Host.RunFrames(4);
            // What F11 does: the window changes without the settings screen knowing.
            first.Host.Runtime.Window.SetFullscreen(true);
            first.Host.RunFrames(2);
            first.Host.Runtime.Scenes.LoadScene("SaveBufferScene");
            first.Host.RunFrames(30);
        }
        using (var again = new GameFixture(dataFolder: folder))
        {
            again.Host.RunFrames(4);
            Assert.True(again.Host.Runtime.Window.IsFullscreen);
            again.Host.Runtime.Window.SetFullscreen(false);
            again.Host.RunFrames(2);
        }
        using var third = new GameFixture(dataFolder: folder);
        third.Host.RunFrames(4);
        Assert.False(third.Host.Runtime.Window.IsFullscreen);
    }

    [Fact]
    public void Every_setting_changed_on_the_title_is_there_again_after_a_restart()
    {
        using (var first = new GameFixture(dataFolder: folder))
        {
            first.Host.RunFrames(4);
            var screen = Screen();
            screen.Open();
            screen.ToggleSound();
            screen.ToggleMusic();
            screen.ToggleVibration();
            screen.ToggleGestures();
            screen.NextWindowSize();
            screen.ToggleFullscreen();
            screen.ToggleInterstitials();
            screen.ToggleBanner();
            first.Host.RunFrames(2);
        }

        using var again = new GameFixture(dataFolder: folder);
        again.Host.RunFrames(4);
        var saved = SavingLoadingManager.SavingData;
        var window = again.Host.Runtime.Window;
        Assert.False(saved.sfx);
        Assert.False(AudioLibraryGame.Instance!.sfx);
        Assert.False(GameSettings.Music);
        Assert.False(saved.hapticFeedBack);
        Assert.True(GameSettings.GestureMode);
        Assert.True(window.IsFullscreen);
        Assert.Equal(GameSettings.WindowSizes[0], window.Size);
        Assert.False(AdsManager.Instance!.interstitialsAllowed);
        Assert.False(AdsManager.Instance.bannerAllowed);

        var screen2 = Screen();
        screen2.Open();
        Assert.Equal(SettingsScreen.Off, screen2.soundValue!.Content);
        Assert.Equal(SettingsScreen.Off, screen2.musicValue!.Content);
        Assert.Equal(SettingsScreen.On, screen2.gesturesValue!.Content);
        Assert.Equal("405 x 720", screen2.windowValue!.Content);
    }

    [Fact]
    public void The_advert_switches_act_at_once_and_leave_rewarded_videos_alone()
    {
        using var game = new ServicesFixture();
        Assert.True(game.RunUntil(() => game.Network.BannerShowing), "the banner shows to begin with");
        var screen = Screen();
        screen.ToggleBanner();
        Assert.False(game.Network.BannerShowing);
        screen.ToggleInterstitials();
        game.Ads.time = 1000f;
        Assert.False(game.Ads.IsTimerReady());
        Assert.False(game.Ads.ShowInterStertialAd());

        game.Ads.LoadRewardAd();
        Assert.True(game.RunUntil(() => game.Ads.RewardedVideoReady));
        Assert.True(AdsManager.RequestRewardedVideo(() => { }));
        Assert.NotNull(game.Network.Showing);

        screen.ToggleBanner();
        Assert.True(game.RunUntil(() => game.Network.BannerShowing), "the banner comes back when switched on");
    }

    [Fact]
    public void Gesture_mode_switched_on_mid_level_hands_the_hero_to_the_gesture_reader_at_once()
    {
        using var stage = new Hero.HeroFixture();
        stage.Stage.AddChild("Gestures").AddComponent<SwipeControls>();
        var screen = stage.Stage.AddChild("Settings").AddComponent<SettingsScreen>();
        stage.Host.RunFrames(1);
        screen.ToggleGestures();
        Assert.True(stage.Player.swipeControls);
        screen.ToggleGestures();
        Assert.False(stage.Player.swipeControls);
    }
}
