using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Bot;

/// <summary>
/// Whether a key in sight is cheap to take: near, with nothing between the hero and it, and a wall or roof straight on
/// past it for a line pressed on the key to hold on, so the pull drags the hero through the key.
/// </summary>
public static class KeyRoute
{
    /// <summary>How near a key must be to be worth a swing of its own.</summary>
    public const float Detour = 11f;

    /// <summary>How far past the key the line may find its hold.</summary>
    public const float Beyond = 9f;

    private const float Step = 0.25f;

    public static bool Cheap(Vector3 hero, Vector3 key, IReadOnlyList<Bounds> walls)
    {
        var from = new Vector3(hero.X, hero.Y, 0f);
        var toKey = new Vector3(key.X, key.Y, 0f) - from;
        var distance = toKey.Length();
        if (distance is > Detour or < 0.5f) return false;
        var direction = toKey / distance;
        for (var along = Step; along <= distance + Beyond; along += Step)
        {
            var point = from + direction * along;
            // A wall short of the key catches the line before the hero gets there.
            for (var w = 0; w < walls.Count; w++)
                if (Holds(walls[w], point)) return along >= distance;
        }
        return false;
    }

    private static bool Holds(Bounds wall, Vector3 p) =>
        wall.Min.Z <= 0.5f && wall.Max.Z >= -0.5f && p.X >= wall.Min.X && p.X <= wall.Max.X && p.Y >= wall.Min.Y && p.Y <= wall.Max.Y;
}
