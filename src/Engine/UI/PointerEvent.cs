using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>A step of one press, in window pixels: where the pointer is, where the press began, how far it moved
/// since the last step, and whether it is over the element that took the press.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool IsOverTarget);
