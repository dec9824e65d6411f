/*
 * Checks the win screen's silhouette meter, which gains a step with a win and at four offers a
 * locked skin. Each test has MeterStage open a won level on a save shaped by its callback, lets
 * game time run, then compares the live SilhouetteFill with the save file read back from disk. The
 * save carries the skin in two fields: currentRewardSkin is what the tests set to choose the
 * offer, and currentSkinReward is what the meter writes. The tests cover filling, claiming for a
 * video, declining, and having no locked skin left.
 */
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Meters;

public sealed class SilhouetteTests
{
    /// <summary>
    /// Looked up afresh on each call, because loading the level again builds a new win screen and a
    /// meter kept from before would be the old one.
    /// </summary>
    private static SilhouetteFill Meter() => WinScreen.Instance!.skinRewardCanvas!.GetComponent<SilhouetteFill>()!;

    /// <summary>
    /// The price anchors being active stands for the whole offer being on screen.
    /// </summary>
    private static bool Offered(SilhouetteFill meter) => meter.priceAnchors!.ActiveSelf;

    /// <summary>
    /// Rarities 0 and 1 show their word in the main label and leave the English label empty; rarity
    /// 2 fills both.
    /// </summary>
    [Theory]
    [InlineData(0, "COMMON", "", 2500)]
    [InlineData(1, "RARE", "", 6000)]
    [InlineData(2, "史诗", "EPIC", 18000)]
    public void AtThreeOfFourTheWinFillsTheSilhouetteAndHalfASecondAfterTheCheerOffersTheSkin(int rarity, string text, string english, int worth)
    {
        using var game = MeterStage.Open(MeterStage.WonLevel, s =>
        {
            // One step short of full, so the win's own step is the one that completes the
            // silhouette.
            s.chestFillPercentage = 3;
            MeterStage.OfferLocked(s, rarity);
        });
        var meter = Meter();
        // Stops 0.1 s before the step is due: the file must still say 3, shown as 75%. The 0.2 s
        // that follow end 0.1 s past it, when the saved count is 4 although the picture is still
        // filling.
        game.Host.RunSeconds(FillMeter.StepDelay - 0.1f);
        Assert.Equal(3, MeterStage.Saved(game).GetProperty("chestFillPercentage").GetInt32());
        Assert.Equal("75%", meter.percentageTextText!.Content);

        game.Host.RunSeconds(0.2f);
        Assert.Equal(4, MeterStage.Saved(game).GetProperty("chestFillPercentage").GetInt32());
        Assert.False(Offered(meter), "the fill is still on its way up");
        Assert.True(game.RunUntil(() => meter.giveReward, 200));
        Assert.True(meter.fillImageForeGround!.FillAmount > FillMeter.FullAt);
        // The offer is bracketed the same way, 0.1 s before and after OfferDelay, counted from the
        // moment giveReward turns true.
        game.Host.RunSeconds(SilhouetteFill.OfferDelay - 0.1f);
        Assert.False(Offered(meter));
        game.Host.RunSeconds(0.2f);

        Assert.True(Offered(meter));
        Assert.Equal(text, meter.raretyText!.Content);
        Assert.Equal(english, meter.raretyEnglishText!.Content);
        Assert.Equal(worth.ToString(), meter.priceAnchorText!.Content);
        Assert.Equal(SilhouetteFill.RarityColour(rarity), meter.raretyImage!.Colour);
        Assert.False(meter.rewardMultiplier!.ActiveSelf, "the multiplier gauge makes way for the offer");
        Assert.False(WinScreen.Instance!.continueButton1!.ActiveSelf, "the offer has its own way on");
        // Waits out the continue button's own delay as well, so a button that merely comes late
        // would be caught.
        game.Host.RunSeconds(WinScreen.ContinueDelay);
        Assert.False(WinScreen.Instance.continueButton1.ActiveSelf, "continue stays away while the offer is up");
    }

