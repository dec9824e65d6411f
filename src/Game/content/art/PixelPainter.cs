/*
 * Draws soft-edged shapes by signed distance. Each shape method hands Shape a bounding box and a
 * function giving the distance from a point to the outline; Shape turns that into pixel coverage,
 * and Blend lays the colour over the sprite. Call order is therefore layer order. The painter
 * works directly on the sprite it was given, and Finish must come last to mark the changes.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>
/// Paints smooth-edged shapes onto a sprite in unit coordinates (0..1 across, 0..1 down), each blended over
/// what is already there, so pictures are built up back to front.
/// </summary>
public sealed class PixelPainter
{
    private readonly Sprite sprite;
    private readonly float scale;

    public PixelPainter(Sprite sprite)
    {
        this.sprite = sprite;
        // One scale for both axes keeps circles round. On a sprite that isn't square the shorter
        // side stops before 1: at 200 by 100, y runs only to 0.5.
        scale = Math.Max(sprite.Width, sprite.Height);
    }

    /// <summary>Every pixel coloured by a function of its unit position.</summary>
    public void Fill(Func<Vector2, Colour> colourAt)
    {
        for (var y = 0; y < sprite.Height; y++)
            for (var x = 0; x < sprite.Width; x++)
                Blend(x, y, colourAt(Unit(x, y)), 1f);
    }

    public void Ellipse(Vector2 centre, Vector2 radius, Colour colour) =>
        Shape(centre - radius, centre + radius, colour, p =>
        {
            // The resulting distance is exact for circles and approximate for other ellipses,
            // whose edge is softer towards the long axis. Both radii must be non-zero, since the
            // position is divided by them.
            var q = (p - centre) / radius;
            return (q.Length() - 1f) * MathF.Min(radius.X, radius.Y);
        });

    public void Circle(Vector2 centre, float radius, Colour colour) => Ellipse(centre, new Vector2(radius), colour);

    /// <summary>A convex or concave polygon, its corners in order.</summary>
    public void Polygon(Colour colour, params Vector2[] corners)
    {
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        Shape(min, max, colour, p =>
        {
            var distance = float.MaxValue;
            var inside = false;
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
            {
                var a = corners[j];
                var b = corners[i];
                distance = MathF.Min(distance, SegmentDistance(p, a, b));
                // Flips for each edge crossed by a ray going right from p, so an odd count means
                // inside. The height comparison also skips level edges, which keeps a.Y - b.Y from
                // being zero.
                if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
            }
            return inside ? -distance : distance;
        });
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Colour colour)
    {
        var half = new Vector2(width / 2f);
        Shape(Vector2.Min(from, to) - half, Vector2.Max(from, to) + half, colour, p => SegmentDistance(p, from, to) - width / 2f);
    }

    /// <summary>The picture is ready to be shown.</summary>
    public Sprite Finish()
    {
        sprite.MarkChanged();
        return sprite;
    }

    /// <summary>Fills where the signed distance (unit lengths, negative inside) says, with a one-pixel soft edge.</summary>
    private void Shape(Vector2 min, Vector2 max, Colour colour, Func<Vector2, float> signedDistance)
    {
        var pixel = 1f / scale;
        // The box is widened by a pixel so the soft edge isn't cut, and clamped so that shapes may
        // run off the sprite.
        var x0 = Math.Max(0, (int)MathF.Floor((min.X - pixel) * scale));
        var y0 = Math.Max(0, (int)MathF.Floor((min.Y - pixel) * scale));
        var x1 = Math.Min(sprite.Width - 1, (int)MathF.Ceiling((max.X + pixel) * scale));
        var y1 = Math.Min(sprite.Height - 1, (int)MathF.Ceiling((max.Y + pixel) * scale));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Coverage is 0.5 on the outline, 1 from half a pixel inside and 0 from half a
                // pixel outside.
                var coverage = Math.Clamp(0.5f - signedDistance(Unit(x, y)) / pixel, 0f, 1f);
                if (coverage > 0f) Blend(x, y, colour, coverage);
            }
        }
    }

    private Vector2 Unit(int x, int y) => new((x + 0.5f) / scale, (y + 0.5f) / scale);

    private void Blend(int x, int y, Colour colour, float coverage)
    {
        var alpha = colour.A / 255f * coverage;
        // This also keeps outAlpha above zero for the division in Mix. For example, 200 at half
        // opacity over an opaque 100 gives 200 * 0.5 + 100 * 0.5 = 150.
        if (alpha <= 0f) return;
        var under = sprite[x, y];
        var underAlpha = under.A / 255f;
        var outAlpha = alpha + underAlpha * (1f - alpha);
        byte Mix(byte top, byte bottom) => (byte)Math.Clamp((top * alpha + bottom * underAlpha * (1f - alpha)) / outAlpha, 0f, 255f);
        sprite[x, y] = new Colour(Mix(colour.R, under.R), Mix(colour.G, under.G), Mix(colour.B, under.B), (byte)(outAlpha * 255f));
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // A zero-length segment falls back to its start point, so a Line with equal ends draws a
        // round dot.
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
