/*
 * Checks which renderers a camera selects and how a body's world bounds follow its parent. Each
 * visibility row starts from the same visible body and camera, applies its own change through a
 * callback, and states whether the body should still be listed. The bounds test works out by hand
 * what a scaled, turned and moved parent does to a child box.
 */
using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

public sealed class VisibilityTests
{
    /// <summary>
    /// A layer is a bit number in the culling mask: ~(1 &lt;&lt; 3) keeps every layer but 3. Layer
    /// 31 is the sign bit of the int, so it checks that a negative mask value works. The camera
    /// stands at Z 10 looking towards -Z, so a body at Z 15 is behind it, and one at Z -60 is 70
    /// units away, past the far clip of 50.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer, Camera>, bool> Cases => new()
    {
        { "in view on a drawn layer", (_, _) => { }, true },
        { "on the layer the mask leaves out", (r, c) => { r.SceneObject.Layer = 3; c.CullingMask = ~(1 << 3); }, false },
        { "on another layer than the one left out", (r, c) => { r.SceneObject.Layer = 4; c.CullingMask = ~(1 << 3); }, true },
        { "on the one layer of a narrow mask", (r, c) => { r.SceneObject.Layer = 8; c.CullingMask = 1 << 8; }, true },
        { "on layer 31 with everything drawn", (r, _) => r.SceneObject.Layer = 31, true },
        { "with nothing drawn", (_, c) => c.CullingMask = 0, false },
        { "behind the camera", (r, _) => r.Transform.Position = new Vector3(0f, 0f, 15f), false },
        { "beyond the far clip", (r, c) => { c.FarClip = 50f; r.Transform.Position = new Vector3(0f, 0f, -60f); }, false },
        { "far off to the side", (r, _) => r.Transform.Position = new Vector3(40f, 0f, 0f), false },
        { "straddling the edge of the view", (r, _) => { r.Transform.Position = new Vector3(3.5f, 0f, 0f); r.Transform.LocalScale = new Vector3(2f, 1f, 1f); }, true },
        { "with its renderer disabled", (r, _) => r.Enabled = false, false },
        { "with its object switched off", (r, _) => r.SceneObject.SetActive(false), false },
        { "under a parent switched off", (r, _) => { var parent = new SceneObject("Parent"); r.Transform.SetParent(parent.Transform); parent.SetActive(false); }, false },
        { "without a mesh", (r, _) => r.Mesh = null, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_camera_draws_only_enabled_bodies_of_its_layers_in_its_view(string why, Action<MeshRenderer, Camera> setup, bool visible)
    {
        using var stage = new GraphicsStage();
        var camera = GraphicsStage.AddCamera(new Vector3(0f, 0f, 10f), Vector3.Zero, configure: c => c.FieldOfView = 50f);
        var body = GraphicsStage.AddBody(Vector3.Zero);
        setup(body, camera);
        // The list starts with two stale entries, so the call has to clear it before filling: one
        // entry is expected when visible and none when not.
        var list = new List<MeshRenderer> { body, body };

        camera.GetVisibleRenderers(list);

        Assert.True(visible == list.Contains(body), $"{why}: expected {(visible ? "drawn" : "not drawn")}");
        Assert.Equal(visible ? 1 : 0, list.Count);
    }

    [Fact]
    public void World_bounds_follow_the_parents_move_turn_and_scale()
    {
        using var stage = new GraphicsStage();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var body = GraphicsStage.AddBody(Vector3.Zero, Mesh.Box(new Vector3(1f, 2f, 4f)));
        // Passing false keeps the local pose, so the body takes on the parent's move, turn and
        // scale.
        body.Transform.SetParent(parent.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        var bounds = body.Bounds;

        // The local offset (0, 1, 0) doubles to (0, 2, 0), is unchanged by the turn about Y, and
        // moves by 10 along X.
        Assert.True(Vector3.Distance(new Vector3(10f, 2f, 0f), bounds.Center) < 1e-4f, $"centre {bounds.Center}");
        // The size (1, 2, 4) doubles to (2, 4, 8), and the quarter turn about Y swaps X and Z.
        Assert.True(Vector3.Distance(new Vector3(8f, 4f, 2f), bounds.Size) < 1e-4f, $"size {bounds.Size}");
    }
}
