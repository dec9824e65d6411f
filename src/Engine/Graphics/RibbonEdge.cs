using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>One cross-section of a ribbon: its two edge points and its colour there.</summary>
internal readonly record struct RibbonEdge(Vector3 Left, Vector3 Right, Colour Colour);
