/*
 * Runs GameStateManager on a headless host and checks what each change of state leads to:
 * starting, losing, finishing a level, reviving and being interrupted by an advert. The
 * constructor wires one manager to two bare screen objects, a recording hero and a small sound
 * library, then runs a frame. A test calls the transitions itself and reads the manager's flags,
 * the screens' active state, the recorded calls and the names of the clips played. Tests that
 * involve adverts, a boss or a power-up first plug the collaborator probe into the manager. The
 * banner tests build their own text prompt with Banner.
 */
using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Engine.UI;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Tests.Audio;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Level;

public sealed class GameStateManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the scene objects below
    /// are made; keep it first.
    /// </summary>
    private readonly HeadlessHost host = new(new SceneCatalogue());
    private readonly HeroProbe hero = new();
    private readonly CollaboratorProbe probe = new();
    private readonly AudioSystem audio;
    private readonly GameStateManager state;
    private readonly SceneObject winScreen = new("WinScreen");
    private readonly SceneObject looseScreen = new("LooseScreen");

    public GameStateManagerTests()
    {
        state = new SceneObject("GameStateManager").AddComponent<GameStateManager>(s =>
        {
            s.winScreen = winScreen;
            s.looseScreen = looseScreen;
        });
        state.Hero = hero;
        // The same probe is both hero and camera, so their calls land in one list and the win test
        // can check the order across the two.
        state.LevelCamera = hero;
        audio = AudioSystem.Install(host.Runtime);
        // These are the clip names the win and loss tests expect to find in Played.
        string[] sounds = ["FinalEnemyPunch", "CrowdCheer", "WinJingle", "PlayerLoose"];
        AudioLibraryBuilder.CreateGameLibrary(sounds.Select(n => LibraryFixture.MakeSound(n, 0.1f, 1f, 1f, 1f, 1f)).ToArray(), 4);
        host.RunFrames(1);
    }

    /// <summary>
    /// Built afresh on each read, in the order the clips were played. Comparing it with a whole
    /// list therefore also fails on an extra or repeated sound.
    /// </summary>
    private List<string> Played => audio.Silent!.Plays.Select(p => p.ClipName).ToList();

    /// <summary>
    /// Builds a prompt with its four texts assigned and lets it run one frame. The returned Title
    /// is textPromptText2; textPromptText1 has to be read through Prompt.
    /// </summary>
    private (TextPrompt Prompt, Text Title, Text Task) Banner()
    {
        Text NewText() => new SceneObject("Text").AddComponent<Text>();
        var prompt = new SceneObject("TextPrompt").AddComponent<TextPrompt>(p =>
        {
            p.textPromptText1 = NewText();
            p.textPromptText2 = NewText();
            p.textTaskText = NewText();
            p.textEnglishText = NewText();
        });
        host.RunFrames(1);
        return (prompt, prompt.textPromptText2!, prompt.textTaskText!);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void StartsWaitingWithBothResultScreensHidden()
    {
        // The fixture never hides the two screens, so the asserts below hold only if they were
        // made inactive during setup.
        Assert.False(state.GameIsPlaying() || state.GameIsWin() || state.GameIsLoose() || state.endZoom);
        Assert.False(winScreen.ActiveSelf);
        Assert.False(looseScreen.ActiveSelf);
    }

    [Fact]
    public void StartingPlayHandsTheBodyToTheHeroAndJumps()
    {
        state.StartGameNormally();
        Assert.True(state.GameIsPlaying());
        Assert.Equal(new[] { "InitialisePlayer", "JumpUp" }, hero.Calls);
    }

    [Fact]
    public void AnEnemyDyingAfterTheHeroLeavesTheLevelLost()
    {
        state.StartGameNormally();
        state.GameLoose();
        // Dropping the calls made by the start means the empty list below speaks for LevelFinished
        // alone, which must not finish the hero once the level is lost.
        hero.Calls.Clear();
        state.LevelFinished();
        Assert.True(state.GameIsLoose());
        Assert.False(state.GameIsWin());
        Assert.Empty(hero.Calls);
        Assert.Equal(["PlayerLoose"], Played);
        // Stops 0.05 seconds short of the delay; the further 0.1 seconds ends 0.05 past it, so the
        // screen must open inside that window.
        host.RunSeconds(GameStateManager.LooseScreenDelay - 0.05f);
        Assert.False(looseScreen.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.True(looseScreen.ActiveSelf);
        // A loss leaves the playing flag set, so GameIsPlaying alone does not tell a live level
        // from a lost one.
        Assert.True(state.GameIsPlaying());
    }

    [Fact]
    public void WinningFinishesTheHeroAndPlaysConfettiButShowsNoScreenUntilTheSlowMotionEnds()
    {
        state.StartGameNormally();
        hero.Calls.Clear();
        state.LevelFinished();
        Assert.True(state.GameIsWin() && state.endZoom);
        Assert.Equal(new[] { "PlayConfetti", "GameFinished", "DisableHealthBar", "SwitchCullingMask" }, hero.Calls);
        Assert.Equal(["FinalEnemyPunch", "CrowdCheer", "WinJingle"], Played);
        Assert.False(winScreen.ActiveSelf);
        // Called directly in place of the end of the slow motion; finishing the level has not
        // opened the screen by itself.
        state.WinSequence();
        Assert.True(winScreen.ActiveSelf);
    }

    [Fact]
    public void APopUpPanelStandsBeforeTheWinScreenUntilItsContinueOpensIt()
    {
        var panel = new SceneObject("PopUpPanel");
        // Hidden first, so that finding it active later proves WinSequence opened it.
        panel.SetActive(false);
        state.popUpPanel = panel;
        state.StartGameNormally();
        state.LevelFinished();
        state.WinSequence();

        Assert.True(panel.ActiveSelf);
        Assert.False(winScreen.ActiveSelf);
        state.OpenWinScreen();
        Assert.True(winScreen.ActiveSelf);
    }

    [Theory]
    // tried a power-up, a prompt in the scene -> prompt opened, win screen shown now
    [InlineData(true, true, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, true)]
    public void ATriedPowerUpAsksItsPromptBeforeTheWinScreen(bool tried, bool hasPrompt, bool promptOpened, bool winShown)
    {
        probe.HasTriedPowerUp = tried;
        probe.HasPrompt = hasPrompt;
        probe.PlugInto(state, powerUp: true);
        state.LevelFinished();
        state.WinSequence();

        // Only the row with both a try and a prompt holds the win screen back. With a try but no
        // prompt, InitialisePrompt is still called and the win screen opens at once.
        Assert.Equal(promptOpened, probe.Calls.Contains("InitialisePrompt"));
        Assert.Equal(winShown, winScreen.ActiveSelf);
    }

    [Fact]
    public void InABossLevelTheEndOfTheSlowMotionHandsTheWinToTheBoss()
    {
        probe.PlugInto(state, boss: true);
        state.LevelFinished();
        state.WinSequence();

        // The whole list is compared, so any other call the probe records on this path fails the
        // test as well.
        Assert.Equal(["EndBossFight"], probe.Calls);
        Assert.False(winScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "任务", "消灭所有的敌人", "MISSION: DEFEAT EVERY ENEMY")]
    [InlineData(true, "挑战首领", "GET READY!!", "BOSS BATTLE")]
    public void APromptedStartShowsTheBannerInRedAfterOnePointTwoSeconds(bool bossBattle, string title, string task, string english)
    {
        var (prompt, titleText, taskText) = Banner();
        // A boss is plugged in for both rows, so the ordinary mission shows that StartBossFight
        // depends on the argument and not on a boss being present.
        probe.PlugInto(state, boss: true);

        state.StartGameWithTextPrompt(bossBattle);
        Assert.True(state.GameIsPlaying());
        // Play has begun already, but the title must still be empty 0.05 seconds before the delay
        // ends; the next 0.1 seconds carries the run past it.
        host.RunSeconds(GameStateManager.PromptDelay - 0.05f);
        Assert.Equal("", titleText.Content);

        host.RunSeconds(0.1f);
        Assert.Equal((title, task, english), (titleText.Content, taskText.Content, prompt.textEnglishText!.Content));
        Assert.Equal(TextPrompt.DefaultRed, titleText.Colour);
        Assert.Equal(bossBattle, probe.Calls.Contains("StartBossFight"));
    }

    [Theory]
    [InlineData(0, 64, 156, 255)]
    [InlineData(2, 76, 217, 100)]
    [InlineData(7, 1, 2, 3)] // another number leaves the colour as it was
    public void TheBannerColourNumberPicksBlueRedOrGreen(int number, byte r, byte g, byte b)
    {
        var (prompt, title, _) = Banner();
        // A colour none of the numbered choices gives, so number 7 must leave exactly (1, 2, 3)
        // while 0 and 2 must replace it. Red has no row here; the prompted start checks it.
        title.Colour = new Colour(1, 2, 3);
        prompt.DisplayTextPrompt("A", "B", number);
        Assert.Equal(new Colour(r, g, b), title.Colour);
        Assert.Equal("A", prompt.textPromptText1!.Content);
    }

    [Fact]
    public void ARevivedHeroIsBackInPlay()
    {
        state.StartGameNormally();
        state.GameLoose();
        state.ResetCameraZoom();
        // Play was still flagged after the loss, so what the revival has to undo here is
        // gameLoose.
        Assert.Equal((true, false, false, false), (state.gamePlaying, state.gameWin, state.gameLoose, state.endZoom));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)] // nothing interrupts the home overlay
    public void AnInterstitialInterruptsPlayOnlyWhenTheAdvertsSayOneIsDue(bool playing, bool due, int shown)
    {
        probe.PlugInto(state);
        probe.InterstitialDue = due;
        // Set directly to skip the start sequence; the single frame that follows is the manager's
        // one chance to ask for the advert, and a due one must be shown exactly once.
        state.gamePlaying = playing;
        host.RunFrames(1);
        Assert.Equal(shown, probe.Calls.Count(c => c == "ShowInterstitial"));
    }
}
