/*
 * Checks the geometry behind lines: a list of points with widths becomes a ribbon whose edges turn
 * towards the viewer. LineRenderer holds the points and fills a Ribbon, and Build then works out a
 * left and a right edge for each point. The first test follows that whole path, the second feeds a
 * Ribbon directly with difficult points, and the last covers how LineRenderer stores its points.
 */
using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

public sealed class LineRendererTests
{
    [Fact]
    public void The_ribbon_faces_the_viewer_and_narrows_from_start_to_end_width()
    {
        using var stage = new GraphicsStage();
        var line = new SceneObject("Web").AddComponent<LineRenderer>(l =>
        {
            l.PositionCount = 3;
            l.SetPosition(0, new Vector3(-1f, 0f, 0f));
            l.SetPosition(1, new Vector3(0f, 0.5f, 0f));
            l.SetPosition(2, new Vector3(1f, 0f, 0f));
            l.StartWidth = 0.2f;
            l.EndWidth = 0.1f;
        });
        var viewer = new Vector3(0f, 0f, 10f);
        var ribbon = new Ribbon();

        line.FillRibbon(ribbon, 0f, line.Colour);
        ribbon.Build(viewer);

        // Width runs evenly from start to end, so the middle point gets (0.2 + 0.1) / 2 = 0.15.
        var expected = new[] { 0.2f, 0.15f, 0.1f };
        for (var i = 0; i < 3; i++)
        {
            var edge = ribbon.Edges[i];
            var across = edge.Right - edge.Left;
            Assert.Equal(expected[i], across.Length(), 1e-4f);
            // A zero dot product means that the ribbon's width lies square to the line of sight,
            // so it is seen in full.
            Assert.Equal(0f, Vector3.Dot(across, Vector3.Normalize(viewer - line.GetPosition(i))), 1e-4f);
            // The two edges must lie evenly on either side of the point, or the ribbon would drift
            // off the line.
            Assert.True(Vector3.Distance((edge.Left + edge.Right) * 0.5f, line.GetPosition(i)) < 1e-5f);
        }
    }

    /// <summary>
    /// Each row takes away something the sideways direction could be worked out from: a line
    /// direction, an angle between line and sight, a steady heading, or a distance to the viewer.
    /// </summary>
    public static TheoryData<string, Vector3[]> AwkwardLines => new()
    {
        { "both ends in one place", new[] { Vector3.One, Vector3.One } },
        { "pointing straight at the viewer", new[] { Vector3.Zero, new Vector3(0f, 0f, 5f) } },
        { "doubling back on itself", new[] { Vector3.Zero, Vector3.UnitX, Vector3.Zero } },
        { "ending at the viewer", new[] { Vector3.Zero, new Vector3(0f, 0f, 10f) } },
    };

    [Theory]
    [MemberData(nameof(AwkwardLines))]
    public void An_awkward_line_still_gets_a_full_width_ribbon_of_real_numbers(string why, Vector3[] points)
    {
        var ribbon = new Ribbon();
        foreach (var p in points) ribbon.Add(p, 0.3f, Colour.White);

        ribbon.Build(new Vector3(0f, 0f, 10f));

        foreach (var edge in ribbon.Edges)
        {
            // The sum is finite only if all six parts are, since NaN or infinity in any of them
            // carries through.
            Assert.True(float.IsFinite(edge.Left.X + edge.Left.Y + edge.Left.Z + edge.Right.X + edge.Right.Y + edge.Right.Z), $"{why}: {edge}");
            Assert.True(MathF.Abs(Vector3.Distance(edge.Left, edge.Right) - 0.3f) < 1e-4f, $"{why}: width {Vector3.Distance(edge.Left, edge.Right)}");
        }
    }

    [Fact]
    public void Points_survive_growing_the_line_and_local_points_follow_the_object()
    {
        using var stage = new GraphicsStage();
        var line = new SceneObject("Web").AddComponent<LineRenderer>();
        line.SetPosition(1, new Vector3(4f, 5f, 6f));

        line.PositionCount = 40;

        Assert.Equal(new Vector3(4f, 5f, 6f), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(39));
        // With 40 points the valid indices are 0 to 39, so the count itself is already out of
        // range.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(40, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(-1));

        // Shrinking must forget the dropped point: after growing again, index 1 reads zero and not
        // the earlier (4, 5, 6).
        line.PositionCount = 1;
        line.PositionCount = 2;
        Assert.Equal(Vector3.Zero, line.GetPosition(1));

        line.UseWorldSpace = false;
        line.SetPosition(1, Vector3.UnitX);
        line.Transform.Position = new Vector3(0f, 10f, 0f);
        // The local point (1, 0, 0) is moved by the object's position (0, 10, 0).
        Assert.Equal(new Vector3(1f, 10f, 0f), line.GetWorldPosition(1));
    }
}
