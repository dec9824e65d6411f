using System.Numerics;

namespace Skyline.Game.LevelGen;

/// <summary>The playable rectangle of a level in the plane z = 0: the camera keeps to it, everything is placed in it.</summary>
public sealed record LayoutBounds(Vector2 Min, Vector2 Max)
{
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
}
