namespace Skyline.Engine;

/// <summary>
/// Whether the window smooths the edges of 3D bodies with four samples a pixel. A graphics card does it at next to no
/// cost; a software rasteriser (Mesa's llvmpipe, as under a virtual display) draws every pixel on the processor, where
/// four samples made the swap two to two and a half times longer and the busiest level missed 60 frames a second,
/// so there the edges stay stepped. Told on or off, the window does as told.
/// </summary>
public static class Multisampling
{
    /// <summary>Words in the names software rasterisers give as their renderer.</summary>
    private static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "lavapipe", "microsoft basic render" };

    public static bool IsSoftware(string renderer) =>
        Array.Exists(SoftwareNames, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>On when told so; otherwise on only for a renderer that names itself and is not a software one.</summary>
    public static bool Choose(bool? told, string? renderer) => told ?? (!string.IsNullOrWhiteSpace(renderer) && !IsSoftware(renderer));
}
