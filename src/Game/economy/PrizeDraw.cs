using Skyline.Engine;
using Skyline.Game.Inventory;

namespace Skyline.Game.Economy;

/// <summary>A chest's or gift's prize: a random locked skin while any is left, else one of the authored coin amounts.</summary>
public static class PrizeDraw
{
    /// <summary>The amounts in a fresh random order (each sorted by its own uniform key).</summary>
    public static List<int> Shuffled(IEnumerable<int> amounts) =>
        amounts.Select(a => (Key: Runtime.Random.Value, Amount: a)).OrderBy(k => k.Key).Select(k => k.Amount).ToList();

    /// <summary>The catalogue's random locked skin, or null when every skin is owned (the prize is coins).</summary>
    public static Skin? LockedSkin() => InventoryDataBase.Instance is { } catalogue && catalogue.AvailableSkins() ? catalogue.ReturnRandomSkin() : null;
}
