/*
 * Takes a boss level through its whole course, by way of the real scene loading and screen taps.
 * GoToLevelSix writes the save and lets the game load the level; the tests then follow the
 * managers through their static instances. The long test is one chain in which each stage opens
 * the next: start control, opening dialogue, drone offer, fight, closing dialogue, win screen. Its
 * steps cannot be reordered, and its time limits are in game seconds.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.LevelGen;
using Skyline.TestSupport;

namespace Skyline.Game.Tests.Dialogue;

public sealed class BossLevelFlowTests
{
    private static void GoToLevelSix(GameFixture game)
    {
        var record = SavingLoadingManager.SavingData;
        (record.levelTextNumber, record.levelIndex, record.currentWorldLevel, record.worldIndex, record.levelName) = (6, 6, 5, 2, null);
        // Must come before the scene load, or the reward calendar could lie over the level and
        // catch the taps.
        DailyRewardTaken.Today();
        game.Host.LoadScene("SaveBufferScene");
        Assert.True(game.RunUntilScene("LEVEL_6"));
        game.Host.RunFrames(3);
    }

    /// <summary>
    /// Taps the middle of the control's rectangle on screen instead of calling its handler, so a
    /// control that is covered or out of place fails the test. The control needs a RectTransform on
    /// its own object.
    /// </summary>
    private static void Tap(GameFixture game, Component control) =>
        game.Host.Tap(control.GetComponent<RectTransform>()!.ScreenRect.Center);

    private static Button DialogueButton(string name)
    {
        var buttons = new List<Button>();
        DialougeSystemManager.Instance!.buttonPanel!.GetComponentsInChildren(buttons);
        // Single throws if the panel holds no button of that name, or more than one.
        return buttons.Single(b => b.SceneObject.Name == name);
    }

    [Fact]
    public void EveryVisitOfABossLevelThroughTheLevelGeneratorHasFreshManagers()
    {
        using var game = new GameFixture();
        // Two visits in one game, because the instances are static: the second shows whether a
        // finished or stale manager is carried over from the first.
        for (var visit = 0; visit < 2; visit++)
        {
            GoToLevelSix(game);
            var dialogue = DialougeSystemManager.Instance;
            var boss = BossLevelManger.Instance;
            Assert.True(dialogue is { dialogueEnabled: true }, $"visit {visit + 1} has no dialogue");
            Assert.True(boss is { bossBattleEnabled: true, bossLevelComplete: false }, $"visit {visit + 1} has no boss manager");
            // The game state keeps its own references, which must point at this visit's managers
            // and not at those of the scene before.
            Assert.Same(dialogue, GameStateManager.Instance!.Dialogue);
            Assert.Same(boss, GameStateManager.Instance.Boss);
        }
    }

    /// <summary>Knocks an enemy's hit points out as the hero's blows would, through its health.</summary>
    private static void Finish(EnemyStateTracker enemy)
    {
        // The health may sit on the enemy's own object or be reached through its Enemy component,
        // so both are tried.
        var health = enemy.GetComponent<EnemyHealth>() ?? enemy.GetComponent<Enemy>()?.enemyHealth;
        Assert.NotNull(health);
        health!.ReduceHealth(9999);
    }

    [Fact]
    public void ABossLevelOpensItsDialogueOnStartIsSkippedIsWonOverItsBossAndClosesWithItsLastDialogueBeforeTheWinScreen()
    {
        using var game = new GameFixture();
        GoToLevelSix(game);
        var state = GameStateManager.Instance!;
        var dialogue = DialougeSystemManager.Instance!;
        var world = PersistentWorldData.Instance!.world!;

        // The world's own boss hovers over the boss point, besides the line-up.
        var bossPoint = WaveTracker.Instance!.bossPosition;
        // An object made from a template carries the template's name with "(Clone)" after it,
        // which tells the boss in the scene from the template itself.
        var boss = SceneObject.Find(world.boss!.Name + "(Clone)")?.GetComponent<BossDrone>();
        Assert.NotNull(boss);
        Assert.Same(BossTemplates.ForWorld(world.worldIndex), world.boss);
        // The half unit of room allows for the boss's hovering.
        Assert.InRange(Vector3.Distance(bossPoint, boss!.Transform.Position), 0f, 0.5f);

        // The start control, below the upgrade cards that share the start area.
        Tap(game, HomeScreen_UI.Instance!.SceneObject.Transform.Find("Start control")!.SceneObject.GetComponent<RectTransform>()!);
        Assert.False(HomeScreen_UI.Instance.SceneObject.ActiveSelf);
        Assert.False(state.GameIsPlaying());
        Assert.True(game.Host.SecondsUntil(() => dialogue.buttonPanel!.ActiveInHierarchy) < 2.5f);
        Assert.Same(world.bossChatStartBossBattle, dialogue.currentEpisodeDialouge);

        Tap(game, DialogueButton("Skip"));
        // The closed dialogue offers the combat drone first; the level starts from the offer.
        Assert.False(state.GameIsPlaying());
        var offer = Skyline.Game.Drones.DroneRVPopUp.Instance!;
        Assert.True(game.Host.SecondsUntil(() => offer.dronePopUpPanel!.ActiveSelf) < 1.5f, "the drone offer never showed");
        game.Host.RunSeconds(0.5f);
        // Turns the offer down; play begins with this tap, not with the end of the dialogue.
        Tap(game, offer.noRVVersion!.GetComponentInChildren<Button>()!);
        Assert.True(state.GameIsPlaying());
        game.Host.RunSeconds(1f);

        // The line-up goes down first; the boss, still up, keeps the level going.
        var tracker = WaveTracker.Instance!;
        // The tracker's list holds the boss too, so it is filtered out by its component. ToList
        // takes a copy, so the loop does not depend on the tracker's list staying unchanged while
        // enemies die.
        var lineUp = tracker.enemyStateTrackerList.Where(e => e.GetComponent<BossDrone>() is null).ToList();
        Assert.Contains(tracker.enemyStateTrackerList, e => e.GetComponent<BossDrone>() == boss);
        foreach (var enemy in lineUp)
        {
            Finish(enemy);
            game.Host.RunFrames(2);
        }
        game.Host.RunSeconds(1f);
        // With the line-up gone and a second passed, a win here would mean the boss was not being
        // counted.
        Assert.False(state.GameIsWin());
        Assert.True(state.GameIsPlaying());

        // The boss's death wins the level, and its slow motion hands over to the closing dialogue.
        Finish(boss.enemyStateTracker!);
        game.Host.RunFrames(2);
        Assert.True(state.GameIsWin());
        Assert.Equal(0f, boss.meshMaterial!.Saturation);
        Assert.True(game.Host.SecondsUntil(() => dialogue.currentEpisodeDialouge == world.bossChatEndBossBattle) < 8f, "the closing dialogue never opened");
        Assert.True(game.Host.SecondsUntil(() => dialogue.buttonPanel!.ActiveInHierarchy) < 2.5f);
        // The level is already won at this point, but the win screen has to wait for the closing
        // dialogue.
        Assert.False(state.winScreen!.ActiveSelf);
        // One tap for each line of the script: with three lines, two taps move on and the third
        // closes the dialogue. The button is looked up again for each tap.
        for (var line = 1; line <= world.bossChatEndBossBattle!.episodeScript.Count; line++) Tap(game, DialogueButton("Next"));
        Assert.True(dialogue.closeDialouge);
        // The lower bound matters as much as the upper: the win screen must follow the close after
        // a pause of about a second and a half, not at once.
        Assert.InRange(game.Host.SecondsUntil(() => state.winScreen.ActiveSelf), 1.4f, 1.55f);
    }
}
