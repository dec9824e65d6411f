using System.Numerics;
using Raylib_cs;

namespace Skyline.Engine.Graphics;

/// <summary>The game's colours in the forms Raylib and the shader take.</summary>
internal static class ColourConversions
{
    public static Color ToRaylib(this Colour c) => new(c.R, c.G, c.B, c.A);

    public static Vector4 ToVector4(this Colour c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static Vector3 ToVector3(this Colour c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
