namespace Skyline.Game.Content.Catalogue;

/// <summary>Where an enemy kind is placed: robots on ground points, drones on air points.</summary>
public enum EnemyClass
{
    Ground,
    Air,
}
