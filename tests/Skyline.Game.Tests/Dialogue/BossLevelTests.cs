/*
 * Exercises the way a level's event and its world's scripts decide whether the dialogue and boss
 * managers survive into the level, and how dialogue then gates play and the win screen.
 * BossLevelStage builds the managers in a generator scene, and EnterLevel stores the world and
 * event before loading the level, so a world's boss has to be set before that call. From there the
 * tests drive the home screen, the dialogue manager and the state machine directly. In a boss
 * fight the order is opening dialogue, LevelFinished, then WinSequence.
 */
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.TestSupport;

namespace Skyline.Game.Tests.Dialogue;

public sealed class BossLevelTests
{
    [Theory]
    [InlineData(LevelEvents.Normal, true, true, false, false)] // an ordinary level keeps neither manager
    [InlineData(LevelEvents.Meeting, true, true, true, false)]
    [InlineData(LevelEvents.Meeting, false, true, false, false)] // a world with nothing to say at its meeting
    [InlineData(LevelEvents.BossBattle, true, true, true, true)]
    [InlineData(LevelEvents.BossBattle, true, false, false, false)] // no opening dialogue: no boss manager either
    public void TheManagersLiveOnIntoALevelThatHasItsDialogueAndGoAtTheLoadAfterIt(string levelEvent, bool meeting, bool start, bool dialogueKept, bool bossKept)
    {
        using var stage = new BossLevelStage();
        stage.EnterLevel(BossLevelStage.World(meeting, start), levelEvent);

        // The singletons and the state machine's own references are checked against the same
        // expectation, so a manager that lives on without being wired to the level fails here too.
        Assert.Equal(dialogueKept, DialougeSystemManager.Instance is not null);
        Assert.Equal(bossKept, BossLevelManger.Instance is not null);
        Assert.Equal(dialogueKept, stage.State.Dialogue is not null);
        Assert.Equal(bossKept, stage.State.Boss is not null);

        // Surviving is good for one load only. Even where a manager was kept for the level, both
        // must be gone one frame after the next scene loads.
        stage.Host.LoadScene(BossLevelStage.After);
        stage.Host.RunFrames(1);
        Assert.Null(DialougeSystemManager.Instance);
        Assert.Null(BossLevelManger.Instance);
    }

    [Fact]
    public void ABossLevelWithoutAnOpeningDialogueSpawnsNoBossAndItsWinOpensTheWinScreenAtOnce()
    {
        using var stage = new BossLevelStage();
        // Only the opening script is left out. The meeting and closing scripts are still there, so
        // neither of them can be what keeps the boss manager alive.
        var world = BossLevelStage.World(start: false);
        world.boss = new Template("Boss drone", _ => { });
        stage.EnterLevel(world, LevelEvents.BossBattle);

        Assert.Null(stage.State.Boss);
        // An instance carries its template's name with "(Clone)" added, so this lookup finds a
        // spawned boss and not the template.
        Assert.Null(SceneObject.Find("Boss drone(Clone)"));
        // With no dialogue waiting, play is started directly instead of through the home screen's
        // start button.
        stage.State.StartGameNormally();
        stage.State.LevelFinished();
        stage.State.WinSequence();
        // No frame runs after WinSequence, so the win screen has to open inside that call and not
        // from a delayed routine.
        Assert.True(stage.WinScreenShown);
    }

    [Fact]
    public void ABossLevelWithItsOpeningDialogueSpawnsTheWorldsBossOnTheBossPoint()
    {
        using var stage = new BossLevelStage();
        var world = BossLevelStage.World();
        world.boss = new Template("Boss drone", _ => { });
        stage.EnterLevel(world, LevelEvents.BossBattle);

        Assert.Equal(BossLevelStage.BossPoint, SceneObject.Find("Boss drone(Clone)")!.Transform.Position);
    }

    [Theory]
    [InlineData(LevelEvents.Meeting, false)]
    [InlineData(LevelEvents.BossBattle, true)]
    public void TheStartButtonOpensTheWaitingDialogueAndPlayStartsWhenItCloses(string levelEvent, bool bossHeading)
    {
        using var stage = new BossLevelStage();
        stage.EnterLevel(BossLevelStage.World(), levelEvent);
        var dialogue = DialougeSystemManager.Instance!;

        HomeScreen_UI.Instance!.StartGame();
        Assert.False(HomeScreen_UI.Instance.SceneObject.ActiveSelf);
        // The panel's buttons appear last, so waiting for them means the dialogue is fully open.
        // Play must still be held back at that point.
        stage.Host.SecondsUntil(() => dialogue.buttonPanel!.ActiveSelf);
        Assert.False(stage.State.GameIsPlaying());
        Assert.Equal(bossHeading, dialogue.bossBattleHeading!.ActiveSelf);

        dialogue.SkipButton();
        // Checked without running a frame: closing the dialogue has to start play within the
        // SkipButton call.
        Assert.True(stage.State.GameIsPlaying());
    }

    [Fact]
    public void ABossFightWithoutAClosingDialogueOpensTheWinScreenATenthOfASecondAfterTheSlowMotion()
    {
        using var stage = new BossLevelStage();
        stage.EnterLevel(BossLevelStage.World(end: false), LevelEvents.BossBattle);
        stage.SkipOpeningDialogue();
        stage.State.LevelFinished();

        stage.State.WinSequence();
        // The boss manager is present here, so the win screen must wait, unlike in a boss level
        // that has no opening dialogue.
        Assert.False(stage.WinScreenShown);
        Assert.InRange(stage.Host.SecondsUntil(() => stage.WinScreenShown), 0.09f, 0.12f);
    }

    [Fact]
    public void TheClosingDialogueOpensATenthOfASecondAfterTheSlowMotionAndItsCloseOpensTheWinScreenOnce()
    {
        using var stage = new BossLevelStage();
        stage.EnterLevel(BossLevelStage.World(), LevelEvents.BossBattle);
        stage.SkipOpeningDialogue();
        stage.State.LevelFinished();
        var dialogue = DialougeSystemManager.Instance!;
        var boss = BossLevelManger.Instance!;

        stage.State.WinSequence();
        // The repeated call must leave the same result as a single one: the level complete and the
        // closing dialogue on its usual delay.
        stage.State.WinSequence();
        Assert.True(boss.bossLevelComplete);
        // The skipped opening may still be the current episode, so the wait looks for the closing
        // script's own first line and accepts that there may be no episode at all.
        Assert.InRange(stage.Host.SecondsUntil(() => dialogue.currentEpisodeDialouge?.episodeScript[0] == "V: Curses!"), 0.09f, 0.12f);
        // Skipping the opening set this flag, so it must have been reset when the closing script
        // started.
        Assert.False(dialogue.closeDialouge);

        stage.Host.SecondsUntil(() => dialogue.buttonPanel!.ActiveSelf);
        // The script has two lines and the first is already shown. This press shows the second,
        // and the next one closes the panel.
        dialogue.NextButton();
        dialogue.NextButton();
        Assert.True(dialogue.closeDialouge);
        Assert.True(dialogue.winScreenShown);
        // The win screen follows the close by about 1.5 seconds, although winScreenShown is
        // already set at the close itself.
        Assert.InRange(stage.Host.SecondsUntil(() => stage.WinScreenShown), 1.48f, 1.52f);

        // Hiding the screen by hand makes a second opening visible. The two seconds run below
        // outlast the 1.5 second delay, so a late one would be caught as well.
        stage.State.winScreen!.SetActive(false);
        dialogue.SkipButton();
        stage.Host.RunSeconds(2f);
        Assert.False(stage.WinScreenShown);
    }
}