    [Fact]
    public void ClaimingAnEpicSkinForAVideoUnlocksAndWearsItAndOpensTheEpicPage()
    {
        using var game = MeterStage.Open(MeterStage.WonLevel, s =>
        {
            // Already full, so the offer comes up without the test timing the last step.
            s.chestFillPercentage = 4;
            MeterStage.OfferLocked(s, 2);
        });
        var meter = Meter();
        Assert.True(game.RunUntil(() => Offered(meter), 300));
        var skin = meter.rewardSkin!;
        // Read as the inventory scene loads, and ??= keeps the first reading, so a later change to
        // the flag cannot alter the result. Null at the end would mean the scene never loaded.
        bool? epicPage = null;
        SceneManager.SceneLoaded += scene =>
        {
            if (scene.Name == SceneNames.Inventory) epicPage ??= LevelLoader.Instance!.showEpicInventory;
        };

        meter.ClaimSkin();
        MeterStage.Watch(game, () => game.Host.ActiveScene.Name == SceneNames.Inventory);

        Assert.True(epicPage);
        var saved = MeterStage.Saved(game);
        Assert.Contains(skin.name, saved.GetProperty("skinsUnlocked").EnumerateArray().Select(e => e.GetString()));
        Assert.DoesNotContain(skin.name, saved.GetProperty("skinsLocked").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(skin.name, saved.GetProperty("currentSkin").GetString());
        Assert.Equal(0, saved.GetProperty("chestFillPercentage").GetInt32());
    }

    [Fact]
    public void DecliningEmptiesTheMeterGoesOnAndOffersTheNextLockedSkinOfTheListOnTheNextWin()
    {
        // No rarity is forced here, so the offered skin is the game's own choice; its name is
        // noted before the decline replaces it.
        using var game = MeterStage.Open(MeterStage.WonLevel, s => s.chestFillPercentage = 4);
        var meter = Meter();
        Assert.True(game.RunUntil(() => Offered(meter), 300));
        var declined = meter.currentSkinReward;

        meter.LoseItButton();
        Assert.True(game.RunUntil(() => game.Host.ActiveScene.Name != MeterStage.WonLevel, 300));

        var saved = MeterStage.Saved(game);
        Assert.Equal(0, saved.GetProperty("chestFillPercentage").GetInt32());
        var next = saved.GetProperty("currentRewardSkin").GetString();
        Assert.NotEqual(declined, next);
        Assert.Contains(next, saved.GetProperty("skinsLocked").EnumerateArray().Select(e => e.GetString()));
        // Declining does not use the skin up: it stays locked, as does the one offered next.
        Assert.Contains(declined, saved.GetProperty("skinsLocked").EnumerateArray().Select(e => e.GetString()));

        // A second win in the same session: the emptied meter goes from 0 to 1, and the skin
        // chosen at the decline is the one behind the silhouette.
        game.Host.LoadScene(MeterStage.WonLevel);
        game.Host.RunFrames(2);
        GameStateManager.Instance!.OpenWinScreen();
        game.Host.RunSeconds(1f);
        Assert.Equal(next, Meter().rewardSkin!.name);
        Assert.Equal(1, MeterStage.Saved(game).GetProperty("chestFillPercentage").GetInt32());
    }

    [Fact]
    public void TheOfferedSkinIsSavedWithTheMetersFirstStepAndADeclineSavesTheNextOffer()
    {
        using var game = MeterStage.Open(MeterStage.WonLevel, s =>
        {
            s.chestFillPercentage = 3;
            MeterStage.OfferLocked(s, 1);
        });
        var meter = Meter();
        game.Host.RunSeconds(FillMeter.StepDelay + 0.1f);
        // The offer reaches the file with the first step, well before it is shown, so it is
        // already stored if the player leaves during the fill.
        Assert.Equal(meter.rewardSkin!.name, MeterStage.Saved(game).GetProperty("currentSkinReward").GetString());

        Assert.True(game.RunUntil(() => Offered(meter), 300));
        meter.LoseItButton();
        Assert.True(game.RunUntil(() => game.Host.ActiveScene.Name != MeterStage.WonLevel, 300));

        var saved = MeterStage.Saved(game);
        // After a decline both fields name the new offer. The old meter object still holds the
        // declined skin, which makes the next comparison possible.
        Assert.Equal(saved.GetProperty("currentRewardSkin").GetString(), saved.GetProperty("currentSkinReward").GetString());
        Assert.NotEqual(meter.rewardSkin.name, saved.GetProperty("currentSkinReward").GetString());
    }

    [Fact]
    public void WithEverySkinOwnedTheWinScreenShowsNoSilhouetteAndTheCounterStands()
    {
        using var game = MeterStage.Open(MeterStage.WonLevel, s =>
        {
            s.chestFillPercentage = 2;
            MeterStage.UnlockEverySkin(s);
        });
        // Longer than the one second in which another test sees a step saved, so a count still at
        // 2 means no step was taken.
        game.Host.RunSeconds(1.5f);
        Assert.False(WinScreen.Instance!.skinRewardCanvas!.ActiveSelf);
        Assert.Equal(2, MeterStage.Saved(game).GetProperty("chestFillPercentage").GetInt32());
    }
}
