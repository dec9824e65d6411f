using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;

namespace Skyline.Game.LevelGen;

/// <summary>
/// Draws an object only while it is over the play canvas. Behind the camera it keeps whatever it last had, so a
/// point that swings behind the lens does not flicker.
/// </summary>
public sealed class ObjectCullingScript : Component
{
    public MeshRenderer? meshRenderer;
    public Camera? mainCamera;
    public RectTransform? canvasRect;

    protected override void Start()
    {
        mainCamera = SceneObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
        meshRenderer = GetComponent<MeshRenderer>();
        canvasRect = SceneObject.FindWithTag("GamePlayCanvas")?.GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        if (mainCamera is null || meshRenderer is null || canvasRect is null) return;
        var area = canvasRect.ScreenRect;
        if (Shown(mainCamera.WorldToScreenPoint(Transform.Position), area.Width, area.Height) is { } shown) meshRenderer.Enabled = shown;
    }

    /// <summary>Shown over the canvas, hidden beside it in front of the camera; no answer behind the camera.</summary>
    public static bool? Shown(Vector3 screen, float width, float height)
    {
        if (screen.Z < 0f) return null;
        return screen.X >= 0f && screen.X <= width && screen.Y >= 0f && screen.Y <= height;
    }
}
