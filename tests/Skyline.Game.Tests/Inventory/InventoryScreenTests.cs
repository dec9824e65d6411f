/*
 * Plays the inventory screen through taps and checks prices, unlocks, selection, layout and what
 * reaches the save. Each test boots its own InventorySceneFixture, often over a prepared record,
 * acts, runs the host for some frames or seconds, and then reads both the live objects and the
 * file. Game state sits in static instances, so a test looks at them only while its fixture is
 * alive. Skin pages are numbered 0 for common, 1 for rare and 2 for epic, while the effects tab
 * has its own slots.
 */
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Inventory;
using Skyline.Game.Economy;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Inventory;

public class InventoryScreenTests
{
    [Fact]
    public void The_rare_page_costs_6000_which_5000_coins_cannot_pay_and_6000_coins_win_a_rare_skin_after_a_short_roulette()
    {
        using var game = new InventorySceneFixture();
        game.ShowSkinPage(1);
        Assert.Equal("6000", game.Buttons.skinCostButton!.Content);
        var rares = game.SkinSlots(1);
        // Both are taken before any purchase, because a win changes them. The names keep the
        // page's slot order, which the check on the winner needs: steps count from 1, so with 5
        // locked rares and 12 steps, (12 - 1) % 5 = 1 picks the second name.
        var lockedBefore = game.Catalogue.skinsLocked.Count;
        var lockedRares = rares.Where(s => s.IsLocked).Select(s => s.loadedSkin!.name).ToList();

        game.SetCoins(5000);
        game.Tap(game.Buttons.unlockButton!);
        // The wait gives a purchase time to show itself, so unchanged coins and locks mean that
        // none began.
        game.Host.RunSeconds(2.5f);
        Assert.Equal(5000, game.Wallet.coins);
        Assert.Equal(lockedBefore, game.Catalogue.skinsLocked.Count);

        game.SetCoins(6000);
        // Read before the tap, so the measured time covers the whole roulette.
        var started = Time.GameTime;
        game.Tap(game.Buttons.unlockButton!);
        var group = game.Buttons.inventorySlotGroupsSkins[1];
        Assert.True(group.IsRolling);
        // The price is gone as soon as the tap returns, while the highlight is still moving.
        Assert.Equal(0, game.Wallet.coins);
        // Owned in the save the moment it is paid for, before the roulette shows it.
        var won = game.Saved.skinsUnlocked.Single(n => rares.Any(s => s.loadedSkin!.name == n));
        Assert.True(game.Host.RunUntil(() => !group.IsRolling, 200));
        var seconds = Time.GameTime - started;

        Assert.InRange(group.LastSteps, InventorySlotGroup.FewestSteps, InventorySlotGroup.MostSteps);
        // The highlight walks the locked slots in page order and stops on its last step.
        Assert.Equal(lockedRares[(group.LastSteps - 1) % lockedRares.Count], won);
        // A step takes a tenth of a second, and one more tenth is allowed for frames that overrun:
        // 12 steps must take between 1.2 and 1.3 seconds.
        Assert.InRange(seconds, group.LastSteps * 0.1f, group.LastSteps * 0.1f + 0.1f);
        var slot = rares.Single(s => s.loadedSkin!.name == won);
        Assert.True(slot.unlocked);
        Assert.Equal(Colour.White, slot.displayImage!.Colour);
        // The win is also put on at once, so the worn skin and both saved names must agree with
        // it.
        Assert.Same(slot.loadedSkin, ZovareDuvSkinManager.Instance!.currentSkin);
        Assert.Equal(won, game.Saved.currentSkinData);
        Assert.Equal(won, game.Saved.currentSkin);
        Assert.Equal(0, game.Saved.coins);
    }

