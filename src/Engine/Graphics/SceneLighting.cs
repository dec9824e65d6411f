using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>The light the lit shader uses: one soft directional light, a sky-to-ground ambient and a rim glow.</summary>
public readonly record struct SceneLighting(
    Vector3 Direction,
    Colour LightColour,
    float Intensity,
    Colour SkyAmbient,
    Colour GroundAmbient,
    Colour RimColour)
{
    /// <summary>A warm low sun from over the viewer's right shoulder, a violet sky fill and a cool rim: a city at dusk.</summary>
    public static SceneLighting Dusk { get; } = new(
        Vector3.Normalize(new Vector3(-0.45f, -0.65f, -0.6f)),
        new Colour(255, 214, 170),
        0.9f,
        new Colour(120, 118, 170),
        new Colour(70, 52, 70),
        new Colour(120, 110, 190));
}
