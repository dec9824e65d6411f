/*
 * Checks the inventory catalogue's bookkeeping without going through the screen: which skin and
 * power-up names are unlocked or locked, and what of that reaches the save. InventoryFixture
 * starts from a new save or from given JSON, and the tests then call the catalogue directly and
 * compare its lists with the saved ones. The rule behind most checks is that a catalogue name sits
 * in one of the two lists, so their counts add up to the catalogue's size.
 */
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Inventory;

namespace Skyline.Game.Tests.Inventory;

public class InventoryUnlockTests
{
    [Fact]
    public void A_new_save_owns_the_free_skin_and_power_up_and_the_record_holds_the_catalogue_s_own_lists()
    {
        using var game = new InventoryFixture();
        var db = game.Catalogue;

        Assert.Equal(new[] { "Classic" }, db.skinsUnlocked);
        // The comparison is by sequence, so the locked names must also keep the catalogue's order.
        Assert.Equal(GameSkins.All.Select(s => s.name).Where(n => n != "Classic"), db.skinsLocked);
        Assert.Equal(new[] { "Normal" }, db.powerUpUnlocked);
        Assert.Equal(GamePowerUps.All.Count - 1, db.powerUpLocked.Count);
        Assert.True(db.AvailableSkins());
        Assert.True(db.AvailablePowerUps());
        // The record holds the very same list object and no copy, so a name moved in the catalogue
        // is moved in the record too.
        Assert.Same(db.skinsLocked, game.Record.skinsLocked);
        Assert.True(game.Saved.inventoryInitialised);
        Assert.Equal(new[] { "Classic" }, game.Saved.skinsUnlocked);
        Assert.Contains("This happened", game.Host.LogLines);
    }

    [Fact]
    public void The_other_store_s_build_gives_its_own_free_skin()
    {
        using var game = new InventoryFixture();
        var db = game.Catalogue;
        // The fixture has already filled the lists with the usual free skin, so they are emptied
        // before the other filling runs.
        db.CLearInventory();

        db.FillInventoryIOS();

        Assert.Equal(new[] { "MarbleFox" }, db.skinsUnlocked);
        Assert.Contains("Classic", db.skinsLocked);
        // The free skin changes lists but none may be lost or listed twice, which would alter the
        // sum.
        Assert.Equal(GameSkins.All.Count, db.skinsUnlocked.Count + db.skinsLocked.Count);
    }

    [Fact]
    public void A_later_scene_takes_up_the_saved_lists_and_adds_skins_the_save_has_never_seen_as_locked()
    {
        const string save = "{\"inventoryInitialised\":true,\"skinsUnlocked\":[\"Classic\",\"Knight\"],\"skinsLocked\":[\"Lime\"],\"powerUpUnlocked\":[\"Normal\",\"Fire\"],\"powerUpLocked\":[\"Ice\"],\"currentSkin\":\"Knight\"}";
        using var game = new InventoryFixture(save);
        var db = game.Catalogue;

        Assert.Equal(new[] { "Classic", "Knight" }, db.skinsUnlocked);
        // Lime comes from the save and stays first; names the save lacks are added behind it.
        Assert.Equal("Lime", db.skinsLocked[0]);
        Assert.Equal(GameSkins.All.Count, db.skinsUnlocked.Count + db.skinsLocked.Count);
        Assert.Equal(GamePowerUps.All.Count, db.powerUpUnlocked.Count + db.powerUpLocked.Count);
        Assert.Equal("Knight", db.currentSkin);
        // The save is brought up to date with the added names as well.
        Assert.Equal(db.skinsLocked, game.Saved.skinsLocked);
    }

    [Fact]
    public void Unlocking_moves_the_name_and_saves_and_a_second_unlock_lists_it_once()
    {
        using var game = new InventoryFixture();
        var db = game.Catalogue;

        db.UnlockSkin("Knight");
        Assert.Equal(new[] { "Classic", "Knight" }, game.Saved.skinsUnlocked);
        Assert.DoesNotContain("Knight", game.Saved.skinsLocked);

        // A snapshot is needed, because comparing the live list with itself would hide a change.
        var locked = db.skinsLocked.ToList();
        db.UnlockSkinFromRewardScreen("Knight");
        Assert.Equal(new[] { "Classic", "Knight" }, db.skinsUnlocked);
        Assert.Equal(locked, db.skinsLocked);

        db.UnlockPowerUp("Fire");
        Assert.Equal(new[] { "Normal", "Fire" }, game.Saved.powerUpUnlocked);
        Assert.False(db.IsNewSkin(GameSkins.All[0]));
    }

    [Fact]
    public void The_maintenance_commands_unlock_everything_and_a_refresh_relists_what_was_dropped()
    {
        using var game = new InventoryFixture();
        var db = game.Catalogue;

        db.UnlockAllPowerUps();
        Assert.Empty(game.Saved.powerUpLocked);
        Assert.Equal(GamePowerUps.All.Count, game.Saved.powerUpUnlocked.Count);

        db.UnlockAllSkins();
        Assert.False(db.AvailableSkins());
        // Frost directly after the skin already owned pins the order in which the locked names are
        // moved over.
        Assert.Equal("Frost", db.skinsUnlocked[1]);

        // The locked list is empty at this point, so Lime is now in neither list and the refresh
        // has one name to put back.
        db.skinsUnlocked.Remove("Lime");
        db.RefreshInventory();
        Assert.Equal(new[] { "Lime" }, db.skinsLocked);
    }

    [Fact]
    public void Look_ups_by_name_return_the_catalogue_item_or_nothing()
    {
        using var game = new InventoryFixture();
        var db = game.Catalogue;

        Assert.Same(GameSkins.All.Single(s => s.name == "Galaxy"), db.ReturnSkin("Galaxy"));
        Assert.Same(GamePowerUps.All.Single(p => p.name == "Leaf"), db.ReturnPowerUp("Leaf"));
        Assert.Null(db.ReturnSkin("NoSuchSkin"));
        // A new save has unlocked skins but no current one chosen, and the look-up answers null.
        Assert.Null(db.ReturnCurrentSkin());

        db.SetCurrentPowerUp("Ice");
        Assert.Equal("Ice", db.ReturnCurrentPowerUp()?.name);
        Assert.Equal("Ice", game.Saved.currentPowerUp);
    }
}
