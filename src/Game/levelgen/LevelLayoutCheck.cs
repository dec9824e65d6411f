using System.Numerics;

namespace Skyline.Game.LevelGen;

/// <summary>
/// The checks a layout must pass to be built at all: it is the level that was asked for, its bounds enclose
/// an area and every box has a positive size. Whether a layout plays well is the design tests' business.
/// </summary>
public static class LevelLayoutCheck
{
    /// <summary>The first problem found, worded for the log, or null when the layout can be built.</summary>
    public static string? FindProblem(LevelLayout layout, int expectedLevel)
    {
        if (layout.Level != expectedLevel) return $"it describes level {layout.Level}, not level {expectedLevel}";
        if (layout.Bounds.Width <= 0f || layout.Bounds.Height <= 0f) return "its bounds enclose no area";
        return BoxProblem("ground", layout.Ground)
            ?? BoxProblem("tapPlane", layout.TapPlane)
            ?? ListProblem("walls", layout.Walls)
            ?? ListProblem("rooftops", layout.Rooftops)
            ?? ListProblem("safeZones", layout.SafeZones)
            ?? ListProblem("scenery", layout.Scenery);
    }

    private static string? ListProblem(string member, IReadOnlyList<LayoutBox> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            var problem = BoxProblem($"{member}[{i}]", boxes[i]);
            if (problem is not null) return problem;
        }
        return null;
    }

    // Null entries get past the serializer inside lists, so they are caught here.
    private static string? BoxProblem(string member, LayoutBox? box)
    {
        if (box is null) return $"{member} is null";
        var s = box.Size;
        return s.X > 0f && s.Y > 0f && s.Z > 0f ? null : $"{member} has a size that is not positive: {Format(s)}";
    }

    private static string Format(Vector3 v) => FormattableString.Invariant($"[{v.X}, {v.Y}, {v.Z}]");
}
