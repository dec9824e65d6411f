/*
 * Tests the real chest room headless, on a fresh game per test: what the chests hold, how keys and
 * buttons follow the openings, and how the winnings are paid. OpenRoom loads the scene and returns
 * its manager, Open taps a chest and lets its shake finish, and the remaining helpers read the
 * room or the save. Timed tests step the simulation to just before and just after a deadline built
 * from the room's own delay constants, so the order and length of their RunSeconds calls matter.
 */
using System.Text.Json;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Inventory;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Between;

public sealed class ChestRoomTests
{
    /// <summary>
    /// Reads the file anew on each call, so it shows what has reached the disk and not the record
    /// in memory. An element fetched earlier does not follow later saves.
    /// </summary>
    private static JsonElement Saved(GameFixture game) => JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;

    /// <summary>The real chest room on a fresh save, set up and ready for keys.</summary>
    private static ChestRoomManager OpenRoom(GameFixture game, bool doubleRewards = false, bool everySkinOwned = false)
    {
        // Set before the scene loads, so that it is in place when the room hands out its prizes.
        SavingLoadingManager.SavingData.doubleRewards = doubleRewards;
        game.Host.LoadScene(SceneNames.ChestRoom);
        game.Host.RunFrames(2);
        // The first load has already chosen a skin as a prize. Loading again after the unlock lets
        // the setup run with no locked skin left.
        if (everySkinOwned)
        {
            InventoryDataBase.Instance!.UnlockAllSkins();
            game.Host.LoadScene(SceneNames.ChestRoom);
            game.Host.RunFrames(2);
        }
        // Fetched after the last load, so that it is the manager of the room now in the scene.
        var room = ChestRoomManager.Instance!;
        Assert.True(room.SetUp);
        return room;
    }

    private static void Open(GameFixture game, ChestButton chest)
    {
        chest.OpenChest();
        // The extra 0.05 seconds carries the run past the end of the shake, so that the chest's
        // contents can be checked.
        game.Host.RunSeconds(ChestOpenAnimation.ShakeLength + 0.05f);
    }

    /// <summary>
    /// ToList fixes the choice at the time of the call, so a loop that opens these chests does not
    /// change which ones it visits.
    /// </summary>
    private static List<ChestButton> Closed(ChestRoomManager room) => room.chestbuttons.Where(c => !c.buttonPressed).ToList();

    /// <summary>
    /// A key that can still be spent is drawn in white; a spent one has another colour.
    /// </summary>
    private static int LitKeys(ChestRoomManager room) => room.keys.Count(k => k.Colour == Colour.White);

    /// <summary>
    /// Being visible is not enough: the button must also accept clicks and be at full opacity,
    /// since the used-up button stays on screen greyed out.
    /// </summary>
    private static bool VideoButtonUsable(ChestRoomManager room) =>
        room.rewardAdButton!.ActiveSelf && room.rewardAdButton.GetComponentInChildren<Button>()!.Interactable
        && room.rewardAdButton.GetComponent<CanvasGroup>()!.Alpha == 1f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryCoinChestHoldsAListedAmountDoubledWhileDoubleRewardsRunAndTheSkinChestHoldsNoCoins(bool doubleRewards)
    {
        using var game = new GameFixture();
        var room = OpenRoom(game, doubleRewards);

        var factor = doubleRewards ? 2 : 1;
        var skinChest = Assert.Single(room.chestbuttons, c => !c.isCash);
        Assert.Same(room.rewardSkin!.inventoryImage, skinChest.reward!.Sprite);
        Assert.Same(room.rewardSkin.inventoryImage, room.displayRewardImage!.Sprite);
        // The list has as many amounts as the room has chests, so one amount is left over when a
        // chest holds the skin.
        var listed = ChestRoomPrizes.Coins.Select(c => c * factor).ToList();
        foreach (var chest in room.chestbuttons.Where(c => c.isCash))
        {
            Assert.Contains(chest.rewardAmount, listed);
            // Taking each match off the list stops two chests from sharing an amount that is
            // listed once.
            listed.Remove(chest.rewardAmount);
        }

        // Two of the three keys are spent, so opened and shut chests can be compared in the same
        // room.
        foreach (var chest in room.chestbuttons.Where(c => c.isCash).Take(2)) Open(game, chest);
        Assert.All(room.chestbuttons.Where(c => c.isCash && c.buttonPressed), c =>
        {
            Assert.Equal("+ " + c.rewardAmount, c.text!.Content);
            Assert.True(c.textGO!.ActiveSelf);
            Assert.Same(room.cashIcon, c.image!.Sprite);
        });
        Assert.Equal(room.chestbuttons.Where(c => c.buttonPressed).Sum(c => c.rewardAmount), room.totalClaimed);
    }

