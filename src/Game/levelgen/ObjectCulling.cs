using System.Collections;
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Hero;

namespace Skyline.Game.LevelGen;

/// <summary>
/// Stops drawing an object once it is well off screen: more than 130 pixels past any edge of the window. The
/// depth is not looked at, so only the sides matter.
/// </summary>
public sealed class ObjectCulling : Component
{
    public const float OutOfSightBuffer = 130f;

    public SceneObject? thisObject;
    public float outOfSightBuffer = OutOfSightBuffer;
    public bool initialised;
    public bool objectVisible = true;
    public float screenWidth;
    public float screenHeight;
    public Camera? mainCamera;
    public MeshRenderer? meshRenderer;
    public MeshRenderer? skinnedMeshRenderer;
    public TrailRenderer? trailRenderer;
    public Vector3 indicatorPosition;

    protected override void OnEnable() => StartRoutine(Initialise());

    protected override void OnDisable() => initialised = false;

    private IEnumerator Initialise()
    {
        yield return WaitForEndOfFrame.Instance;
        if (CameraFollow.Instance is { mainCamera: { } camera }) mainCamera = camera;
        thisObject = SceneObject;
        meshRenderer ??= GetComponent<MeshRenderer>();
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
        initialised = true;
    }

    protected override void Update()
    {
        if (!initialised || mainCamera is null) return;
        indicatorPosition = mainCamera.WorldToScreenPoint(Transform.Position);
        objectVisible = InSight(indicatorPosition, screenWidth, screenHeight, outOfSightBuffer);
        if (meshRenderer is not null) meshRenderer.Enabled = objectVisible;
        if (skinnedMeshRenderer is not null) skinnedMeshRenderer.Enabled = objectVisible;
        if (trailRenderer is not null && trailRenderer.Enabled != objectVisible) trailRenderer.Enabled = objectVisible;
    }

    /// <summary>Whether a point in window pixels is within the margin round the window.</summary>
    public static bool InSight(Vector3 screen, float width, float height, float margin) =>
        !(screen.X > width + margin || screen.Y < -margin || screen.X < -margin || screen.Y > height + margin);
}
