using System.Text.Json;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Results;

/// <summary>Level 1 won on the real game, from a fresh save: the reward reaches the saved balance once, whether the
/// player goes on or the game ends on the win screen.</summary>
public sealed class WinRewardRunTests
{
    private static JsonElement Saved(GameFixture game) => JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;

    private static int SavedCoins(GameFixture game) => Saved(game).GetProperty("coins").GetInt32();

    /// <summary>Plays into level 1 and wins it: the win screen is up.</summary>
    private static WinScreen WinLevelOne(GameFixture game)
    {
        Assert.True(game.RunUntilScene("LEVEL_1"));
        game.Host.RunFrames(5);
        var state = GameStateManager.Instance!;
        state.StartGameNormally();
        state.LevelFinished();
        state.WinSequence();
        game.Host.RunFrames(2);
        return WinScreen.Instance!;
    }

    [Fact]
    public void Winning_level_one_and_going_on_pays_the_reward_into_the_saved_balance_in_level_two()
    {
        using var game = new GameFixture("SaveBufferScene");
        var win = WinLevelOne(game);
        var before = SavedCoins(game);

        win.ContinueButton();
        Assert.True(game.RunUntilScene("LEVEL_2"));
        game.Host.RunFrames(3);

        Assert.Equal(before + RewardMulitplier.LevelReward, SavedCoins(game));
        Assert.False(Saved(game).GetProperty("giveRewardsOnStart").GetBoolean());
    }

    [Fact]
    public void A_game_ended_on_the_win_screen_pays_the_reward_once_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-win-run-").FullName;
        int before;
        using (var first = new GameFixture("SaveBufferScene", folder))
        {
            WinLevelOne(first);
            before = SavedCoins(first);
        }

        using (var second = new GameFixture(dataFolder: folder))
        {
            second.Host.LoadScene("SaveBufferScene");
            // The won level stays won: the next start plays level 2 and pays the coins there.
            Assert.True(second.RunUntilScene("LEVEL_2"));
            second.Host.RunFrames(3);
            Assert.Equal(before + RewardMulitplier.LevelReward, SavedCoins(second));
        }

        using var third = new GameFixture(dataFolder: folder);
        third.Host.LoadScene("SaveBufferScene");
        Assert.True(third.RunUntilScene("LEVEL_2"));
        third.Host.RunFrames(3);
        Assert.Equal(before + RewardMulitplier.LevelReward, SavedCoins(third));
    }
}
