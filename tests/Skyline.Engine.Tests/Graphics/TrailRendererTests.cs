/*
 * Follows a trail through its life: laying points, merging small moves, expiring, restarting, and
 * turning into a ribbon. AddTrail makes the object and Fly moves it one step per frame, so point
 * counts follow from the frame rate and the trail time. Points are ordered from oldest at index 0
 * to newest at the end.
 */
using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

public sealed class TrailRendererTests
{
    /// <summary>
    /// The short default time is set before configure runs, so a test can override it.
    /// </summary>
    private static TrailRenderer AddTrail(Action<TrailRenderer>? configure = null) =>
        new SceneObject("Bullet").AddComponent<TrailRenderer>(t =>
        {
            t.Time = 0.1f;
            configure?.Invoke(t);
        });

    private static void Fly(GraphicsStage stage, TrailRenderer trail, int frames, Vector3 step)
    {
        for (var i = 0; i < frames; i++)
        {
            // The move comes before the frame, so that frame's trail update sees the new position.
            trail.Transform.Position += step;
            stage.Host.RunFrames(1);
        }
    }

    [Fact]
    public void A_moving_object_lays_points_that_expire_after_the_trail_time()
    {
        using var stage = new GraphicsStage();
        var trail = AddTrail();

        Fly(stage, trail, 30, Vector3.UnitX);

        // At about 60 frames a second, 0.1 s holds six points, with a little room for those at
        // either end.
        Assert.InRange(trail.PointCount, 6, 8);
        for (var i = 0; i < trail.PointCount; i++) Assert.True(trail.GetPointAge(i) <= trail.Time + 1e-4f);
        Assert.Equal(trail.Transform.Position, trail.GetPoint(trail.PointCount - 1));
        Assert.True(trail.GetPoint(0).X < trail.GetPoint(trail.PointCount - 1).X);

        // Points already laid keep ageing after emission stops, and 0.2 s is twice their lifetime.
        trail.Emitting = false;
        stage.Host.RunSeconds(0.2f);

        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Small_moves_drag_the_newest_point_instead_of_laying_new_ones()
    {
        using var stage = new GraphicsStage();
        var trail = AddTrail(t => { t.Time = 5f; t.MinVertexDistance = 0.5f; });

        // The whole flight covers 20 × 0.01 = 0.2, short of the 0.5 needed for a new point, so the
        // start stays put and a single second point is dragged along.
        Fly(stage, trail, 20, new Vector3(0.01f, 0f, 0f));

        Assert.Equal(2, trail.PointCount);
        Assert.Equal(trail.Transform.Position, trail.GetPoint(1));
    }

    [Fact]
    public void A_trail_switched_back_on_starts_afresh_instead_of_streaking_from_where_it_was()
    {
        using var stage = new GraphicsStage();
        var trail = AddTrail(t => t.Time = 5f);
        Fly(stage, trail, 5, Vector3.UnitX);

        trail.SceneObject.SetActive(false);
        trail.Transform.Position = new Vector3(-50f, 0f, 0f);
        trail.SceneObject.SetActive(true);
        // Flying along Y keeps X at -50, so any point left from before the switch would show up by
        // its X.
        Fly(stage, trail, 3, Vector3.UnitY);

        for (var i = 0; i < trail.PointCount; i++) Assert.Equal(-50f, trail.GetPoint(i).X);
    }

    [Fact]
    public void The_trail_fades_and_narrows_from_its_newest_point_to_its_oldest()
    {
        using var stage = new GraphicsStage();
        var trail = AddTrail(t => { t.Time = 0.5f; t.StartWidth = 0.4f; t.EndWidth = 0f; t.Colour = new Colour(255, 255, 255, 200); });
        Fly(stage, trail, 20, Vector3.UnitX);
        var ribbon = new Ribbon();

        // The ribbon must be filled from the trail before Build, and its edges are read only after
        // that.
        trail.FillRibbon(ribbon);
        ribbon.Build(new Vector3(0f, 0f, 10f));

        var edges = ribbon.Edges;
        var newest = edges[^1];
        Assert.Equal(200, newest.Colour.A);
        Assert.Equal(0.4f, Vector3.Distance(newest.Left, newest.Right), 1e-3f);
        for (var i = 1; i < edges.Length; i++)
        {
            Assert.True(edges[i].Colour.A >= edges[i - 1].Colour.A, "alpha should rise towards the newest point");
            Assert.True(Vector3.Distance(edges[i].Left, edges[i].Right) >= Vector3.Distance(edges[i - 1].Left, edges[i - 1].Right) - 1e-5f);
        }
        Assert.True(edges[0].Colour.A < 100);
    }

    [Fact]
    public void A_long_trail_lays_its_whole_length_without_growing()
    {
        using var stage = new GraphicsStage();
        var trail = AddTrail(t => t.Time = 1.5f);
        stage.Host.RunFrames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Fly(stage, trail, 120, Vector3.UnitX);
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // The flight lasts about 2 s, longer than the trail time, so the count levels off near 1.5
        // × 60 = 90 as old points expire.
        Assert.InRange(trail.PointCount, 88, 92);
        Assert.True(garbage < 512, $"{garbage} bytes");
    }
}
