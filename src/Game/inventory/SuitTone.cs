namespace Skyline.Game.Inventory;

/// <summary>The colour of a suit a part takes.</summary>
public enum SuitTone
{
    Primary,
    Secondary,
}
