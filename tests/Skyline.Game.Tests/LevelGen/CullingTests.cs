/*
 * Checks when two culling components switch renderers off: one measures how far an object is from
 * the window in pixels, the other works with the gameplay canvas. Tests choose a window pixel,
 * turn it into a world position with AtPixel, move the object there, run a frame and read the
 * renderer's state.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.LevelGen;
using Skyline.Game.Tests.Enemies;

namespace Skyline.Game.Tests.LevelGen;

public sealed class CullingTests
{
    /// <summary>A point on the plane of play that the camera shows at a window pixel, however far off the window.</summary>
    private static Vector3 AtPixel(Camera camera, Vector2 pixel)
    {
        // Follows the pixel's ray to the plane Z = 0. From a camera at Z 10 with a ray direction
        // of Z -0.5, the factor is -10 / -0.5 = 20, and 10 + 20 * -0.5 = 0. The ray must not run
        // parallel to the plane, or the division has no finite result.
        var ray = camera.ScreenPointToRay(pixel);
        return ray.Origin + ray.Direction * (-ray.Origin.Z / ray.Direction.Z);
    }

    private static MeshRenderer Drawn(SceneObject obj) => obj.AddComponent<MeshRenderer>(r => r.Mesh = EnemyArt.Box);

    public enum Edge { Right, Bottom, Top, Left }

    /// <summary>
    /// The rows stand on both sides of the limit: 129 pixels off is still drawn, 131 is not.
    /// </summary>
    [Theory]
    [InlineData(Edge.Right, 100f, true)]
    [InlineData(Edge.Right, 131f, false)]
    [InlineData(Edge.Bottom, 129f, true)]
    [InlineData(Edge.Bottom, 131f, false)]
    [InlineData(Edge.Top, 131f, false)]
    [InlineData(Edge.Left, 131f, false)]
    public void AnObjectIsDrawnUntilItIsMoreThan130PixelsOffTheWindow(Edge edge, float beyond, bool drawn)
    {
        using var stage = new CombatStage();
        var camera = Camera.Main!;
        var obj = new SceneObject("Far crate");
        var renderer = Drawn(obj);
        var trail = obj.AddComponent<TrailRenderer>();
        var culling = obj.AddComponent<ObjectCulling>(c =>
        {
            c.mainCamera = camera;
            c.trailRenderer = trail;
        });
        // Culling gets two frames to set itself up before the object moves; the single frame after
        // the move must then be enough to change the state.
        stage.Host.RunFrames(2);
        var (w, h) = ((float)Screen.Width, (float)Screen.Height);
        obj.Transform.Position = AtPixel(camera, edge switch
        {
            Edge.Right => new Vector2(w + beyond, h / 2f),
            Edge.Bottom => new Vector2(w / 2f, h + beyond),
            Edge.Top => new Vector2(w / 2f, -beyond),
            _ => new Vector2(-beyond, h / 2f),
        });

        stage.Host.RunFrames(1);

        Assert.True(culling.initialised);
        Assert.Equal(drawn, culling.objectVisible);
        Assert.Equal(drawn, renderer.Enabled);
        Assert.Equal(drawn, trail.Enabled);
    }

    [Fact]
    public void AnObjectBehindTheCameraKeepsTheStateTheCanvasCullingLastGaveIt()
    {
        using var stage = new CombatStage();
        var canvas = PlayCanvas(stage);
        var camera = Camera.Main!;
        var obj = new SceneObject("Lamp");
        var renderer = Drawn(obj);
        obj.AddComponent<ObjectCullingScript>();
        // The camera looks towards negative Z, so five units along positive Z is behind it.
        var behind = camera.Transform.Position + new Vector3(0f, 0f, 5f);

        // The order matters, as the object goes behind the camera once after being hidden and once
        // after being shown. A rule that always hid or always showed it there would fail one of
        // the two.
        foreach (var (at, shown) in new[]
                 {
                     (AtPixel(camera, new Vector2(-200f, 300f)), false), // beside the canvas
                     (behind, false), // behind the camera: as it was
                     (Vector3.Zero, true),
                     (behind, true),
                 })
        {
            obj.Transform.Position = at;
            stage.Host.RunFrames(1);
            Assert.Equal(shown, renderer.Enabled);
        }
        // Guards against an empty canvas, which would give the steps above nothing real to measure
        // against.
        Assert.True(canvas.ScreenRect.Width > 0f);
    }

    private static RectTransform PlayCanvas(CombatStage stage)
    {
        var canvas = Content.Screens.UiKit.Canvas("GamePlayCanvas", 10);
        canvas.Tag = "GamePlayCanvas";
        stage.Host.RunFrames(1);
        return canvas.GetComponent<RectTransform>()!;
    }
}
