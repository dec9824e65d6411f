/*
 * Tests the chest room in a running game: what the chests hold, how keys and videos limit the
 * opening, when the buttons appear and what reaches the save file. Each test enters through
 * OpenRoom, which fills the save record before it loads the scene. Open then opens a chest and
 * runs past its shake, while tests that check timing or single writes call OpenChest themselves.
 * Checks on the save read the file again through Saved, so they see what was written and not the
 * record in memory.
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
    /// Each call parses the file anew, so an element is a snapshot that later writes do not change.
    /// It can be read only while its document is undisposed.
    /// </summary>
    private static JsonElement Saved(GameFixture game) => JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;

    /// <summary>The real chest room on a fresh save, set up and ready for keys; with <paramref name="visitKeys"/> the
    /// room is a visit owed, with that many keys left in the save.</summary>
    private static ChestRoomManager OpenRoom(GameFixture game, bool doubleRewards = false, bool everySkinOwned = false, int? visitKeys = null)
    {
        // The record must be filled before the scene loads, because a room with a visit owed takes
        // its keys from it.
        var record = SavingLoadingManager.SavingData;
        record.doubleRewards = doubleRewards;
        if (visitKeys is { } owed)
        {
            record.keyCount = owed;
            record.chestRoomUnlocked = true;
            LevelLoader.Instance!.CanAccessChestRoom();
        }
        game.Host.LoadScene(SceneNames.ChestRoom);
        game.Host.RunFrames(2);
        // The room chooses its prizes while it sets up, so it is loaded a second time once the
        // skins are owned.
        if (everySkinOwned)
        {
            InventoryDataBase.Instance!.UnlockAllSkins();
            game.Host.LoadScene(SceneNames.ChestRoom);
            game.Host.RunFrames(2);
        }
        var room = ChestRoomManager.Instance!;
        // Stops here if two frames were not enough, before a test can read a room that is only
        // half filled.
        Assert.True(room.SetUp);
        return room;
    }

    /// <summary>
    /// The extra 0.05 s carries the game past the end of the shake, so callers can check what the
    /// opened chest shows.
    /// </summary>
    private static void Open(GameFixture game, ChestButton chest)
    {
        chest.OpenChest();
        game.Host.RunSeconds(ChestOpenAnimation.ShakeLength + 0.05f);
    }

    private static List<ChestButton> Closed(ChestRoomManager room) => room.chestbuttons.Where(c => !c.buttonPressed).ToList();

    /// <summary>
    /// A lit icon is drawn in plain white, and a spent or missing key in another colour, so
    /// counting white icons gives the keys on show.
    /// </summary>
    private static int LitKeys(ChestRoomManager room) => room.keys.Count(k => k.Colour == Colour.White);

    /// <summary>
    /// All three must hold: the button is shown, it takes taps and its group is at full opacity.
    /// The end of the offer changes the last two while the button can stay on screen.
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
        // Works as a stock of amounts: each one found is taken out, so two chests cannot both pass
        // on an amount listed once. There are nine amounts for eight coin chests, so one is left
        // over.
        var listed = ChestRoomPrizes.Coins.Select(c => c * factor).ToList();
        foreach (var chest in room.chestbuttons.Where(c => c.isCash))
        {
            Assert.Contains(chest.rewardAmount, listed);
            listed.Remove(chest.rewardAmount);
        }

        // Two chests stay within the room's three keys, so both openings must succeed without a
        // video.
        foreach (var chest in room.chestbuttons.Where(c => c.isCash).Take(2)) Open(game, chest);
        Assert.All(room.chestbuttons.Where(c => c.isCash && c.buttonPressed), c =>
        {
            Assert.Equal("+ " + c.rewardAmount, c.text!.Content);
            Assert.True(c.textGO!.ActiveSelf);
            Assert.Same(room.cashIcon, c.image!.Sprite);
        });
        // The chests' amounts are already doubled, so the total is their plain sum and the factor
        // is not applied again.
        Assert.Equal(room.chestbuttons.Where(c => c.buttonPressed).Sum(c => c.rewardAmount), room.totalClaimed);
    }

    [Fact]
    public void WithEverySkinOwnedEveryChestHoldsCoinsAndTheBestPrizeIsTheCoin()
    {
        using var game = new GameFixture();
        var room = OpenRoom(game, everySkinOwned: true);
        Assert.True(room.noSkinsLeft);
        Assert.All(room.chestbuttons, c => Assert.True(c.isCash));
        // Sorting both sides ignores which chest got which amount but still requires each listed
        // amount exactly as often as it is listed.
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
        var saved = Saved(game);
        // The skin must move from one list to the other, so both are checked: being in the
        // unlocked list alone would not show that it left the locked one.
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
        // The three chests open with no game time between them, so the delay below is counted from
        // the third opening with nothing to subtract.
        foreach (var chest in room.chestbuttons.Take(3)) chest.OpenChest();
        // A fourth tap with no key left opens nothing.
        room.chestbuttons[3].OpenChest();
        Assert.False(room.chestbuttons[3].buttonPressed);
        Assert.Equal(0, LitKeys(room));

        // Each delay is checked 0.1 s before and 0.1 s after it ends, which catches a button that
        // comes too early as well as one that comes too late.
        game.Host.RunSeconds(ChestRoomManager.VideoButtonDelay - 0.1f);
        Assert.False(room.rewardAdButton!.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(room.rewardAdButton.ActiveSelf);
        Assert.False(room.continueButton!.ActiveSelf);
        // The clock is already 0.1 s past the video button's arrival, so taking off 0.2 s stops
        // 0.1 s short of the continue button.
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
        // Waits out both delays, so the video button is on screen before the loop asks whether it
        // can be used.
        game.Host.RunSeconds(ChestRoomManager.VideoButtonDelay + ChestRoomManager.ContinueButtonDelay + 0.1f);

        // Three keys opened three chests, and three videos of two keys open the other six. Each
        // round spends its keys before the next video, so exactly two are lit after each reward.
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

    /// <summary>
    /// Each row gives the chests opened first, the videos watched, the keys then held and whether
    /// the offer has ended. The first row is 3 - 1 + 2 = 4 and the second 3 + 3 * 2 = 9.
    /// </summary>
    public static TheoryData<int, int, int, bool> Videos => new()
    {
        // A video with a key left adds two to it rather than setting the count to two.
        { 1, 1, 4, false },
        // Three videos before any chest: every one of the nine chests has its key, and the offer ends.
        { 0, 3, 9, true },
        // A fourth reward (a video finished after the offer ended) gives nothing.
        { 0, 4, 9, true },
    };

    [Theory]
    [MemberData(nameof(Videos))]
    public void EachVideoAddsTwoKeysUpToThreeVideosAndTheOfferEndsThere(int opened, int videos, int keysAfter, bool offerEnded)
    {
        using var game = new GameFixture();
        var room = OpenRoom(game);
        foreach (var chest in Closed(room).Take(opened)) Open(game, chest);
        for (var i = 0; i < videos; i++) room.AttachRewardToVideoListener();
        Assert.Equal(keysAfter, room.keysLeft);
        // A reward past the limit is not counted either, so four videos still read as three.
        Assert.Equal(Math.Min(videos, ChestRoomManager.MostVideos), room.videosWatched);
        // Fewer than three chests are open in these rows, so the button may still be hidden, and
        // the search has to include inactive objects.
        Assert.Equal(offerEnded, !room.rewardAdButton!.GetComponentInChildren<Button>(includeInactive: true)!.Interactable);
        // A key must never be without a chest to open: four keys face eight shut chests in the
        // first row, and nine face nine in the others.
        Assert.True(room.keysLeft <= Closed(room).Count);
        if (!offerEnded) return;
        // Once ended, the button asks for no video and shows no toast.
        room.GetMoreKeys();
        Assert.False(NoAdsTextPrompt.Instance!.IsShowing);
    }

    /// <summary>
    /// Each row gives the keys of the visit owed, or null for none, then the keys the room starts
    /// with and the keys left in the save once those are used.
    /// </summary>
    public static TheoryData<int?, int, int> VisitKeys => new()
    {
        // The usual visit: the three keys in the save.
        { 3, 3, 0 },
        // A visit the game was closed in after one chest: the two keys it left.
        { 2, 2, 0 },
        // A room opened with no visit owed has three keys of its own; the save's keys are not touched.
        { null, 3, 2 },
    };

    [Theory]
    [MemberData(nameof(VisitKeys))]
    public void TheRoomsKeysAreTheVisitsKeysLeftInTheSave(int? visitKeys, int keysInRoom, int savedKeysAfter)
    {
        using var game = new GameFixture();
        // OpenRoom overwrites this count when a visit is owed, so the two keys survive only in the
        // row without one, where they must still be there at the end.
        SavingLoadingManager.SavingData.keyCount = 2;
        var room = OpenRoom(game, visitKeys: visitKeys);
        Assert.Equal(keysInRoom, room.keysLeft);
        Assert.Equal(keysInRoom, LitKeys(room));
        foreach (var chest in Closed(room).Take(keysInRoom)) Open(game, chest);
        Assert.Equal(savedKeysAfter, Saved(game).GetProperty("keyCount").GetInt32());
        // Holds in all the rows: the last key spends a visit that was owed, and the room opened
        // without one does not grant it.
        Assert.False(Saved(game).GetProperty("canAccessChestRoom").GetBoolean());
        game.Host.RunSeconds(ChestRoomManager.VideoButtonDelay + ChestRoomManager.ContinueButtonDelay + 0.1f);
        Assert.True(room.continueButton!.ActiveSelf);
    }

    /// <summary>Every write the visit makes, read back: what the chests paid always matches the keys spent.</summary>
    [Fact]
    public void EachChestPaysItsPrizeInTheWriteThatSpendsItsKeyAndTheLastKeySpendsTheVisit()
    {
        using var game = new GameFixture();
        SavingLoadingManager.SavingData.coins = 40;
        var room = OpenRoom(game, visitKeys: 3);
        var skin = room.rewardSkin!.name;
        var writes = new Save.SaveWrites(game.SaveFile);
        var opened = new List<ChestButton>();
        // The skin chest first, so both kinds of prize are paid.
        foreach (var chest in Closed(room).OrderBy(c => c.isCash).Take(3))
        {
            opened.Add(chest);
            // Skipping the writes made so far leaves only those of this chest. No game time runs
            // before they are read, so the key and the prize must go out together in one write as
            // the chest opens, not after its shake.
            var before = writes.Texts.Count;
            chest.OpenChest();
            var saved = JsonDocument.Parse(Assert.Single(writes.Texts.Skip(before))).RootElement;
            Assert.Equal(3 - opened.Count, saved.GetProperty("keyCount").GetInt32());
            Assert.Equal(opened.Count < 3, saved.GetProperty("canAccessChestRoom").GetBoolean());
            // The skin chest comes first and adds nothing, so the first write still has 40 coins.
            // The next two each add their chest's amount.
            Assert.Equal(40 + opened.Where(c => c.isCash).Sum(c => c.rewardAmount), saved.GetProperty("coins").GetInt32());
            Assert.Contains(skin, saved.GetProperty("skinsUnlocked").EnumerateArray().Select(e => e.GetString()));
            game.Host.RunSeconds(ChestOpenAnimation.ShakeLength + 0.05f);
        }
        Assert.Equal(opened.Sum(c => c.isCash ? c.rewardAmount : 0), room.totalClaimed);
    }

    [Fact]
    public void WithoutAVideoTheToastPlaysAndTheKeysStayAsTheyAre()
    {
        using var game = new GameFixture();
        var room = OpenRoom(game);
        foreach (var chest in room.chestbuttons.Take(3)) Open(game, chest);

        // This is the button's request for a video, unlike AttachRewardToVideoListener, which
        // hands over the reward itself. With no video to play, it must end in the toast and give
        // no keys.
        room.GetMoreKeys();

        Assert.True(NoAdsTextPrompt.Instance!.IsShowing);
        Assert.Equal(0, room.keysLeft);
    }

    [Fact]
    public void ContinueBurstsTheCoinsAlreadyPaidAndGoesOnOnceWithoutPayingThemAgain()
    {
        using var game = new GameFixture();
        SavingLoadingManager.SavingData.coins = 40;
        var room = OpenRoom(game, visitKeys: 3);
        foreach (var chest in Closed(room).Where(c => c.isCash).Take(3)) Open(game, chest);
        // The chests have paid into the save by now, so this sum must stay the same through
        // everything that follows.
        var paid = 40 + room.totalClaimed;
        Assert.Equal(paid, Saved(game).GetProperty("coins").GetInt32());
        var loads = new List<string>();
        // Listening starts after the room has loaded, so the list holds only the scenes loaded on
        // the way out.
        SceneManager.SceneLoaded += scene => loads.Add(scene.Name);

        // The second call acts as a double tap, which must neither pay again nor hurry the way
        // out.
        room.ClaimTotal();
        room.ClaimTotal();
        game.Host.RunFrames(2);
        Assert.True(room.coinsLerp!.coinsLerping);
        // Stops just short of the moment of leaving, and the 0.3 s run below then passes it.
        game.Host.RunSeconds(ChestRoomManager.PayoutDelay + ChestRoomManager.LeaveDelay - 0.2f);
        Assert.Empty(loads);
        Assert.Equal(paid, PlayerWallet.Instance!.ShownCoins);
        game.Host.RunSeconds(0.3f);
        // Only the first load is checked, since the buffer scene may go on to load another.
        Assert.Equal(SceneNames.SaveBufferScene, loads[0]);
        Assert.Equal(paid, Saved(game).GetProperty("coins").GetInt32());
    }
}
