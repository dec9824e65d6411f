/*
 * Plays levels 1 to 3 twice over, once with quick adverts and once with adverts off, then checks
 * the ad network's counters and the two event files. Run builds the game and calls Play for each
 * level in turn; Play waits for its level, starts it, forces the result, taps the result screen's
 * button and hands any advert to CloseAnyAdvert. The order of levels matters, because the button
 * tapped at the end of one level is what brings up the next. The game is reached through static
 * instances such as GameStateManager.Instance, which are read again in each level.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;
using Skyline.Game.Services;
using Skyline.Game.Tests.Level;

namespace Skyline.Game.Tests.Services;

/// <summary>
/// Levels 1 to 3 from a fresh save on the headless host, played through their screens by taps as a person would
/// (stand-in enemies are killed directly): levels 1 and 2 won, level 3 lost and tried again.
/// </summary>
public sealed class LevelRunWithAdvertsTests
{
    // Short cool-downs and a grace level of 2, so the run meets the gate both shut and open. The first interstitial
    // of a run still waits out the cool-down the manager started with, before the rules were fetched.
    private const string Rules = """{"Cooldown_between_INTs": 1, "Cooldown_after_RVs": 1, "Int_grace_level": 2}""";

    /// <summary>
    /// In seconds. Run lingers this long on the level 2 win screen, so the start-up cool-down has
    /// passed before the continue button asks for an advert.
    /// </summary>
    private const float AdsManagerStartCoolDown = 21f;

    private static Vector2 Centre(SceneObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect.Center;

    private static void Play(ServicesFixture game, int level, bool win, float lingerOnResult = 0.5f)
    {
        var host = game.Host;
        // All four conditions are needed before the tap below: the level number has moved on, the
        // scene is a real level, its home screen is alive, and no advert is still up.
        Assert.True(host.RunUntil(() => PersistentWorldData.Instance!.levelTextNumber == level && AdsManager.IsActualLevel(host.ActiveScene.Name)
            && HomeScreen_UI.Instance is { IsAlive: true } && AdOverlay.Instance!.Showing is null, 1200), $"level {level} never came up");
        WaveTracker.Instance!.allEnemies = FixtureEnemies.Templates(EnemyKinds.All.Select(k => k.Name).ToArray());
        host.RunFrames(PersistentWorldData.Instance!.levelStructure.Count + 6);

        var home = HomeScreen_UI.Instance!;
        host.Tap(Centre(home.Transform.Find("Start control")!.SceneObject));
        // Only taken when the level opens a tutorial. Its OK button is tapped after the timer has
        // finished, and the playing check below fails if the tutorial still holds the level.
        if (home.tutorialPopUp?.GetComponent<TutorialScreen>() is { } tutorial && tutorial.SceneObject.ActiveSelf)
        {
            host.RunUntil(() => tutorial.timerFinished, 300);
            host.RunFrames(2);
            host.Tap(Centre(tutorial.okButton!));
        }
        Assert.True(GameStateManager.Instance!.GameIsPlaying());

        var state = GameStateManager.Instance;
        if (win)
        {
            // ToList takes a copy, so a kill that removes its enemy from the wave cannot upset the
            // loop.
            foreach (var enemy in WaveTracker.Instance!.usingWaveEnemies.ToList()) FixtureEnemies.Kill(enemy);
            Assert.True(host.RunUntil(() => state.winScreen!.ActiveSelf, 120));
            host.RunSeconds(lingerOnResult);
            host.Tap(Centre(WinScreen.Instance!.continueButton1!));
        }
        else
        {
            state.GameLoose();
            Assert.True(host.RunUntil(() => state.looseScreen!.ActiveSelf, 120));
            host.RunSeconds(lingerOnResult);
            host.Tap(Centre(state.looseScreen!.Transform.Find("Restart")!.SceneObject));
        }
        host.RunFrames(3);
        // The three frames give an advert asked for by the tap time to appear; with none showing,
        // this returns at once.
        CloseAnyAdvert(game);
    }

    /// <summary>Waits for the close control as a patient player does, then taps it.</summary>
    private static void CloseAnyAdvert(ServicesFixture game)
    {
        // PatientClosePoint stays null until the close control is offered, so it serves both as
        // the signal to wait for and as the place to tap.
        var overlay = AdOverlay.Instance!;
        if (overlay.Showing is null) return;
        Assert.True(game.Host.RunUntil(() => overlay.PatientClosePoint is not null, 900), "the advert never offered its close control");
        game.Host.Tap(overlay.PatientClosePoint!.Value);
        Assert.True(game.Host.RunUntil(() => overlay.Showing is null, 30), "the advert did not close on its control");
    }

    /// <summary>
    /// On success the game is handed back still running and the caller must dispose it. If a step
    /// fails, it is disposed here and the exception goes on to the test.
    /// </summary>
    private static ServicesFixture Run(AdSettings ads)
    {
        var game = new ServicesFixture(ads, activeDocument: Rules, startScene: SceneNames.SaveBufferScene);
        DailyRewardTaken.Today();
        try
        {
            Play(game, 1, win: true);
            Play(game, 2, win: true, lingerOnResult: AdsManagerStartCoolDown);
            Play(game, 3, win: false);
            Assert.True(game.Host.RunUntil(() => HomeScreen_UI.Instance is { IsAlive: true } && game.Host.ActiveScene.Name.StartsWith("LEVEL", StringComparison.Ordinal), 600),
                "the lost level did not come back");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Turns each JSON line into one string before filtering. A line with a name yields that name;
    /// otherwise status and text are joined, so status "start" with text "Level Started LEVEL_1"
    /// becomes "start: Level Started LEVEL_1". A line with neither form throws.
    /// </summary>
    private static string[] Names(IEnumerable<string> lines, Func<string, bool> keep) =>
        lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Select(e => e.TryGetProperty("name", out var n) ? n.GetString()! : e.GetProperty("status").GetString() + ": " + e.GetProperty("text").GetString())
            .Where(keep).ToArray();

    [Fact]
    public void With_adverts_on_interstitials_show_where_the_gate_opens_and_the_run_reports_in_order()
    {
        // The copy leaves the shared QuickAds as it was. A three-second advert that can be skipped
        // after one second is still running when its close control appears.
        using var game = Run(ServicesFixture.QuickAds with { InterstitialLength = 3, SkipAfter = 1 });

        Assert.Equal(2, game.Network.InterstitialsShown);
        Assert.True(game.Network.BannerShowing);
        Assert.Equal(
            new[] { "level1_Start", "level1_Win", "level2_Start", "level2_Win", "level3_Start", "level3_Fail", "ReplayLevel" },
            Names(game.EventLines(LocalAnalytics.FileName), n => n.StartsWith("level", StringComparison.Ordinal) || n == "ReplayLevel"));
        Assert.Equal(2, Names(game.EventLines(LocalAnalytics.FileName), n => n == "INT_Display").Length);
        var second = Names(game.EventLines(LocalProgressionAnalytics.FileName), _ => true);
        // The lost level has been loaded again by now, so the active scene's name is the one that
        // was reported. It has not been started again, which is why the failure is still the last
        // line.
        Assert.Equal("fail: Level Failed " + game.Host.ActiveScene.Name, second[^1]);
        // Everything before the failure is a start, so the two wins left no line in this file.
        Assert.All(second[..^1], l => Assert.StartsWith("start: Level Started LEVEL_", l));
    }

    [Fact]
    public void With_adverts_off_the_same_run_shows_none_and_never_waits()
    {
        using var game = Run(AdSettings.Off);

        // Neither counter can be negative, so a sum of zero means both are zero.
        Assert.Equal(0, game.Network.InterstitialsShown + game.Network.RewardedShown);
        Assert.False(game.Network.BannerShowing);
        Assert.Empty(Names(game.EventLines(LocalAnalytics.FileName), n => n is "INT_Display" or "BN_Display" or "RV_Display"));
    }
}
