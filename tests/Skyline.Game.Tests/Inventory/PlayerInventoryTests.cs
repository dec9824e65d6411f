/*
 * Checks that the chosen skin and power-up last across scene loads and saves, and that a power-up
 * on trial does not replace the saved choice. Each test opens its own InventoryFixture, with save
 * text as JSON when it needs an earlier selection, acts through the holder, then compares the
 * holder's fields with the saved names.
 */
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Inventory;

namespace Skyline.Game.Tests.Inventory;

public class PlayerInventoryTests
{
    [Fact]
    public void The_holder_persists_across_loads_and_starts_with_the_free_skin_and_power_up()
    {
        using var game = new InventoryFixture();
        var holder = game.Holder;

        game.Host.LoadScene(InventoryFixture.SceneName);
        game.Host.RunFrames(2);

        Assert.Same(holder, PlayerInventory.Instance);
        Assert.True(holder.IsAlive);
        Assert.Equal(("Classic", "Normal"), (holder.currentSkin?.name, holder.currentPowerUp?.name));
        // The defaults are worn without being written, so the saved name stays null until a skin
        // is selected.
        Assert.Null(game.Saved.currentSkinData);
    }

    [Fact]
    public void Selecting_saves_the_name_in_the_holder_and_in_the_catalogue()
    {
        using var game = new InventoryFixture();
        var knight = game.Catalogue.ReturnSkin("Knight")!;
        var fire = game.Catalogue.ReturnPowerUp("Fire")!;

        game.Holder.SetCurrentSkin(knight);
        game.Holder.SetCurrentPowerUp(fire);

        var saved = game.Saved;
        Assert.Equal(("Knight", "Knight"), (saved.currentSkinData, saved.currentSkin));
        Assert.Equal(("Fire", "Fire"), (saved.currentPowerUpData, saved.currentPowerUp));
        Assert.Same(knight, game.Holder.GetSkin());
        Assert.Same(knight, game.Holder.GetSkinFromDataBase());
    }

    [Fact]
    public void A_new_scene_s_catalogue_resolves_the_saved_selection()
    {
        using var game = new InventoryFixture("{\"inventoryInitialised\":true,\"currentSkinData\":\"Galaxy\",\"currentPowerUpData\":\"Leaf\"}");

        // Same demands the catalogue's own object, so the saved name has to be looked up, not
        // turned into a new skin.
        Assert.Same(GameSkins.All.Single(s => s.name == "Galaxy"), game.Holder.currentSkin);
        Assert.Same(GamePowerUps.All.Single(p => p.name == "Leaf"), game.Holder.currentPowerUp);
    }

    [Fact]
    public void A_saved_name_the_catalogue_no_longer_has_keeps_the_hero_dressed()
    {
        using var game = new InventoryFixture("{\"inventoryInitialised\":true,\"currentSkinData\":\"RetiredSkin\"}");

        Assert.Equal("Classic", game.Holder.currentSkin?.name);
        Assert.True(game.Host.LogContains("the saved skin RetiredSkin is not in the catalogue"));
    }

    [Fact]
    public void A_power_up_tried_in_a_level_is_worn_but_a_later_save_keeps_the_player_s_own_choice()
    {
        using var game = new InventoryFixture();
        var db = game.Catalogue;
        game.Holder.SetCurrentPowerUp(db.ReturnPowerUp("Ice")!);

        game.Holder.SetTryPowerUp(db.ReturnPowerUp("Lightning")!);
        // The order matters: this save runs while Lightning is on trial, so writing the worn
        // power-up by mistake would replace Ice in the save.
        game.Holder.SetCurrentSkin(db.ReturnSkin("Lime")!);

        Assert.Equal("Lightning", game.Holder.GetCurrentPowerUp()?.name);
        Assert.Equal("Ice", game.Saved.currentPowerUpData);
        // Collecting again goes back to the saved choice, which ends the trial of Lightning.
        game.Holder.CollectSkinsPowerUps();
        Assert.Equal("Ice", game.Holder.currentPowerUp?.name);
    }
}
