using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;
using Skyline.TestSupport;

namespace Skyline.Game.Tests.Dialogue;

public sealed class BossLevelFlowTests
{
    private static void GoToLevelSix(GameFixture game)
    {
        var record = SavingLoadingManager.SavingData;
        (record.levelTextNumber, record.levelIndex, record.currentWorldLevel, record.worldIndex, record.levelName) = (6, 6, 5, 2, null);
        DailyRewardTaken.Today();
        game.Host.LoadScene("SaveBufferScene");
        Assert.True(game.RunUntilScene("LEVEL_6"));
        game.Host.RunFrames(3);
    }

    private static void Tap(GameFixture game, Component control) =>
        game.Host.Tap(control.GetComponent<RectTransform>()!.ScreenRect.Center);

    private static Button DialogueButton(string name)
    {
        var buttons = new List<Button>();
        DialougeSystemManager.Instance!.buttonPanel!.GetComponentsInChildren(buttons);
        return buttons.Single(b => b.SceneObject.Name == name);
    }

    [Fact]
    public void EveryVisitOfABossLevelThroughTheLevelGeneratorHasFreshManagers()
    {
        using var game = new GameFixture();
        for (var visit = 0; visit < 2; visit++)
        {
            GoToLevelSix(game);
            var dialogue = DialougeSystemManager.Instance;
            var boss = BossLevelManger.Instance;
            Assert.True(dialogue is { dialogueEnabled: true }, $"visit {visit + 1} has no dialogue");
            Assert.True(boss is { bossBattleEnabled: true, bossLevelComplete: false }, $"visit {visit + 1} has no boss manager");
            Assert.Same(dialogue, GameStateManager.Instance!.Dialogue);
            Assert.Same(boss, GameStateManager.Instance.Boss);
        }
    }

    [Fact]
    public void ABossLevelOpensItsDialogueOnStartIsSkippedIsWonAndClosesWithItsLastDialogueBeforeTheWinScreen()
    {
        using var game = new GameFixture();
        GoToLevelSix(game);
        var state = GameStateManager.Instance!;
        var dialogue = DialougeSystemManager.Instance!;
        var world = PersistentWorldData.Instance!.world!;

        Tap(game, HomeScreen_UI.Instance!.Transform.Find("Start control")!.SceneObject.GetComponent<RectTransform>()!);
        Assert.False(HomeScreen_UI.Instance.SceneObject.ActiveSelf);
        Assert.False(state.GameIsPlaying());
        Assert.True(game.Host.SecondsUntil(() => dialogue.buttonPanel!.ActiveInHierarchy) < 2.5f);
        Assert.Same(world.bossChatStartBossBattle, dialogue.currentEpisodeDialouge);

        Tap(game, DialogueButton("Skip"));
        Assert.True(state.GameIsPlaying());
        game.Host.RunSeconds(1f);

        // Every enemy of the line-up goes down, and the last one's death asks the tracker whether the level is done.
        var tracker = WaveTracker.Instance!;
        foreach (var enemy in tracker.enemyStateTrackerList) enemy.Dead();
        tracker.CheckIfLevelCompleted();
        Assert.True(state.GameIsWin());
        // As the last enemy's death does: its slow motion hands over to the win sequence.
        Skyline.Game.Hero.CameraFollow.Instance?.PlayGlobalSlomo(Skyline.Game.Hero.CameraFollow.LastEnemySlomo, Skyline.Game.Hero.Player.Instance?.SceneObject);

        Assert.True(game.Host.SecondsUntil(() => dialogue.currentEpisodeDialouge == world.bossChatEndBossBattle) < 5f, "the closing dialogue never opened");
        Assert.True(game.Host.SecondsUntil(() => dialogue.buttonPanel!.ActiveInHierarchy) < 2.5f);
        Assert.False(state.winScreen!.ActiveSelf);
        for (var line = 1; line <= world.bossChatEndBossBattle!.episodeScript.Count; line++) Tap(game, DialogueButton("Next"));
        Assert.True(dialogue.closeDialouge);
        Assert.InRange(game.Host.SecondsUntil(() => state.winScreen.ActiveSelf), 1.4f, 1.55f);
    }
}
