namespace Skyline.Game.Content.Catalogue;

/// <summary>The chest room's coin prizes, one per chest (the skin takes the place of one of them while a skin is locked).</summary>
public static class ChestRoomPrizes
{
    public const int Columns = 3;

    public static readonly IReadOnlyList<int> Coins = new[] { 50, 75, 100, 100, 150, 200, 250, 300, 500 };
}
