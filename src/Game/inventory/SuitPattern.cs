namespace Skyline.Game.Inventory;

/// <summary>How a suit's two colours are laid over the figure.</summary>
public enum SuitPattern
{
    /// <summary>All the first colour, with gloves and boots of the second.</summary>
    Solid,

    /// <summary>The first colour above the belt, the second below it, boots of the first.</summary>
    Split,

    /// <summary>Alternating bands down the arms and legs.</summary>
    Banded,

    /// <summary>One side of each colour, the legs crossed over against the arms.</summary>
    Harlequin,

    /// <summary>The first colour with long gloves and tall boots of the second.</summary>
    Gloved,
}
