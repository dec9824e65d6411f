namespace Skyline.Game.Core;

/// <summary>What the start of a level asks of the player's inventory: rewarded skins and power-ups are used up.</summary>
public interface ILevelInventory
{
    void RVSkinUsedOnStart();

    void RVPowerUpUsedOnStart();
}
