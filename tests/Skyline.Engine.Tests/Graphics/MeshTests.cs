/*
 * Checks mesh building on the CPU side: ready-made solids, refusal of bad sizes and bad vertex
 * data, merging of transformed parts, and transformed bounds. The data tables feed the theories,
 * with each row's text naming the case in failure messages. Geometry is judged through two
 * helpers: AssertNear compares vectors within a tolerance, and AssertFacesOutwards walks triangles
 * to compare winding, normals and an interior point. The composite test reuses that walk on index
 * ranges, so it relies on parts being laid out in the order they were passed.
 */
using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

public sealed class MeshTests
{
    /// <summary>
    /// Expected sizes are full extents, so a radius counts twice: the capsule of radius 0.3 and
    /// height 1.6 measures 0.6 by 1.6 by 0.6. A capsule's height includes its round ends, so radius
    /// 0.5 with height 0.4 still comes out 1 tall.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Shapes => new()
    {
        { "box", Mesh.Box(new Vector3(1f, 2f, 3f)), new Vector3(1f, 2f, 3f) },
        { "sphere", Mesh.Sphere(0.5f), new Vector3(1f, 1f, 1f) },
        { "coarse sphere", Mesh.Sphere(2f, 4, 2), new Vector3(4f, 4f, 4f) },
        { "capsule", Mesh.Capsule(0.3f, 1.6f), new Vector3(0.6f, 1.6f, 0.6f) },
        { "capsule no taller than its ends", Mesh.Capsule(0.5f, 0.4f), new Vector3(1f, 1f, 1f) },
        { "cylinder", Mesh.Cylinder(0.4f, 2f), new Vector3(0.8f, 2f, 0.8f) },
        { "cone", Mesh.Cone(1f, 1.5f), new Vector3(2f, 1.5f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_centred_closed_solids_facing_outwards(string shape, Mesh mesh, Vector3 size)
    {
        AssertNear(Vector3.Zero, mesh.Bounds.Center, $"{shape} centre");
        AssertNear(size, mesh.Bounds.Size, $"{shape} size");
        foreach (var n in mesh.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
        // The origin serves as the interior point because the assertions above have just pinned
        // each solid's centre there.
        AssertFacesOutwards(mesh, Vector3.Zero);
    }

    /// <summary>
    /// Each shape is wrapped in a delegate so that its exception is thrown inside the test and not
    /// while the table is being built.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> BadShapes => new()
    {
        { "box of no depth", () => Mesh.Box(new Vector3(1f, 1f, 0f)) },
        { "sphere of negative radius", () => Mesh.Sphere(-1f) },
        { "sphere of two segments", () => Mesh.Sphere(1f, 2) },
        { "capsule of no height", () => Mesh.Capsule(0.5f, 0f) },
        { "cylinder of radius not a number", () => Mesh.Cylinder(float.NaN, 1f) },
        { "cone of infinite height", () => Mesh.Cone(1f, float.PositiveInfinity) },
    };

    [Theory]
    [MemberData(nameof(BadShapes))]
    public void Shapes_refuse_sizes_that_make_no_solid(string shape, Func<Mesh> build)
    {
        var e = Record.Exception(build);
        // The type test also accepts subclasses such as ArgumentOutOfRangeException. If nothing
        // was thrown, e is null, the test fails and the message reports "a mesh".
        Assert.True(e is ArgumentException, $"{shape}: expected the size to be refused, got {e?.GetType().Name ?? "a mesh"}");
    }

    /// <summary>
    /// Arrays made only by length hold zero vectors, which are finite, so they do not add a second
    /// fault to a row about counts or indices. The row for too many vertices is sized from
    /// Mesh.MaxVertices and follows that limit if it changes.
    /// </summary>
    public static TheoryData<string, Vector3[], Vector3[], int[]> BadData => new()
    {
        { "no vertices", Array.Empty<Vector3>(), Array.Empty<Vector3>(), new[] { 0, 0, 0 } },
        { "a normal missing", new Vector3[3], new Vector3[2], new[] { 0, 1, 2 } },
        { "half a triangle", new Vector3[3], new Vector3[3], new[] { 0, 1 } },
        { "an index past the end", new Vector3[3], new Vector3[3], new[] { 0, 1, 3 } },
        { "a negative index", new Vector3[3], new Vector3[3], new[] { 0, -1, 2 } },
        { "more vertices than 16-bit indices reach", new Vector3[Mesh.MaxVertices + 1], new Vector3[Mesh.MaxVertices + 1], new[] { 0, 1, 2 } },
        { "a vertex not a number", new[] { Vector3.Zero, new Vector3(float.NaN, 0f, 0f), Vector3.One }, new Vector3[3], new[] { 0, 1, 2 } },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void A_mesh_refuses_data_the_gpu_cannot_draw(string problem, Vector3[] positions, Vector3[] normals, int[] indices)
    {
        // The problem text is passed as the mesh's name, so the next assertion proves that the
        // error message names the mesh at fault.
        var e = Assert.ThrowsAny<ArgumentException>(() => new Mesh(problem, positions, normals, indices));
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_composite_places_its_parts_and_keeps_them_facing_outwards_even_when_mirrored()
    {
        var cube = Mesh.Box(Vector3.One);
        // System.Numerics applies the left factor first, so the cube is mirrored about its own
        // centre and then moved. A negative scale on one axis reverses winding, so Combine has to
        // turn those triangles round for the outward check to pass.
        var left = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-2f, 0f, 0f);
        var right = new MeshPart(cube, new Vector3(2f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), new Vector3(2f, 1f, 1f));
        var figure = Mesh.Combine("figure", new MeshPart(cube, left), right, new MeshPart(Mesh.Sphere(0.5f), new Vector3(0f, 3f, 0f)));

        Assert.Equal(cube.VertexCount * 2 + Mesh.Sphere(0.5f).VertexCount, figure.VertexCount);
        // The right cube is scaled to half sizes 1 and 0.5 on X and Z, then turned 45 degrees,
        // which reaches (1 + 0.5) × 0.7071 = 1.0607 on both axes. Hence 2 + 1.0607 = 3.0607 for
        // the largest X; the mirrored cube gives -2 - 0.5 = -2.5, and the sphere's top gives 3 +
        // 0.5 = 3.5.
        AssertNear(new Vector3(-2.5f, -0.5f, -1.0607f), figure.Bounds.Min, "composite min");
        AssertNear(new Vector3(3.0607f, 3.5f, 1.0607f), figure.Bounds.Max, "composite max");
        foreach (var n in figure.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);

        // Counted in indices, not triangles: the two cubes fill the first two runs of this length
        // and the sphere takes the rest. Each run is tested against its own centre, since no
        // single point lies inside all three solids.
        var part = cube.TriangleCount * 3;
        AssertFacesOutwards(figure, new Vector3(-2f, 0f, 0f), 0, part);
        AssertFacesOutwards(figure, new Vector3(2f, 0f, 0f), part, part * 2);
        AssertFacesOutwards(figure, new Vector3(0f, 3f, 0f), part * 2, figure.Indices.Count);
    }

    [Fact]
    public void Bounds_turned_and_moved_hold_every_corner()
    {
        // The second argument is a half size, as the corners built below show by reaching 1, 0.5
        // and 0.25 from the centre.
        var box = new Bounds(Vector3.Zero, new Vector3(1f, 0.5f, 0.25f));
        var m = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(MathF.PI / 3f) * Matrix4x4.CreateTranslation(5f, -1f, 2f);
        var turned = box.Transformed(m);
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sy in new[] { -1f, 1f })
                foreach (var sz in new[] { -1f, 1f })
                {
                    var corner = Vector3.Transform(new Vector3(sx, sy * 0.5f, sz * 0.25f), m);
                    // Growing a box by a point it already holds leaves it equal to itself. The
                    // second condition tolerates rounding that shifts Max by less than 1e-4.
                    Assert.True(turned.Encapsulate(corner) == turned || Vector3.Distance(turned.Encapsulate(corner).Max, turned.Max) < 1e-4f, $"corner {corner} outside {turned}");
                }
        AssertNear(new Vector3(5f, -1f, 2f), turned.Center, "centre");
        // The half height 0.5 doubles to 1, and a turn about Y leaves it alone.
        Assert.InRange(turned.Extents.Y, 0.999f, 1.001f);
    }

    /// <summary>
    /// The bounds from and to are positions in the index list, with to exclusive, and both should
    /// be multiples of three. A negative to means the whole mesh. The point inside must lie behind
    /// every face tested, which holds for the centre of a convex solid.
    /// </summary>
    private static void AssertFacesOutwards(Mesh mesh, Vector3 inside, int from = 0, int to = -1)
    {
        if (to < 0) to = mesh.Indices.Count;
        for (var t = from; t < to; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var pa = mesh.Positions[a];
            // The cross product points to the side from which a, b, c run counter-clockwise, and
            // its length is twice the triangle's area, so zero length means a degenerate triangle.
            var face = Vector3.Cross(mesh.Positions[b] - pa, mesh.Positions[c] - pa);
            Assert.True(face.LengthSquared() > 0f, $"triangle {t / 3} of {mesh} has no area");
            var centre = (pa + mesh.Positions[b] + mesh.Positions[c]) / 3f;
            Assert.True(Vector3.Dot(face, centre - inside) > 0f, $"triangle {t / 3} of {mesh} is wound inwards");
            // The sum is not averaged because only the sign of the dot product matters.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"triangle {t / 3} of {mesh} has normals against its winding");
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string what)
    {
        // A NaN distance compares false, so a broken vector fails here too.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");
    }
}
