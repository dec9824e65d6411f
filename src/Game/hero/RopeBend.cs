using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Game.Hero;

/// <summary>
/// Where a held line bends round the building between the hero and its anchor. A line on a roof's top held from
/// under the roof, or from beside the building below its top, would otherwise pull the hero straight up into the
/// roof or the wall and pin it there; bent round the corner the rope swings the hero out from under and up, as a real
/// rope over an edge would. The bend is found afresh every step as the shortest way round the box in the way, over
/// one corner or two.
/// </summary>
public sealed class RopeBend
{
    /// <summary>How far outside the corner the rope runs, so a ray along it does not graze the box.</summary>
    private const float Clearance = 0.1f;

    /// <summary>How far out along the corner's diagonal the hero's centre swings about it: the body is round, so its
    /// centre goes round a corner at its radius (pulled closer, it would be pressed into the building).</summary>
    private static readonly float BodyOffset = HeroTuning.BodyRadius * 0.75f;

    /// <summary>How much short of its end a stretch of rope may touch something and still count as clear: the anchor
    /// itself lies on a surface.</summary>
    private const float EndSlack = 0.15f;

    private readonly int wallMask;
    private readonly Vector3[] corners = new Vector3[4];

    public RopeBend(int wallMask) => this.wallMask = wallMask;

    /// <summary>The point the hero swings about, the corner the rope is drawn over, and the length of rope that lies
    /// past the corner to the anchor; the anchor itself and nothing past it when the way there is clear (or no way
    /// round is found).</summary>
    public (Vector3 Pivot, Vector3 Corner, float Beyond) Find(Vector3 hero, Vector3 anchor)
    {
        if (Clear(hero, anchor, out var wall) || wall.Collider is not BoxCollider box) return (anchor, anchor, 0f);
        var bounds = box.WorldBounds;
        corners[0] = new Vector3(bounds.Min.X - Clearance, bounds.Min.Y - Clearance, hero.Z);
        corners[1] = new Vector3(bounds.Max.X + Clearance, bounds.Min.Y - Clearance, hero.Z);
        corners[2] = new Vector3(bounds.Max.X + Clearance, bounds.Max.Y + Clearance, hero.Z);
        corners[3] = new Vector3(bounds.Min.X - Clearance, bounds.Max.Y + Clearance, hero.Z);
        var best = float.PositiveInfinity;
        var bend = -1;
        var beyond = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var first = corners[i];
            if (!Clear(hero, first, out _)) continue;
            var toFirst = Vector3.Distance(hero, first);
            if (Clear(first, anchor, out _)) Keep(toFirst, i, Vector3.Distance(first, anchor));
            for (var turn = -1; turn <= 1; turn += 2)
            {
                var second = corners[(i + turn + corners.Length) % corners.Length];
                if (Clear(first, second, out _) && Clear(second, anchor, out _))
                    Keep(toFirst, i, Vector3.Distance(first, second) + Vector3.Distance(second, anchor));
            }
        }
        if (bend < 0) return (anchor, anchor, 0f);
        var centre = new Vector3(bounds.Center.X, bounds.Center.Y, hero.Z);
        var outward = Vector3.Normalize(new Vector3(MathF.Sign(corners[bend].X - centre.X), MathF.Sign(corners[bend].Y - centre.Y), 0f));
        var corner = corners[bend] - outward * (Clearance * MathF.Sqrt(2f));
        return (corner + outward * BodyOffset, corner, beyond);

        void Keep(float toPivot, int at, float past)
        {
            if (toPivot + past >= best) return;
            best = toPivot + past;
            bend = at;
            beyond = past;
        }
    }

    private bool Clear(Vector3 from, Vector3 to, out RaycastHit wall)
    {
        wall = default;
        var toward = to - from;
        var distance = toward.Length();
        return distance <= EndSlack || !Physics.Raycast(from, toward / distance, out wall, distance - EndSlack, wallMask);
    }
}
