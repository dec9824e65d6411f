/*
 * Drives the chest-opening scene through simulated time and checks its two halves: the taps that
 * open the chest, and the prize that is settled when the scene loads. Tests open their scene
 * through MeterStage, which starts the services and lets the test shape the save, then compare the
 * live components with the record on disk. The components are found again by type because a scene
 * load replaces them. The last test runs two games in turn that share nothing but a copied save
 * file.
 */
using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Meters;

public sealed class ChestOpeningTests
{
    private static ChestAnimation Chest() => SceneObject.FindObjectOfType<ChestAnimation>()!;

    private static ChestPrizeSelection Prize() => SceneObject.FindObjectOfType<ChestPrizeSelection>()!;

    [Fact]
    public void FiveTapsLeaveTheChestShutAndTheSixthOpensItWithConfettiAndContinueTwoSecondsLater()
    {
        using var game = MeterStage.Open(SceneNames.OpeningChest);
        var chest = Chest();
        // Stops one tap short of opening. Five taps give the tap particle but neither the opened
        // flag nor confetti.
        for (var i = 0; i < 5; i++)
        {
            chest.TapChest();
            game.Host.RunSeconds(0.1f);
        }
        Assert.False(chest.chestOpened);
        Assert.Equal(5, chest.chestTaps);
        Assert.False(chest.confetti1!.ActiveSelf);
        Assert.True(chest.tapParticle!.ActiveSelf);

        chest.TapChest();
        Assert.True(chest.chestOpened);
        Assert.Equal(6, chest.chestTaps);
        Assert.True(chest.confetti1.ActiveSelf && chest.confetti2!.ActiveSelf && chest.glowParticles!.ActiveSelf);
        Assert.Equal(chest.backGroundImageColour, chest.backGroundImage!.Colour);
        // A tap on an open chest is ignored, so the counter stays at 6.
        chest.TapChest();
        Assert.Equal(6, chest.chestTaps);
        // The two runs bracket the delay: 0.1 s before it ends the button is hidden, and 0.2 s
        // later, 0.1 s past it, the button is up.
        game.Host.RunSeconds(ChestAnimation.ContinueDelay - 0.1f);
        Assert.False(chest.continueButton!.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(chest.continueButton.ActiveSelf);
    }

    [Fact]
    public void WithEverySkinOwnedTheCoinsBurstOnArrivalArePaidAsShownAndContinueGoesToTheNextLevel()
    {
        using var game = MeterStage.Open(SceneNames.OpeningChest, s =>
        {
            s.coins = 70;
            // With no locked skin left to win, the prize has to be coins.
            MeterStage.UnlockEverySkin(s);
        });
        var prize = Prize();
        Assert.False(prize.isSkinReward);
        Assert.Contains(prize.CoinPrize, OpeningChestScreen.Coins);
        Assert.Equal("+" + prize.CoinPrize, prize.rewardAmountText!.Content);
        Assert.True(prize.coinsLerp!.coinsLerping);
        // Open has already run two frames of this scene, so the check stops 0.15 s short of the
        // delay to leave room for them. The next 0.3 s goes 0.15 s past it.
        game.Host.RunSeconds(ChestPrizeSelection.CoinPayDelay - 0.15f);
        Assert.Equal(70, SavingLoadingManager.SavingData.coins);
        game.Host.RunSeconds(0.3f);
        // Read from the file, so this shows that the payment was saved as well as added in memory.
        Assert.Equal(70 + prize.CoinPrize, MeterStage.Saved(game).GetProperty("coins").GetInt32());

        for (var i = 0; i < ChestAnimation.MaxTaps; i++) Chest().TapChest();
        game.Host.RunSeconds(ChestAnimation.ContinueDelay + 0.1f);
        Chest().continueButton!.GetComponent<ContinueButton>()!.ContinueNow();
        Assert.True(game.RunUntil(() => game.Host.ActiveScene.Name != SceneNames.OpeningChest, 300));
        Assert.Equal(SceneNames.SaveBufferScene, game.Host.ActiveScene.Name);
    }

    [Fact]
    public void ASkinPrizeIsWonAsTheSceneOpensAndContinueShowsItAtItsRaritysPage()
    {
        using var game = MeterStage.Open(SceneNames.OpeningChest);
        var prize = Prize();
        Assert.True(prize.isSkinReward);
        var skin = prize.skin!;
        // Read before the first tap: the skin is already unlocked and worn on disk, so leaving
        // without opening the chest cannot lose it.
        var saved = MeterStage.Saved(game);
        Assert.Contains(skin.name, saved.GetProperty("skinsUnlocked").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(skin.name, saved.GetProperty("currentSkin").GetString());
        (bool Rare, bool Epic)? page = null;
        // Takes the page flags at the moment the inventory loads, and ??= keeps the first reading
        // if it loads again. Open also loads that scene, but before this handler is attached.
        SceneManager.SceneLoaded += scene =>
        {
            if (scene.Name == SceneNames.Inventory) page ??= (LevelLoader.Instance!.showRareInventory, LevelLoader.Instance.showEpicInventory);
        };

        for (var i = 0; i < ChestAnimation.MaxTaps; i++) Chest().TapChest();
        game.Host.RunSeconds(ChestAnimation.ContinueDelay + 0.1f);
        Chest().continueButton!.GetComponent<ContinueButton>()!.ContinueNow();
        Assert.True(game.RunUntil(() => game.Host.ActiveScene.Name == SceneNames.Inventory, 300));
        // Rarity 1 expects (true, false), rarity 2 (false, true), and rarity 0 (false, false), the
        // page with neither flag. A page left null fails too.
        Assert.Equal((skin.rarity == 1, skin.rarity == 2), page);
    }

    /// <summary>A game closed while the coins are in the air: the stored chest that paid for them is still stored, and
    /// the next opening spends it once, with its coins.</summary>
    [Fact]
    public void AGameClosedBeforeTheCoinsLandLosesNeitherTheChestNorPaysTwice()
    {
        string folder;
        using (var game = MeterStage.Open(SceneNames.ChestFillReward, s =>
               {
                   s.coins = 10;
                   s.chestSlotsFilled = 2;
                   MeterStage.UnlockEverySkin(s);
               }))
        {
            ChestSlots.Instance!.openStoredButton!.GetComponent<ChestOpenNowButton>()!.OpenChest();
            MeterStage.Watch(game, () => game.Host.ActiveScene.Name == SceneNames.OpeningChest);
            // Half a second is inside the opening scene but before the coins are paid, so the file
            // must still hold both stored chests.
            game.Host.RunSeconds(0.5f);
            Assert.Equal(2, MeterStage.Saved(game).GetProperty("chestSlotsFilled").GetInt32());
            // The game is killed here: only what is on disk now survives.
            folder = Directory.CreateTempSubdirectory("skyline-chest-restart-").FullName;
            // Copied while the first game is still running, so nothing it writes while being
            // disposed can reach the second game.
            File.Copy(Path.Combine(game.DataFolder, "SavingModel"), Path.Combine(folder, "SavingModel"));
        }

        using (var again = new GameFixture(dataFolder: folder))
        {
            // The saved source tells the second game that this opening is owed to a stored chest.
            Assert.Equal((int)ChestOpeningSource.StoredChest, SavingLoadingManager.SavingData.chestOpeningSource);
            Assert.Equal(2, SavingLoadingManager.SavingData.chestSlotsFilled);
            Assert.Equal(10, SavingLoadingManager.SavingData.coins);
            again.Host.LoadScene(SceneNames.OpeningChest);
            again.Host.RunSeconds(ChestPrizeSelection.CoinPayDelay + 0.2f);
            var paid = SceneObject.FindObjectOfType<ChestPrizeSelection>()!.CoinPrize;
            // Chest and coins change together: 2 chests become 1, and 10 coins become 10 plus the
            // prize.
            Assert.Equal(1, SavingLoadingManager.SavingData.chestSlotsFilled);
            Assert.Equal(10 + paid, SavingLoadingManager.SavingData.coins);

            // Loading the scene once more must not spend the remaining chest, so the count stays
            // at 1.
            again.Host.LoadScene(SceneNames.OpeningChest);
            again.Host.RunSeconds(ChestPrizeSelection.CoinPayDelay + 0.2f);
            Assert.Equal(1, SavingLoadingManager.SavingData.chestSlotsFilled);
        }
        Directory.Delete(folder, true);
    }
}
