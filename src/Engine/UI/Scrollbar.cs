/*
 * Turns pointer movement into changes of Value, and Value and Size into anchors for the handle. A
 * drag adds its movement to Value, so a press without movement leaves it alone. The Value setter
 * clamps, moves the handle and only then raises OnValueChanged, so handlers see the new state.
 * ScrollView reads Value as its scroll position.
 */
using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>A position from 0 to 1 shown by a handle that covers <see cref="Size"/> of the bar; dragging moves it.</summary>
public sealed class Scrollbar : Selectable
{
    private float value;
    private float size = 0.2f;

    public event Action<float>? OnValueChanged;

    public UiDirection Direction { get; set; } = UiDirection.LeftToRight;
    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            // Stops here when clamping leaves nothing new, so dragging on past either end raises
            // no further events.
            if (clamped == this.value) return;
            this.value = clamped;
            UpdateVisuals();
            OnValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>The handle's share of the bar.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    public override bool CapturesDrag => true;

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public override void OnPointerDrag(PointerEvent e)
    {
        base.OnPointerDrag(e);
        var rect = GetComponent<RectTransform>();
        if (rect is null || !rect.TryGetLocalToScreen(out var toScreen, out var length) || !Matrix3x2.Invert(toScreen, out var toLocal)) return;
        // The delta is a displacement, so only the matrix's scale and rotation apply, not its
        // translation.
        var delta = Vector2.TransformNormal(e.Delta, toLocal);
        // The handle can move only over the part it leaves free: a 500-unit bar with size 0.2 has
        // 400 of travel, so dragging 100 adds 0.25. A handle that fills the bar has none, and the
        // check below avoids dividing by zero.
        var travel = (1f - size) * (Direction is UiDirection.LeftToRight or UiDirection.RightToLeft ? length.X : length.Y);
        if (travel <= 0f) return;
        var along = Direction switch
        {
            UiDirection.LeftToRight => delta.X,
            UiDirection.RightToLeft => -delta.X,
            UiDirection.BottomToTop => delta.Y,
            _ => -delta.Y,
        };
        Value += along / travel;
    }

    private void UpdateVisuals()
    {
        if (HandleRect is null) return;
        // Value 0.5 with size 0.2 starts at 0.4, so the handle spans 0.4 to 0.6 and stays inside
        // the bar at both ends.
        var start = value * (1f - size);
        var (min, max) = Slider.Band(Direction, start, start + size);
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
    }
}
