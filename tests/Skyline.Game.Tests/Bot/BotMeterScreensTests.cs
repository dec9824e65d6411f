using Skyline.Engine.Platform;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Xunit.Abstractions;

namespace Skyline.Game.Tests.Bot;

/// <summary>
/// The bot through the fill meters after a won level (the silhouette on the win screen, or the chest fill or gift
/// scene in a build that shows those) on a save where the win fills the meter, turning the offers down without
/// adverts and taking them with adverts, on to the next level.
/// </summary>
public sealed class BotMeterScreensTests
{
    private readonly ITestOutputHelper output;

    public BotMeterScreensTests(ITestOutputHelper output) => this.output = output;

    public sealed record Case(string Why, WinMeter Meter, int Fill, int Stored, bool Adverts, string Pressed, string[] Scenes, int StoredAfter)
    {
        public override string ToString() => Why;
    }

    /// <summary>The meter's own screen after a win, as the table between levels orders it.</summary>
    private static string MeterScene(WinMeter meter) => BetweenLevels.Next(BetweenLevels.WinScreen, new RouteState(false, false, meter)).To;

    public static TheoryData<Case> Cases => new()
    {
        new("the skin offer is lost", WinMeter.Silhouette, 3, 0, false, SkinSilhouetteBuilder.LoseItLabel, [], 0),
        new("the skin is claimed for a video and the inventory left", WinMeter.Silhouette, 3, 0, true, SkinSilhouetteBuilder.ClaimLabel, [SceneNames.Inventory], 0),
        new("the filled chest is stored and the screen left", WinMeter.ChestFill, 3, 0, false, MeterScreenBuilder.ContinueLabel, [MeterScene(WinMeter.ChestFill)], 1),
        new("the filled chest is opened for a video", WinMeter.ChestFill, 3, 0, true, ChestFillScreenBuilder.OpenNowLabel,
            [MeterScene(WinMeter.ChestFill), SceneNames.OpeningChest], 0),
        new("a stored chest is opened for a video", WinMeter.ChestFill, 0, 2, true, ChestFillScreenBuilder.OpenStoredLabel,
            [MeterScene(WinMeter.ChestFill), SceneNames.OpeningChest], 1),
        new("the gift's prize is passed over", WinMeter.Gift, 4, 0, false, MeterScreenBuilder.ContinueLabel, [MeterScene(WinMeter.Gift)], 0),
        new("the gift's prize is claimed for a video", WinMeter.Gift, 4, 0, true, GiftScreenBuilder.ClaimLabel, [MeterScene(WinMeter.Gift)], 0),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBotPassesTheMeterScreensAfterAWinAndReachesTheNextLevel(Case run)
    {
        using var stage = new BotStage(run.Adverts ? BotStage.Adverts : AdSettings.Off, (s, _) =>
        {
            s.chestFillPercentage = run.Fill;
            s.chestSlotsFilled = run.Stored;
        }, takesVideos: run.Adverts);
        // Which meter follows a win is the build's choice; the test makes it before the level is won.
        Assert.True(stage.PlayUntil(() => GameStateManager.Instance?.winScreen?.GetComponent<WinScreen>() is not null, 1f), stage.Pressed);
        GameStateManager.Instance!.winScreen!.GetComponent<WinScreen>()!.afterWinMeter = run.Meter;
        var coins = stage.SavedInt("coins");
        stage.WinLevel();

        Assert.True(stage.PlayUntilScene(BotStage.Level(2), 2f), $"stopped on {stage.Scene}; pressed {stage.Pressed}");
        output.WriteLine(string.Join(", ", stage.Visited));
        output.WriteLine(stage.Pressed);

        Assert.True(stage.Bot.PressedControls.Contains(run.Pressed), string.Join(", ", stage.Bot.PressedControls));
        // A skin won in a chest is shown off in the inventory on the way, which a coin prize is not.
        Assert.Equal(run.Scenes, stage.Visited.SkipWhile(s => s != BotStage.Level(1)).Where(run.Scenes.Contains));
        Assert.Equal(0, stage.SavedInt("chestFillPercentage"));
        Assert.Equal(run.StoredAfter, stage.SavedInt("chestSlotsFilled"));
        Assert.True(stage.SavedInt("coins") >= coins, "no coins were lost on the way");
    }
}
