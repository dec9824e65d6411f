using System.Numerics;

namespace Skyline.Game.Enemies;

/// <summary>Where a target marker goes, in pixels from the bottom left; whether the target is on screen; the arrow's turn in degrees, counter-clockwise.</summary>
public readonly record struct MarkerPlacement(Vector2 Point, bool OnScreen, float ArrowDegrees);
