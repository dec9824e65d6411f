namespace Skyline.Engine;

/// <summary>A rectangle of whole desktop pixels: a monitor, or where a window stands on it.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
