namespace Skyline.Engine.UI;

/// <summary>A control that clicks when a press that began on it is released over it.</summary>
public sealed class Button : Selectable
{
    public Button() => PressScale = 0.94f;

    public event Action? OnClick;

    /// <summary>Clicks the button as a tap would (nothing happens while it is not interactable).</summary>
    public void Click()
    {
        if (IsInteractable) OnClick?.Invoke();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        var wasPressed = IsPressed;
        base.OnPointerUp(e);
        if (wasPressed && e.IsOverTarget) Click();
    }
}
