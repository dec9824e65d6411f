/*
 * Checks that the settings screen agrees with the rest of the game: the window, the title's
 * speaker, the save, the adverts and the hero's controls. Tests about restarts run several games
 * one after another on the same data folder, disposing each before the next starts, so a setting
 * has to travel through the disk. The other tests use a single game, change something through the
 * screen or around it, and compare the two sides. Window tests work on a headless window whose
 * monitor can be set to a chosen size.
 */
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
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

    /// <summary>
    /// xUnit creates a new instance for each test, so each test has its own folder. The games in a
    /// test are disposed when the test method ends, before this runs.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Looks among inactive objects too, since tests ask for the screen before they open it.
    /// </summary>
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
        // The second game proves that fullscreen came back, then leaves it the same way, around
        // the settings screen. The third then shows that the windowed state is remembered as well,
        // not just the fullscreen one.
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

    /// <summary>The title's speaker: the icon it shows says whether sound is on.</summary>
    private static bool SpeakerShowsOn() =>
        SceneObject.Find("Sound")!.GetComponent<AudioButton>()!.targetImage!.Sprite == SoundIcons.On;

    /// <summary>
    /// Each row holds the failure message, the change to make and the check that follows. The
    /// change starts with Settings already open, so the row that presses the title's speaker closes
    /// the screen first and opens it again.
    /// </summary>
    public static TheoryData<string, Action<SettingsScreen, IWindowControl>, Func<SettingsScreen, IWindowControl, bool>> ChangesElsewhere => new()
    {
        {
            "sound switched off in Settings shows on the title's speaker once Settings closes",
            (screen, _) => { screen.ToggleSound(); screen.Close(); },
            (_, _) => !SpeakerShowsOn()
        },
        {
            "the title's speaker pressed shows on the SOUND switch when Settings opens",
            (screen, _) => { screen.Close(); SceneObject.Find("Sound")!.GetComponent<Button>()!.Click(); screen.Open(); },
            (screen, _) => screen.soundValue!.Content == SettingsScreen.Off && !SpeakerShowsOn()
        },
        {
            "F11 pressed while Settings is open shows on its FULLSCREEN switch at once",
            (_, window) => window.SetFullscreen(true),
            (screen, _) => screen.fullscreenValue!.Content == SettingsScreen.On
        },
        {
            "fullscreen left by F11 while Settings is open shows OFF at once",
            (screen, window) => { screen.ToggleFullscreen(); window.SetFullscreen(false); },
            (screen, _) => screen.fullscreenValue!.Content == SettingsScreen.Off
        },
    };

    [Theory]
    [MemberData(nameof(ChangesElsewhere))]
    public void A_switch_shows_a_change_made_by_another_control(string reason, Action<SettingsScreen, IWindowControl> change, Func<SettingsScreen, IWindowControl, bool> shows)
    {
        // No data folder is passed, so this game does not see the saves of the restart tests and
        // starts with sound on.
        using var game = new GameFixture();
        game.Host.RunFrames(4);
        Assert.True(SpeakerShowsOn(), "sound is on in a new save");
        var screen = Screen();
        screen.Open();
        game.Host.RunFrames(1);
        change(screen, game.Host.Runtime.Window);
        game.Host.RunFrames(2);
        Assert.True(shows(screen, game.Host.Runtime.Window), reason);
    }

    /// <summary>
    /// Height decides in the wide rows. On 1920 x 1080, 540 x 960 leaves 120 for the title bar,
    /// while 720 x 1280 is too tall. On 1366 x 768, 405 x 720 leaves 48. On 800 x 600 nothing fits,
    /// yet the smallest size is still offered, so the list is not empty.
    /// </summary>
    public static TheoryData<string, PixelRect, (int, int)[]> Monitors => new()
    {
        { "a tall monitor holds every size", new PixelRect(0, 0, 1080, 1920), [(405, 720), (540, 960), (720, 1280), (900, 1600)] },
        { "a common wide monitor holds the two smaller sizes with their title bars", new PixelRect(0, 0, 1920, 1080), [(405, 720), (540, 960)] },
        { "a low laptop screen holds only the smallest", new PixelRect(0, 0, 1366, 768), [(405, 720)] },
        { "a monitor too small for any still offers the smallest, cut to fit", new PixelRect(0, 0, 800, 600), [(405, 720)] },
    };

    [Theory]
    [MemberData(nameof(Monitors))]
    public void Window_sizes_the_monitor_cannot_hold_are_not_offered(string reason, PixelRect monitor, (int, int)[] offered)
    {
        using var game = new GameFixture();
        var window = (NoWindowControl)game.Host.Runtime.Window;
        window.Monitor = monitor;
        var screen = Screen();
        screen.Open();
        var seen = new List<(int, int)>();
        // Five presses are more than the four sizes in the longest row, so the choice goes all the
        // way round and a size that should be left out would turn up. Repeats are skipped, and the
        // position is checked after each press, not just for new sizes.
        for (var i = 0; i < 5; i++)
        {
            screen.NextWindowSize();
            var size = GameSettings.WindowSize!.Value;
            if (!seen.Contains(size)) seen.Add(size);
            var placed = WindowPlacement.Centred(monitor, size.Width, size.Height);
            Assert.True(window.Position == (placed.X, placed.Y), $"{reason}: the window is re-centred on its monitor at {size}");
        }
        // The presses need not begin at the smallest size. Sorting the pairs, by width first, puts
        // them in the order of the expected rows.
        seen.Sort();
        Assert.True(offered.SequenceEqual(seen), $"{reason}: offered {string.Join(", ", seen)}");
    }

    [Fact]
    public void A_size_saved_on_a_larger_monitor_comes_back_as_the_largest_this_one_holds()
    {
        using var game = new GameFixture();
        GameSettings.WindowSize = (900, 1600);
        var window = new NoWindowControl { Monitor = new PixelRect(0, 0, 1920, 1080) };
        // The saved 900 x 1600 and the next size down, 720 x 1280, are both taller than 1080, so
        // the window gets 540 x 960. A separate window stands for the smaller monitor.
        GameSettings.ApplyWindow(window);
        Assert.Equal((540, 960), window.Size);
    }

    [Fact]
    public void Every_setting_changed_on_the_title_is_there_again_after_a_restart()
    {
        // Each setting is changed once from its value in a new save, so the second game can pass
        // just by reading the changes back and not by falling back on its defaults.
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
        // One press in the first game chose the first size in the list. It must come back along
        // with fullscreen, which is on at the same time.
        Assert.Equal(GameSettings.WindowSizes[0], window.Size);
        Assert.False(AdsManager.Instance!.interstitialsAllowed);
        Assert.False(AdsManager.Instance.bannerAllowed);

        // The stored values were checked above; opening the screen checks that its labels are
        // filled from them.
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
        // No frame runs between the switch and this assert, so the banner has to go at once.
        // Coming back is allowed to take some frames, which is why RunUntil waits for it at the
        // end.
        Assert.False(game.Network.BannerShowing);
        screen.ToggleInterstitials();
        // A timer of 1000 is far past what an interstitial needs, so the switch alone can be
        // holding it back. ShowInterStertialAd must refuse as well, not just the timer check.
        game.Ads.time = 1000f;
        Assert.False(game.Ads.IsTimerReady());
        Assert.False(game.Ads.ShowInterStertialAd());

        // Both switches are still off here, and a rewarded video must load and show all the same.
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
        // One frame lets the added components start before the first toggle. After that no frames
        // run, so the hero's flag has to follow each toggle directly, both on and off.
        stage.Host.RunFrames(1);
        screen.ToggleGestures();
        Assert.True(stage.Player.swipeControls);
        screen.ToggleGestures();
        Assert.False(stage.Player.swipeControls);
    }
}
