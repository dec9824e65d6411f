namespace Skyline.Game.Inventory;

/// <summary>The three rarities a skin's <c>rarity</c> number takes; the inventory pages and prize badges follow it.</summary>
public static class SkinRarity
{
    public const int Common = 0;
    public const int Rare = 1;
    public const int Epic = 2;
}
