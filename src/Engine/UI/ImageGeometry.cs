/*
 * Turns a rectangle, a corner radius and fill settings into convex polygons, with y pointing up.
 * Build empties the given mesh, has Outline write the full shape, then hands it to
 * ImageMesh.AddPiece whole, after one Clip for a straight fill, or after two Clips per wedge for a
 * radial one. No state is kept between calls: the points live in stack buffers, and AddPiece
 * copies them out before the next wedge overwrites them.
 */
using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// Builds an image's shape: its rectangle (optionally with rounded corners) cut down by the fill. Every piece is
/// the convex shape clipped by half-planes, so rounded corners and every fill method combine freely.
/// </summary>
public static class ImageGeometry
{
    private const int CornerSegments = 8;
    /// <summary>
    /// A rounded outline has 36 points. Cutting a convex polygon by a half-plane adds at most one
    /// corner net, and a wedge takes two cuts, so the 8 spare places cover it.
    /// </summary>
    private const int MaxPoints = 4 * (CornerSegments + 1) + 8;

    public static void Build(UiRect rect, float cornerRadius, FillMethod method, float amount, int origin, bool clockwise, ImageMesh into)
    {
        into.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (method != FillMethod.None && amount <= 0f) return;
        Span<Vector2> shape = stackalloc Vector2[MaxPoints];
        Span<Vector2> work = stackalloc Vector2[MaxPoints];
        Span<Vector2> piece = stackalloc Vector2[MaxPoints];
        var n = Outline(rect, cornerRadius, shape);
        shape = shape[..n];
        if (method == FillMethod.None || amount >= 1f)
        {
            into.AddPiece(shape);
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
                // Clip keeps the side below a limit, so filling from the right negates both normal
                // and limit. With X 0, width 100 and amount 0.25, origin 1 keeps x from 75 up;
                // other origins keep x up to 25.
                into.AddPiece(piece[..(origin == 1
                    ? Clip(shape, piece, new Vector2(-1f, 0f), -(rect.XMax - amount * rect.Width))
                    : Clip(shape, piece, new Vector2(1f, 0f), rect.X + amount * rect.Width))]);
                break;
            case FillMethod.Vertical:
                into.AddPiece(piece[..(origin == 1
                    ? Clip(shape, piece, new Vector2(0f, -1f), -(rect.YMax - amount * rect.Height))
                    : Clip(shape, piece, new Vector2(0f, 1f), rect.Y + amount * rect.Height))]);
                break;
            case FillMethod.Radial360:
                BuildRadial(rect, shape, work, piece, amount, origin, clockwise, into);
                break;
        }
    }

    private static void BuildRadial(UiRect rect, ReadOnlySpan<Vector2> shape, Span<Vector2> work, Span<Vector2> piece,
        float amount, int origin, bool clockwise, ImageMesh into)
    {
        var centre = rect.Center;
        var originAngle = (origin & 3) switch { 1 => 0f, 2 => MathF.PI * 0.5f, 3 => MathF.PI, _ => -MathF.PI * 0.5f };
        var sweep = amount * MathF.Tau;
        // Wedges are built anticlockwise, so a clockwise fill starts at its far end and finishes
        // at the origin: a quarter from the top spans 0 to 90 degrees.
        var start = clockwise ? originAngle - sweep : originAngle;
        // Two half-planes can only bound a wedge narrower than a half turn, so the sweep is split
        // into quarter turns or less. Amount 0.3 is 108 degrees, or 1.2 quarters, giving two
        // wedges of 54. The small subtraction keeps rounding from splitting an exact quarter in
        // two.
        var pieces = (int)MathF.Ceiling(sweep / (MathF.PI * 0.5f) - 1e-4f);
        var step = sweep / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var from = new Vector2(MathF.Cos(start + i * step), MathF.Sin(start + i * step));
            var to = new Vector2(MathF.Cos(start + (i + 1) * step), MathF.Sin(start + (i + 1) * step));
            // The wedge from 'from' turning anticlockwise to 'to': left of the first ray, right of the second.
            var afterFrom = new Vector2(from.Y, -from.X);
            var beforeTo = new Vector2(-to.Y, to.X);
            var k = Clip(shape, work, afterFrom, Vector2.Dot(afterFrom, centre));
            k = Clip(work[..k], piece, beforeTo, Vector2.Dot(beforeTo, centre));
            into.AddPiece(piece[..k]);
        }
    }

    /// <summary>The rectangle anticlockwise from its bottom-left corner, with corners rounded by up to half its shorter side.</summary>
    private static int Outline(UiRect rect, float radius, Span<Vector2> into)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0f)
        {
            into[0] = rect.Min;
            into[1] = new Vector2(rect.XMax, rect.Y);
            into[2] = rect.Max;
            into[3] = new Vector2(rect.X, rect.YMax);
            return 4;
        }
        var n = 0;
        Corner(new Vector2(rect.X + radius, rect.Y + radius), MathF.PI, radius, into, ref n);
        Corner(new Vector2(rect.XMax - radius, rect.Y + radius), MathF.PI * 1.5f, radius, into, ref n);
        Corner(new Vector2(rect.XMax - radius, rect.YMax - radius), 0f, radius, into, ref n);
        Corner(new Vector2(rect.X + radius, rect.YMax - radius), MathF.PI * 0.5f, radius, into, ref n);
        return n;
    }

    private static void Corner(Vector2 centre, float startAngle, float radius, Span<Vector2> into, ref int n)
    {
        // Both ends are included, so the straight sides arise from joining one corner's last point
        // to the next corner's first.
        for (var i = 0; i <= CornerSegments; i++)
        {
            var angle = startAngle + MathF.PI * 0.5f * i / CornerSegments;
            into[n++] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }

    /// <summary>Keeps the part of a convex polygon where dot(normal, p) is at most <paramref name="limit"/>.</summary>
    private static int Clip(ReadOnlySpan<Vector2> polygon, Span<Vector2> into, Vector2 normal, float limit)
    {
        // The output must be a separate buffer, because it can run ahead of the corner being read.
        var n = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var da = Vector2.Dot(normal, a) - limit;
            var db = Vector2.Dot(normal, b) - limit;
            if (da <= 0f) into[n++] = a;
            // The two distances lie on different sides, so the divisor is never zero. With limit
            // 25 and x going from 0 to 100 they are -25 and 75, which puts the cut a quarter of
            // the way along.
            if ((da <= 0f) != (db <= 0f)) into[n++] = a + (b - a) * (da / (da - db));
        }
        return n;
    }
}
