using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle. Anchors are fractions of the parent rectangle;
/// with both anchors at one point the element has size <see cref="SizeDelta"/> and its pivot sits
/// <see cref="AnchoredPosition"/> away from that point; with spread anchors the size grows by the anchors'
/// spread. The object's Transform adds scale and Z rotation around the pivot, and children inherit both.
/// Canvas units grow to the right and upwards.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Anchors spread over the whole parent, inset on every side by the given canvas units.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>Pins the element to one point of its parent (anchors and pivot there) with a size and an offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
    }

    /// <summary>The outermost canvas this element belongs to, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>The size of the rectangle in canvas units (before this object's scale).</summary>
    public Vector2 Size
    {
        get
        {
            Resolve(out var size, out _, out _);
            return size;
        }
    }

    /// <summary>The rectangle in the element's own units, with the pivot at the origin.</summary>
    public UiRect Rect => LocalRect(Size, Pivot);

    /// <summary>Bounds of the element in canvas units (a screen canvas measures from its bottom-left corner).</summary>
    public UiRect CanvasRect
    {
        get
        {
            Resolve(out var size, out var toCanvas, out _);
            return TransformedBounds(LocalRect(size, Pivot), toCanvas);
        }
    }

    /// <summary>Bounds of the element in window pixels from the top left; empty when its canvas is not on screen.</summary>
    public UiRect ScreenRect => TryGetLocalToScreen(out var toScreen, out var size) ? TransformedBounds(LocalRect(size, Pivot), toScreen) : default;

    /// <summary>The matrix from the element's pivot-centred units to window pixels.</summary>
    public bool TryGetLocalToScreen(out Matrix3x2 toScreen, out Vector2 size)
    {
        Resolve(out size, out var toCanvas, out var canvas);
        if (canvas is not null && canvas.TryGetCanvasToScreen(out var canvasToScreen))
        {
            toScreen = toCanvas * canvasToScreen;
            return true;
        }
        toScreen = Matrix3x2.Identity;
        return false;
    }

    /// <summary>A window pixel in the element's pivot-centred units.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!TryGetLocalToScreen(out var toScreen, out _) || !Matrix3x2.Invert(toScreen, out var inverse)) return false;
        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    internal static UiRect LocalRect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    internal static UiRect TransformedBounds(UiRect rect, in Matrix3x2 matrix)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(rect, matrix, corners);
        return UiRect.Bounds(corners);
    }

    internal static void Corners(UiRect rect, in Matrix3x2 matrix, Span<Vector2> into)
    {
        into[0] = Vector2.Transform(rect.Min, matrix);
        into[1] = Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix);
        into[2] = Vector2.Transform(rect.Max, matrix);
        into[3] = Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix);
    }

    /// <summary>Size and placement of this element inside a parent rectangle given in the parent's pivot-centred units.</summary>
    internal void PlaceIn(Vector2 parentSize, Vector2 parentPivot, out Vector2 size, out Matrix3x2 toParent)
    {
        var parentMin = -parentPivot * parentSize;
        var anchorMin = parentMin + AnchorMin * parentSize;
        var anchorMax = parentMin + AnchorMax * parentSize;
        size = anchorMax - anchorMin + SizeDelta;
        var pivotPosition = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        toParent = ScaleAndRotation(Transform) * Matrix3x2.CreateTranslation(pivotPosition);
    }

    internal static Matrix3x2 ScaleAndRotation(Transform transform)
    {
        var scale = transform.LocalScale;
        var q = transform.LocalRotation;
        var angle = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
        var matrix = Matrix3x2.CreateScale(scale.X, scale.Y);
        return angle == 0f ? matrix : matrix * Matrix3x2.CreateRotation(angle);
    }

    /// <summary>Walks up to the canvas: this element's size and its matrix to canvas units.</summary>
    private void Resolve(out Vector2 size, out Matrix3x2 toCanvas, out Canvas? canvas)
    {
        if (GetComponent<Canvas>() is { } own && own.IsRootCanvas)
        {
            canvas = own;
            size = own.Size;
            toCanvas = own.RootToCanvas;
            return;
        }
        var parent = ParentRect();
        if (parent is null)
        {
            canvas = null;
            PlaceIn(Vector2.Zero, Vector2.Zero, out size, out toCanvas);
            return;
        }
        parent.Resolve(out var parentSize, out var parentToCanvas, out canvas);
        PlaceIn(parentSize, parent.Pivot, out size, out var toParent);
        toCanvas = toParent * parentToCanvas;
    }

    private RectTransform? ParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<RectTransform>() is { } rect) return rect;
        return null;
    }
}
