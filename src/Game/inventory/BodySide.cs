namespace Skyline.Game.Inventory;

/// <summary>Which side of the figure a paired part is on, seen from behind the figure (its own left).</summary>
public enum BodySide
{
    Centre,
    Left,
    Right,
}
