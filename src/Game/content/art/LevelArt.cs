using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The shared meshes and materials of level architecture, built once and used by every level.</summary>
public static class LevelArt
{
    private static readonly Lazy<Mesh> Cube = new(() => Mesh.Box(System.Numerics.Vector3.One));
    private static readonly Lazy<Mesh> Hull = new(() => Mesh.Box(System.Numerics.Vector3.One).InsideOut("Outline hull"));

    public static Mesh UnitBox => Cube.Value;

    /// <summary>A unit box facing inwards: a copy a little larger than a building shows only as a line around it.</summary>
    public static Mesh UnitHull => Hull.Value;

    public static readonly Material Kerb = new(new Colour(40, 36, 54), "Kerb");
    public static readonly Material Asphalt = new(new Colour(58, 54, 74), "Asphalt");
    public static readonly Material WindowDark = new(new Colour(44, 40, 70), "Dark window");
    public static readonly Material WindowLit = new(new Colour(255, 214, 140), "Lit window") { Emission = new Colour(200, 150, 70) };

    /// <summary>
    /// Each world's city, in the order of the worlds: facades in colours that stand against its sky (warm under a violet
    /// dusk, cool under neon, sandstone under a storm, steel, teal and green under embers) and a dark block for the city behind.
    /// </summary>
    private static readonly CityColours[] Cities =
    {
        new([new(226, 104, 84), new(232, 160, 62), new(40, 160, 156), new(214, 84, 128)], new(246, 222, 194), new(34, 14, 40), new(70, 46, 92)),
        new([new(36, 178, 210), new(70, 104, 224), new(44, 190, 132), new(150, 84, 226)], new(196, 236, 246), new(10, 6, 34), new(52, 26, 84)),
        new([new(216, 150, 76), new(196, 84, 62), new(226, 188, 80), new(176, 116, 70)], new(244, 230, 200), new(12, 18, 30), new(34, 56, 74)),
        new([new(64, 124, 200), new(40, 156, 146), new(80, 180, 110), new(104, 96, 210)], new(222, 232, 240), new(24, 6, 12), new(78, 28, 36)),
    };

    private static readonly Lazy<LevelLook>[] Looks = Cities
        .Select((city, i) => new Lazy<LevelLook>(() => new LevelLook($"City {i + 1}", city)))
        .ToArray();

    /// <summary>The look of a world's levels; after the last city the first comes again, as the worlds do.</summary>
    public static LevelLook ForWorld(int worldIndex) => Looks[(worldIndex % Looks.Length + Looks.Length) % Looks.Length].Value;
}
