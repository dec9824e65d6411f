using System.Numerics;
using Raylib_cs;

namespace Skyline.Engine.Graphics;

/// <summary>
/// Draws the 3D scene in the window: the sky first, then for each enabled camera (in order of depth) the
/// mesh renderers of its culling mask that are in view, see-through bodies after solid ones, then web lines,
/// trails and particles. It only exists in a window; headless runs keep the same data and draw nothing.
/// </summary>
public sealed class SceneRenderer : IEngineSystem, IDisposable
{
    private readonly EngineRuntime runtime;
    private readonly GraphicsRegistry registry;
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> visible = new();
    private readonly Ribbon ribbon = new();
    private readonly GpuMeshes meshes = new();
    private readonly SpriteTextures textures = new();
    private readonly ParticlePainter particles = new();
    private readonly Material fallback = new();
    private LitShader? shader;

    private SceneRenderer(EngineRuntime runtime)
    {
        this.runtime = runtime;
        registry = GraphicsRegistry.Of(runtime);
    }

    /// <summary>
    /// Adds the renderer to a windowed engine and returns it; a headless engine gets nothing and null. Call it
    /// before the UI installs itself so the UI draws on top.
    /// </summary>
    public static SceneRenderer? Install(EngineRuntime runtime)
    {
        if (!runtime.Windowed) return null;
        var existing = runtime.GetSystem<SceneRenderer>();
        if (existing is not null) return existing;
        var renderer = new SceneRenderer(runtime);
        runtime.AddSystem(renderer);
        return renderer;
    }

    /// <summary>Meshes currently held on the GPU.</summary>
    public int UploadedMeshCount => meshes.Count;

    public void Render()
    {
        if (!runtime.Drawing) return;
        shader ??= new LitShader(runtime.Log);
        var width = runtime.ScreenWidth;
        var height = runtime.ScreenHeight;
        SkyPainter.Draw(registry.Sky, registry.MainCamera, width, height, textures);
        SortCameras();
        var lighting = registry.Light?.Lighting ?? SceneLighting.Dusk;
        var sky = registry.Sky;
        var background = registry.MainCamera?.BackgroundColour ?? Colour.Black;
        foreach (var camera in cameras)
        {
            var view = camera.Projection;
            Begin3D(view);
            shader.SetScene(lighting, view.Position, sky?.TopColour ?? background, sky?.BottomColour ?? background, height);
            camera.GetVisibleRenderers(visible);
            DrawBodies(transparent: false);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            DrawBodies(transparent: true);
            Rlgl.DisableBackfaceCulling();
            DrawLines(camera, view);
            DrawTrails(camera, view);
            DrawParticles(camera, view);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
            End3D();
        }
        visible.Clear();
        meshes.ReleaseIdle(runtime.FrameClock.FrameCount);
    }

    private void DrawBodies(bool transparent)
    {
        var frame = runtime.FrameClock.FrameCount;
        foreach (var r in visible)
        {
            var look = r.DrawMaterial ?? fallback;
            if (look.IsTransparent != transparent) continue;
            shader!.Draw(meshes.Get(r.Mesh!, frame), look, r.Transform.LocalToWorld);
        }
    }

    private void DrawLines(Camera camera, in CameraProjection view)
    {
        foreach (var line in registry.Lines)
        {
            if (line.PositionCount < 2 || !camera.RendersLayer(line.SceneObject.Layer)) continue;
            if (line.OutlineColour.A > 0)
            {
                line.FillRibbon(ribbon, line.OutlineWidth, line.OutlineColour);
                ribbon.Build(view.Position);
                RibbonPainter.Draw(ribbon);
            }
            line.FillRibbon(ribbon, 0f, line.Colour);
            ribbon.Build(view.Position);
            RibbonPainter.Draw(ribbon);
        }
    }

    private void DrawTrails(Camera camera, in CameraProjection view)
    {
        foreach (var trail in registry.Trails)
        {
            if (trail.PointCount < 2 || !camera.RendersLayer(trail.SceneObject.Layer)) continue;
            trail.FillRibbon(ribbon);
            ribbon.Build(view.Position);
            RibbonPainter.Draw(ribbon);
        }
    }

    private void DrawParticles(Camera camera, in CameraProjection view)
    {
        foreach (var burst in registry.Bursts)
            if (burst.AliveCount > 0 && camera.RendersLayer(burst.SceneObject.Layer)) particles.Draw(burst, view, textures);
    }

    private void SortCameras()
    {
        cameras.Clear();
        cameras.AddRange(registry.Cameras);
        // Insertion sort: stable, so cameras of equal depth keep the order they were switched on in, and it allocates nothing.
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }

    private static void Begin3D(in CameraProjection view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        shader?.Dispose();
        shader = null;
        meshes.Dispose();
        textures.Dispose();
    }
}
