using System.Numerics;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Levels;

/// <summary>Measures of a layout in the play plane z = 0, where the hero, the web and the enemies live.</summary>
internal static class LayoutGeometry
{
    private const float Tolerance = 0.01f;

    /// <summary>Everything a body can stand on or a web can stick to.</summary>
    public static IEnumerable<LayoutBox> Solids(LevelLayout layout) => layout.Walls.Concat(layout.Rooftops).Append(layout.Ground);

    public static float Distance(LayoutBox box, Vector3 point)
    {
        var dx = MathF.Max(MathF.Max(box.Min.X - point.X, point.X - box.Max.X), 0f);
        var dy = MathF.Max(MathF.Max(box.Min.Y - point.Y, point.Y - box.Max.Y), 0f);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public static bool Overlaps(LayoutBox box, float x0, float x1, float y0, float y1) =>
        box.Min.X < x1 && x0 < box.Max.X && box.Min.Y < y1 && y0 < box.Max.Y;

    /// <summary>The point rests on top of a rooftop or the ground and a figure standing there fits under everything above.</summary>
    public static bool StandsOnASurface(LevelLayout layout, Vector3 point, float halfWidth)
    {
        var onTop = layout.Rooftops.Append(layout.Ground).Any(s =>
            MathF.Abs(s.Max.Y - point.Y) <= Tolerance && point.X >= s.Min.X && point.X <= s.Max.X);
        var headroom = !Solids(layout).Any(s =>
            Overlaps(s, point.X - halfWidth, point.X + halfWidth, point.Y + Tolerance, point.Y + LayoutRules.HeroHeight));
        return onTop && headroom;
    }

    public static bool InsideBounds(LayoutBounds bounds, Vector3 point) =>
        point.X >= bounds.Min.X && point.X <= bounds.Max.X && point.Y >= bounds.Min.Y && point.Y <= bounds.Max.Y;

    /// <summary>
    /// The distance from the start to the nearest point of a wall that rises above the hero's head: a line
    /// to there lifts the hero instead of dragging it down. Infinity when no wall rises that high.
    /// </summary>
    public static float ReachToAWallAbove(LevelLayout layout, Vector3 start)
    {
        var head = start.Y + LayoutRules.HeroHeight;
        var best = float.PositiveInfinity;
        foreach (var wall in layout.Walls)
        {
            if (wall.Max.Y <= head) continue;
            var above = new LayoutBox(
                new Vector3(wall.Centre.X, (MathF.Max(wall.Min.Y, head) + wall.Max.Y) / 2f, wall.Centre.Z),
                new Vector3(wall.Size.X, wall.Max.Y - MathF.Max(wall.Min.Y, head), wall.Size.Z));
            best = MathF.Min(best, Distance(above, start));
        }
        return best;
    }
}
