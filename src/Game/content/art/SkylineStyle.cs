using Skyline.Engine;

namespace Skyline.Game.Content.Art;

/// <summary>How a world's skyline silhouette looks: the seed picks the buildings, the colours set the mood.</summary>
public sealed record SkylineStyle
{
    public int Seed { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 360;

    /// <summary>The hazy row of towers far away.</summary>
    public Colour FarColour { get; init; } = new(92, 70, 124);

    /// <summary>The darker row of blocks in front.</summary>
    public Colour NearColour { get; init; } = new(44, 34, 72);
    public Colour WindowColour { get; init; } = new(255, 206, 120);

    /// <summary>The share of windows that are lit, 0..1.</summary>
    public float LitWindows { get; init; } = 0.35f;
}
