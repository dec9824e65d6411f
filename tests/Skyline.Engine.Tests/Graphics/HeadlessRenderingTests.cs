/*
 * Runs the graphics components on a host without a renderer. Installing the renderer must yield
 * null and add no system, and after that a camera, sky, light, body, line, trail and burst all
 * live through thirty frames. The trail and the burst are then checked, to show that their own
 * updates do not depend on drawing.
 */
using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

public sealed class HeadlessRenderingTests
{
    [Fact]
    public void Headless_the_renderer_is_not_installed_yet_every_graphics_component_keeps_working()
    {
        using var stage = new GraphicsStage();

        Assert.Null(SceneRenderer.Install(stage.Host.Runtime));
        Assert.DoesNotContain(stage.Host.Runtime.Systems, s => s is SceneRenderer);

        GraphicsStage.AddCamera(new Vector3(0f, 0f, 10f), Vector3.Zero);
        new SceneObject("Sky").AddComponent<SkyBackdrop>().Skyline = GraphicsStage.DarkBand();
        new SceneObject("Sun").AddComponent<DirectionalLight>();
        GraphicsStage.AddBody(Vector3.Zero, Mesh.Capsule(0.3f, 1.8f));
        new SceneObject("Web").AddComponent<LineRenderer>().SetPosition(1, Vector3.One);
        var trail = new SceneObject("Comet").AddComponent<TrailRenderer>();
        var burst = new SceneObject("Sparks").AddComponent<ParticleBurst>(p => p.Lifetime = 5f);

        for (var i = 0; i < 30; i++)
        {
            // Moving a little before each frame gives the trail new places to record, 6 units in
            // all.
            trail.Transform.Position += Vector3.UnitX * 0.2f;
            stage.Host.RunFrames(1);
        }

        Assert.True(trail.PointCount > 2);
        // Thirty frames are half a second, well within the lifetime of 5 seconds, so no particle
        // may have died.
        Assert.Equal(burst.Count, burst.AliveCount);
    }
}
