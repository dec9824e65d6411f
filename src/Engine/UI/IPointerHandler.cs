namespace Skyline.Engine.UI;

/// <summary>
/// A component that takes presses on the graphics of its object and of its children. The nearest handler above
/// the top-most graphic under the pointer that accepts the press gets it, and the game does not see that press.
/// </summary>
public interface IPointerHandler
{
    /// <summary>Whether the handler takes presses now (a disabled or locked control does not, and the press goes on past it).</summary>
    bool AcceptsPointer { get; }

    /// <summary>True for controls that follow the pointer (sliders, scroll views); a press on a plain control that
    /// turns into a drag is handed to the nearest such handler above it.</summary>
    bool CapturesDrag => false;

    void OnPointerDown(PointerEvent e);

    void OnPointerDrag(PointerEvent e) { }

    void OnPointerUp(PointerEvent e) { }

    /// <summary>The press was handed to another handler (it became a drag) or its control went away.</summary>
    void OnPointerCancel() { }
}
