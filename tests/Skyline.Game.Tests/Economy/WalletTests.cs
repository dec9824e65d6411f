using System.Text.Json;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Economy;

public sealed class WalletTests
{
    private static JsonElement Saved(GameFixture game) => JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;

    private static int SavedCoins(GameFixture game) => Saved(game).GetProperty("coins").GetInt32();

    /// <summary>Opens the level and runs until its wallet has shown the saved balance.</summary>
    private static PlayerWallet OpenLevel(GameFixture game)
    {
        game.Host.LoadScene(WalletScenes.Level);
        game.Host.RunFrames(2);
        return PlayerWallet.Instance!;
    }

    /// <summary>Every value the counter shows, in order, each once per run of frames it stays up.</summary>
    private static List<int> CounterValues(GameFixture game, PlayerWallet wallet, float seconds)
    {
        var values = new List<int>();
        for (var i = 0; i < seconds * 60; i++)
        {
            game.Host.RunFrames(1);
            var shown = int.Parse(wallet.coinsText!.Content, System.Globalization.CultureInfo.InvariantCulture);
            if (values.Count == 0 || values[^1] != shown) values.Add(shown);
        }
        return values;
    }

    [Theory]
    // A big spend counts fifty coins down, one a frame, from the old balance, then jumps to the new one.
    [InlineData(1000, 200, 800, 1000, 951)]
    // A small one counts down coin by coin and lands on the balance.
    [InlineData(10, 3, 7, 10, 8)]
    // One the caller did not check counts down to zero and never stores a debt.
    [InlineData(10, 14, 0, 10, 1)]
    public void ASpendIsSavedAtOnceAndTheCounterCountsDownToIt(int balance, int spend, int after, int firstShown, int lastCounted)
    {
        using var game = WalletScenes.Boot(coins: balance);
        var wallet = OpenLevel(game);
        var spent = 0;
        wallet.moneySpent += () => spent = SavedCoins(game);

        wallet.SpendCoins(spend);

        Assert.Equal(after, SavedCoins(game));
        Assert.Equal(after, spent);
        var expected = Enumerable.Range(0, firstShown - lastCounted + 1).Select(i => firstShown - i).Append(after);
        Assert.Equal(expected, CounterValues(game, wallet, 1.5f));
        Assert.False(wallet.moneyRolling);
    }

    [Fact]
    public void TwoQuickSpendsShareOneCountdownThatEndsOnTheBalance()
    {
        using var game = WalletScenes.Boot(coins: 100);
        var wallet = OpenLevel(game);
        wallet.SpendCoins(5);
        wallet.SpendCoins(20);
        var shown = CounterValues(game, wallet, 1f);
        Assert.Equal(new[] { 100, 99, 98, 97, 96, 75 }, shown);
        Assert.Equal(75, SavedCoins(game));
    }

    [Fact]
    public void AddedCoinsRollTheCounterUpToTheBalanceWithoutPassingIt()
    {
        using var game = WalletScenes.Boot(coins: 100);
        var wallet = OpenLevel(game);
        wallet.AddCoins(50);
        Assert.Equal(150, SavedCoins(game));
        var shown = CounterValues(game, wallet, 1f);
        Assert.Equal(150, shown[^1]);
        Assert.True(shown.Count > 5, "the counter rolls through several values");
        Assert.Equal(shown.Order(), shown);
    }

    [Fact]
    public void APendingRewardWaitsThroughTheInventoryAndIsPaidByTheNextLevel()
    {
        using var game = WalletScenes.Boot(coins: 100);
        game.Host.LoadScene(SceneNames.Inventory);
        PlayerWallet.Instance!.GiveRewardsOnStart(50);
        game.Host.LoadScene(SceneNames.Inventory);
        game.Host.RunSeconds(3f);
        Assert.Equal(100, SavedCoins(game));
        Assert.True(Saved(game).GetProperty("giveRewardsOnStart").GetBoolean());

        var wallet = OpenLevel(game);
        Assert.Equal(150, SavedCoins(game));
        Assert.False(Saved(game).GetProperty("giveRewardsOnStart").GetBoolean());
        game.Host.RunSeconds(PlayerWallet.PayoutDelay - 0.1f);
        Assert.Equal(100, wallet.ShownCoins);
        game.Host.RunSeconds(0.8f);
        Assert.Equal("150", wallet.coinsText!.Content);
    }

    [Theory]
    // The game is closed the moment the win screen has stored the reward...
    [InlineData(-1f)]
    // ...while the coins are still in the air on the next level...
    [InlineData(0.6f)]
    // ...or after they have landed: the reward is in the purse exactly once when the game opens again.
    [InlineData(3f)]
    public void AGameClosedAroundAPendingRewardPaysItExactlyOnce(float secondsIntoTheLevel)
    {
        var copy = Directory.CreateTempSubdirectory("skyline-killed-").FullName;
        try
        {
            using (var game = WalletScenes.Boot(coins: 100))
            {
                game.Host.LoadScene(SceneNames.Inventory);
                PlayerWallet.Instance!.GiveRewardsOnStart(50);
                if (secondsIntoTheLevel >= 0f)
                {
                    OpenLevel(game);
                    game.Host.RunSeconds(secondsIntoTheLevel);
                }
                // What a killed process leaves behind is the save on disk at that moment.
                File.Copy(game.SaveFile, Path.Combine(copy, nameof(SavingModel)));
            }
            using var next = WalletScenes.Boot(copy);
            OpenLevel(next);
            next.Host.RunSeconds(3f);
            Assert.Equal(150, SavedCoins(next));
            Assert.False(Saved(next).GetProperty("giveRewardsOnStart").GetBoolean());
        }
        finally
        {
            Directory.Delete(copy, true);
        }
    }

    [Fact]
    public void ANegativeBalanceFromAnOldSaveShowsAndSavesAsZero()
    {
        using var game = WalletScenes.Boot(coins: -4);
        var wallet = OpenLevel(game);
        wallet.CheckCoins();
        Assert.Equal(0, SavedCoins(game));
        Assert.Equal("0", wallet.coinsText!.Content);
    }
}
