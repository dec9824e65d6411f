namespace Skyline.Engine.UI;

/// <summary>A graphic as the last paint pass would draw it: where it lands in the window (clipped by the masks
/// above it) and in which colour, tints and group alpha included.</summary>
public readonly record struct DrawnGraphic(Graphic Graphic, UiRect ScreenRect, Colour Colour);
