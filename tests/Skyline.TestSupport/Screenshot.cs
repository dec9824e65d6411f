/*
 * Decodes a PNG into a managed array of colours and frees the native image, so later reads touch
 * only the copy. Load is the way in, since the constructor is private; At reads one pixel, Around
 * averages through At, and the static measures reduce the resulting colours to numbers a test can
 * compare.
 */
using Skyline.Engine;
using System.Numerics;
using Raylib_cs;

namespace Skyline.TestSupport;

/// <summary>The pixels of a PNG the window wrote, for checking what was drawn where.</summary>
public sealed class Screenshot
{
    /// <summary>
    /// Stored row by row: (x, y) sits at y * Width + x, so with a width of 540 the point (2, 1) is
    /// index 542.
    /// </summary>
    private readonly Colour[] pixels;

    private Screenshot(int width, int height, Colour[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public string Path { get; private init; } = "";

    public static Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        // A failed load shows as zero width, and throwing before the try leaves nothing to unload.
        if (image.Width == 0) throw new InvalidOperationException($"could not read the screenshot {path}");
        try
        {
            var pixels = new Colour[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[y * image.Width + x] = new Colour(c.R, c.G, c.B, c.A);
                }
            return new Screenshot(image.Width, image.Height, pixels) { Path = path };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Points outside the picture clamp to the nearest edge, so x = -5 reads column 0.
    /// </summary>
    public Colour At(int x, int y) => pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>The mean colour of a small square around a point, which smooths over edge pixels.</summary>
    public Colour Around(Vector3 screenPoint, int radius = 3)
    {
        int r = 0, g = 0, b = 0, n = 0;
        var cx = (int)MathF.Round(screenPoint.X);
        var cy = (int)MathF.Round(screenPoint.Y);
        // Both ends count, so radius 3 takes 7 x 7 = 49 samples; past an edge, clamped pixels are
        // counted repeatedly. A negative radius would leave n at 0 and make the division throw.
        for (var y = cy - radius; y <= cy + radius; y++)
            for (var x = cx - radius; x <= cx + radius; x++)
            {
                var c = At(x, y);
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        return new Colour((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    public static float Brightness(Colour c) => (c.R + c.G + c.B) / 3f;

    /// <summary>The largest gap between two of a colour's channels: 0 for a pure grey.</summary>
    public static int Chroma(Colour c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));

    /// <summary>
    /// Black against white gives 3 x 255 = 765; alpha is not compared.
    /// </summary>
    public static int Distance(Colour a, Colour b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