    [Fact]
    public void Winning_the_last_locked_skin_of_a_page_greys_its_unlock_button_which_then_says_why_it_will_not_roll()
    {
        using var game = new InventorySceneFixture(save: s =>
        {
            s.inventoryInitialised = true;
            s.skinsUnlocked = ["Classic", "Astronaut", "Beetle", "Knight", "Shadow"];
            // Coral is the only locked skin of the rare page, since the other two belong to the
            // common and epic pages. That fixes the winner whatever the seed.
            s.skinsLocked = ["MarbleFox", "Coral", "Phoenix"];
            s.powerUpUnlocked = ["Normal"];
            s.powerUpLocked = ["Fire"];
            s.coins = 10000;
        });
        game.ShowSkinPage(1);
        Assert.True(game.Buttons.unlockButton!.Interactable);

        game.Tap(game.Buttons.unlockButton);
        game.Host.RunSeconds(2.5f);

        Assert.Contains("Coral", game.Saved.skinsUnlocked);
        // 10000 - 6000 = 4000.
        Assert.Equal(4000, game.Saved.coins);
        Assert.Equal(0.5f, game.Buttons.unlockButtonCanvasGroup!.Alpha);

        // A second press on the greyed button spends nothing and says why.
        game.Tap(game.Buttons.unlockButton);
        // The 4000 coins left would not pay 6000 either, so this title shows that owning
        // everything is answered before being short of coins.
        Assert.Equal(PressAnswers.AllOwned, NoAdsTextPrompt.Instance!.SaidTitle);
        Assert.True(NoAdsTextPrompt.Instance.IsShowing);
        game.Host.RunSeconds(2.5f);
        Assert.Equal(4000, game.Saved.coins);
    }

    /// <summary>
    /// Each row holds a label for failure messages, whether the item is a power-up, the skin page,
    /// and the expected title and hint. The page is not used for a power-up.
    /// </summary>
    public static TheoryData<string, bool, int, string, string> LockedItems => new()
    {
        { "a common skin names itself and the common page's price", false, 0, "MARBLE FOX IS LOCKED", "UNLOCK RANDOM here can win it for 2500" },
        { "an epic skin asks the epic page's price", false, 2, "PHOENIX IS LOCKED", "UNLOCK RANDOM here can win it for 18000" },
        { "a power-up asks the effects page's price", true, 0, "FIRE IS LOCKED", "UNLOCK RANDOM here can win it for 18000" },
    };

    [Theory]
    [MemberData(nameof(LockedItems))]
    public void A_locked_item_tapped_says_what_it_is_and_how_it_is_won(string reason, bool powerUp, int page, string title, string hint)
    {
        using var game = new InventorySceneFixture();
        Button tapped;
        if (powerUp)
        {
            game.Screen.ShowAbilitiesTab();
            game.Host.RunSeconds(0.5f);
            tapped = game.PowerUpSlots.First(s => s.IsLocked && s.loadedPowerUp!.name == "Fire").button!;
        }
        else
        {
            game.ShowSkinPage(page);
            // The first locked slot is tapped, so the expected titles depend on the order of the
            // slots on the page; the power-up above is picked by name instead.
            tapped = game.SkinSlots(page).First(s => s.IsLocked).button!;
        }

        game.Tap(tapped);

        var toast = NoAdsTextPrompt.Instance!;
        Assert.True(toast.IsShowing, reason);
        // Assert.True with a message is used so that a failure names the row's label along with
        // the text that was shown.
        Assert.True(title == toast.SaidTitle, $"{reason}: {toast.SaidTitle}");
        Assert.True(hint == toast.hintText!.Content, $"{reason}: {toast.hintText!.Content}");
    }

