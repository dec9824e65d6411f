using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>
/// Triangles made in code: positions, unit normals and counter-clockwise (seen from outside) index triples.
/// A mesh never changes once built, so build each shape once and share it between renderers: the renderer
/// uploads every distinct mesh to the GPU.
/// </summary>
public sealed class Mesh
{
    /// <summary>The GPU draws meshes with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly int[] indices;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (positions.Length == 0) throw new ArgumentException($"Mesh '{name}' has no vertices.", nameof(positions));
        if (positions.Length > MaxVertices) throw new ArgumentException($"Mesh '{name}' has {positions.Length} vertices; at most {MaxVertices} fit.", nameof(positions));
        if (normals.Length != positions.Length) throw new ArgumentException($"Mesh '{name}' has {normals.Length} normals for {positions.Length} vertices.", nameof(normals));
        if (indices.Length == 0 || indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}' needs whole triangles; it has {indices.Length} indices.", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Mesh '{name}' refers to vertex {i} of {positions.Length}.", nameof(indices));
        foreach (var p in positions)
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) throw new ArgumentException($"Mesh '{name}' has a vertex that is not a number.", nameof(positions));

        Name = name;
        this.positions = positions;
        this.normals = normals;
        this.indices = indices;
        Bounds = Measure(positions);
    }

    public string Name { get; }
    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<int> Indices => indices;
    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; }

    internal ReadOnlySpan<Vector3> PositionSpan => positions;
    internal ReadOnlySpan<Vector3> NormalSpan => normals;
    internal ReadOnlySpan<int> IndexSpan => indices;

    /// <summary>A box of the given size centred on the origin, one flat normal per face.</summary>
    public static Mesh Box(Vector3 size) => MeshShapes.Box(size);

    /// <summary>A smooth sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10) => MeshShapes.Sphere(radius, segments, rings);

    /// <summary>A capsule along Y centred on the origin; the height includes both rounded ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int capRings = 5) => MeshShapes.Capsule(radius, height, segments, capRings);

    /// <summary>A closed cylinder along Y centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16) => MeshShapes.Cylinder(radius, height, segments);

    /// <summary>A cone along Y centred on the origin: the base below, the tip above.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16) => MeshShapes.Cone(radius, height, segments);

    /// <summary>One mesh made of several placed pieces, so a figure of many parts costs one draw.</summary>
    public static Mesh Combine(string name, params MeshPart[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("A composite mesh needs at least one part.", nameof(parts));
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.VertexCount;
            indexCount += part.Mesh.indices.Length;
        }
        if (vertexCount > MaxVertices) throw new ArgumentException($"Mesh '{name}' would have {vertexCount} vertices; at most {MaxVertices} fit.", nameof(parts));

        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var indices = new int[indexCount];
        var v = 0;
        var n = 0;
        foreach (var part in parts)
        {
            var m = part.Placement;
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            // A mirroring placement turns the triangles inside out unless their winding is reversed too.
            var mirrored = m.GetDeterminant() < 0f;
            var mesh = part.Mesh;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions[v + i] = Vector3.Transform(mesh.positions[i], m);
                var normal = Vector3.TransformNormal(mesh.normals[i], normalMatrix);
                normals[v + i] = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : mesh.normals[i];
            }
            for (var t = 0; t < mesh.indices.Length; t += 3)
            {
                indices[n + t] = mesh.indices[t] + v;
                indices[n + t + 1] = mesh.indices[mirrored ? t + 2 : t + 1] + v;
                indices[n + t + 2] = mesh.indices[mirrored ? t + 1 : t + 2] + v;
            }
            v += mesh.VertexCount;
            n += mesh.indices.Length;
        }
        return new Mesh(name, positions, normals, indices);
    }

    /// <summary>
    /// The same surface facing inwards: drawn with back faces culled, only its far side shows, which a slightly larger
    /// copy behind a body turns into an outline around it.
    /// </summary>
    public Mesh InsideOut(string name)
    {
        var flipped = new Vector3[normals.Length];
        for (var i = 0; i < normals.Length; i++) flipped[i] = -normals[i];
        var reversed = new int[indices.Length];
        for (var t = 0; t < indices.Length; t += 3)
        {
            reversed[t] = indices[t];
            reversed[t + 1] = indices[t + 2];
            reversed[t + 2] = indices[t + 1];
        }
        return new Mesh(name, (Vector3[])positions.Clone(), flipped, reversed);
    }

    private static Bounds Measure(Vector3[] positions)
    {
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }

    public override string ToString() => Name;
}
