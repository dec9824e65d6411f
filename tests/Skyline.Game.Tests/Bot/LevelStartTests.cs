/*
 * Boots the game straight into a chosen level and checks that the level event, line-up, enemy
 * toughness and saved level number fit that level. Two tests run headless through StartAt, which
 * boots the runtime and then hands its input to the bot; they run frames until GameStateManager
 * reports play and only then read the shared game state. The last test goes through the launcher's
 * command line instead and judges the run by its exit code, its log and the save file it leaves.
 */
using Skyline.App;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Bot;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Bot;

/// <summary>A game started at a level, on a fresh folder, plays that level as winning the ones before it would bring it.</summary>
public sealed class LevelStartTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which is why each test puts it in a
    /// using variable straight away.
    /// </summary>
    private static (HeadlessHost Host, BotLevelTally Tally) StartAt(int level)
    {
        var host = new HeadlessHost(GameScenes.CreateCatalogue(), new HeadlessHostOptions { Seed = 1 });
        GameBoot.BootAtLevel(host.Runtime, level, new ServiceSettings { Ads = AdSettings.Off });
        return (host, BotBoot.Start(host.Input, seed: 1, levels: 1, report: _ => { }, quitWhenDone: false));
    }

    [Fact]
    public void TheBotStartedAtTheFirstBossLevelMeetsTheBossAfterItsDialogue()
    {
        var (host, tally) = StartAt(6);
        using var _ = host;
        var bot = tally.SceneObject.GetComponent<PlaytestBot>()!;

        // The limit is in frames: 60 * 60 * 2 is two minutes of game time at 60 frames a second.
        Assert.True(host.RunUntil(() => GameStateManager.Instance is { Boss: not null, gamePlaying: true }, 60 * 60 * 2), string.Join(", ", bot.PressedControls));

        Assert.Equal(BotStage.Level(6), host.ActiveScene.Name);
        Assert.Equal(LevelEvents.BossBattle, PersistentWorldData.Instance!.GetWorldLevelEvent());
        // Play starts only when the dialogue closes, and the bot closed it with one of its buttons.
        Assert.Contains(bot.PressedControls, label => label is "NEXT" or "SKIP");
    }

    [Fact]
    public void TheLastLevelStartedOnAFreshFolderHasItsLineUpAndTheEnemiesOfItsWorld()
    {
        var (host, _) = StartAt(42);
        using var __ = host;

        Assert.True(host.RunUntil(() => host.ActiveScene.Name == BotStage.Level(42) && GameStateManager.Instance is { gamePlaying: true }, 60 * 60));
        host.RunSeconds(2);

        var lineup = PersistentWorldData.Instance!.GetLevelStructure();
        Assert.True(lineup.Count >= 6, string.Join(", ", lineup));
        var enemies = new List<Skyline.Game.Enemies.EnemyHealth>();
        SceneObject.FindObjectsOfType(enemies);
        // The line-up sets a minimum, so extra enemies in the scene do not fail the test.
        Assert.True(enemies.Count >= lineup.Count, $"{enemies.Count} enemies for a line-up of {lineup.Count}");
        // Six worlds won, each making every enemy a tenth tougher.
        Assert.Equal(22, SavingLoadingManager.SavingData.basicEnemyHP);
        Assert.Equal(42, SavingLoadingManager.SavingData.levelTextNumber);
    }

    [WindowFact]
    public void TheReadmesRecipeForTimingTheBusiestLevelTimesItsRealLineUp()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-start-").FullName;
        try
        {
            var output = new StringWriter();
            // The run needs more than 300 frames, because the log is checked for a stats window
            // that begins at frame 301.
            var code = Launcher.Run(["--bot", "--start", "LEVEL_42", "--frame-stats", "--frames", "400", "--msaa", "off", "--data-dir", folder], output, new StringWriter());

            Assert.Equal(0, code);
            var log = output.ToString();
            Assert.Contains("frame stats, frames 301-", log);
            Assert.DoesNotContain("spawns nothing", log);
            // Spaces are stripped so the match does not depend on how the JSON is laid out.
            Assert.Contains("\"levelTextNumber\":42", File.ReadAllText(Path.Combine(folder, "SavingModel")).Replace(" ", ""));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
