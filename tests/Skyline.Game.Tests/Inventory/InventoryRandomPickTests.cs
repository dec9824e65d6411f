/*
 * Checks how the inventory draws random locked skins and power-ups: the fixed result for short
 * lists, an even and repeatable spread for longer ones, and that drawn items are locked. The lists
 * of locked names are replaced directly on the catalogue, so made-up names can stand in for real
 * items.
 */
namespace Skyline.Game.Tests.Inventory;

public class InventoryRandomPickTests
{
    [Fact]
    public void With_one_or_two_locked_names_the_pick_is_the_first_and_with_none_it_is_nothing()
    {
        using var game = new InventoryFixture();
        var db = game.Catalogue;

        db.skinsLocked = new List<string> { "A", "B" };
        // Repeated thirty times because a single draw could give the first name by luck.
        Assert.All(Enumerable.Range(0, 30), _ => Assert.Equal("A", db.SelectRandomSkin()));
        db.powerUpLocked = new List<string> { "Solo" };
        Assert.Equal("Solo", db.SelectRandomPowerUp());

        db.skinsLocked.Clear();
        Assert.Null(db.SelectRandomSkin());
        Assert.Null(db.ReturnRandomSkin());
    }

    [Fact]
    public void With_three_or_more_every_locked_name_comes_up_and_a_seed_repeats_the_picks()
    {
        static List<string> Picks(int seed)
        {
            using var game = new InventoryFixture(seed: seed);
            game.Catalogue.skinsLocked = new List<string> { "A", "B", "C", "D" };
            // ToList makes all 400 draws here, while the game is still alive; a lazy sequence
            // would run only after the fixture had been disposed.
            return Enumerable.Range(0, 400).Select(_ => game.Catalogue.SelectRandomSkin()!).ToList();
        }

        var picks = Picks(7);

        Assert.Equal(Picks(7), picks);
        Assert.NotEqual(Picks(8), picks);
        // Each of four names is equally likely: 100 expected of 400, far from the 40 a biased pick would give.
        Assert.All(new[] { "A", "B", "C", "D" }, name => Assert.InRange(picks.Count(p => p == name), 65, 135));
    }

    [Fact]
    public void A_random_item_is_a_locked_catalogue_item()
    {
        using var game = new InventoryFixture(seed: 3);
        var db = game.Catalogue;

        for (var i = 0; i < 20; i++)
        {
            Assert.Contains(db.ReturnRandomSkin()!.name, db.skinsLocked);
            Assert.Contains(db.ReturnRandomPowerUp()!.name, db.powerUpLocked);
        }
    }
}
