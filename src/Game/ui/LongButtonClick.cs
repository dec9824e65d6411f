using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.UI;

/// <summary>
/// A control that acts the moment a finger touches it, not on release: the home screen's start area, which
/// starts the level (the home screen subscribes its StartGame to <see cref="Pressed"/>). It needs a graphic on
/// its object (a transparent image will do) to be pressed.
/// </summary>
public sealed class LongButtonClick : Component, IPointerHandler
{
    public event Action? Pressed;

    public bool AcceptsPointer => IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public void OnPointerDown(PointerEvent e) => Pressed?.Invoke();
}
