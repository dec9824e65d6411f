/*
 * Drives the chest-fill and gift reward screens from prepared saves and compares what they show
 * with what they store. A test opens a scene with MeterStage.Open, whose callback sets the save
 * fields it depends on, lets the host run for seconds or until a condition holds, and then reads
 * the result. The scene's objects are reached through static Instance members, so opening comes
 * first. Timed checks are built from the screens' own delay constants and look shortly before and
 * after the expected moment.
 */
using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Meters;

public sealed class ChestMeterTests
{
    private static ChestFill Fill() => ChestFillScreen.Instance!.chestCanvas!.GetComponent<ChestFill>()!;

    /// <summary>
    /// Reads the stored save rather than SavingData in memory, so a change that is not yet saved
    /// does not show here. The field name must match the saved one exactly, case included, or
    /// GetProperty throws.
    /// </summary>
    private static int SavedInt(Tests.Services.ServicesFixture game, string field) => MeterStage.Saved(game).GetProperty(field).GetInt32();

    [Fact]
    public void WithThreeChestsStoredTheFillGainsNoStepAndSaysTheSlotsAreFull()
    {
        using var game = MeterStage.Open(SceneNames.ChestFillReward, s =>
        {
            // A counter of 3 is one step short of a full chest, as the next test shows, so a step
            // taken here would call for a fourth chest in three slots.
            s.chestSlotsFilled = 3;
            s.chestFillPercentage = 3;
        });
        game.Host.RunSeconds(3f);
        var fill = Fill();
        Assert.True(fill.slotsFullText!.ActiveSelf);
        Assert.False(fill.chestSilohette!.ActiveSelf);
        Assert.False(fill.chestImage!.ActiveSelf);
        Assert.Equal(3, SavingLoadingManager.SavingData.chestFillPercentage);
        Assert.Equal(3, fill.chestFillPercentage);
        Assert.All(ChestSlots.Instance!.chestSlots, s => Assert.True(s.ActiveSelf));
    }

    [Fact]
    public void AFullFillStoresOneChestAndEmptiesTheMeterInOneSave()
    {
        using var game = MeterStage.Open(SceneNames.ChestFillReward, s =>
        {
            s.chestSlotsFilled = 1;
            s.chestFillPercentage = 3;
        });
        var fill = Fill();
        Assert.True(game.RunUntil(() => fill.giveReward, 200));
        Assert.True(ChestFillScreen.Instance!.confetti1!.ActiveSelf);
        // The chest is stored PopDelay + StoreDelay after giveReward turns true. Stopping 0.1 s
        // short must still find one chest saved; the 0.2 s below ends 0.1 s past that moment and
        // must find two.
        game.Host.RunSeconds(ChestFill.PopDelay + ChestFill.StoreDelay - 0.1f);
        Assert.Equal(1, SavedInt(game, "chestSlotsFilled"));
        game.Host.RunSeconds(0.2f);

        Assert.Equal(2, SavedInt(game, "chestSlotsFilled"));
        Assert.Equal(0, SavedInt(game, "chestFillPercentage"));
        // Slots light from the first one on, so two stored chests give true, true, false.
        Assert.Equal(new[] { true, true, false }, ChestSlots.Instance!.chestSlots.Select(s => s.ActiveSelf));
        Assert.True(ChestSlots.Instance.openStoredButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)] // a slot is left: the next chest waits, empty, where the full one was
    [InlineData(2, true)] // the last slot is taken: the meter's place says so
    public void OnceTheChestIsInItsSlotTheMeterPlaceShowsWhatComesNext(int stored, bool nowFull)
    {
        using var game = MeterStage.Open(SceneNames.ChestFillReward, s =>
        {
            s.chestSlotsFilled = stored;
            s.chestFillPercentage = 3;
        });
        var fill = Fill();
        Assert.True(game.RunUntil(() => fill.giveReward, 200));
        game.Host.RunSeconds(ChestFill.PopDelay + ChestFill.StoreDelay + 2f);

        Assert.Equal(stored + 1, SavingLoadingManager.SavingData.chestSlotsFilled);
        Assert.True(fill.Transform.LocalScale.X > 0.95f, $"the meter's place is left empty at scale {fill.Transform.LocalScale}");
        Assert.True(fill.fillImage!.FillAmount < 0.01f, "the next chest should start empty");
        Assert.Equal(nowFull, fill.slotsFullText!.ActiveSelf);
        Assert.Equal(!nowFull, fill.chestSilohette!.ActiveSelf);
    }

