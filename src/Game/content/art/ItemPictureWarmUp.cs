using Skyline.Game.Content.Catalogue;

namespace Skyline.Game.Content.Art;

/// <summary>
/// Draws every item's pictures, and the larger drawn pictures of the level and the chest room (the gauge, the
/// chests, the key), on a worker thread from the start, so those screens open without a pause. The pictures are plain pixels made once (their first reader waits for a picture still
/// being drawn), and the window uploads them on the main thread when it first shows them.
/// </summary>
public static class ItemPictureWarmUp
{
    /// <summary>Starts the drawing; pictures already drawn cost nothing, so a second start is harmless.</summary>
    public static void Start() => Task.Run(DrawAll);

    private static void DrawAll()
    {
        _ = KeyArt.Key;
        _ = GaugeArt.Face;
        _ = ChestArt.Closed;
        _ = ChestArt.Coins;
        foreach (var skin in GameSkins.All) _ = skin.inventoryImage;
        foreach (var powerUp in GamePowerUps.All) _ = powerUp.displayImage;
        foreach (var skin in GameSkins.All) _ = skin.rewardImage;
        foreach (var skin in GameSkins.All) _ = skin.fullBodyImage;
    }
}
