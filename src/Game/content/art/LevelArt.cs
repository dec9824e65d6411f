/*
 * Holds one box mesh and a fixed palette of materials for level code to share. The mesh is made on
 * first use, the materials when the class is initialised. Facade picks from a private set by
 * index, so callers need not know how many there are.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The shared meshes and materials of level architecture, built once and used by every level.</summary>
public static class LevelArt
{
    private static readonly Lazy<Mesh> Cube = new(() => Mesh.Box(System.Numerics.Vector3.One));

    public static Mesh UnitBox => Cube.Value;

    public static readonly Material Kerb = new(new Colour(40, 36, 54), "Kerb");
    public static readonly Material Asphalt = new(new Colour(58, 54, 74), "Asphalt");
    public static readonly Material RoofSlab = new(new Colour(112, 92, 114), "Roof slab");
    public static readonly Material Trim = new(new Colour(196, 168, 170), "Trim");
    public static readonly Material WindowDark = new(new Colour(44, 40, 70), "Dark window");
    public static readonly Material WindowLit = new(new Colour(255, 214, 140), "Lit window") { Emission = new Colour(200, 150, 70) };
    public static readonly Material DistantBlock = new(new Colour(86, 70, 112), "Distant block") { Saturation = 0.8f };

    private static readonly Material[] Facades =
    {
        new(new Colour(132, 98, 122), "Facade plum"),
        new(new Colour(104, 92, 140), "Facade violet"),
        new(new Colour(150, 112, 100), "Facade brick"),
        new(new Colour(96, 112, 136), "Facade slate"),
    };

    /// <summary>
    /// Wraps the index into 0..3. The % operator keeps the sign of its left side, so negatives need
    /// the length added and a second remainder: -1 gives (-1 + 4) % 4 = 3, and 5 gives 1.
    /// </summary>
    public static Material Facade(int index) => Facades[(index % Facades.Length + Facades.Length) % Facades.Length];
}
