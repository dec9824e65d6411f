using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>
/// A perspective camera looking along its transform's forward. It draws the layers of its culling mask over
/// its background; the window's renderer and headless code share its projection exactly.
/// </summary>
public sealed class Camera : Component, UI.IScreenProjector
{
    public const int AllLayers = -1;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>One bit per layer 0..31; a body is drawn when its layer's bit is set.</summary>
    public int CullingMask { get; set; } = AllLayers;

    /// <summary>Fills the screen behind the scene when no sky backdrop is showing.</summary>
    public Colour BackgroundColour { get; set; } = new(34, 30, 62);

    /// <summary>Cameras draw in rising order of depth; a later camera draws over an earlier one.</summary>
    public int Depth { get; set; }

    /// <summary>The camera tagged "MainCamera" when one is enabled, else the first enabled camera; null when there is none.</summary>
    public static Camera? Main => EngineRuntime.Current is { } runtime ? GraphicsRegistry.Of(runtime).MainCamera : null;

    /// <summary>The camera's matrices for the current screen size.</summary>
    public CameraProjection Projection =>
        new(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip, Screen.Width, Screen.Height);

    public bool RendersLayer(int layer) => layer is >= 0 and <= 31 && (CullingMask & (1 << layer)) != 0;

    /// <summary>x and y in window pixels from the top left (like the pointer); z is the depth along the view, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Projection.WorldToScreenPoint(world);

    public Ray ScreenPointToRay(Vector2 screen) => Projection.ScreenPointToRay(screen);

    /// <summary>Fills the list with the enabled mesh renderers this camera draws: in its culling mask and in view.</summary>
    public void GetVisibleRenderers(List<MeshRenderer> results)
    {
        results.Clear();
        var frustum = Projection.Frustum;
        foreach (var r in GraphicsRegistry.Of(SceneObject.Runtime).MeshRenderers)
            if (r.Mesh is not null && RendersLayer(r.SceneObject.Layer) && frustum.Intersects(r.Bounds)) results.Add(r);
    }

    protected internal override void OnEnable() => GraphicsRegistry.Add(GraphicsRegistry.Of(SceneObject.Runtime).Cameras, this);

    protected internal override void OnDisable() => GraphicsRegistry.Of(SceneObject.Runtime).Cameras.Remove(this);
}
