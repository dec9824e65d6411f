namespace Skyline.Game.Core;

/// <summary>The names of the non-level scenes, as the navigation code loads them.</summary>
public static class SceneNames
{
    public const string OpeningScene = "OpeningScene";
    public const string SaveBufferScene = "SaveBufferScene";
    public const string LevelGenerator = "LevelGenerator";
    public const string GiftReward = "GiftReward";
    public const string ChestFillReward = "ChestFillReward";
    public const string ChestRoom = "ChestRoom";
    public const string OpeningChest = "OpeningChest";
    public const string Inventory = "Inventory";
}
