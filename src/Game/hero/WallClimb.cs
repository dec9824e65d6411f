using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Game.Hero;

/// <summary>
/// A line held on a building's side climbs it: once the reel has brought the hero up to the anchor, the anchor walks
/// up the side, and past the top it takes hold on the roof a little in from the edge, so a hero that keeps holding
/// ends standing on the roof. A roof or ledge over the climb stops it there; the player presses round it.
/// </summary>
public sealed class WallClimb
{
    /// <summary>How near the anchor the hero must have come for the climb to begin.</summary>
    private const float Reached = HeroTuning.ShortestRope + 0.4f;

    /// <summary>How far out from the side the wall is felt for, and how far in from the edge the roof is held.</summary>
    private const float Feel = 0.3f;

    private readonly int wallMask;
    private Collider? side;
    private Vector3 normal;

    public WallClimb(int wallMask) => this.wallMask = wallMask;

    /// <summary>A new line: it climbs only when it holds on the side of a building.</summary>
    public void Attach(RaycastHit hit)
    {
        var onSide = hit.SceneObject.Layer == Core.GameLayers.Walls && MathF.Abs(hit.Normal.X) > 0.6f;
        side = onSide ? hit.Collider : null;
        normal = new Vector3(MathF.Sign(hit.Normal.X), 0f, 0f);
    }

    /// <summary>The anchor after a step of the climb; the same anchor while the hero is not yet up to it, or the
    /// line is not on a side.</summary>
    public Vector3 Step(Vector3 hero, Vector3 anchor, float step)
    {
        if (side is null || !(step > 0f) || Vector3.Distance(hero, anchor) > Reached) return anchor;
        var rise = HeroTuning.ClimbSpeed * step;
        var outside = anchor + normal * Feel;
        // Something over the climb (a ledge built onto the side): the hero holds under it.
        if (Physics.Raycast(outside, Vector3.UnitY, out _, rise + HeroTuning.BodyRadius, wallMask)) return anchor;
        var higher = outside with { Y = anchor.Y + rise };
        if (Physics.Raycast(higher, -normal, out var wall, Feel * 2f, wallMask) && wall.Collider == side) return wall.Point;
        // Past the top: hold on the roof, in from the edge, where the reel lifts the hero on.
        var overRoof = new Vector3(anchor.X - normal.X * Feel, higher.Y + 1f, anchor.Z);
        if (Physics.Raycast(overRoof, -Vector3.UnitY, out var top, 1f + rise * 2f, wallMask) && top.Collider == side && top.Normal.Y > 0.6f)
        {
            side = null;
            return top.Point;
        }
        return anchor;
    }
}
