/*
 * Stores polygons back to back in one growing point array, with a list of where each begins; a
 * piece ends where the next starts, or at the count for the last. Clear resets the counts but
 * keeps the array, so rebuilding a shape seldom allocates. Area and Contains work from the stored
 * pieces.
 */
using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>The visible shape of an image: convex polygons in the element's units, reused from frame to frame.</summary>
public sealed class ImageMesh
{
    /// <summary>
    /// Compared with squared distances, so corners within 0.001 units count as one.
    /// </summary>
    private const float Repeated = 1e-6f;
    private readonly List<int> starts = new();
    private Vector2[] points = new Vector2[64];
    private int count;

    public int PieceCount => starts.Count;

    /// <summary>
    /// The span is a view of the shared array, so use it before the next Clear or AddPiece.
    /// </summary>
    public ReadOnlySpan<Vector2> Piece(int index)
    {
        var start = starts[index];
        var end = index + 1 < starts.Count ? starts[index + 1] : count;
        return points.AsSpan(start, end - start);
    }

    /// <summary>Total covered area in square units.</summary>
    public float Area
    {
        get
        {
            var area = 0f;
            for (var i = 0; i < PieceCount; i++)
            {
                var piece = Piece(i);
                for (var j = 0; j < piece.Length; j++)
                {
                    var a = piece[j];
                    var b = piece[(j + 1) % piece.Length];
                    // Twice the signed area, by the shoelace formula: a 4 by 2 rectangle sums to
                    // 16 and yields 8. Pieces must wind the same way and not overlap, or the total
                    // is wrong.
                    area += a.X * b.Y - b.X * a.Y;
                }
            }
            return MathF.Abs(area) * 0.5f;
        }
    }

    public bool Contains(Vector2 point)
    {
        for (var i = 0; i < PieceCount; i++)
            if (ConvexContains(Piece(i), point)) return true;
        return false;
    }

    internal void Clear()
    {
        starts.Clear();
        count = 0;
    }

    /// <summary>Adds a convex polygon, dropping repeated corners (rounded corners of half the side meet in one point).</summary>
    internal void AddPiece(ReadOnlySpan<Vector2> polygon)
    {
        if (count + polygon.Length > points.Length) Array.Resize(ref points, Math.Max(points.Length * 2, count + polygon.Length));
        var start = count;
        foreach (var p in polygon)
            if (count == start || Vector2.DistanceSquared(points[count - 1], p) > Repeated) points[count++] = p;
        while (count - start > 1 && Vector2.DistanceSquared(points[count - 1], points[start]) <= Repeated) count--;
        // Fewer than three corners enclose nothing, so the points are taken back and no piece is
        // recorded.
        if (count - start < 3) count = start;
        else starts.Add(start);
    }

    private static bool ConvexContains(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            // A point on an edge's line has no side, so the other edges decide; this makes borders
            // count as inside.
            if (MathF.Abs(cross) < 1e-6f) continue;
            var s = cross > 0f ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }
}
