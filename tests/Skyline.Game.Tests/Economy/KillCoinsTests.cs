/*
 * Checks that killing a level's enemies pays out its reward in rising shares, and that the coins
 * shown for it leave the saved purse alone. The theory tests the arithmetic of
 * KillCoins.EarnedAfter by itself. The other test uses Boot to load a small level with three
 * tracked enemies, kills them one by one, and follows each batch of coins from the place of the
 * kill to the counter.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Enemies;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Economy;

public sealed class KillCoinsTests
{
    private const string Level = "KillCoinsLevel";

    [Theory]
    [InlineData(1, 3, 50, 16, "a third of the reward, rounded down")]
    [InlineData(2, 3, 50, 33, "two thirds, rounded down")]
    [InlineData(3, 3, 50, 50, "the last enemy brings the whole reward")]
    [InlineData(5, 4, 50, 50, "more kills than enemies counted never pays past the reward")]
    [InlineData(1, 0, 50, 50, "a kill in a level that counted no enemy is the whole reward")]
    [InlineData(0, 4, 100, 0, "nothing before the first kill")]
    public void The_shares_of_the_kills_add_up_to_the_level_reward(int beaten, int enemies, int reward, int earned, string because)
    {
        // EarnedAfter gives the running total, not the share of one kill. For 50 over three
        // enemies the totals 16, 33 and 50 mean steps of 16, 17 and 17, whereas three shares each
        // rounded down would stop at 48.
        Assert.True(KillCoins.EarnedAfter(beaten, enemies, reward) == earned, because);
    }

    /// <summary>A level with nothing in it but its wallet, its kill coins, a camera and three enemies counted by the tracker.</summary>
    private static (GameFixture Game, List<EnemyStateTracker> Enemies) Boot(int coins)
    {
        // The list is filled by the scene's build callback, so it stays empty until LoadScene runs
        // below, and loading the level again would add three more enemies to it.
        var enemies = new List<EnemyStateTracker>();
        var catalogue = new SceneCatalogue().Add(SceneNames.OpeningScene, _ => { }).Add(Level, _ =>
        {
            KillCoinsBuilder.Build(WalletScreen.Build());
            var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(0f, 0f, 20f);
            camera.Transform.LookAt(Vector3.Zero);
            camera.AddComponent<Camera>();
            var tracker = new SceneObject("Managers").AddComponent<WaveTracker>();
            for (var i = 0; i < 3; i++)
            {
                var enemy = new SceneObject($"Enemy {i}").AddComponent<EnemyStateTracker>();
                tracker.AddThisToEnemyStateTracker(enemy);
                enemies.Add(enemy);
            }
        });
        var game = new GameFixture(catalogue: catalogue);
        // The balance is set and saved before the level loads, so that the wallet built there
        // starts from it.
        SavingLoadingManager.SavingData.coins = coins;
        SavingLoadingManager.Instance!.SaveGame!.Invoke();
        game.Host.LoadScene(Level);
        return (game, enemies);
    }

    [Fact]
    public void A_kill_drops_coins_where_it_fell_that_fly_to_the_counter_and_roll_the_earnings_up_while_the_purse_stays()
    {
        var (game, enemies) = Boot(coins: 700);
        using var _ = game;
        var kills = KillCoins.Instance!;
        var wallet = PlayerWallet.Instance!;
        game.Host.RunFrames(5);
        var shownCoins = wallet.ShownCoins;
        var shown = new List<int>();

        foreach (var enemy in enemies)
        {
            enemy.Dead();
            // Coins from an earlier kill may still exist, so the ones already there are noted and
            // taken away to leave just this kill's.
            var before = Coins();
            kills.Drop(new Vector3(3f, 2f, 0f));
            game.Host.RunFrames(1);
            var dropped = Coins().Except(before).ToList();
            Assert.Equal(KillCoins.CoinsPerKill, dropped.Count);
            Assert.All(dropped, c => Assert.True(Vector2.Distance(c.GetComponent<RectTransform>()!.ScreenRect.Center, EnemyOnScreen()) < KillCoins.Spread * 2f));
            // The expected figure is the one reached after the previous kill: 0, then 16, then 33.
            Assert.True(kills.Shown == shown.LastOrDefault(), "the earnings wait for the coins to land");
            game.Host.RunSeconds(1.5f);
            // A landed coin may be destroyed or only hidden, and either counts. IsDestroyed is
            // asked first so that no component is looked up on a destroyed object.
            Assert.All(dropped, c => Assert.True(c.IsDestroyed || !c.GetComponent<Image>()!.Enabled, "landed on the counter"));
            shown.Add(kills.Shown);
        }

        Assert.Equal([16, 33, 50], shown);
        Assert.Equal("+50", kills.earnedText!.Content);
        // The 50 earned appears only in the earnings text: the wallet, the save and the counter
        // all keep their starting values, and no reward is left pending.
        Assert.Equal((700, 700, shownCoins), (wallet.coins, SavingLoadingManager.SavingData.coins, wallet.ShownCoins));
        Assert.False(SavingLoadingManager.SavingData.giveRewardsOnStart);
    }

    private static Vector2 EnemyOnScreen()
    {
        // This point must stay the same as the one passed to Drop, or the distance check compares
        // two different places.
        var p = Camera.Main!.WorldToScreenPoint(new Vector3(3f, 2f, 0f));
        return new Vector2(p.X, p.Y);
    }

    private static List<SceneObject> Coins()
    {
        var coins = new List<FlyingCoin>();
        SceneObject.FindObjectsOfType(coins);
        return coins.Select(c => c.SceneObject).ToList();
    }
}
