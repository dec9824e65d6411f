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

    /// <summary>
    /// One seed for the game and the bot: the run is the same every time. A change to play moves the run, which the
    /// command line plays too (`--headless --bot --levels 12 --seed N --ads off --data-dir` an empty folder), so a
    /// seed can be tried there before it is put here.
    /// </summary>
    private const int Seed = 2;
    private readonly ITestOutputHelper output;

    public TwoWorldsRunTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void TheBotWinsTheFirstTwelveLevelsAndTheSaveHasMovedToTheThirdWorld()
    {
        using var game = new GameFixture(new GameBootOptions { Seed = Seed, Services = new ServiceSettings { Ads = AdSettings.Off }, SettleFrames = 0 });
        var host = game.Host;
        var tally = BotBoot.Start(host.Input, seed: Seed, levels: Levels, report: line => output.WriteLine(line.ToString()), quitWhenDone: false);

        var ledger = new CoinLedger();
        Assert.True(host.RunUntil(() =>
        {
            ledger.Frame();
            return tally.Finished;
        }, 60 * 60 * 60 * 2), "the run ended within two hours of game time");
        Assert.True(tally.AllWon, string.Join("\n", tally.Levels));
        Assert.All(tally.Levels, l => Assert.InRange(l.Tries, 1, 3));
        Assert.True(host.RunUntil(() =>
        {
            ledger.Frame();
            return host.ActiveScene.Name == WorldGenerator.LevelScenePrefix + "13" && !SavingLoadingManager.SavingData.giveRewardsOnStart;
        }, 60 * 60));
        host.RunFrames(1);
        ledger.Frame();

        var save = SavingLoadingManager.SavingData;
        Assert.Equal((13, 2), (save.levelTextNumber, save.worldIndex));
        Assert.Equal((17, 84, 15), (save.basicEnemyHP, save.bossHP, save.bossATK));
        Assert.Empty(ledger.Faults);
        Assert.Equal(Levels, ledger.RewardsPaid);
        Assert.Equal(ledger.Expected, save.coins);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));
    }
}
