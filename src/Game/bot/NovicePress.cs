using System.Numerics;

namespace Skyline.Game.Bot;

/// <summary>One press of the novice: where on the screen, in pixels from the top left, and how long it is held.</summary>
public readonly record struct NovicePress(Vector2 At, float Hold);
