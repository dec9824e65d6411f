using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// The root of a UI tree. A screen canvas lays its reference resolution over the window (or its safe area) at
/// one scale; a world canvas is a rectangle of <see cref="RectTransform.SizeDelta"/> units in the plane of its
/// transform, seen through <see cref="WorldCamera"/>. Canvases draw by <see cref="SortingOrder"/>, world ones
/// beneath screen ones, and inside a canvas in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    private RectTransform? rectTransform;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpace;
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;

    /// <summary>0 matches the reference width, 1 the height (with <see cref="CanvasScaleMode.MatchWidthOrHeight"/>).</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Keep a screen canvas out of notches and rounded corners (<see cref="Screen.SafeArea"/>, measured like
    /// pointer positions from the top left of the window).</summary>
    public bool FitToSafeArea { get; set; } = true;

    public int SortingOrder { get; set; }

    /// <summary>The camera of a world canvas; when null, the UI system's <see cref="UiSystem.WorldProjector"/>.</summary>
    public IScreenProjector? WorldCamera { get; set; }

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>False for a canvas inside another canvas: that one is laid out and drawn as part of its outer canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>The window pixels a screen canvas covers, from the top left.</summary>
    public UiRect PixelRect
    {
        get
        {
            var screen = new UiRect(0f, 0f, Screen.Width, Screen.Height);
            if (!FitToSafeArea) return screen;
            var (x, y, w, h) = Screen.SafeArea;
            var safe = screen.Intersect(new UiRect(x, y, w, h));
            return safe.Width > 0f && safe.Height > 0f ? safe : screen;
        }
    }

    /// <summary>Window pixels per canvas unit of a screen canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            if (RenderMode == RenderMode.WorldSpace) return 1f;
            var pixels = PixelRect;
            var width = pixels.Width / MathF.Max(1f, ReferenceResolution.X);
            var height = pixels.Height / MathF.Max(1f, ReferenceResolution.Y);
            var scale = ScaleMode == CanvasScaleMode.Expand
                ? MathF.Min(width, height)
                : MathF.Pow(2f, float.Lerp(MathF.Log2(width), MathF.Log2(height), Math.Clamp(MatchWidthOrHeight, 0f, 1f)));
            return float.IsFinite(scale) && scale > 1e-4f ? scale : 1e-4f;
        }
    }

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => RenderMode == RenderMode.WorldSpace ? RectTransform.SizeDelta : PixelRect.Size / ScaleFactor;

    /// <summary>From the root rectangle's pivot-centred units to canvas units.</summary>
    internal Matrix3x2 RootToCanvas =>
        RenderMode == RenderMode.WorldSpace ? Matrix3x2.Identity : Matrix3x2.CreateTranslation(RectTransform.Pivot * Size);

    /// <summary>
    /// From canvas units to window pixels. A world canvas is projected through its camera at its origin (exact for
    /// flat, camera-facing canvases such as health bars and damage numbers); it is off screen behind the camera.
    /// </summary>
    public bool TryGetCanvasToScreen(out Matrix3x2 toScreen)
    {
        if (RenderMode == RenderMode.ScreenSpace)
        {
            var pixels = PixelRect;
            var s = ScaleFactor;
            toScreen = new Matrix3x2(s, 0f, 0f, -s, pixels.X, pixels.YMax);
            return true;
        }
        toScreen = Matrix3x2.Identity;
        var camera = WorldCamera ?? UiSystem.Current?.WorldProjector;
        if (camera is null) return false;
        var origin = camera.WorldToScreenPoint(Transform.TransformPoint(Vector3.Zero));
        if (origin.Z <= 0f) return false;
        var right = camera.WorldToScreenPoint(Transform.TransformPoint(Vector3.UnitX)) - origin;
        var up = camera.WorldToScreenPoint(Transform.TransformPoint(Vector3.UnitY)) - origin;
        toScreen = new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
        return true;
    }

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => UiSystem.Current?.Register(this);

    protected internal override void OnDisable() => UiSystem.Current?.Unregister(this);
}
