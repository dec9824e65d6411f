using Skyline.Game.Core;

namespace Skyline.Game.Tests.Dialogue;

public sealed class BossLevelFlowTests
{
    [Fact]
    public void EveryVisitOfABossLevelThroughTheLevelGeneratorHasFreshManagers()
    {
        using var game = new GameFixture();
        var record = SavingLoadingManager.SavingData;
        (record.levelTextNumber, record.levelIndex, record.currentWorldLevel, record.worldIndex, record.levelName) = (6, 6, 5, 2, null);

        for (var visit = 0; visit < 2; visit++)
        {
            game.Host.LoadScene("SaveBufferScene");
            Assert.True(game.RunUntilScene("LEVEL_6"));
            var dialogue = DialougeSystemManager.Instance;
            var boss = BossLevelManger.Instance;
            Assert.True(dialogue is { dialogueEnabled: true }, $"visit {visit + 1} has no dialogue");
            Assert.True(boss is { bossBattleEnabled: true, bossLevelComplete: false }, $"visit {visit + 1} has no boss manager");
            Assert.True(dialogue.IsDialougeAvailable());
            game.Host.RunFrames(2);
            Assert.Equal(8, dialogue.currentEpisodeDialouge!.episodeNumber);
        }
    }
}
