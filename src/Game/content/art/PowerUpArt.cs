/*
 * Computes a badge pixel by pixel, in coordinates from 0 to 1 with y pointing down. For each pixel
 * Badge takes the disc's colour, then lays the swoosh and the burst on it with Over, so that order
 * decides what hides what. A layer returns a clear colour where it has nothing to draw, and
 * softens its edges by scaling distances to pixels. The swoosh's curve is sampled once and shared,
 * while each call to Badge paints a new sprite.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Templates;

namespace Skyline.Game.Content.Art;

/// <summary>
/// A power-up's slot and bubble picture, drawn from its style: a dark round badge ringed in its colour, a
/// swoosh of its trail and, where the swoosh ends, a burst in the shape of its particles.
/// </summary>
public static class PowerUpArt
{
    public const int Size = 160;
    private static readonly Colour Ink = new(30, 22, 56);

    private const int SwooshSteps = 48;
    private static readonly Vector2 Head = new(0.64f, 0.4f);
    /// <summary>
    /// Must stay below Head: static initialisers run in textual order, and placed above it Curve
    /// would receive (0, 0) as its end.
    /// </summary>
    private static readonly Vector2[] SwooshPoints = Curve(new Vector2(0.2f, 0.8f), new Vector2(0.3f, 0.38f), Head);

    public static Sprite Badge(string name, PowerUpStyle style)
    {
        var sprite = new Sprite(name, Size, Size);
        var head = Head;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                var c = Disc(p, style);
                c = Over(c, Swoosh(p, head, style));
                c = Over(c, Burst(p, head, style));
                sprite[x, y] = c;
            }
        sprite.MarkChanged();
        return sprite;
    }

    private static Colour Disc(Vector2 p, PowerUpStyle style)
    {
        var d = Vector2.Distance(p, new Vector2(0.5f));
        // Fades over the last pixel inside the radius: full from about 0.474 inwards, zero at
        // 0.48.
        var edge = Math.Clamp((0.48f - d) * Size, 0f, 1f);
        if (edge <= 0f) return Colour.Clear;
        var fill = Colour.Lerp(Colour.Lerp(Ink, style.Main, 0.18f), Ink, Math.Clamp(p.Y, 0f, 1f));
        var rim = d > 0.43f ? style.Main : fill;
        return rim.WithAlpha((byte)(255 * edge));
    }

    /// <summary>A curve from the lower left that thickens and brightens towards its head, with a pale core.</summary>
    private static Colour Swoosh(Vector2 p, Vector2 head, PowerUpStyle style)
    {
        // A cheap reject before the search. The 0.1 margin exceeds the swoosh's greatest
        // half-width, 0.015 + 0.06 = 0.075, so nothing visible is lost.
        if (p.X < 0.1f || p.X > head.X + 0.1f || p.Y < head.Y - 0.1f || p.Y > 0.9f) return Colour.Clear;
        var best = float.MaxValue;
        var bestT = 0f;
        for (var i = 0; i < SwooshPoints.Length; i++)
        {
            // Squared distances are enough to find the nearest sample, so the square root is taken
            // once, after the loop. That sample's index also tells how far along the curve the
            // pixel lies.
            var d = Vector2.DistanceSquared(p, SwooshPoints[i]);
            if (d >= best) continue;
            best = d;
            bestT = i / (float)SwooshSteps;
        }
        best = MathF.Sqrt(best);
        var width = 0.015f + 0.06f * bestT;
        var cover = Math.Clamp((width - best) * Size, 0f, 1f);
        if (cover <= 0f) return Colour.Clear;
        var core = best < width * 0.4f ? Colour.Lerp(style.Main, Colour.White, 0.6f) : style.Main;
        return core.WithAlpha((byte)(255 * cover * (0.25f + 0.75f * bestT)));
    }

    private static Vector2[] Curve(Vector2 start, Vector2 bend, Vector2 end)
    {
        var points = new Vector2[SwooshSteps + 1];
        for (var i = 0; i <= SwooshSteps; i++)
        {
            var t = i / (float)SwooshSteps;
            // A quadratic Bézier curve: it starts at start, finishes at end and is only pulled
            // towards bend.
            points[i] = (1 - t) * (1 - t) * start + 2 * (1 - t) * t * bend + t * t * end;
        }
        return points;
    }

    private static Colour Burst(Vector2 p, Vector2 head, PowerUpStyle style)
    {
        var offset = p - head;
        var d = offset.Length();
        // Rays end 0.29 from the head and the other shapes sooner, so nothing is cut. The head
        // lies 0.17 from the badge's centre, which keeps the tips within 0.46, inside the disc's
        // 0.48.
        if (d > 0.3f) return Colour.Clear;
        var glow = Math.Clamp(1f - d / 0.11f, 0f, 1f);
        var result = Colour.Lerp(style.Second, Colour.White, glow).WithAlpha((byte)(255 * Math.Clamp(glow * 2f, 0f, 1f)));
        var angle = MathF.Atan2(offset.Y, offset.X);
        const int rays = 8;
        for (var i = 0; i < rays; i++)
        {
            var a = MathF.Tau * i / rays + 0.3f;
            // A null or empty palette falls back to the main and second colours in turn; one with
            // fewer than eight colours repeats.
            var colour = style.Palette is { Length: > 0 } palette ? palette[i % palette.Length] : i % 2 == 0 ? style.Main : style.Second;
            var centre = head + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.2f;
            var cover = style.Burst switch
            {
                ParticleShape.Confetti => Square(p, centre, 0.035f, a),
                ParticleShape.Puff or ParticleShape.Spinning => Math.Clamp((0.045f - Vector2.Distance(p, centre)) * Size, 0f, 1f),
                _ => Ray(d, angle, a),
            };
            if (cover > 0f) result = Over(result, colour.WithAlpha((byte)(255 * cover)));
        }
        return result;
    }

    /// <summary>A spark: a spike narrowing from the burst's core outwards.</summary>
    private static float Ray(float d, float angle, float rayAngle)
    {
        if (d < 0.07f || d > 0.29f) return 0f;
        // Wraps the difference into -π..π, because Atan2 stops at π while ray angles reach about
        // 5.8: -0.5 against 5.8 is a gap of about 0.02, not 6.3.
        var gap = MathF.Abs(MathF.IEEERemainder(angle - rayAngle, MathF.Tau));
        var half = 0.22f * (0.29f - d) / 0.22f;
        // Multiplying an angle by d gives a length, and Size turns it into pixels: at d = 0.18
        // half is 0.11, so the spike reaches about 3 pixels to each side.
        return Math.Clamp((half - gap) * d * Size, 0f, 1f);
    }

    private static float Square(Vector2 p, Vector2 centre, float half, float turn)
    {
        var o = p - centre;
        var (s, c) = MathF.SinCos(turn);
        // Turns the offset back by the square's own rotation, so the larger of the two absolute
        // coordinates is enough to measure the distance to its nearest side.
        var local = new Vector2(o.X * c + o.Y * s, -o.X * s + o.Y * c);
        var inside = half - MathF.Max(MathF.Abs(local.X), MathF.Abs(local.Y));
        return Math.Clamp(inside * Size, 0f, 1f);
    }

    private static Colour Over(Colour under, Colour over)
    {
        if (over.A == 0) return under;
        var a = over.A / 255f;
        var b = under.A / 255f;
        var alpha = a + b * (1f - a);
        if (alpha <= 0f) return Colour.Clear;
        // Colours are stored without their alpha multiplied in, so each is weighted by its share
        // of the result and divided by the combined alpha.
        byte Mix(byte top, byte bottom) => (byte)Math.Clamp(MathF.Round((top * a + bottom * b * (1f - a)) / alpha), 0f, 255f);
        return new Colour(Mix(over.R, under.R), Mix(over.G, under.G), Mix(over.B, under.B), (byte)MathF.Round(alpha * 255f));
    }
}