    [Fact]
    public void WithEverySkinOwnedEveryChestHoldsCoinsAndTheBestPrizeIsTheCoin()
    {
        using var game = new GameFixture();
        var room = OpenRoom(game, everySkinOwned: true);
        Assert.True(room.noSkinsLeft);
        Assert.All(room.chestbuttons, c => Assert.True(c.isCash));
        // Sorted on both sides, so each listed amount must be used exactly as often as it is
        // listed, in any order of chests.
        Assert.Equal(ChestRoomPrizes.Coins.OrderBy(c => c), room.chestbuttons.Select(c => c.rewardAmount).OrderBy(c => c));
        Assert.Same(room.cashIcon, room.displayRewardImage!.Sprite);
    }

    [Fact]
    public void TheSkinChestUnlocksAndEquipsItsSkinTheMomentItOpens()
    {
        using var game = new GameFixture();
        var room = OpenRoom(game);
        var skin = room.rewardSkin!;
        var chest = room.chestbuttons.Single(c => !c.isCash);

        Open(game, chest);

        Assert.True(chest.reward!.SceneObject.ActiveSelf);
        Assert.False(chest.image!.SceneObject.ActiveSelf);
        Assert.True(room.confettiCanon!.ActiveSelf);
        Assert.Equal(0, room.totalClaimed);
        // Nothing has been claimed yet, so the skin must have been saved by the opening itself and
        // would survive leaving the room here.
        var saved = Saved(game);
        Assert.Contains(skin.name, saved.GetProperty("skinsUnlocked").EnumerateArray().Select(e => e.GetString()));
        Assert.DoesNotContain(skin.name, saved.GetProperty("skinsLocked").EnumerateArray().Select(e => e.GetString()));
        Assert.Same(skin, PlayerInventory.Instance!.currentSkin);
        Assert.False(room.buttonPressed);
    }

