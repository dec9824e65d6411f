namespace Skyline.Game.Economy;

/// <summary>What pays for the chest the opening scene shows; kept in the save until the prize is granted.</summary>
public enum ChestOpeningSource
{
    /// <summary>Nothing to spend: the chest was a gift of the screen that sent the player here.</summary>
    None = 0,
    StoredChest = 1,
    UnfinishedFill = 2,
}
