using System.Numerics;

namespace Skyline.Game.Bot;

/// <summary>
/// Works out, on the plane of play, where to fire the web next to get within sight of a goal: the walls and roofs as
/// drawn are rectangles; a line fired one way holds on the first of them it meets and pulls the hero up against it.
/// It looks two pulls ahead, as a player does who sees a way up and over a roof.
/// </summary>
public sealed class SwingPlanner
{
    /// <summary>How many ways a line is tried from each spot.</summary>
    public const int Ways = 40;

    /// <summary>How far from its hold a pulled hero comes to rest: its body's radius and a little air.</summary>
    public const float RestGap = 0.7f;

    /// <summary>Holds nearer than this are not worth a pull.</summary>
    public const float ShortestPull = 1.5f;

    public const float LongestLine = 40f;

    private readonly List<(Vector2 Min, Vector2 Max)> walls = new();

    public SwingPlanner(IEnumerable<(Vector2 Min, Vector2 Max)> rectangles) => walls.AddRange(rectangles);

    /// <summary>Whether nothing drawn stands between two points (a rectangle only grazed at its corner does not count).</summary>
    public bool Clear(Vector2 from, Vector2 to)
    {
        foreach (var (min, max) in walls)
            if (Enters(from, to, min + new Vector2(0.05f), max - new Vector2(0.05f)) is not null) return false;
        return true;
    }

    /// <summary>Where a line fired from a point along a direction holds, or null when it meets nothing.</summary>
    public Vector2? Cast(Vector2 from, Vector2 direction)
    {
        var to = from + Vector2.Normalize(direction) * LongestLine;
        float? nearest = null;
        foreach (var (min, max) in walls)
            if (Enters(from, to, min, max) is { } t && t > 1e-4f && (nearest is null || t < nearest)) nearest = t;
        return nearest is { } n ? from + (to - from) * n : null;
    }

    /// <summary>
    /// The hold to fire at (and where the hero comes to rest) from <paramref name="hero"/> that brings the hero soonest within sight of
    /// <paramref name="goal"/>, looking two pulls ahead; when no pull does, the one that ends nearest the goal. Null when
    /// no line holds anywhere. <paramref name="skip"/> turns the ways tried a little, so a hero stuck in one spot tries
    /// new ones.
    /// </summary>
    public (Vector2 Hold, Vector2 Stop)? Plan(Vector2 hero, Vector2 goal, float skip = 0f)
    {
        (Vector2 Hold, Vector2 Stop)? best = null;
        var bestCost = float.MaxValue;
        foreach (var (hold, rest) in Pulls(hero, skip))
        {
            float cost;
            if (Clear(rest, goal)) cost = 1f + Vector2.Distance(rest, goal) / 40f;
            else
            {
                cost = 3f + Vector2.Distance(rest, goal) / 10f;
                foreach (var (_, next) in Pulls(rest, skip))
                    if (Clear(next, goal))
                    {
                        cost = MathF.Min(cost, 2f + (Vector2.Distance(hero, rest) + Vector2.Distance(rest, next) + Vector2.Distance(next, goal)) / 40f);
                    }
            }
            if (cost >= bestCost) continue;
            bestCost = cost;
            best = (hold, rest);
        }
        return best;
    }

    /// <summary>The holds a line finds from a spot, each with where the pulled hero comes to rest.</summary>
    public IEnumerable<(Vector2 Hold, Vector2 Stop)> Pulls(Vector2 from, float skip = 0f)
    {
        for (var i = 0; i < Ways; i++)
        {
            var angle = (i + skip) * MathF.Tau / Ways;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (Cast(from, direction) is not { } hold) continue;
            var rest = hold - direction * RestGap;
            if (Vector2.Distance(from, rest) < ShortestPull) continue;
            yield return (hold, rest);
        }
        // A line to the top corner of a roof drags the hero up its side and over the edge onto it.
        foreach (var (min, max) in walls)
            for (var side = 0; side < 2; side++)
            {
                var corner = side == 0 ? new Vector2(min.X + 0.05f, max.Y - 0.05f) : new Vector2(max.X - 0.05f, max.Y - 0.05f);
                var onTop = side == 0 ? new Vector2(min.X + 0.6f, max.Y + 0.5f) : new Vector2(max.X - 0.6f, max.Y + 0.5f);
                if (Vector2.Distance(from, corner) < 0.3f || Vector2.Distance(from, onTop) < ShortestPull || Inside(onTop)) continue;
                if (Cast(from, corner - from) is { } hold && Vector2.Distance(hold, corner) < 0.25f) yield return (hold, onTop);
            }
    }

    private bool Inside(Vector2 point) => walls.Any(w => point.X > w.Min.X && point.X < w.Max.X && point.Y > w.Min.Y && point.Y < w.Max.Y);

    /// <summary>The fraction along a segment where it first enters a rectangle (0 when it starts inside), or null when it misses.</summary>
    private static float? Enters(Vector2 from, Vector2 to, Vector2 min, Vector2 max)
    {
        if (min.X > max.X || min.Y > max.Y) return null;
        var d = to - from;
        float low = 0f, high = 1f;
        for (var axis = 0; axis < 2; axis++)
        {
            var start = axis == 0 ? from.X : from.Y;
            var step = axis == 0 ? d.X : d.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(step) < 1e-7f)
            {
                if (start < lo || start > hi) return null;
                continue;
            }
            var t1 = (lo - start) / step;
            var t2 = (hi - start) / step;
            if (t1 > t2) (t1, t2) = (t2, t1);
            low = MathF.Max(low, t1);
            high = MathF.Min(high, t2);
            if (low > high) return null;
        }
        return low;
    }
}
