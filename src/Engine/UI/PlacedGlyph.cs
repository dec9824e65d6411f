using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>A character of laid-out text: its code point and the left end of its baseline in the element's units.</summary>
public readonly record struct PlacedGlyph(int Codepoint, Vector2 Origin);
