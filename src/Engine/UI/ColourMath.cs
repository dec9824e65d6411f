namespace Skyline.Engine.UI;

/// <summary>Colour arithmetic of the UI: tints multiply, group alpha scales.</summary>
internal static class ColourMath
{
    public static Colour Multiply(Colour a, Colour b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static Colour ScaleAlpha(Colour c, float alpha) => c with { A = (byte)MathF.Round(c.A * Math.Clamp(alpha, 0f, 1f)) };
}
