using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Enemies;

/// <summary>
/// One enemy's marker. On screen it sits over the enemy; off screen (or behind the camera, mirrored through the
/// centre) it slides along the ray from the screen's centre to the inset edge and shows an arrow pointing out.
/// </summary>
public sealed class TargetIndicators : Component
{
    public Image? targetIndicatorImage;
    public Image? offScreenTargetIndicatorImage;
    public float outSightOffset = 45f;
    public SceneObject? target;
    public VisibilityToggle? visToggle;
    public IScreenProjector? mainCamera;
    public Canvas? canvasRect;
    public RectTransform? rectTransform;
    public TargetScript? targetDestroyer;

    protected override void Awake() => rectTransform = GetComponent<RectTransform>();

    public void InitializeTargetIndicator(SceneObject targetObject, IScreenProjector? camera, Canvas canvas, VisibilityToggle? visibility)
    {
        target = targetObject;
        mainCamera = camera;
        canvasRect = canvas;
        visToggle = visibility;
    }

    public void UpdateTargetIndicator()
    {
        if (target is not { IsAlive: true } || mainCamera is null || canvasRect is null) return;
        var screen = mainCamera.WorldToScreenPoint(target.Transform.Position);
        var area = PlayArea.Current;
        var fromBottom = new UiRect(area.X, Screen.Height - area.YMax, area.Width, area.Height);
        var scale = canvasRect.ScaleFactor;
        var placed = Place(new Vector3(screen.X, Screen.Height - screen.Y, screen.Z), fromBottom, outSightOffset * scale);
        if (visToggle is not null) visToggle.visible = placed.OnScreen;
        if (targetIndicatorImage is not null) targetIndicatorImage.Enabled = placed.OnScreen;
        if (offScreenTargetIndicatorImage is not null)
        {
            offScreenTargetIndicatorImage.Enabled = !placed.OnScreen;
            offScreenTargetIndicatorImage.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, placed.ArrowDegrees * MathF.PI / 180f);
        }
        if (rectTransform is not null) CanvasPoint.Place(rectTransform, placed.Point / scale);
    }

    /// <summary>
    /// Where a marker goes for a target at a screen point p (pixels from the bottom left, z the depth) in the play
    /// area (pixels from the bottom left; under the overlay or the banner counts as off screen): the point itself
    /// when inside, else the edge of the area inset by some pixels, along the ray from the area's centre; the arrow
    /// turns from up to the marker's direction from the centre.
    /// </summary>
    public static MarkerPlacement Place(Vector3 p, UiRect area, float inset)
    {
        if (p.Z >= 0f && p.X >= area.X && p.X <= area.XMax && p.Y >= area.Y && p.Y <= area.YMax) return new MarkerPlacement(new Vector2(p.X, p.Y), true, 0f);
        var point = new Vector2(p.X, p.Y);
        var centre = area.Center;
        if (p.Z < 0f) point = -point;
        var q = point - centre;
        var halfW = MathF.Max(area.Width / 2f - inset, 1f);
        var halfH = MathF.Max(area.Height / 2f - inset, 1f);
        Vector2 marker;
        if (halfW / MathF.Abs(q.X) < halfH / MathF.Abs(q.Y))
        {
            var x = MathF.Sign(q.X) * halfW;
            marker = centre + new Vector2(x, q.X != 0f ? q.Y * x / q.X : 0f);
        }
        else
        {
            var y = MathF.Sign(q.Y) * halfH;
            marker = centre + new Vector2(q.Y != 0f ? q.X * y / q.Y : 0f, y);
        }
        var fromCentre = marker - centre;
        var angle = MathF.Acos(Math.Clamp(fromCentre.Y / MathF.Max(fromCentre.Length(), 1e-6f), -1f, 1f)) * 180f / MathF.PI;
        return new MarkerPlacement(marker, false, fromCentre.X < 0f ? angle : -angle);
    }
}
