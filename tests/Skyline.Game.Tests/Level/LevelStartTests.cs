/*
 * Checks how a level gets under way from the home screen's start control and from the tutorial's
 * OK button, and what is reported on the way. Level loads a scene by build position and then
 * builds the game state, the home screen and, if asked, a hidden tutorial pop-up in it. Each test
 * calls it before touching the state or home fields, which are null until then. The tests press
 * the controls directly and read the play flag, the hero's calls and the probe's record of adverts
 * and analytics.
 */
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Level;

public sealed class LevelStartTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly CollaboratorProbe probe = new();
    private readonly HeroProbe hero = new();
    private GameStateManager? state;
    private HomeScreen_UI? home;
    private SceneObject? tutorial;

    public LevelStartTests()
    {
        var catalogue = new SceneCatalogue();
        // The order matters: the tests load by position, with Title at 0, LevelOne at 1 and
        // LevelTwo at 2.
        foreach (var name in new[] { "Title", "LevelOne", "LevelTwo" }) catalogue.Add(name, _ => { });
        host = new HeadlessHost(catalogue);
        // The number 7 matches none of the build positions, so "Adverts.LevelStart(7)" shows that
        // the report takes levelTextNumber and not the scene's index.
        new SceneObject("PersistentWorldData").AddComponent<PersistentWorldData>(p => p.levelTextNumber = 7);
    }

    public void Dispose() => host.Dispose();

    private void Level(int buildIndex, bool withTutorial, bool dialogueWaiting)
    {
        // The scene is loaded before its objects are made, so that they belong to the new scene.
        host.Runtime.Scenes.LoadScene(buildIndex);
        host.RunFrames(1);
        state = new SceneObject("GameStateManager").AddComponent<GameStateManager>();
        state.Hero = hero;
        probe.PlugInto(state);
        probe.DialogueWaiting = dialogueWaiting;
        if (withTutorial)
        {
            tutorial = new SceneObject("Tutorial");
            tutorial.SetActive(false);
        }
        var start = new SceneObject("Start").AddComponent<LongButtonClick>();
        home = new SceneObject("Home").AddComponent<HomeScreen_UI>(h =>
        {
            h.startButton = start;
            h.tutorialPopUp = tutorial;
        });
        // Gives the new components a frame before a test presses anything.
        host.RunFrames(1);
    }

    [Theory]
    // build position, tutorial pop-up, dialogue waiting -> tutorial shown, playing
    [InlineData(1, true, false, true, false)]   // the first level hands the start to its tutorial
    [InlineData(1, true, true, true, false)]
    [InlineData(1, false, false, false, true)]
    [InlineData(2, true, false, false, true)]   // only the first level has a tutorial
    [InlineData(2, false, true, false, false)]  // the dialogue starts play when it closes
    [InlineData(0, false, false, false, false)] // the title is no level
    public void TheStartControlStartsPlayOnlyWhereNothingElseWillAndAlwaysReportsTheStart(
        int buildIndex, bool withTutorial, bool dialogueWaiting, bool tutorialShown, bool playing)
    {
        Level(buildIndex, withTutorial, dialogueWaiting);

        home!.startButton!.OnPointerDown(default);

        // No pop-up is made in some rows; comparing with true turns that null into false.
        Assert.Equal(tutorialShown, tutorial?.ActiveSelf == true);
        Assert.Equal(playing, state!.GameIsPlaying());
        Assert.Equal(playing ? ["InitialisePlayer", "JumpUp"] : [], hero.Calls);
        Assert.False(home.SceneObject.ActiveSelf);
        // The same four reports are expected in this order in every row, even where the press does
        // not start play.
        Assert.Equal(["Adverts.LevelStart(7)", "RVSkinUsedOnStart", "RVPowerUpUsedOnStart", "Analytics.LevelStart"], probe.Calls);
    }

    [Fact]
    public void TheTutorialShowsItsOkAfterTwoAndAHalfSecondsAndOkStartsPlay()
    {
        Level(1, withTutorial: false, dialogueWaiting: false);
        var ok = new SceneObject("OK");
        var screen = new SceneObject("Tutorial").AddComponent<TutorialScreen>(t => t.okButton = ok);
        // Clears what building the level recorded, so the empty list at the end shows that OK
        // reports nothing itself.
        probe.Calls.Clear();

        host.RunFrames(1);
        Assert.False(ok.ActiveSelf);
        var shownAfter = host.SecondsUntil(() => ok.ActiveSelf);
        // Counting begins after the one frame already run, so the measured time falls slightly
        // short of the full delay; the 0.05 seconds either way allows for that.
        Assert.InRange(shownAfter, TutorialScreen.OkDelay - 0.05f, TutorialScreen.OkDelay + 0.05f);
        Assert.True(screen.timerFinished);
        Assert.False(state!.GameIsPlaying());

        screen.PressOkButton();
        Assert.True(state.GameIsPlaying());
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void TheFirstLevelReportsItsStartOnceThroughTheStartControlAndTheTutorialsOk()
    {
        Level(1, withTutorial: false, dialogueWaiting: false);
        var ok = new SceneObject("OK");
        var tutorialScreen = new SceneObject("Tutorial").AddComponent<TutorialScreen>(t => t.okButton = ok);
        tutorialScreen.SceneObject.SetActive(false);
        // Level built the home screen without a pop-up, so the real tutorial is attached here,
        // hidden, before the press that opens it.
        home!.tutorialPopUp = tutorialScreen.SceneObject;

        home.startButton!.OnPointerDown(default);
        // Waits at most 300 frames for OK, so a button that never appears fails the test instead
        // of hanging it.
        Assert.True(host.RunUntil(() => ok.ActiveSelf, 300));
        tutorialScreen.PressOkButton();

        Assert.True(state!.GameIsPlaying());
        // The press on the start control has already reported the start; OK begins play and must
        // not add a second report.
        Assert.Single(probe.Calls, c => c == "Analytics.LevelStart");
    }
}
