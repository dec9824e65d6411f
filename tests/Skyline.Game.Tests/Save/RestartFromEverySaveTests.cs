using System.Text.Json;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Save;

/// <summary>
/// A game can be stopped between any two writes of its save. A run of two levels (the world's last, with the third key
/// found in it and the chest room after its win, then the next world's first) is recorded write by write, and every
/// save it wrote is in turn the one a fresh start begins from: the restart must reach the level after every win made
/// so far, with every coin and prize won so far and the keys not yet spent, and the enemies made tougher exactly once
/// when the world's last level was won.
/// </summary>
public sealed class RestartFromEverySaveTests
{
    private const int FirstLevel = 6;
    private const int StartingCoins = 100;
    private const int BasicRobotHitPoints = 15;
    private const int BossHitPoints = 70;

    /// <summary>What the run has won by a moment of it; each state the game saved carries the one of its moment.</summary>
    private sealed record Progress(int Wins, int Coins, int Keys, bool VisitOwed, string? Skin)
    {
        public int Level => FirstLevel + Wins;
        public bool EnemiesTougher => Wins > 0;
    }

    [Fact]
    public void EverySaveOfATwoLevelRunThroughTheChestRoomRestartsWithNoWinLostOrRepeatedAndNoPrizeLostOrPaidTwice()
    {
        var saves = RecordRun();
        Assert.Contains(saves, s => s.Progress.Wins == 0);
        Assert.Contains(saves, s => s.Progress.Wins == 2);
        Assert.Contains(saves, s => s.Progress is { Wins: 1, VisitOwed: true, Keys: 1 });
        var faults = new List<string>();
        for (var i = 0; i < saves.Count; i++)
        {
            var fault = Restart(saves[i].Text, saves[i].Progress);
            if (fault is not null) faults.Add($"save {i} of {saves.Count} ({saves[i].Progress}): {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static List<(string Text, Progress Progress)> RecordRun()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-restarts-").FullName;
        try
        {
            using var game = new GameFixture(dataFolder: folder);
            DailyRewardTaken.Today();
            var record = SavingLoadingManager.SavingData;
            (record.levelTextNumber, record.levelIndex, record.currentWorldLevel, record.levelName) = (FirstLevel, FirstLevel, FirstLevel - 1, null);
            (record.coins, record.keyCount) = (StartingCoins, 2);
            SavingLoadingManager.Instance!.SaveGame!.Invoke();

            var progress = new Progress(0, StartingCoins, 2, false, null);
            var saves = new List<(string, Progress)>();
            var writes = new SaveWrites(game.SaveFile);
            var winScreens = new HashSet<WinScreen>();
            SavingLoadingManager.Instance.SaveGame += () =>
            {
                // A win counts from the moment its screen shows; from then on no save may lose it.
                if (WinScreen.Instance is { } screen && screen.SceneObject.ActiveInHierarchy && winScreens.Add(screen))
                    progress = progress with { Wins = progress.Wins + 1, Coins = progress.Coins + screen.RewardAmount };
                while (saves.Count < writes.Texts.Count) saves.Add((writes.Texts[saves.Count], progress));
            };
            saves.Add((writes.Texts[0], progress));

            game.Host.LoadScene(SceneNames.SaveBufferScene);
            Assert.True(game.RunUntilScene(Level(FirstLevel)));
            game.Host.RunFrames(5);
            progress = progress with { Keys = 3, VisitOwed = true };
            KeysCounterUI.Instance!.AddKeys();
            Win(game);
            Assert.True(game.RunUntilScene(SceneNames.ChestRoom, 600));

            game.Host.RunFrames(2);
            var room = ChestRoomManager.Instance!;
            var shut = room.chestbuttons.OrderBy(c => c.isCash).ToList();
            for (var i = 0; i < 5; i++)
            {
                if (i == ChestRoomManager.StartingKeys)
                {
                    game.Host.RunSeconds(ChestRoomManager.VideoButtonDelay + 0.1f);
                    room.AttachRewardToVideoListener();
                }
                var chest = shut[i];
                // The three keys of the visit are spent first; the video's keys were never in the save.
                var visitKey = i < ChestRoomManager.StartingKeys;
                progress = progress with
                {
                    Keys = visitKey ? progress.Keys - 1 : progress.Keys,
                    VisitOwed = visitKey ? progress.Keys > 1 : progress.VisitOwed,
                    Coins = progress.Coins + (chest.isCash ? chest.rewardAmount : 0),
                    Skin = chest.isCash ? progress.Skin : room.rewardSkin!.name,
                };
                chest.OpenChest();
                game.Host.RunSeconds(ChestOpenAnimation.ShakeLength + 0.05f);
            }
            game.Host.RunSeconds(ChestRoomManager.ContinueButtonDelay + 0.1f);
            room.ClaimTotal();
            Assert.True(game.RunUntilScene(Level(FirstLevel + 1), 1200));
            game.Host.RunSeconds(PlayerWallet.PayoutDelay + 0.5f);

            Win(game);
            Assert.True(game.RunUntilScene(Level(FirstLevel + 2), 1200));
            game.Host.RunSeconds(PlayerWallet.PayoutDelay + 0.5f);
            Assert.Equal(progress.Coins, SavingLoadingManager.SavingData.coins);
            return saves;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The level is won the state machine's way (its win screen), so the test does not hang on how the hero
    /// plays; the win screen's continue then goes on as a player's press would.</summary>
    private static void Win(GameFixture game)
    {
        GameStateManager.Instance!.OpenWinScreen();
        game.Host.RunSeconds(WinScreen.ContinueDelay + 0.1f);
        WinScreen.Instance!.ContinueButton();
    }

    private static string Level(int number) => WorldGenerator.LevelScenePrefix + number;

    /// <summary>Starts the game on the save and plays on to the level it owes; what is wrong there, or null.</summary>
    private static string? Restart(string save, Progress owed)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-restart-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, nameof(SavingModel)), save);
            using var game = new GameFixture(SceneNames.SaveBufferScene, folder);
            if (!game.Host.RunUntil(() => game.Host.ActiveScene.Name.StartsWith(WorldGenerator.LevelScenePrefix, StringComparison.Ordinal), 900))
                return "no level was reached";
            game.Host.RunSeconds(PlayerWallet.PayoutDelay + 0.5f);
            var saved = JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;
            var tougher = owed.EnemiesTougher;
            var found = (
                Level: game.Host.ActiveScene.Name,
                Coins: saved.GetProperty("coins").GetInt32(),
                Pending: saved.GetProperty("giveRewardsOnStart").GetBoolean(),
                Keys: saved.GetProperty("keyCount").GetInt32(),
                Visit: saved.GetProperty("canAccessChestRoom").GetBoolean(),
                Robot: saved.GetProperty("basicEnemyHP").GetInt32(),
                Boss: saved.GetProperty("bossHP").GetInt32(),
                Skin: owed.Skin is null || saved.GetProperty("skinsUnlocked").EnumerateArray().Any(e => e.GetString() == owed.Skin));
            var expected = (
                Level: Level(owed.Level),
                owed.Coins,
                Pending: false,
                owed.Keys,
                Visit: owed.VisitOwed,
                Robot: tougher ? BasicRobotHitPoints + 1 : BasicRobotHitPoints,
                Boss: tougher ? BossHitPoints * 11 / 10 : BossHitPoints,
                Skin: true);
            return found == expected ? null : $"expected {expected}, found {found}";
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
