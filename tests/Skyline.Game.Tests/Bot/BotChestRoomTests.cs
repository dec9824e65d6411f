using System.Numerics;
using Skyline.Engine.Platform;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Bot;

/// <summary>The bot through the chest room after a won level, on a save that holds the keys.</summary>
public sealed class BotChestRoomTests
{
    public static TheoryData<bool, bool> Runs => new()
    {
        // Without adverts the video offer is turned down: the three keys open three chests.
        { false, false },
        // With adverts the bot takes the offer: two more keys a video, up to three videos.
        { true, true },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void WithThreeKeysTheBotWinsOpensTheChestsGoesOnAndTheCoinsGrowByTheirPrizes(bool adverts, bool takesVideos)
    {
        using var stage = new BotStage(adverts ? BotStage.Adverts : AdSettings.Off, (s, _) =>
        {
            s.keyCount = 3;
            s.chestRoomUnlocked = true;
            s.canAccessChestRoom = true;
        }, takesVideos);

        stage.WinLevel();
        Assert.True(stage.PlayUntilScene(SceneNames.ChestRoom), stage.Pressed);
        var coinsOnEntry = stage.SavedInt("coins");
        var room = ChestRoomManager.Instance!;
        Assert.True(stage.PlayUntil(() => stage.Scene != SceneNames.ChestRoom, 2f), stage.Pressed);

        var opened = room.chestbuttons.Count(c => c.buttonPressed);
        var expected = takesVideos ? ChestRoomManager.StartingKeys + 3 * ChestRoomManager.KeysPerVideo : ChestRoomManager.StartingKeys;
        Assert.True(expected == opened, $"{opened} chests opened; pressed {stage.Pressed}");
        Assert.True(room.totalClaimed > 0);
        Assert.Equal(coinsOnEntry + room.totalClaimed, stage.SavedInt("coins"));
        Assert.Equal(0, stage.SavedInt("keyCount"));
        Assert.True(stage.PlayUntilScene(BotStage.Level(2), 1f), stage.Pressed);
    }

    /// <summary>
    /// The first world's last level holds its key under a block: with the hero set still below it, a line pressed on
    /// the key holds on the block and pulls the hero through the key, and the win opens the chest room.
    /// </summary>
    [Fact]
    public void WithTwoKeysTheBotTakesACheapKeyInSightAndTheWinOpensTheChestRoom()
    {
        using var stage = new BotStage(AdSettings.Off, (s, _) =>
        {
            s.keyCount = 2;
            s.levelTextNumber = s.levelIndex = 6;
        }, seed: 2);
        Assert.True(stage.PlayUntil(() => GameStateManager.Instance is { gamePlaying: true } && Player.Instance?.zovareDuvRB is not null, 1f), stage.Pressed);
        var body = Player.Instance!.zovareDuvRB!;
        body.Position = new Vector3(-0.5f, 13f, 0f);
        body.Velocity = Vector3.Zero;

        Assert.True(stage.PlayUntil(() => SavingLoadingManager.SavingData.keyCount == 3, 0.1f), $"the key was left; pressed {stage.Pressed}");
        stage.WinLevel();
        Assert.True(stage.PlayUntil(() => stage.Scene is SceneNames.ChestRoom || stage.Scene == BotStage.Level(7)), stage.Pressed);
        Assert.Equal(SceneNames.ChestRoom, stage.Scene);
    }
}
