using Skyline.Engine.Platform;
using Skyline.Game.Core;
using Skyline.Game.Hero;
using Xunit.Abstractions;

namespace Skyline.Game.Tests.Bot;

/// <summary>Whole levels played by the bot in the ways a player may set the game up: gesture controls, adverts on.</summary>
public sealed class BotPlayStyleTests
{
    private readonly ITestOutputHelper output;

    public BotPlayStyleTests(ITestOutputHelper output) => this.output = output;

    /// <summary>The second level has robots on its roofs; its win is the bot's first after the tutorial's level.</summary>
    [Fact]
    public void InGestureModeTheBotsStillPressesWinALevelWithRobots()
    {
        using var stage = new BotStage(AdSettings.Off, (s, _) => s.levelTextNumber = s.levelIndex = 2, gestures: true, seed: 1);
        Assert.True(stage.PlayUntil(() => GameStateManager.Instance is { gamePlaying: true }, 1f), stage.Pressed);
        Assert.True(Player.Instance!.GestureMode);

        Assert.True(stage.PlayUntil(() => stage.Tally.Levels.Count > 0 || stage.Tally.Finished), stage.Pressed);
        output.WriteLine(stage.Tally.Levels[0].ToString());
        Assert.True(stage.Tally.Levels[0] is { Level: 2, Won: true, Tries: 1 }, stage.Tally.Levels[0].ToString());
    }

    [Fact]
    public void WithAdvertsOnTheBotSkipsTheInterstitialsAndWinsTheFirstThreeLevels()
    {
        using var stage = new BotStage(BotStage.Adverts, seed: 3);

        Assert.True(stage.PlayUntil(() => stage.Tally.Levels.Count >= 3 || stage.Tally.Finished, 15f), stage.Pressed);
        foreach (var line in stage.Tally.Levels) output.WriteLine(line.ToString());
        Assert.All(stage.Tally.Levels.Take(3), l => Assert.True(l.Won, l.ToString()));
        Assert.Contains(Game.Services.AdOverlay.SkipLabel, stage.Bot.PressedControls);
        Assert.DoesNotContain(Game.Services.AdOverlay.CollectLabel, stage.Bot.PressedControls);
    }
}
