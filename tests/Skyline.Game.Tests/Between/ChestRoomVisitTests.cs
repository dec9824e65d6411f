using System.Text.Json;
using Skyline.Engine;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Between;

/// <summary>The whole way through a visit on the real game, headless: keys in a level, the win, the room and back.</summary>
public sealed class ChestRoomVisitTests
{
    private static JsonElement Saved(GameFixture game) => JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;

    [Fact]
    public void ThreeKeysFoundInALevelOpenTheChestRoomAfterItsWinAndTheCoinsWonAreSavedOnTheWayToTheNextLevel()
    {
        using var game = new GameFixture();
        DailyRewardTaken.Today();
        game.Host.LoadScene(SceneNames.SaveBufferScene);
        Assert.True(game.RunUntilScene("LEVEL_1"));
        game.Host.RunFrames(5);
        GameStateManager.Instance!.StartGameNormally();
        game.Host.RunFrames(2);

        // Three keys dropped on the hero are picked up by touch, as in play.
        var hero = SceneObject.FindWithTag("ZovareDuv")!;
        for (var i = 0; i < 3; i++)
        {
            var key = LooseObjectTemplates.Key.Instantiate(null, hero.Transform.Position, null);
            key.GetComponent<Game.Enemies.Key>()!.keysCounter = KeysCounterUI.Instance;
            Assert.True(game.Host.RunUntil(() => !key.IsAlive, 120), $"key {i + 1} was never picked up");
        }
        Assert.Equal(3, Saved(game).GetProperty("keyCount").GetInt32());
        Assert.True(Saved(game).GetProperty("canAccessChestRoom").GetBoolean());

        GameStateManager.Instance!.OpenWinScreen();
        game.Host.RunFrames(3);
        WinScreen.Instance!.ContinueButton();
        Assert.True(game.RunUntilScene(SceneNames.ChestRoom, 600));
        // The keys and the visit are spent in the room, as its chests pay.
        var saved = Saved(game);
        Assert.Equal(3, saved.GetProperty("keyCount").GetInt32());
        Assert.True(saved.GetProperty("canAccessChestRoom").GetBoolean());
        var coinsBefore = saved.GetProperty("coins").GetInt32();
        var levelReward = saved.GetProperty("rewardsAmount").GetInt32();

        game.Host.RunFrames(2);
        var room = ChestRoomManager.Instance!;
        while (room.chestbuttons.FirstOrDefault(c => !c.buttonPressed) is { } chest)
        {
            if (room.keysLeft == 0)
            {
                game.Host.RunSeconds(ChestRoomManager.VideoButtonDelay + 0.1f);
                // The rewarded video's reward, as the ads manager hands it over.
                room.AttachRewardToVideoListener();
            }
            chest.OpenChest();
            Assert.Equal(coinsBefore + room.totalClaimed, Saved(game).GetProperty("coins").GetInt32());
            game.Host.RunSeconds(1f);
        }
        var won = room.totalClaimed;
        Assert.True(won > 0);
        saved = Saved(game);
        Assert.Equal(0, saved.GetProperty("keyCount").GetInt32());
        Assert.False(saved.GetProperty("canAccessChestRoom").GetBoolean());
        game.Host.RunSeconds(ChestRoomManager.ContinueButtonDelay);
        Assert.True(room.continueButton!.ActiveSelf);
        room.ClaimTotal();
        game.Host.RunSeconds(ChestRoomManager.PayoutDelay + 0.1f);
        Assert.Equal(coinsBefore + won, Saved(game).GetProperty("coins").GetInt32());

        Assert.True(game.RunUntilScene("LEVEL_2", 1200));
        // The level's own keys count on the same counter.
        var placed = new List<Game.Enemies.Key>();
        SceneObject.FindObjectsOfType(placed);
        Assert.NotEmpty(placed);
        Assert.All(placed, k => Assert.Same(KeysCounterUI.Instance, k.keysCounter));
        game.Host.RunSeconds(3f);
        Assert.Equal(coinsBefore + won + levelReward, Saved(game).GetProperty("coins").GetInt32());
    }
}
