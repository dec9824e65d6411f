/*
 * Checks how a camera maps between the world and the screen, and which camera counts as the main
 * one. Screen points are in pixels with the origin at the top left and y growing downwards, and
 * their Z is the depth along the camera's forward direction. One table sends pixels out as rays
 * and back again, while the other compares projected points with positions worked out by hand. The
 * remaining tests change the screen size, or the set of cameras, and read the result again.
 */
using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

public sealed class CameraTests
{
    /// <summary>
    /// Each row holds the camera position, its target, the pixel x and y, and the depth. On the 540
    /// x 960 stage the first three rows take the centre, the top left corner and the bottom right
    /// corner; the last camera looks almost straight down.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, float, float> RoundTrips => new()
    {
        { new Vector3(0f, 0f, 10f), Vector3.Zero, 270f, 480f, 10f },
        { new Vector3(0f, 0f, 10f), Vector3.Zero, 0f, 0f, 4f },
        { new Vector3(0f, 0f, 10f), Vector3.Zero, 540f, 960f, 25f },
        { new Vector3(3f, 5f, 12f), new Vector3(-1f, 2f, 0f), 100f, 700f, 7.5f },
        { new Vector3(-6f, 1f, -4f), new Vector3(0f, 0f, 0f), 400f, 123f, 0.5f },
        { new Vector3(0f, 20f, 0.01f), Vector3.Zero, 33f, 900f, 18f },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void A_ray_through_a_pixel_comes_back_to_that_pixel_at_the_depth_walked(Vector3 position, Vector3 target, float x, float y, float depth)
    {
        using var stage = new GraphicsStage();
        var camera = GraphicsStage.AddCamera(position, target);
        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        var forward = camera.Transform.Forward;
        // Depth is measured along forward, but GetPoint walks along the ray, which slants away
        // from the centre. The ray's origin already lies some way in front of the camera, so that
        // part is taken off first, and the rest is divided by the cosine between ray and forward.
        // For the centre pixel the cosine is 1, and a depth of 10 means walking 10 minus the near
        // clip distance.
        var point = ray.GetPoint((depth - Vector3.Dot(ray.Origin - position, forward)) / Vector3.Dot(ray.Direction, forward));

        var back = camera.WorldToScreenPoint(point);

        Assert.Equal(x, back.X, 0.02f);
        Assert.Equal(y, back.Y, 0.02f);
        Assert.Equal(depth, back.Z, 0.001f);
        // The ray must start on the near plane, not at the camera's position.
        Assert.Equal(camera.NearClip, Vector3.Dot(ray.Origin - position, forward), 0.001f);
    }

    public static TheoryData<string, Vector3, Vector3> Placements
    {
        get
        {
            // Camera at z = 10 looking at the origin, 50 degrees tall, on a 540 x 960 screen.
            var top = MathF.Tan(25f * MathF.PI / 180f) * 10f;
            // Half the view's height at depth 10 is tan(25°) x 10, about 4.663, and half its width
            // about 2.623. Both give some 102.9 pixels per unit, so x = 1 lands near 372.9. At z =
            // 5 the depth is halved and the scale doubled, which puts the same x near 475.9.
            var side = top * 540f / 960f;
            return new()
            {
                { "the point looked at is the centre", Vector3.Zero, new Vector3(270f, 480f, 10f) },
                { "+X shows to the right", new Vector3(1f, 0f, 0f), new Vector3(270f + 270f / side, 480f, 10f) },
                { "+Y shows up", new Vector3(0f, 1f, 0f), new Vector3(270f, 480f - 480f / top, 10f) },
                { "the top of the field of view is the top edge", new Vector3(0f, top, 0f), new Vector3(270f, 0f, 10f) },
                { "the side of the view is the screen's edge", new Vector3(-side, -top, 0f), new Vector3(0f, 960f, 10f) },
                { "nearer shows larger", new Vector3(1f, 0f, 5f), new Vector3(270f + 2f * 270f / side, 480f, 5f) },
                { "behind the camera the depth is negative", new Vector3(0f, 0f, 14f), new Vector3(270f, 480f, -4f) },
                { "level with the camera the depth is zero", new Vector3(0f, 3f, 10f), new Vector3(float.NaN, float.NaN, 0f) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_points_land_where_a_camera_looking_down_minus_z_should_show_them(string why, Vector3 world, Vector3 expected)
    {
        using var stage = new GraphicsStage();
        // The field of view must match the 50 degrees from which the table is worked out.
        var camera = GraphicsStage.AddCamera(new Vector3(0f, 0f, 10f), Vector3.Zero, configure: c => c.FieldOfView = 50f);

        var screen = camera.WorldToScreenPoint(world);

        // NaN in the table means that the coordinate is not checked: at depth zero a point has no
        // meaningful place on the screen.
        if (!float.IsNaN(expected.X)) Assert.True(MathF.Abs(expected.X - screen.X) < 0.05f, $"{why}: x {screen.X}, expected {expected.X}");
        if (!float.IsNaN(expected.Y)) Assert.True(MathF.Abs(expected.Y - screen.Y) < 0.05f, $"{why}: y {screen.Y}, expected {expected.Y}");
        Assert.True(MathF.Abs(expected.Z - screen.Z) < 1e-4f, $"{why}: depth {screen.Z}, expected {expected.Z}");
        // Even at depth zero, where dividing by the depth would break down, the result must hold
        // real numbers.
        Assert.True(float.IsFinite(screen.X) && float.IsFinite(screen.Y), $"{why}: {screen}");
    }

    [Fact]
    public void The_projection_follows_the_screen_size()
    {
        using var stage = new GraphicsStage(1080, 1920);
        var camera = GraphicsStage.AddCamera(new Vector3(0f, 0f, 10f), Vector3.Zero);
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(540f, centre.X, 0.01f);
        Assert.Equal(960f, centre.Y, 0.01f);

        stage.Host.Runtime.ScreenWidth = 960;
        stage.Host.Runtime.ScreenHeight = 540;
        // No frame runs between the change of size and this call, so the camera has to use the
        // current size rather than one stored at an earlier frame.
        var turned = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(480f, turned.X, 0.01f);
        Assert.Equal(270f, turned.Y, 0.01f);
    }

    [Theory]
    [InlineData("none", null)]
    [InlineData("one untagged", "first")]
    [InlineData("tagged after an untagged one", "tagged")]
    [InlineData("tagged one disabled", "first")]
    [InlineData("tagged object inactive", "first")]
    [InlineData("first disabled", "second")]
    public void The_main_camera_is_the_enabled_tagged_one_else_the_first_enabled(string setup, string? expected)
    {
        using var stage = new GraphicsStage();
        var cameras = new Dictionary<string, Camera>();
        if (setup != "none") cameras["first"] = GraphicsStage.AddCamera(Vector3.UnitZ, Vector3.Zero, "Untagged");
        if (setup == "first disabled") cameras["second"] = GraphicsStage.AddCamera(Vector3.UnitZ, Vector3.Zero, "Untagged");
        // Three of the setups begin with "tagged". Their camera is added after the untagged one,
        // so it can win only by its tag and not by its age.
        if (setup.StartsWith("tagged", StringComparison.Ordinal)) cameras["tagged"] = GraphicsStage.AddCamera(Vector3.UnitZ, Vector3.Zero);
        if (setup == "tagged one disabled") cameras["tagged"].Enabled = false;
        // The component itself stays enabled here; it is the inactive object that must rule the
        // camera out.
        if (setup == "tagged object inactive") cameras["tagged"].SceneObject.SetActive(false);
        if (setup == "first disabled") cameras["first"].Enabled = false;

        Assert.Same(expected is null ? null : cameras[expected], Camera.Main);
    }

    [Fact]
    public void A_destroyed_main_camera_stops_being_main()
    {
        using var stage = new GraphicsStage();
        var camera = GraphicsStage.AddCamera(Vector3.UnitZ, Vector3.Zero);
        SceneObject.Destroy(camera.SceneObject);
        // The object goes away at the end of the frame, so Main is read only after one has run.
        stage.Host.RunFrames(1);
        Assert.Null(Camera.Main);
    }
}
