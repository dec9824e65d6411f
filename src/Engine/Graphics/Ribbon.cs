using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>
/// Turns a polyline with a width and colour per point into a flat strip that faces the viewer, the way web
/// lines and trails are drawn. Its buffers grow to the longest line seen and are then reused.
/// </summary>
internal sealed class Ribbon
{
    private Vector3[] points = new Vector3[16];
    private float[] widths = new float[16];
    private Colour[] colours = new Colour[16];
    private RibbonEdge[] edges = new RibbonEdge[16];

    public int Count { get; private set; }

    public ReadOnlySpan<RibbonEdge> Edges => edges.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(Vector3 point, float width, Colour colour)
    {
        if (Count == points.Length) Grow();
        points[Count] = point;
        widths[Count] = MathF.Max(0f, width);
        colours[Count] = colour;
        Count++;
    }

    /// <summary>Works out the edges so that the strip turns its face to a viewer standing at the given point.</summary>
    public void Build(Vector3 viewer)
    {
        var side = Vector3.Zero;
        for (var i = 0; i < Count; i++)
        {
            var tangent = points[Math.Min(i + 1, Count - 1)] - points[Math.Max(i - 1, 0)];
            var across = Vector3.Cross(tangent, viewer - points[i]);
            // Where the line doubles back on itself or points straight at the viewer, keep the last good direction.
            if (across.LengthSquared() > 1e-12f) side = Vector3.Normalize(across);
            else if (side == Vector3.Zero) side = Perpendicular(tangent);
            var half = side * (widths[i] * 0.5f);
            edges[i] = new RibbonEdge(points[i] - half, points[i] + half, colours[i]);
        }
    }

    private static Vector3 Perpendicular(Vector3 v)
    {
        var across = Vector3.Cross(v, Vector3.UnitY);
        if (across.LengthSquared() < 1e-12f) across = Vector3.Cross(v, Vector3.UnitX);
        return across.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(across);
    }

    private void Grow()
    {
        var size = points.Length * 2;
        Array.Resize(ref points, size);
        Array.Resize(ref widths, size);
        Array.Resize(ref colours, size);
        Array.Resize(ref edges, size);
    }
}
