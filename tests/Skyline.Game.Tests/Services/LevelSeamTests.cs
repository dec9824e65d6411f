/*
 * Checks that a level, once played, reaches the services behind it: two analytics logs,
 * interstitial adverts, and the services started at boot. The tests share a tiny level made by
 * Game, which holds just the objects that call those services. A test sets the level number, loads
 * the level, drives it through StartGame, a win, a loss or the back button, and then reads the
 * event files or the advert network's counters. Tests that expect an advert call Fetch first and
 * set the advert timer by hand instead of waiting for it.
 */
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Content.Screens;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Services;

namespace Skyline.Game.Tests.Services;

public sealed class LevelSeamTests
{
    private const string Level = "LEVEL_SEAMS";

    /// <summary>A level with only its game state, result screens, home overlay and a back button: enough to see the services plugged in.</summary>
    private static ServicesFixture Game() => new(extraScenes: c => c.Add(Level, _ =>
    {
        var (win, lose) = ResultScreensBuilder.Build();
        // The state manager gets its result screens first, and Wire then connects it to the
        // services. The first test confirms this by finding LevelAdverts on it.
        new SceneObject("State").AddComponent<GameStateManager>(s =>
        {
            s.winScreen = win.SceneObject;
            s.looseScreen = lose.SceneObject;
            LevelStateWiring.Wire(s);
        });
        new SceneObject("Home").AddComponent<HomeScreen_UI>();
        new SceneObject("Back").AddComponent<BackButton>();
    }));

    [Fact]
    public void The_start_of_a_level_reaches_both_analytics_services_and_a_win_sends_no_completion()
    {
        using var game = Game();
        game.SetLevel(4);
        game.Host.LoadScene(Level);
        Assert.IsType<LevelAdverts>(GameStateManager.Instance!.Adverts);
        Assert.IsType<LevelAdverts>(SceneObject.FindObjectOfType<BackButton>()!.Adverts);

        HomeScreen_UI.Instance!.StartGame();
        GameStateManager.Instance.LevelFinished();
        game.Host.RunFrames(3);

        // The two services name a level differently: the first uses the number given to SetLevel,
        // hence level4, and the second uses the scene's name.
        Assert.Contains(game.EventLines(LocalAnalytics.FileName), l => l.Contains("\"name\":\"level4_Start\"", StringComparison.Ordinal));
        var progression = game.EventLines(LocalProgressionAnalytics.FileName);
        Assert.Contains(progression, l => l.Contains("\"status\":\"start\",\"text\":\"Level Started " + Level + "\"", StringComparison.Ordinal));
        Assert.DoesNotContain(progression, l => l.Contains("\"complete\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Starting_winning_starting_again_and_losing_are_reported_in_order()
    {
        using var game = Game();
        game.SetLevel(4);
        game.Host.LoadScene(Level);
        // The screens settle (hidden) in the level's first frame; the win comes later.
        game.Host.RunFrames(1);
        HomeScreen_UI.Instance!.StartGame();
        GameStateManager.Instance!.LevelFinished();
        GameStateManager.Instance.WinSequence();
        game.Host.RunFrames(2);
        game.SetLevel(5);
        game.Host.LoadScene(Level);
        HomeScreen_UI.Instance!.StartGame();
        GameStateManager.Instance!.GameLoose();
        game.Host.RunSeconds(1f);

        // The quote in front of level keeps lines holding a value that begins with that word, so
        // other events in the same file do not upset the count of four.
        var first = game.EventLines(LocalAnalytics.FileName).Where(l => l.Contains("\"level", StringComparison.Ordinal)).ToArray();
        Assert.Equal(4, first.Length);
        Assert.Contains("level4_Start", first[0]);
        Assert.Contains("level4_Win", first[1]);
        Assert.Contains("level5_Start", first[2]);
        Assert.Contains("level5_Fail", first[3]);
        var second = game.EventLines(LocalProgressionAnalytics.FileName);
        // Three lines against four in the other log: the win is missing here, so the second
        // level's start follows directly on the first's.
        Assert.Equal(3, second.Length);
        Assert.Contains("\"start\"", second[0]);
        Assert.Contains("\"start\"", second[1]);
        Assert.Contains("\"status\":\"fail\",\"text\":\"Level Failed " + Level + "\"", second[2]);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void During_play_an_interstitial_shows_only_when_the_remote_switch_allows_it(bool inStage, int shown)
    {
        using var game = Game();
        game.Fetch();
        game.SetLevel(4);
        game.Host.LoadScene(Level);
        game.Host.RunFrames(3);
        // The switch is set after the fetch and the scene load, so the value under test is the one
        // in force when play starts. A timer of 100 is enough to open the advert gate, which
        // leaves the switch to decide.
        game.Remote.int_in_stage = inStage;
        game.Ads.time = 100f;
        var timerLines = game.Host.LogLines.Count(l => l.StartsWith("IS- interstertial add Timer", StringComparison.Ordinal));

        HomeScreen_UI.Instance!.StartGame();
        game.Host.RunFrames(5);

        Assert.Equal(shown, game.Network.InterstitialsShown);
        // With the switch off, the count of timer lines must not grow either: the timer is not
        // even consulted.
        if (!inStage) Assert.Equal(timerLines, game.Host.LogLines.Count(l => l.StartsWith("IS- interstertial add Timer", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_back_button_goes_on_after_its_interstitial_or_at_once_when_the_gate_is_shut()
    {
        using var game = Game();
        game.Fetch();
        game.SetLevel(4);
        game.Host.LoadScene(Level);
        game.Host.RunFrames(3);
        var back = SceneObject.FindObjectOfType<BackButton>()!;

        // A timer of 5 keeps the gate shut, so the button leaves for SaveBufferScene within one
        // frame and no advert is counted.
        game.Ads.time = 5f;
        back.GoBackWithAds();
        game.Host.RunFrames(1);
        Assert.Equal("SaveBufferScene", game.Host.ActiveScene.Name);
        Assert.Equal(0, game.Network.InterstitialsShown);

        game.Host.LoadScene(Level);
        game.Host.RunFrames(3);
        game.Ads.time = 100f;
        // The level was loaded again, so the button has to be looked up anew; the one in back
        // belonged to the scene that was left. At 100 the gate is open and one interstitial is
        // counted before the level is left.
        SceneObject.FindObjectOfType<BackButton>()!.GoBackWithAds();
        game.Host.RunFrames(3);
        Assert.Equal(1, game.Network.InterstitialsShown);
        Assert.NotEqual(Level, game.Host.ActiveScene.Name);
    }

    [Fact]
    public void At_boot_the_network_gets_its_key_the_analytics_a_session_the_social_sdk_its_start_and_push_messages_a_log_line()
    {
        using var game = Game();
        game.Host.RunFrames(2);

        Assert.Equal(new AdSettings().AppKey, game.Network.AppKey);
        var progression = (LocalProgressionAnalytics)game.Services.Progression!;
        Assert.True(progression.Initialised);
        Assert.Equal(1, progression.Sessions);
        Assert.True(game.Services.Social!.Initialised);
        ((LocalPushMessaging)game.Services.Push!).Deliver("news@skyline");
        // Contains compares whole log lines here. The registration line must therefore end right
        // after its colon, with the token left out, and the last assert looks for the token
        // anywhere in the log.
        Assert.Contains("Received a new message from: news@skyline", game.Host.LogLines);
        Assert.Contains("Received Registration Token: ", game.Host.LogLines);
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("local-desktop-token", StringComparison.Ordinal));
    }
}
