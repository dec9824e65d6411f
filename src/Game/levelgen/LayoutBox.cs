using System.Numerics;

namespace Skyline.Game.LevelGen;

/// <summary>An axis-aligned box of a level layout: its centre and its full size, in metres.</summary>
public sealed record LayoutBox(Vector3 Centre, Vector3 Size)
{
    public Vector3 Min => Centre - Size / 2f;
    public Vector3 Max => Centre + Size / 2f;
}
