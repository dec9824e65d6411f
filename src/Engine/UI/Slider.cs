/*
 * Sends every change of value or bounds through Set, which clamps, optionally rounds, refreshes
 * the visuals and then raises OnValueChanged. A press or drag turns the pointer's window position
 * into a fraction of the slider's rectangle, which NormalizedValue maps onto the value range. Fill
 * and handle rectangles follow through their anchors, computed by Band, which Scrollbar uses too.
 */
using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill (a rectangle whose anchors
/// follow the value, or an image whose fill amount does) and an optional handle; pressing or dragging on the
/// slider sets the value under the pointer.
/// </summary>
public sealed class Slider : Selectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public event Action<float>? OnValueChanged;

    public UiDirection Direction { get; set; } = UiDirection.LeftToRight;
    public bool WholeNumbers { get; set; }
    public RectTransform? FillRect { get; set; }
    public Image? FillImage { get; set; }
    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Setting the current value again pulls it into the new range, so moving a bound can
            // itself raise OnValueChanged.
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // Equal bounds would divide zero by zero, so the fraction is then 0.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        // With bounds 10 and 20, 0.25 gives 12.5, which Set rounds to 12 when WholeNumbers is on,
        // because MathF.Round takes halves to the even number.
        set => Value = float.Lerp(minValue, maxValue, Math.Clamp(value, 0f, 1f));
    }

    public override bool CapturesDrag => true;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        // The value jumps to the pointer on the press itself, before any drag.
        SetFromPointer(e.Position);
    }

    public override void OnPointerDrag(PointerEvent e)
    {
        base.OnPointerDrag(e);
        SetFromPointer(e.Position);
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || !rect.TryScreenToLocal(screenPoint, out var local)) return;
        var r = rect.Rect;
        // The rectangle has its pivot at the origin, so its near edge is subtracted first: 200
        // wide with a central pivot starts at -100, and a pointer at 50 gives 0.75.
        var t = Direction switch
        {
            UiDirection.LeftToRight => (local.X - r.X) / r.Width,
            UiDirection.RightToLeft => (r.XMax - local.X) / r.Width,
            UiDirection.BottomToTop => (local.Y - r.Y) / r.Height,
            _ => (r.YMax - local.Y) / r.Height,
        };
        // A rectangle with no width or height yields infinity or NaN here, and the value is then
        // left as it was. Finite results beyond 0 to 1 are clamped by NormalizedValue.
        if (float.IsFinite(t)) NormalizedValue = t;
    }

    private void Set(float newValue, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are sorted. A
        // reversed range therefore works: from 10 to 0, the value 2.5 sits at 0.75.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        if (WholeNumbers) newValue = MathF.Round(newValue);
        // Compared after clamping and rounding, so a drag that stays on the same whole number
        // raises no event.
        var changed = newValue != value;
        value = newValue;
        UpdateVisuals();
        if (changed && notify) OnValueChanged?.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        if (FillImage is not null) FillImage.FillAmount = n;
        if (FillRect is not null)
        {
            // The fill runs from the direction's starting end: at 0.3, RightToLeft gives anchors
            // 0.7 to 1.
            var (min, max) = Band(Direction, 0f, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            // Both anchors meet at the value, so the handle's length along the slider comes from
            // its own SizeDelta.
            var (min, max) = Band(Direction, n, n);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    /// <summary>Anchors of the band from <paramref name="from"/> to <paramref name="to"/> along the direction, full across it.</summary>
    internal static (Vector2 Min, Vector2 Max) Band(UiDirection direction, float from, float to) => direction switch
    {
        UiDirection.LeftToRight => (new Vector2(from, 0f), new Vector2(to, 1f)),
        UiDirection.RightToLeft => (new Vector2(1f - to, 0f), new Vector2(1f - from, 1f)),
        UiDirection.BottomToTop => (new Vector2(0f, from), new Vector2(1f, to)),
        _ => (new Vector2(0f, 1f - to), new Vector2(1f, 1f - from)),
    };
}
