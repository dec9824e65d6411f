using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// Shows part of a larger <see cref="Content"/> (a child of <see cref="Viewport"/>) and moves it by a normalised
/// position: 0 shows its left (or bottom) end, 1 its right (or top) end. Dragging scrolls it; with a scroll bar
/// the bar's value is the position, so whatever moves the bar (a page carousel) moves the content.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    private Vector2 position = new(0f, 1f);
    private RectTransform? viewport;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; by default this object's rectangle.</summary>
    public RectTransform Viewport
    {
        get => viewport ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    public Scrollbar? HorizontalScrollbar { get; set; }
    public Scrollbar? VerticalScrollbar { get; set; }

    public bool IsDragging { get; private set; }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalScrollbar?.Value ?? position.X, VerticalScrollbar?.Value ?? position.Y);
        set
        {
            var clamped = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            position = clamped;
            if (HorizontalScrollbar is not null) HorizontalScrollbar.Value = clamped.X;
            if (VerticalScrollbar is not null) VerticalScrollbar.Value = clamped.Y;
            PlaceContent();
        }
    }

    public bool AcceptsPointer => IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public bool CapturesDrag => true;

    public void OnPointerDown(PointerEvent e) => IsDragging = true;

    public void OnPointerDrag(PointerEvent e)
    {
        if (Content is null || !Viewport.TryGetLocalToScreen(out var toScreen, out _) || !Matrix3x2.Invert(toScreen, out var toLocal)) return;
        var delta = Vector2.TransformNormal(e.Delta, toLocal);
        var overflow = Overflow();
        var next = NormalizedPosition;
        if (Horizontal && overflow.X > 0f) next.X -= delta.X / overflow.X;
        if (Vertical && overflow.Y > 0f) next.Y -= delta.Y / overflow.Y;
        NormalizedPosition = next;
    }

    public void OnPointerUp(PointerEvent e) => IsDragging = false;

    public void OnPointerCancel() => IsDragging = false;

    protected internal override void LateUpdate() => PlaceContent();

    protected internal override void OnDisable() => IsDragging = false;

    private Vector2 Overflow()
    {
        if (Content is null) return Vector2.Zero;
        var view = Viewport.Size;
        Content.PlaceIn(view, Viewport.Pivot, out var size, out _);
        return Vector2.Max(Vector2.Zero, size - view);
    }

    /// <summary>Sets the content's anchored position so the normalised position shows.</summary>
    private void PlaceContent()
    {
        if (Content is null) return;
        var view = Viewport.Size;
        var viewPivot = Viewport.Pivot;
        Content.PlaceIn(view, viewPivot, out var size, out var toParent);
        var pivotAt = toParent.Translation - Content.AnchoredPosition;
        var overflow = Vector2.Max(Vector2.Zero, size - view);
        var normalized = NormalizedPosition;
        var anchored = Content.AnchoredPosition;
        if (Horizontal)
        {
            var viewLeft = -viewPivot.X * view.X;
            anchored.X = viewLeft - normalized.X * overflow.X - (pivotAt.X - Content.Pivot.X * size.X);
        }
        if (Vertical)
        {
            var viewTop = (1f - viewPivot.Y) * view.Y;
            anchored.Y = viewTop + (1f - normalized.Y) * overflow.Y - (pivotAt.Y + (1f - Content.Pivot.Y) * size.Y);
        }
        Content.AnchoredPosition = anchored;
    }
}
