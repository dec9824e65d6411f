namespace Skyline.Game.Content.Templates;

/// <summary>What a skin wears on its back socket.</summary>
public enum BackGear
{
    None,

    /// <summary>A cape hanging from the shoulders.</summary>
    Cape,

    /// <summary>Twin rockets with flames.</summary>
    JetPack,

    /// <summary>A pair of broad wings.</summary>
    Wings,

    /// <summary>Spines down the back.</summary>
    Fins,
}
