/*
 * Plays the first level through the real game scenes on the headless host and checks winning,
 * pausing and restarting. The constructor boots to LEVEL_1, gives the wave tracker its enemy
 * templates and runs frames until the line-up stands, so a test begins under the home overlay with
 * play not yet started. StartPlaying takes it from there into play by way of the tutorial, and
 * must come before anything that needs the level running. The game's objects are reached through
 * static instances, and a restart replaces at least the state manager, so a reference held across
 * one is stale.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Level;

/// <summary>The first level from a fresh save, on the headless host, with stand-in enemies of every kind.</summary>
public sealed class LevelOneRunTests : IDisposable
{
    private readonly GameFixture game = new(SceneNames.SaveBufferScene);

    /// <summary>
    /// The templates go in once LEVEL_1 is reached and before the closing frames, because enemies
    /// are copied from them during those frames. The frame count grows with the line-up, as enemies
    /// need several frames to switch on: a line-up of 5 gets 11 frames.
    /// </summary>
    public LevelOneRunTests()
    {
        DailyRewardTaken.Today();
        Assert.True(game.RunUntilScene("LEVEL_1"));
        WaveTracker.Instance!.allEnemies = FixtureEnemies.Templates(EnemyKinds.All.Select(k => k.Name).ToArray());
        game.Host.RunFrames(PersistentWorldData.Instance!.levelStructure.Count + 6);
    }

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private static Vector2 CentreOf(SceneObject obj)
    {
        var rect = obj.GetComponent<RectTransform>()!.ScreenRect;
        return rect.Center;
    }

    /// <summary>Taps the start control, waits for the tutorial's OK and taps it, as a player would.</summary>
    private void StartPlaying()
    {
        var home = HomeScreen_UI.Instance!;
        // On the pulsing start control: the upgrade cards take presses in the middle of the start area.
        Host.Tap(CentreOf(home.Transform.Find("Start control")!.SceneObject));
        var tutorial = home.tutorialPopUp!.GetComponent<TutorialScreen>()!;
        // The press opens the tutorial and leaves play stopped; only its OK starts the level.
        Assert.True(tutorial.SceneObject.ActiveSelf);
        Assert.False(GameStateManager.Instance!.GameIsPlaying());
        // The OK control stays hidden until the tutorial's timer ends, so an earlier tap would
        // find nothing to press.
        Host.RunUntil(() => tutorial.timerFinished, 200);
        Host.RunFrames(30);
        Host.Tap(CentreOf(tutorial.okButton!));
        Assert.True(GameStateManager.Instance.GameIsPlaying());
    }

    [Fact]
    public void KillingEveryEnemyWinsTheLevelRecordsTheWinAndEmptiesTheLineUp()
    {
        var tracker = WaveTracker.Instance!;
        var lineup = PersistentWorldData.Instance!.levelStructure;
        Assert.NotEmpty(lineup);
        Assert.False(PersistentWorldData.Instance.canIterateLevel, "building the level must not count as a win");
        // A copy is taken because winning clears the tracker's own list, while the kills below
        // still need the enemies.
        var enemies = tracker.usingWaveEnemies.ToList();
        Assert.Equal(lineup.Count, enemies.Count);
        Assert.All(enemies, e => Assert.True(e.ActiveSelf));
        Assert.Equal(enemies.Count, tracker.enemyStateTrackerList.Count);
        StartPlaying();

        // The first enemy is left for last, which shows that the win waits for the final death
        // whatever the order: with 4 enemies, three deaths change nothing and the fourth wins.
        foreach (var enemy in enemies.Skip(1)) FixtureEnemies.Kill(enemy);
        Assert.False(GameStateManager.Instance!.GameIsWin());
        FixtureEnemies.Kill(enemies[0]);
        var state = GameStateManager.Instance;
        Assert.True(state.GameIsWin() && state.endZoom);

        // The last enemy's slow motion (0.1 s, then 0.2 s slowed) hands over to the win screen.
        Host.RunSeconds(1.2f);
        Assert.True(state.winScreen!.ActiveSelf);
        Assert.False(state.GameIsPlaying());
        // This flag was false at the start of the test, so the win must have set it.
        Assert.True(PersistentWorldData.Instance.canIterateLevel);
        Assert.Empty(PersistentWorldData.Instance.levelStructure);
    }

    [Fact]
    public void PauseFreezesGameTimePhysicsAndRoutinesAndResumesExactlyWithoutTouchingTheSave()
    {
        var pause = SceneObject.FindObjectOfType<LevelPause>()!;
        Host.Press(Key.Escape);
        Assert.False(pause.IsPaused); // nothing to pause under the home overlay
        StartPlaying();

        // The falling ball shows whether physics runs and the ticking routine whether routines
        // run; with the game clock they give three separate signs of a freeze.
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0f, 40f, 0f);
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Rigidbody>();
        var ticks = 0;
        pause.StartRoutine(Tick(() => ticks++));
        Host.RunFrames(10);
        // With a scale other than 1, a resume that merely reset time to normal speed would be
        // caught below.
        Time.TimeScale = 0.5f; // as in a slow motion
        var save = File.ReadAllBytes(game.SaveFile);

        Host.Press(Key.Escape);
        Assert.True(pause.IsPaused && pause.overlay!.ActiveSelf);
        // The values are taken once the pause holds and compared for exact equality 90 frames
        // later, so even one step of any of the three fails the test.
        var (time, height, count) = (Time.GameTime, body.Position.Y, ticks);
        Host.RunFrames(90);
        Assert.Equal((time, height, count), (Time.GameTime, body.Position.Y, ticks));

        Host.Press(Key.P);
        Assert.False(pause.IsPaused || pause.overlay!.ActiveSelf);
        Assert.Equal(0.5f, Time.TimeScale);
        Host.RunFrames(30);
        Assert.True(body.Position.Y < height);
        Assert.True(ticks > count);
        Assert.Equal(save, File.ReadAllBytes(game.SaveFile));
    }

    [Fact]
    public void ThePauseButtonPausesAndTheOverlaysResumeAndRestartButtonsWorkWhileTimeStands()
    {
        StartPlaying();
        var pause = SceneObject.FindObjectOfType<LevelPause>()!;
        Host.Tap(CentreOf(SceneObject.Find("Pause button")!));
        Assert.True(pause.IsPaused);
        Host.Tap(CentreOf(SceneObject.Find("Resume")!));
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, Time.TimeScale);

        // The old manager is kept to prove that the restart reloads the scene: a manager that only
        // reset its state would be the same object.
        var before = GameStateManager.Instance;
        Host.Press(Key.P);
        // Restart is pressed while the game is paused, so the new level must also come up with
        // time running at 1 again.
        Host.Tap(CentreOf(SceneObject.Find("Restart")!));
        Host.RunFrames(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("LEVEL_1", Host.ActiveScene.Name);
        Assert.NotSame(before, GameStateManager.Instance);
        Assert.False(GameStateManager.Instance!.GameIsPlaying());
        Assert.True(HomeScreen_UI.Instance!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Waits before it ticks, so the first tick comes 0.05 s of game time after the start. It has
    /// no end of its own and runs as long as its owner keeps it going.
    /// </summary>
    private static System.Collections.IEnumerator Tick(Action tick)
    {
        var wait = new WaitForSeconds(0.05f);
        while (true)
        {
            yield return wait;
            tick();
        }
    }
}
