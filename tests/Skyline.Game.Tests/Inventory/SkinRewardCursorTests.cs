/*
 * Checks how the catalogue chooses the skin to offer next as a reward. The search walks
 * skinRewards from the cursor skinRewardIndex, wraps at the end, and stops at a name that is also
 * in skinsLocked. GetNextReward leaves the cursor one past the offer, while IterateSkinsRewards
 * starts after the cursor and leaves it on the offer. The tests overwrite these fields on the
 * fixture's catalogue and check the saved values as well.
 */
namespace Skyline.Game.Tests.Inventory;

public class SkinRewardCursorTests
{
    /// <summary>
    /// Each row holds the reason, reward list, starting cursor, locked names, expected offer and
    /// expected cursor. In the first row the cursor 2 points at C, which is owned, so the search
    /// wraps to A at 0, offers it and leaves the cursor at 1.
    /// </summary>
    public static TheoryData<string, string[], int, string[], string?, int> NextRewardCases => new()
    {
        { "an owned entry is stepped over and the list wraps", new[] { "A", "B", "C" }, 2, new[] { "A" }, "A", 1 },
        { "a locked entry at the cursor is offered at once", new[] { "A", "B", "C" }, 1, new[] { "B", "C" }, "B", 2 },
        { "the last entry offered wraps the cursor to the start", new[] { "A", "B", "C" }, 2, new[] { "C" }, "C", 0 },
        { "a cursor past the end of a shortened list starts again from the top", new[] { "A", "B" }, 5, new[] { "B" }, "B", 0 },
        { "a locked skin missing from the list is still offered after one lap", new[] { "A", "B" }, 0, new[] { "X" }, "X", 0 },
        { "an empty list offers the first locked skin", new string[0], 0, new[] { "X", "Y" }, "X", 0 },
        { "with nothing locked the offer and cursor stay", new[] { "A", "B", "C" }, 1, new string[0], "Old", 1 },
    };

    [Theory]
    [MemberData(nameof(NextRewardCases))]
    public void The_next_reward_is_the_first_locked_entry_from_the_cursor(string because, string[] rewards, int cursor, string[] locked, string? offered, int cursorAfter)
    {
        using var game = new InventoryFixture();
        var db = game.Catalogue;
        db.skinRewards = rewards.ToList();
        db.skinRewardIndex = cursor;
        db.skinsLocked = locked.ToList();
        // A marker that is in none of the lists, so the row with nothing locked can show that the
        // offer was left alone.
        db.currentRewardSkin = "Old";

        db.GetNextReward();

        Assert.True((offered, cursorAfter) == (db.currentRewardSkin, db.skinRewardIndex), $"{because}: offered {db.currentRewardSkin} at {db.skinRewardIndex}");
        Assert.Equal((offered, cursorAfter), (game.Saved.currentRewardSkin, game.Saved.skinRewardIndex));
    }

    [Fact]
    public void Declining_moves_on_to_the_next_locked_entry_and_round_again()
    {
        using var game = new InventoryFixture();
        var db = game.Catalogue;
        db.skinRewards = new List<string> { "A", "B", "C" };
        db.skinsLocked = new List<string> { "A", "C" };
        db.skinRewardIndex = 0;

        // The A at 0 counts as declined and B is not locked, so the offer moves to C at 2.
        db.IterateSkinsRewards();
        Assert.Equal(("C", 2), (db.currentRewardSkin, db.skinRewardIndex));

        db.IterateSkinsRewards();
        Assert.Equal(("A", 0), (db.currentRewardSkin, db.skinRewardIndex));
        Assert.True(db.IsCurrentSkinLocked());

        // Z is locked but absent from the reward list, so a whole lap finds nothing and the first
        // locked skin is offered.
        db.skinsLocked = new List<string> { "Z" };
        db.IterateSkinsRewards();
        Assert.Equal("Z", db.currentRewardSkin);
        Assert.Equal("Z", game.Saved.currentRewardSkin);
    }

    [Fact]
    public void The_shipped_reward_order_names_every_skin_so_an_offer_is_always_found()
    {
        using var game = new InventoryFixture();
        var db = game.Catalogue;

        // Both sides are sorted, so order is ignored but a missing or repeated name fails.
        Assert.Equal(db.skinInventory.Select(s => s.name).Order(), db.skinRewards.Order());
        db.GetNextReward();
        Assert.Equal(db.skinRewards.First(n => n != "Classic"), db.currentRewardSkin);
    }
}
