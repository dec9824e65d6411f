namespace Skyline.Engine.UI;

/// <summary>Clips the drawing of this element's children, and presses on them, to its rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
