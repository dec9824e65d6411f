namespace Skyline.Game.Content.Templates;

/// <summary>What a skin wears on its head socket.</summary>
public enum HeadGear
{
    None,

    /// <summary>Two big glowing eye lenses.</summary>
    Lenses,

    /// <summary>A band round the eyes with lenses set in it.</summary>
    Mask,

    /// <summary>A dome over the whole head with a wide visor.</summary>
    Helmet,

    /// <summary>Two springy feelers with glowing tips.</summary>
    Antennae,

    /// <summary>Two curved horns.</summary>
    Horns,

    /// <summary>Two pointed ears.</summary>
    Ears,

    /// <summary>A row of fins from brow to nape.</summary>
    Crest,

    /// <summary>A ring of lights floating over the head.</summary>
    Halo,

    /// <summary>A pointed crown.</summary>
    Crown,
}
