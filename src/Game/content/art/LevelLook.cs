using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>
/// The materials of one world's level architecture. What a line holds on is drawn near and solid: saturated facades,
/// a light strip along the roof line and a dark outline. What stands behind is drawn far: dim, flat and hazed into the sky.
/// </summary>
public sealed class LevelLook
{
    /// <summary>How far the blocks behind the plane of play fade into the sky.</summary>
    public const float DistantHaze = 0.55f;

    /// <summary>Their windows fade further, so they read as a glow rather than as the lit windows of a building to swing on.</summary>
    public const float DistantWindowHaze = 0.72f;

    /// <summary>The saturation left to the blocks behind; the buildings of the plane of play keep all of theirs.</summary>
    public const float DistantSaturation = 0.6f;

    /// <summary>How far a roof line is lightened from its building's facade towards the city's light colour.</summary>
    public const float CapTint = 0.65f;

    private readonly Material[] facades;
    private readonly Material[] caps;

    public LevelLook(string name, CityColours colours)
    {
        facades = colours.Facades.Select((c, i) => new Material(c, $"{name} facade {i + 1}")).ToArray();
        if (facades.Length == 0) throw new ArgumentException("A city needs at least one facade colour.", nameof(colours));
        caps = colours.Facades.Select((c, i) => new Material(Colour.Lerp(c, colours.Cap, CapTint), $"{name} roof line {i + 1}")
        {
            Emission = Colour.Lerp(Colour.Black, colours.Cap, 0.12f),
        }).ToArray();
        Outline = new Material(colours.Outline, name + " outline") { Unlit = true };
        DistantBlock = new Material(colours.Distant, name + " distant block") { Haze = DistantHaze, Saturation = DistantSaturation };
        DistantWindow = new Material(LevelArt.WindowLit.BaseColour, name + " distant window") { Haze = DistantWindowHaze, Saturation = DistantSaturation };
    }

    /// <summary>The dark line around every building of the plane of play.</summary>
    public Material Outline { get; }

    public Material DistantBlock { get; }
    public Material DistantWindow { get; }

    /// <summary>The facades of the plane of play, in turn.</summary>
    public IReadOnlyList<Material> Facades => facades;

    public Material Facade(int index) => facades[Slot(index)];

    /// <summary>The light strip along the roof line of a building in the facade of the same index: its own colour, lightened.</summary>
    public Material Cap(int index) => caps[Slot(index)];

    private int Slot(int index) => (index % facades.Length + facades.Length) % facades.Length;
}
