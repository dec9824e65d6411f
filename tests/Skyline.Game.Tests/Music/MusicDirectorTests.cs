/*
 * Follows the music through title, level, advert, pause, win and boss entrance by advancing game
 * time and reading the names and volumes the silent backend holds. Level starts a game in a
 * numbered level and waits until its loop has settled; Heard takes the volumes at that instant,
 * and AssertOnly demands a single piece at full level. Waits are built from the director's own
 * durations plus a small margin, so the tests follow if those are retuned.
 */
using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Game.Content.Music;
using Skyline.Game.Core;
using Skyline.Game.Services;
using Skyline.Game.Tests.Services;

namespace Skyline.Game.Tests.Music;

/// <summary>The music as the player hears it through the game's screens, read off the silent backend's records.</summary>
public sealed class MusicDirectorTests
{
    private const float Full = MusicDirector.MusicVolume;

    private static SilentAudioBackend Backend => AudioSystem.Current!.Silent!;

    /// <summary>The pieces still playing, by name, with their loudness now.</summary>
    private static Dictionary<string, float> Heard() => Backend.MusicPlaying.ToDictionary(m => m.ClipName, m => m.Volume);

    /// <summary>Only this piece plays, at full music volume.</summary>
    private static void AssertOnly(string piece)
    {
        // Heard keys by clip name, so the same piece playing twice at once throws here instead of
        // passing as one.
        var heard = Heard();
        Assert.Equal([piece], heard.Keys);
        Assert.Equal(Full, heard[piece], 2);
    }

    private static ServicesFixture Level(int levelNumber)
    {
        // The adverts are cut to three seconds, skippable after one, to keep the advert rows
        // short.
        var game = new ServicesFixture(ServicesFixture.QuickAds with { VideoLength = 3, InterstitialLength = 3, SkipAfter = 1 });
        game.SetLevel(levelNumber);
        game.Host.LoadScene("LEVEL_1");
        // Outlasts the cross fade, so callers start with the world loop alone at full volume.
        game.Host.RunSeconds(MusicDirector.CrossFadeSeconds + 0.5f);
        return game;
    }

    [Fact]
    public void The_title_plays_its_theme_and_a_level_cross_fades_into_its_world_loop()
    {
        using var game = new ServicesFixture();
        game.Host.RunSeconds(MusicDirector.CrossFadeSeconds + 0.5f);
        AssertOnly(GameMusic.Title);

        game.SetLevel(8);
        game.Host.LoadScene("LEVEL_1");
        // Half way through the fade both pieces must be audible and neither at full; the 0.05
        // margins rule out a hard cut.
        game.Host.RunSeconds(MusicDirector.CrossFadeSeconds / 2f);
        var between = Heard();
        Assert.InRange(between[GameMusic.Title], 0.05f, Full - 0.05f);
        Assert.InRange(between["World2"], 0.05f, Full - 0.05f);
        game.Host.RunSeconds(MusicDirector.CrossFadeSeconds);

        AssertOnly("World2");
    }

    /// <summary>
    /// Each row holds a label, an action that covers the screen and one that uncovers it. They run
    /// only after the level has loaded, which is why the pause row can look up LevelPause inside
    /// its lambdas.
    /// </summary>
    public static TheoryData<string, Action<ServicesFixture>, Action<ServicesFixture>> Hushes => new()
    {
        { "rewarded video", _ => AdsManager.RequestRewardedVideo(() => { }), g => g.Network.Showing!.Close() },
        { "interstitial", g => { g.Ads.time = 100f; AdsManager.ShowInterstitialThen(() => { }); }, g => g.Network.Showing!.Close() },
        { "pause panel", _ => SceneObject.FindObjectOfType<LevelPause>()!.Pause(), _ => SceneObject.FindObjectOfType<LevelPause>()!.Resume() },
    };

    [Theory]
    [MemberData(nameof(Hushes))]
    public void A_full_screen_advert_or_the_pause_panel_turns_the_music_down_without_stopping_it(string what, Action<ServicesFixture> open, Action<ServicesFixture> close)
    {
        // Past the levels where interstitials hold off.
        using var game = Level(4);
        game.Host.RunFrames(2);

        open(game);
        game.Host.RunSeconds(1f);
        // Turned down to QuietLevel, not to zero, and still listed among the playing pieces.
        Assert.Equal(Full * MusicDirector.QuietLevel, Heard()["World1"], 2);

        close(game);
        game.Host.RunSeconds(1f);
        Assert.True(Heard()["World1"] > Full - 0.01f, what);
        // Music keeps a record for each start, so a single World1 entry shows that the loop was
        // never stopped and begun again.
        Assert.Single(Backend.Music, m => m.ClipName == "World1");
    }

    [Fact]
    public void The_last_blow_dips_the_loop_and_the_win_screen_plays_the_sting_then_the_theme()
    {
        using var game = Level(1);
        var state = GameStateManager.Instance!;

        state.GameWin();
        game.Host.RunFrames(2);
        // Two frames after the win the loop must already be at or below the dip level, with 0.01
        // allowed for rounding.
        Assert.InRange(Heard()["World1"], 0f, Full * MusicDirector.DipGain + 0.01f);

        state.OpenWinScreen();
        // Waits for the dip and its recovery to end, because a duck still in force would keep the
        // sting below the full volume AssertOnly asks for.
        game.Host.RunSeconds(MusicDirector.FinalBlowDipSeconds + MusicPlayer.DuckRecoverySeconds + 0.1f);
        AssertOnly(GameMusic.WinSting);

        // The sting does not loop, so its whole length plus one cross fade is enough for the title
        // theme to be alone.
        game.Host.RunSeconds(GameMusic.Recipe(GameMusic.WinSting).Seconds + MusicDirector.CrossFadeSeconds);
        AssertOnly(GameMusic.Title);
    }

    [Fact]
    public void The_boss_entrance_dips_the_music_and_brings_the_boss_track_in_under_the_dip()
    {
        using var game = Level(6);
        Assert.Contains("World1", Heard().Keys);

        GameStateManager.Instance!.StartGameWithTextPrompt(bossBattle: true);
        game.Host.RunSeconds(GameStateManager.PromptDelay + 0.1f);
        // The boss track is already the chosen piece while everything heard is still held down by
        // the dip; full volume comes only after the recovery below.
        Assert.Equal(GameMusic.Boss, MusicDirector.Instance!.Playing);
        Assert.All(Heard().Values, v => Assert.True(v <= Full * MusicDirector.DipGain + 0.01f));

        game.Host.RunSeconds(MusicDirector.BossEntranceDipSeconds + MusicPlayer.DuckRecoverySeconds + 0.2f);
        AssertOnly(GameMusic.Boss);
    }
}