    [Fact]
    public void Unlock_random_looks_disabled_while_the_coins_are_short_says_why_when_pressed_and_wakes_when_coins_arrive()
    {
        using var game = new InventorySceneFixture();
        game.SetCoins(400);
        game.ShowSkinPage(0);
        // 400 coins are below the common page's 2500, so the button is drawn at half strength, yet
        // it must still take the press in order to answer it.
        Assert.Equal(0.5f, game.Buttons.unlockButtonCanvasGroup!.Alpha);

        game.Tap(game.Buttons.unlockButton!);

        var toast = NoAdsTextPrompt.Instance!;
        Assert.Equal(PressAnswers.NotEnoughCoins, toast.SaidTitle);
        Assert.Equal("UNLOCK RANDOM costs 2500: you have 400", toast.hintText!.Content);
        Assert.Equal(400, game.Wallet.coins);
        Assert.False(game.Buttons.inventorySlotGroupsSkins[0].IsRolling);

        game.SetCoins(2500);
        // One frame is enough: the button follows the wallet without a new visit or a turn of the
        // page.
        game.Host.RunFrames(1);
        Assert.Equal(1f, game.Buttons.unlockButtonCanvasGroup.Alpha);
    }

    [Fact]
    public void A_power_up_is_bought_on_the_effects_tab_even_when_the_skins_page_has_nothing_left()
    {
        using var game = new InventorySceneFixture(save: s =>
        {
            s.inventoryInitialised = true;
            s.skinsUnlocked = ["Classic", "MarbleFox", "Midnight", "Lime", "Bubblegum", "Tangerine", "Skyrunner", "Cocoa", "Graphite", "Astronaut", "Beetle", "Knight", "Shadow", "Coral", "Phoenix", "Galaxy", "Mecha", "Dragon", "Frost"];
            // With no skin left to win, a purchase can only succeed if the button looks at the
            // open tab and not at the skin page behind it.
            s.skinsLocked = [];
            s.powerUpUnlocked = ["Normal"];
            s.powerUpLocked = ["Fire", "Ice", "Confetti"];
            s.coins = 20000;
        });
        game.Screen.ShowAbilitiesTab();
        game.Host.RunSeconds(0.5f);
        Assert.Equal("18000", game.Buttons.skinCostButton!.Content);

        game.Tap(game.Buttons.unlockButton!);
        game.Host.RunSeconds(2.5f);

        Assert.Equal(2000, game.Saved.coins);
        // Three power-ups are locked, so the winner is left open; exactly one name besides Normal
        // must have joined the owned list. The coins fit one purchase: 20000 - 18000 = 2000.
        var won = Assert.Single(game.Saved.powerUpUnlocked.Except(["Normal"]));
        Assert.Equal(won, game.Saved.currentPowerUpData);
        Assert.Equal(won, ZovareDuvPowerUpManager.Instance!.currentPowerUp!.name);
        // The trail is a copy of a template, and the engine's "(Clone)" ending is part of its
        // name, so the name ties the trail on show to the winner.
        Assert.Equal(won + " trail(Clone)", InventoryTrailsSpawner.Instance!.Trail!.Name);
    }

