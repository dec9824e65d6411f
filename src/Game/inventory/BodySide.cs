namespace Skyline.Game.Inventory;

/// <summary>Which side of the figure a paired part is on: <see cref="Right"/> is the side its transform's Right (+X) points to.</summary>
public enum BodySide
{
    Centre,
    Left,
    Right,
}
