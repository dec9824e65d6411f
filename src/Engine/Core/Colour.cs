/*
 * Holds a colour as four bytes compared by value, and blends two of them channel by channel, alpha
 * included.
 */
namespace Skyline.Engine;

/// <summary>An 8-bit RGBA colour, the one colour type of the whole game.</summary>
public readonly record struct Colour(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Colour White = new(255, 255, 255);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public Colour WithAlpha(byte alpha) => this with { A = alpha };

    public static Colour Lerp(Colour a, Colour b, float t)
    {
        // Clamping keeps each mixed channel between its two ends, so the cast to byte cannot
        // overflow.
        t = Math.Clamp(t, 0f, 1f);
        return new Colour(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