    [Fact]
    public void TheThirdChestBringsTheVideoButtonASecondLaterAndContinueTwoSecondsAfterThat()
    {
        using var game = new GameFixture();
        var room = OpenRoom(game);
        // OpenChest is called directly, without the Open helper, so no time passes between taps
        // and the delay can be measured from the third one.
        foreach (var chest in room.chestbuttons.Take(3)) chest.OpenChest();
        // A fourth tap with no key left opens nothing.
        room.chestbuttons[3].OpenChest();
        Assert.False(room.chestbuttons[3].buttonPressed);
        Assert.Equal(0, LitKeys(room));

        // With V for the video button's delay and C for the Continue button's, the checks fall at
        // V - 0.1, V + 0.1, V + C - 0.1 and V + C + 0.1. The second delay therefore starts when
        // the first one ends.
        game.Host.RunSeconds(ChestRoomManager.VideoButtonDelay - 0.1f);
        Assert.False(room.rewardAdButton!.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(room.rewardAdButton.ActiveSelf);
        Assert.False(room.continueButton!.ActiveSelf);
        game.Host.RunSeconds(ChestRoomManager.ContinueButtonDelay - 0.2f);
        Assert.False(room.continueButton.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(room.continueButton.ActiveSelf);
        Assert.True(room.buttonsRevealed);
    }

    [Fact]
    public void EachVideoLightsTwoKeysForTwoChestsAndTheThirdVideoGreysTheButtonOut()
    {
        using var game = new GameFixture();
        var room = OpenRoom(game);
        foreach (var chest in Closed(room).Take(3)) Open(game, chest);
        game.Host.RunSeconds(ChestRoomManager.VideoButtonDelay + ChestRoomManager.ContinueButtonDelay + 0.1f);

        // Three keys at the start and two from each of three videos make nine, one for each chest.
        for (var video = 1; video <= 3; video++)
        {
            Assert.True(VideoButtonUsable(room), $"the video button before video {video}");
            room.AttachRewardToVideoListener();
            Assert.Equal(2, LitKeys(room));
            Assert.Equal(2, room.keysLeft);
            foreach (var chest in Closed(room).Take(2)) Open(game, chest);
            Assert.Equal(0, LitKeys(room));
            Assert.True(room.continueButton!.ActiveSelf);
        }

        Assert.Empty(Closed(room));
        Assert.Equal(9, room.chestsOpen);
        Assert.False(room.rewardAdButton!.GetComponentInChildren<Button>()!.Interactable);
        Assert.Equal(ChestRoomManager.DisabledOpacity, room.rewardAdButton.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void AVideoWatchedWithAKeyLeftSetsTheKeysToTwoRatherThanAddingTwo()
    {
        using var game = new GameFixture();
        var room = OpenRoom(game);
        Open(game, room.chestbuttons[0]);
        // One opened chest leaves two of the three keys, so adding two would give four where the
        // room must show two.
        room.GiveMoreKeys();
        Assert.Equal(2, room.keysLeft);
        Assert.Equal(2, LitKeys(room));
    }

    [Fact]
    public void WithoutAVideoTheToastPlaysAndTheKeysStayAsTheyAre()
    {
        using var game = new GameFixture();
        var room = OpenRoom(game);
        foreach (var chest in room.chestbuttons.Take(3)) Open(game, chest);

        // This is the video button's own path, which finds no video here. The tests that need the
        // reward call AttachRewardToVideoListener or GiveMoreKeys instead.
        room.GetMoreKeys();

        Assert.True(NoAdsTextPrompt.Instance!.IsShowing);
        Assert.Equal(0, room.keysLeft);
    }

    [Fact]
    public void ContinueWith250CoinsWonBurstsThemPaysThemAfterOneAndAHalfSecondsAndGoesOnOnce()
    {
        using var game = new GameFixture();
        SavingLoadingManager.SavingData.coins = 40;
        var room = OpenRoom(game);
        var loads = new List<string>();
        // Subscribed after OpenRoom, so the load of the chest room itself is not in the list.
        SceneManager.SceneLoaded += scene => loads.Add(scene.Name);
        room.totalClaimed = 250;

        room.ClaimTotal();
        // The second tap must change nothing: 40 + 250 gives 290, while paying twice would give
        // 540.
        room.ClaimTotal();
        game.Host.RunFrames(2);
        Assert.True(room.coinsLerp!.coinsLerping);
        // Steps to just before the payout, when the file still says 40, and then just past it. The
        // wait before leaving is counted from the payout, not from the tap, so the last two steps
        // straddle that later moment.
        game.Host.RunSeconds(ChestRoomManager.PayoutDelay - 0.15f);
        Assert.Equal(40, Saved(game).GetProperty("coins").GetInt32());
        game.Host.RunSeconds(0.2f);
        Assert.Equal(290, Saved(game).GetProperty("coins").GetInt32());
        game.Host.RunSeconds(ChestRoomManager.LeaveDelay - 0.2f);
        Assert.Empty(loads);
        game.Host.RunSeconds(0.2f);
        // Looks at the first load alone, as the buffer scene may already have led on to another
        // scene.
        Assert.Equal(SceneNames.SaveBufferScene, loads[0]);
        Assert.Equal(290, Saved(game).GetProperty("coins").GetInt32());
    }
}
