using System.Numerics;
using Raylib_cs;
using Skyline.Engine;

namespace Skyline.Game.Tests.Inventory;

/// <summary>The colours of a window shot, read back from its PNG for checks of what stands where.</summary>
internal sealed class ShotPixels
{
    private readonly Colour[] pixels;

    private ShotPixels(int width, int height, Colour[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static ShotPixels Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) throw new InvalidOperationException($"could not read the shot {path}");
        try
        {
            var pixels = new Colour[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[y * image.Width + x] = new Colour(c.R, c.G, c.B, c.A);
                }
            return new ShotPixels(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The mean colour of a small square round a point (clamped to the picture).</summary>
    public Colour Around(Vector3 point, int radius)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var y = (int)point.Y - radius; y <= (int)point.Y + radius; y++)
            for (var x = (int)point.X - radius; x <= (int)point.X + radius; x++)
            {
                var c = pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        return new Colour((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>How many pixels of a box (right and bottom edges excluded) are within a distance of a colour.</summary>
    public int CountNear(Colour colour, int distance, int left, int right, int top, int bottom)
    {
        var count = 0;
        for (var y = Math.Max(0, Math.Min(top, bottom)); y < Math.Min(Height, Math.Max(top, bottom)); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, right); x++)
            {
                var c = pixels[y * Width + x];
                if (Math.Abs(c.R - colour.R) + Math.Abs(c.G - colour.G) + Math.Abs(c.B - colour.B) < distance) count++;
            }
        return count;
    }
}
