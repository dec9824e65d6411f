/*
 * Generates the vertices and triangles of boxes, spheres, capsules, cylinders and cones, centred
 * on the origin with Y as the long axis. Each generator checks its arguments, fills a fresh
 * MeshBuilder and ends with Build, whose Mesh constructor rejects shapes of more than 65536
 * vertices. The round shapes are put together from rings of vertices, bands joining neighbouring
 * rings and flat caps. Triangles must run counter-clockwise seen from outside, so the order of
 * indices matters throughout.
 */
using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>The generators behind the primitive shapes of <see cref="Mesh"/>.</summary>
internal static class MeshShapes
{
    private static readonly Vector3[] FaceNormals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };

    public static Mesh Box(Vector3 size)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var half = size * 0.5f;
        var b = new MeshBuilder();
        foreach (var n in FaceNormals)
        {
            // The tangent u only has to be perpendicular to n, so the Y faces take X and the
            // others take Y. With v = n x u, u x v is n again, which makes the corner order below
            // counter-clockwise on all six faces. For n = +X, u is +Y and v is +Z.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var centre = n * half;
            var du = u * half;
            var dv = v * half;
            var i0 = b.Vertex(centre - du - dv, n);
            var i1 = b.Vertex(centre + du - dv, n);
            var i2 = b.Vertex(centre + du + dv, n);
            var i3 = b.Vertex(centre - du + dv, n);
            b.Quad(i0, i1, i2, i3);
        }
        return b.Build($"Box {size.X}x{size.Y}x{size.Z}");
    }

    public static Mesh Sphere(float radius, int segments, int rings)
    {
        RequirePositive(radius, nameof(radius));
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 2, nameof(rings));
        var b = new MeshBuilder();
        var rows = new int[rings + 1];
        for (var r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to pi at the bottom, so rows are stored top to bottom as
            // Band expects.
            var phi = MathF.PI * r / rings;
            rows[r] = Ring(b, MathF.Sin(phi), MathF.Cos(phi), radius, 0f, segments);
        }
        // A pole's ring collapses to one point, so one triangle of each quad there has practically
        // no area and the builder normally drops it.
        for (var r = 0; r < rings; r++) Band(b, rows[r], rows[r + 1], segments);
        return b.Build($"Sphere {radius}");
    }

    public static Mesh Capsule(float radius, float height, int segments, int capRings)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(capRings, 1, nameof(capRings));
        // Half the straight part: radius 0.5 and height 2 give 0.5. A height below twice the
        // radius gives 0, so the result is a full sphere, taller than asked.
        var halfBody = MathF.Max(0f, height * 0.5f - radius);
        var b = new MeshBuilder();
        var rows = new int[2 * (capRings + 1)];
        for (var i = 0; i <= capRings; i++)
        {
            var top = MathF.PI * 0.5f * i / capRings;
            rows[i] = Ring(b, MathF.Sin(top), MathF.Cos(top), radius, halfBody, segments);
            // The cast matters: integer division would give 0 for every step before the last. The
            // angle goes on from the equator to the bottom pole.
            var bottom = MathF.PI * 0.5f * (1f + (float)i / capRings);
            rows[capRings + 1 + i] = Ring(b, MathF.Sin(bottom), MathF.Cos(bottom), radius, -halfBody, segments);
        }
        // The band between the last top row and the first bottom row forms the straight wall; when
        // halfBody is 0 those rows coincide and its triangles are dropped.
        for (var r = 0; r + 1 < rows.Length; r++) Band(b, rows[r], rows[r + 1], segments);
        return b.Build($"Capsule {radius}x{height}");
    }

    public static Mesh Cylinder(float radius, float height, int segments)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireAtLeast(segments, 3, nameof(segments));
        var half = height * 0.5f;
        var b = new MeshBuilder();
        var top = Ring(b, 1f, 0f, radius, half, segments);
        var bottom = Ring(b, 1f, 0f, radius, -half, segments);
        Band(b, top, bottom, segments);
        // Caps add their own rim vertices instead of sharing the wall's, because the normals
        // differ and the edge must stay sharp.
        Cap(b, radius, half, Vector3.UnitY, segments);
        Cap(b, radius, -half, -Vector3.UnitY, segments);
        return b.Build($"Cylinder {radius}x{height}");
    }

    public static Mesh Cone(float radius, float height, int segments)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireAtLeast(segments, 3, nameof(segments));
        var half = height * 0.5f;
        var b = new MeshBuilder();
        for (var s = 0; s < segments; s++)
        {
            var a0 = Angle(s, segments);
            var a1 = Angle(s + 1, segments);
            // The tip gets one vertex per side, lit with that side's middle normal, so the shading stays smooth.
            var base0 = b.Vertex(new Vector3(MathF.Cos(a0) * radius, -half, MathF.Sin(a0) * radius), SlantNormal(a0, radius, height));
            var base1 = b.Vertex(new Vector3(MathF.Cos(a1) * radius, -half, MathF.Sin(a1) * radius), SlantNormal(a1, radius, height));
            var tip = b.Vertex(new Vector3(0f, half, 0f), SlantNormal((a0 + a1) * 0.5f, radius, height));
            // Angles grow to the left seen from outside, so right base, tip, left base is
            // counter-clockwise.
            b.Triangle(base0, tip, base1);
        }
        Cap(b, radius, -half, -Vector3.UnitY, segments);
        return b.Build($"Cone {radius}x{height}");
    }

    /// <summary>A ring of segments+1 vertices (the seam is doubled) at a latitude of a sphere, lifted by an offset.</summary>
    private static int Ring(MeshBuilder b, float sinLatitude, float cosLatitude, float radius, float lift, int segments)
    {
        // Returns the index of the first vertex; the rest follow consecutively, which Band relies
        // on when it adds s to it.
        var first = -1;
        for (var s = 0; s <= segments; s++)
        {
            var a = Angle(s, segments);
            var normal = new Vector3(sinLatitude * MathF.Cos(a), cosLatitude, sinLatitude * MathF.Sin(a));
            var index = b.Vertex(normal * radius + new Vector3(0f, lift, 0f), normal);
            if (first < 0) first = index;
        }
        return first;
    }

    /// <summary>Joins a ring to the ring below it.</summary>
    private static void Band(MeshBuilder b, int upper, int lower, int segments)
    {
        // Reads up to index segments without wrapping round, which is why a ring needs its doubled
        // seam vertex.
        for (var s = 0; s < segments; s++) b.Quad(upper + s, upper + s + 1, lower + s + 1, lower + s);
    }

    private static void Cap(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        var centre = b.Vertex(new Vector3(0f, y, 0f), normal);
        var first = b.Vertex(new Vector3(radius, y, 0f), normal);
        // Step 0 is the vertex already added as first. Each rim vertex must be added before its
        // triangle, since the builder reads positions to measure the area. Growing angles run
        // clockwise seen from above, so the upward cap swaps its last two corners.
        for (var s = 1; s <= segments; s++)
        {
            var a = Angle(s, segments);
            b.Vertex(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius), normal);
            if (normal.Y > 0f) b.Triangle(centre, first + s, first + s - 1);
            else b.Triangle(centre, first + s - 1, first + s);
        }
    }

    /// <summary>
    /// Perpendicular to the side's slope (radius outward for height down): radius 3 and height 4
    /// give 0.8 outward and 0.6 up.
    /// </summary>
    private static Vector3 SlantNormal(float angle, float radius, float height) =>
        Vector3.Normalize(new Vector3(MathF.Cos(angle) * height, radius, MathF.Sin(angle) * height));

    private static float Angle(int step, int segments) => MathF.Tau * step / segments;

    private static void RequirePositive(float value, string name)
    {
        // Written as !(value > 0f) so that NaN, which fails every comparison, is rejected too;
        // IsFinite then catches infinity.
        if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(name, value, "A shape needs a positive, finite size.");
    }

    private static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum) throw new ArgumentOutOfRangeException(name, value, $"A shape needs at least {minimum} here.");
    }
}