    [Fact]
    public void TheScreenBringsItsOpenNowButtonAndThenContinue()
    {
        using var game = MeterStage.Open(SceneNames.ChestFillReward);
        var screen = ChestFillScreen.Instance!;
        game.Host.RunSeconds(MeterScreen<ChestFillScreen>.ClaimButtonDelay - 0.1f);
        Assert.False(screen.ClaimButton!.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(screen.ClaimButton.ActiveSelf);
        Assert.False(screen.continueButton!.ActiveSelf);
        // 0.1 s has already passed since the claim button was due, so this run ends 0.1 s past
        // ClaimButtonDelay + ContinueButtonDelay.
        game.Host.RunSeconds(MeterScreen<ChestFillScreen>.ContinueButtonDelay);
        Assert.True(screen.continueButton.ActiveSelf);

        screen.Continue();
        Assert.True(game.RunUntil(() => game.Host.ActiveScene.Name != SceneNames.ChestFillReward, 300));
        Assert.Equal(SceneNames.SaveBufferScene, game.Host.ActiveScene.Name);
    }

    /// <summary>
    /// Picks the button and the moment at which the test below presses it. It is public because a
    /// public test method takes it as a parameter.
    /// </summary>
    public enum Opener
    {
        StoredChest,
        JustFilled,
        UnfinishedFill,
    }

    /// <summary>What each open-now button spends: the stored-chest button one stored chest; the fill's button the chest
    /// it has just stored, or else the fill's own progress with the stored chests left alone.</summary>
    [Theory]
    [InlineData(Opener.StoredChest, 2, 1, 1, 1)]
    [InlineData(Opener.JustFilled, 2, 3, 2, 0)]
    [InlineData(Opener.UnfinishedFill, 1, 1, 1, 0)]
    public void OpenNowSpendsWhatItShouldAndOpensTheChest(Opener opener, int stored, int counter, int storedAfter, int counterAfter)
    {
        using var game = MeterStage.Open(SceneNames.ChestFillReward, s =>
        {
            s.chestSlotsFilled = stored;
            s.chestFillPercentage = counter;
        });
        var fill = Fill();
        switch (opener)
        {
            case Opener.StoredChest:
                // Pressed without a wait, before the fill adds its step: the counter stays at 1
                // while the stored chests go from 2 to 1.
                ChestSlots.Instance!.openStoredButton!.GetComponent<ChestOpenNowButton>()!.OpenChest();
                break;
            case Opener.JustFilled:
                // The wait matters: the count has to go from 2 to 3 first, so that the button
                // takes the new chest and leaves 2, with the counter back at 0.
                Assert.True(game.RunUntil(() => fill.ChestStored, 300));
                Assert.Equal(stored + 1, SavedInt(game, "chestSlotsFilled"));
                ChestFillScreen.Instance!.ClaimButton!.GetComponent<OpenChestFillChestButton>()!.OpenChest();
                break;
            case Opener.UnfinishedFill:
                // 0.7 s is enough for the step from 1 to 2 to be saved. The button then spends
                // that progress, leaving 0, and the one stored chest stays.
                game.Host.RunSeconds(0.7f);
                Assert.Equal(2, SavedInt(game, "chestFillPercentage"));
                ChestFillScreen.Instance!.ClaimButton!.GetComponent<OpenChestFillChestButton>()!.OpenChest();
                break;
        }
        MeterStage.Watch(game, () => game.Host.ActiveScene.Name == SceneNames.OpeningChest);
        // Runs on past the coin payment in the opening scene, by when the save must no longer name
        // a chest source.
        game.Host.RunSeconds(ChestPrizeSelection.CoinPayDelay + 0.2f);

        Assert.Equal(storedAfter, SavedInt(game, "chestSlotsFilled"));
        Assert.Equal(counterAfter, SavedInt(game, "chestFillPercentage"));
        Assert.Equal((int)ChestOpeningSource.None, SavedInt(game, "chestOpeningSource"));
    }

    [Fact]
    public void WithoutAVideoTheToastPlaysAndNothingIsSpent()
    {
        using var game = MeterStage.Open(SceneNames.ChestFillReward, s => s.chestSlotsFilled = 2);
        // With the ads manager gone there is no video to play; the frame that follows lets the
        // removal take effect before the button is pressed.
        SceneObject.Destroy(Skyline.Game.Services.AdsManager.Instance!.SceneObject);
        game.Host.RunFrames(1);
        ChestSlots.Instance!.openStoredButton!.GetComponent<ChestOpenNowButton>()!.OpenChest();
        game.Host.RunSeconds(1f);
        Assert.True(NoAdsTextPrompt.Instance!.IsShowing);
        Assert.Equal(SceneNames.ChestFillReward, game.Host.ActiveScene.Name);
        Assert.Equal(2, SavedInt(game, "chestSlotsFilled"));
    }

    [Fact]
    public void AGiftWithNoLockedSkinPaysAListedAmountOfCoinsAfterItsBurstAndLeavesAfterwards()
    {
        using var game = MeterStage.Open(SceneNames.GiftReward, s =>
        {
            s.chestFillPercentage = 4;
            s.coins = 100;
            // With no skin left to unlock, the gift has to fall back on coins.
            MeterStage.UnlockEverySkin(s);
        });
        var screen = GiftRewardManager.Instance!;
        Assert.True(game.RunUntil(() => screen.PrizeShown, 400));
        var item = GiftRewardItem.Instance!;
        Assert.False(item.isSkinReward);
        Assert.Contains(item.CoinPrize, GiftScreenBuilder.Coins);
        Assert.Equal("+" + item.CoinPrize, item.rewardAmountText!.Content);
        Assert.True(screen.rewardCanvas!.ActiveSelf);
        Assert.False(screen.chestCanvas!.ActiveSelf);
        // The step from 4 to 5 is saved by the time the prize shows, before any claim; the claim
        // later brings the counter to 0.
        Assert.Equal(5, SavedInt(game, "chestFillPercentage"));

        screen.ClaimReward();
        MeterStage.Watch(game, () => PlayerWallet.Instance!.coinLerp!.coinsLerping);
        // Time counts from when the coins start to lerp. The first check falls 0.15 s before the
        // payment, with 100 still saved, and the second 0.15 s after it.
        game.Host.RunSeconds(GiftRewardItem.CoinPayDelay - 0.15f);
        Assert.Equal(100, SavedInt(game, "coins"));
        game.Host.RunSeconds(0.3f);
        Assert.Equal(100 + item.CoinPrize, SavedInt(game, "coins"));
        Assert.Equal(0, SavedInt(game, "chestFillPercentage"));
        // The runs since the lerp began add up to CoinPrizeLeaveDelay - 0.15 s, so the screen must
        // still be there; 0.4 s more ends 0.25 s past the delay, and it must be gone.
        game.Host.RunSeconds(GiftRewardManager.CoinPrizeLeaveDelay - GiftRewardItem.CoinPayDelay - 0.3f);
        Assert.Equal(SceneNames.GiftReward, game.Host.ActiveScene.Name);
        game.Host.RunSeconds(0.4f);
        Assert.NotEqual(SceneNames.GiftReward, game.Host.ActiveScene.Name);
        Assert.Equal(100 + item.CoinPrize, SavedInt(game, "coins"));
    }

    [Fact]
    public void AGiftSkinIsUnlockedAndWornWithTheMeterEmptiedAndTheScreenLeavesAtOnce()
    {
        using var game = MeterStage.Open(SceneNames.GiftReward, s => s.chestFillPercentage = 4);
        var screen = GiftRewardManager.Instance!;
        Assert.True(game.RunUntil(() => screen.PrizeShown, 400));
        var skin = GiftRewardItem.Instance!.skin!;
        Assert.True(GiftRewardItem.Instance.displayImage!.SceneObject.ActiveSelf);

        screen.ClaimReward();
        // No further time is run after the scene changes, so the unlock, the worn skin and the
        // emptied meter must have been saved by then.
        MeterStage.Watch(game, () => game.Host.ActiveScene.Name != SceneNames.GiftReward);

        var saved = MeterStage.Saved(game);
        Assert.Contains(skin.name, saved.GetProperty("skinsUnlocked").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(skin.name, saved.GetProperty("currentSkin").GetString());
        Assert.Equal(0, saved.GetProperty("chestFillPercentage").GetInt32());
    }

    [Fact]
    public void AGiftPassedOverIsSpentButOneLeftBeforeItOpensIsKept()
    {
        // The block disposes this game before the second one opens. The gift is not yet full here:
        // the step from 1 to 2 is saved, and leaving keeps it.
        using (var game = MeterStage.Open(SceneNames.GiftReward, s => s.chestFillPercentage = 1))
        {
            game.Host.RunSeconds(2.1f);
            GiftRewardManager.Instance!.Continue();
            Assert.True(game.RunUntil(() => game.Host.ActiveScene.Name != SceneNames.GiftReward, 300));
            Assert.Equal(2, SavedInt(game, "chestFillPercentage"));
        }
        // From 4 the gift opens, and continuing without a claim still sets the counter to 0.
        using (var game = MeterStage.Open(SceneNames.GiftReward, s => s.chestFillPercentage = 4))
        {
            Assert.True(game.RunUntil(() => GiftRewardManager.Instance!.PrizeShown, 400));
            GiftRewardManager.Instance!.Continue();
            Assert.True(game.RunUntil(() => game.Host.ActiveScene.Name != SceneNames.GiftReward, 300));
            Assert.Equal(0, SavedInt(game, "chestFillPercentage"));
        }
    }
}
