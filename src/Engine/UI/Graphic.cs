namespace Skyline.Engine.UI;

/// <summary>Something a canvas draws in its element's rectangle; with <see cref="RaycastTarget"/> it also catches presses.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Presses on this graphic go to the nearest control above it in the hierarchy (and are blocked here if none takes them).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The control whose pressed and disabled states tint this graphic.</summary>
    internal Selectable? TintedBy { get; set; }

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>Draws the graphic; <paramref name="colour"/> already carries tints and group alpha.</summary>
    internal abstract void Paint(IUiPainter painter, in UiNode node, Colour colour);
}
