using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Inventory;

namespace Skyline.Game.Economy;

/// <summary>A chest's or gift's prize: a random locked skin while any is left, else one of the authored coin amounts.</summary>
public static class PrizeDraw
{
    /// <summary>The amounts in a fresh random order (each sorted by its own uniform key).</summary>
    public static List<int> Shuffled(IEnumerable<int> amounts) =>
        amounts.Select(a => (Key: Runtime.Random.Value, Amount: a)).OrderBy(k => k.Key).Select(k => k.Amount).ToList();

    /// <summary>Draws the prize and dresses its card: the skin's picture, or the coin heap with "+" and the first of the
    /// freshly shuffled amounts, which <paramref name="amounts"/> then holds. Null for a coin prize.</summary>
    public static Skin? Present(List<int> amounts, Image? picture, SceneObject? cash, Text? amountText)
    {
        var shuffled = Shuffled(amounts);
        amounts.Clear();
        amounts.AddRange(shuffled);
        var skin = LockedSkin();
        cash?.SetActive(skin is null);
        picture?.SceneObject.SetActive(skin is not null);
        if (skin is not null && picture is not null) picture.Sprite = skin.inventoryImage;
        if (skin is null && amountText is not null) amountText.Content = "+" + (amounts.Count == 0 ? 0 : amounts[0]).ToString(CultureInfo.InvariantCulture);
        return skin;
    }

    /// <summary>The catalogue's random locked skin, or null when every skin is owned (the prize is coins).</summary>
    public static Skin? LockedSkin() => InventoryDataBase.Instance is { } catalogue && catalogue.AvailableSkins() ? catalogue.ReturnRandomSkin() : null;
}
