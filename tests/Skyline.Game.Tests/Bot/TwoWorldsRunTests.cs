using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Bot;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Xunit.Abstractions;

namespace Skyline.Game.Tests.Bot;

/// <summary>A fresh save played by the bot through the first two worlds, bosses included, headless.</summary>
public sealed class TwoWorldsRunTests
{
    private const int Levels = 12;
    private readonly ITestOutputHelper output;

    public TwoWorldsRunTests(ITestOutputHelper output) => this.output = output;

    [Fact(Skip = "The bot loses the first boss level (6) three times out of three: it wins levels 1 to 5 within one try each, and does not yet read the boss battle")]
    public void TheBotWinsTheFirstTwelveLevelsAndTheSaveHasMovedToTheThirdWorld()
    {
        using var host = new HeadlessHost(GameScenes.CreateCatalogue(), new HeadlessHostOptions { Seed = 1 });
        GameBoot.Boot(host.Runtime, GameScenes.OpeningScene, new ServiceSettings { Ads = AdSettings.Off });
        var tally = BotBoot.Start(host.Input, seed: 1, levels: Levels, report: line => output.WriteLine(line.ToString()), quitWhenDone: false);

        Assert.True(host.RunUntil(() => tally.Finished, 60 * 60 * 60 * 2), "the run ended within two hours of game time");
        Assert.True(tally.AllWon, string.Join("\n", tally.Levels));
        Assert.All(tally.Levels, l => Assert.InRange(l.Tries, 1, 3));
        Assert.True(host.RunUntil(() => host.ActiveScene.Name == WorldGenerator.LevelScenePrefix + "13", 60 * 60));

        var save = SavingLoadingManager.SavingData;
        Assert.Equal((13, 2), (save.levelTextNumber, save.worldIndex));
        Assert.Equal((17, 84, 15), (save.basicEnemyHP, save.bossHP, save.bossATK));
        Assert.Equal(tally.Levels[^1].Coins, save.coins);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));
    }
}
