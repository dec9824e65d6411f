namespace Skyline.Engine.UI;

/// <summary>
/// Base of the controls: an interactable flag (also switched off by a locked <see cref="CanvasGroup"/> above),
/// and the tint and press scale it puts on its target graphic while pressed or disabled.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the control's state; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic?.TintedBy == this) targetGraphic.TintedBy = null;
            targetGraphic = value;
            if (value is not null) value.TintedBy = this;
        }
    }

    public Colour NormalColour { get; set; } = Colour.White;
    public Colour PressedColour { get; set; } = new(200, 200, 200);
    public Colour DisabledColour { get; set; } = new(200, 200, 200, 128);

    /// <summary>Scale of the target graphic (and its children) while pressed.</summary>
    public float PressScale { get; set; } = 1f;

    /// <summary>The pointer went down on this control and is still over it.</summary>
    public bool IsPressed { get; private set; }

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    internal Colour CurrentTint => !IsInteractable ? DisabledColour : IsPressed ? PressedColour : NormalColour;

    internal float CurrentPressScale => IsPressed && IsInteractable ? PressScale : 1f;

    public virtual bool AcceptsPointer => IsInteractable;

    public virtual bool CapturesDrag => false;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    /// <summary>A graphic added after the control is picked up here.</summary>
    protected internal override void Start() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable() => IsPressed = false;

    public virtual void OnPointerDown(PointerEvent e) => IsPressed = true;

    public virtual void OnPointerDrag(PointerEvent e) => IsPressed = e.IsOverTarget;

    public virtual void OnPointerUp(PointerEvent e) => IsPressed = false;

    public virtual void OnPointerCancel() => IsPressed = false;
}