    [Fact]
    public void A_locked_skin_is_only_tried_on_and_the_saved_one_is_selected_again_on_the_next_visit()
    {
        using var game = new InventorySceneFixture();
        var locked = game.SkinSlots(0).First(s => !s.unlocked);

        game.Tap(locked.button!);

        // Two owners are compared here: the skin manager wears the skin being tried, while the
        // holder and the save keep the owned choice.
        Assert.Same(locked.loadedSkin, ZovareDuvSkinManager.Instance!.currentSkin);
        Assert.Equal("Classic", game.Holder.currentSkin!.name);
        Assert.NotEqual(locked.loadedSkin!.name, game.Saved.currentSkinData);
        Assert.False(locked.selectionBox!.SceneObject.ActiveSelf);

        // Loading the scene again within the same run stands for the next visit; the try-on must
        // not survive it.
        game.Host.LoadScene(SceneNames.Inventory);
        game.Host.RunFrames(10);

        Assert.Equal("Classic", ZovareDuvSkinManager.Instance!.currentSkin!.name);
        Assert.True(game.SkinSlots(0).Single(s => s.loadedSkin!.name == "Classic").selectionBox!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_owned_skin_tapped_is_worn_selected_and_saved_and_only_its_slot_is_marked()
    {
        using var game = new InventorySceneFixture(save: s =>
        {
            s.inventoryInitialised = true;
            s.skinsUnlocked = ["Classic", "Lime"];
            s.skinsLocked = ["MarbleFox"];
            s.powerUpUnlocked = ["Normal"];
            s.powerUpLocked = ["Fire"];
        });
        var lime = game.SkinSlots(0).Single(s => s.loadedSkin!.name == "Lime");

        game.Tap(lime.button!);

        Assert.Equal("Lime", game.Saved.currentSkinData);
        // Comparing the whole list of marked slots also catches a mark left behind on Classic.
        Assert.Equal([lime], game.SkinSlots(0).Where(s => s.selectionBox!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// In the cases r is height over width. They pin the edge between the shapes: 1620 / 1080 = 1.5
    /// still gets 280, while 1920 / 1200 = 1.6 gets 170.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 180)] // a tall phone, r = 2.22
    [InlineData(1080, 1920, 180)] // 16:9, r = 1.78
    [InlineData(1200, 1920, 170)] // 16:10, r = 1.6
    [InlineData(1536, 2048, 280)] // a tablet, r = 1.33
    [InlineData(1080, 1620, 280)] // r = 1.5 exactly: the tablet's
    public void The_slot_rows_get_side_padding_by_the_screens_shape(int width, int height, int padding)
    {
        using var game = new InventorySceneFixture(width: width, height: height);

        Assert.Equal(padding, game.Screen.Padding);
        // The rows of the skin pages and of the effects tab are joined, so both must carry the
        // same padding.
        Assert.All(game.Screen.horizontalLayoutGroup.Concat(game.Screen.horizontalLayoutGroupEffects), row =>
        {
            Assert.Equal(padding, row.Padding.Left);
            Assert.Equal(padding, row.Padding.Right);
        });
    }

    public enum Opening
    {
        Rare,
        Epic,
        PowerUps,
    }

    [Theory]
    [InlineData(Opening.Rare, 1, false)]
    [InlineData(Opening.Epic, 2, false)]
    [InlineData(Opening.PowerUps, 0, true)]
    public void Another_screen_opens_the_inventory_at_a_page_half_a_second_after_loading_and_the_request_is_spent(Opening opening, int page, bool effects)
    {
        // Starts outside the inventory, so that the loader's own calls make the request and change
        // the scene.
        using var game = new InventorySceneFixture(startScene: SceneNames.SaveBufferScene);
        var loader = LevelLoader.Instance!;
        switch (opening)
        {
            case Opening.Rare: loader.LoadRareInventory(); break;
            case Opening.Epic: loader.LoadEpicInventory(); break;
            default: loader.LoadPowerUpInventory(); break;
        }
        game.Host.RunFrames(2);
        Assert.Equal(SceneNames.Inventory, game.Host.ActiveScene.Name);
        // 0.4 seconds is still inside the half-second delay, so the effects tab must not be open
        // yet.
        game.Host.RunSeconds(0.4f);
        Assert.False(game.Screen.isPowerUps);

        // Covers the rest of the delay and leaves the carousel time to reach its page.
        game.Host.RunSeconds(1.5f);

        Assert.Equal(effects, game.Screen.isPowerUps);
        // The carousel's page matters only to the skin cases; the 0 in the effects row is a
        // filler.
        if (!effects) Assert.Equal(page, game.Screen.skinSwipe!.btnNumber);
        var saved = game.Saved;
        // The flags must be cleared in the file too, or a later visit would open at the same page
        // again.
        Assert.False(saved.showRareInventory || saved.showEpicInventory || saved.showPowerUpsInventory);
    }

    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 1000)]
    public void The_video_button_pays_its_coins_into_the_save_when_the_video_is_watched(bool doubleRewards, int coins)
    {
        using var game = new InventorySceneFixture(save: s =>
        {
            s.doubleRewards = doubleRewards;
            s.coins = 100;
        });
        Assert.Equal("+" + coins, game.Buttons.rewardButtonText!.Content);
        // Videos load in the levels; the player comes here from one.
        AdsManager.Instance!.LoadRewardAd();
        // The button needs a loaded video, so the test waits for one before it presses.
        Assert.True(game.Host.RunUntil(() => AdsManager.Instance!.RewardedVideoReady, 300));

        game.Buttons.RewardAdButton();
        Assert.True(game.Host.RunUntil(() => game.Saved.coins == 100 + coins, 600));
        // The run goes on after the coins arrive and the sum is checked again, so a reward paid
        // twice would fail.
        game.Host.RunSeconds(3f);

        Assert.Equal(100 + coins, game.Saved.coins);
    }

    [Fact]
    public void What_was_bought_and_chosen_is_still_there_after_a_restart()
    {
        string folder;
        string won;
        // The first game is disposed at the end of this block, before the second opens the same
        // folder; the folder and the winner are declared outside so that they outlast it.
        using (var first = new InventorySceneFixture())
        {
            folder = first.DataFolder;
            first.SetCoins(2500);
            first.Tap(first.Buttons.unlockButton!);
            first.Host.RunSeconds(2.5f);
            won = first.Holder.currentSkin!.name;
            first.Screen.ShowAbilitiesTab();
            first.PowerUpSlots.Single(s => s.loadedPowerUp!.name == "Normal").SelectItem();
        }

        using var second = new InventorySceneFixture(dataFolder: folder);

        // Classic is the skin worn at the start, so a different name proves that the roulette
        // really won something and the checks below mean more than a fresh save.
        Assert.NotEqual("Classic", won);
        Assert.Contains(won, second.Catalogue.skinsUnlocked);
        Assert.DoesNotContain(won, second.Catalogue.skinsLocked);
        Assert.Equal(won, second.Holder.currentSkin!.name);
        Assert.Equal(won, ZovareDuvSkinManager.Instance!.currentSkin!.name);
        Assert.Equal("Normal", second.Holder.currentPowerUp!.name);
        // The 2500 coins set in the first run paid exactly one common unlock, and the empty wallet
        // must carry over.
        Assert.Equal(0, second.Wallet.coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_home_overlays_skins_button_shows_its_dot_for_a_new_skin_and_leads_to_the_inventory_clearing_it(bool newSkin)
    {
        using var game = new InventorySceneFixture("LEVEL_2", save: s => s.newSkinAvailable = newSkin);
        var button = SceneObject.FindObjectOfType<SkinsButtonUI>()!;
        Assert.Equal(newSkin, button.newDot!.ActiveSelf);
        // Kept before the tap, because the active scene changes and the save must remember this
        // level.
        var level = game.Host.ActiveScene.BuildIndex;

        // The rim is reached through the dot's parent, which works even when the dot is switched
        // off, as in the second case.
        game.Tap(button.newDot.Transform.Parent!.Find("Rim")!.SceneObject.GetComponent<Skyline.Engine.UI.Image>()!);
        game.Host.RunFrames(2);

        Assert.Equal(SceneNames.Inventory, game.Host.ActiveScene.Name);
        Assert.False(game.Saved.newSkinAvailable);
        Assert.Equal(level, game.Saved.lastSceneIndex);
        // The inventory may have no state manager at all, and that counts as not playing.
        Assert.False(GameStateManager.Instance?.GameIsPlaying() ?? false);

        game.Host.RunFrames(10);
        game.Tap(SceneObject.FindObjectOfType<BackButton>()!.GetComponent<Skyline.Engine.UI.Image>()!);
        // Any level will do, so only the start of the scene's name is compared.
        Assert.True(game.Host.RunUntil(() => game.Host.ActiveScene.Name.StartsWith("LEVEL_", StringComparison.Ordinal), 600), "the back button did not lead on to a level");
    }
}
