using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Hero;

/// <summary>
/// Turns a press into the line the player meant. A thing drawn under the finger (or a few pixels from it) is the
/// target, pulled straight in, or reached over or round a wall that stands between; otherwise the line goes from the
/// hero towards the pressed point, past the floor the hero stands on or the roof it hangs under, onto a roof whose
/// top the press was meant for, and a press beside a wall or just off its edge still finds it.
/// </summary>
public sealed class WebAim
{
    /// <summary>How far a line reaches for a thing to pull it; on a phone-sized view that is anything on screen.</summary>
    public const float HookReach = 20f;

    /// <summary>Half the cone, in degrees, searched around the pressed direction for a wall when the press itself meets none.</summary>
    public const float Forgiveness = 30f;

    /// <summary>How near the finger, as a share of the screen's height, a thing counts as pressed (about 30 px at 960).</summary>
    public const float PickRadius = 0.032f;

    /// <summary>How far from the pressed point a wall's edge still takes a line meant for it.</summary>
    public const float EdgeSnap = 1.6f;

    private const float AngleStep = 3f;

    /// <summary>Half the width of a robot, drone or crate pulled along a line, as far as a wall in the way goes.</summary>
    private const float PulledHalfWidth = 0.4f;
    private const float TopInset = 0.35f;

    /// <summary>How much taller than the thing behind it a building in the way may be for the line to go over it.</summary>
    private const float ClimbOver = 12f;

    /// <summary>How far under a wall's top a line on its side is still taken for the roof.</summary>
    private const float TopSnap = 2.2f;

    /// <summary>How thick a roof over the hero may be for a press into it to climb onto it.</summary>
    private const float RoofDepth = 6f;
    private const float EdgeCone = 12f;
    private const float EdgeProbeStep = 0.25f;
    private const int EdgeProbes = 48;
    private const int RingPoints = 8;
    private const int Rings = 3;

    /// <summary>A line through the floor or roof at the hero that goes nearly straight through would only press the
    /// hero into it; past that steepness (the cosine of the angle to the vertical) it is no line.</summary>
    private const float SteepestThrough = 0.8f;

    private readonly int lineMask;
    private readonly int pickMask;
    private readonly int wallMask;

    /// <param name="lineMask">The layers a line from the hero meets.</param>
    public WebAim(int lineMask)
    {
        this.lineMask = lineMask;
        pickMask = LayerMask.GetMask("Object", "Key");
        wallMask = LayerMask.GetMask("Walls");
    }

    /// <summary>The line for a press that meets the plane of play at a world point, or none; with the press's screen
    /// point, a thing drawn there is taken first.</summary>
    public RaycastHit? Find(Vector3 hero, Vector2? screenPoint, Vector3 pressed)
    {
        if (screenPoint is { } screen && Picked(hero, screen) is { } thing)
        {
            // A thing behind a wall (a robot on the ledge over the hero, or in the alley past a building) cannot be
            // pulled through it: the line takes the hero over or round the wall that stands between.
            if (Between(hero, thing.Point) is not { } wall) return thing;
            return RoundTo(wall, thing.Point) ?? wall;
        }
        var toward = pressed - hero;
        if (toward.LengthSquared() <= 1e-10f) return null;
        var direction = Vector3.Normalize(toward);
        var straight = Line(hero, direction, pressed);
        // A line that passes just over a roof's edge, to a wall far behind or to nothing, was meant for that edge.
        if ((straight is not { } far || far.Distance > toward.Length() + EdgeSnap) && NearestAround(hero, direction, toward.Length(), EdgeCone, pressed) is { } edge)
            return edge;
        return straight ?? NearestAround(hero, direction, toward.Length(), Forgiveness, null);
    }

    /// <summary>Where the camera's ray through a screen point meets the plane of play, z = 0.</summary>
    public static Vector3? OnPlaneOfPlay(Camera camera, Vector2 screenPoint)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        if (MathF.Abs(ray.Direction.Z) < 1e-5f) return null;
        var t = -ray.Origin.Z / ray.Direction.Z;
        return t > 0f ? ray.GetPoint(t) : null;
    }

    /// <summary>The hookable thing or key drawn nearest the finger within the pick radius, when it is in reach.</summary>
    private RaycastHit? Picked(Vector3 hero, Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera) return null;
        var radius = PickRadius * Screen.Height;
        for (var ring = 0; ring <= Rings; ring++)
        {
            var points = ring == 0 ? 1 : RingPoints;
            for (var i = 0; i < points; i++)
            {
                var angle = MathF.Tau * i / points;
                var at = screenPoint + radius * ring / Rings * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                if (Physics.Raycast(camera.ScreenPointToRay(at), out var hit, float.PositiveInfinity, pickMask) &&
                    Vector3.Distance(hit.SceneObject.Transform.Position, hero) <= HookReach) return hit;
            }
        }
        return null;
    }

    /// <summary>
    /// The wall, other than the hero's own floor or roof, that stands in the way of a pull to a point. A pulled body is
    /// not a point: one that hangs just past a roof's corner would be drawn against the corner and held there for good,
    /// so the lines to either side of it, a body's half width out, count too.
    /// </summary>
    private RaycastHit? Between(Vector3 hero, Vector3 picked)
    {
        // The pick lands on the thing's face towards the camera, in front of the plane of play, and a line from the
        // hero to it would pass in front of a thin wall the pulled body then meets: the pull runs in the plane.
        var point = picked with { Z = hero.Z };
        var toward = point - hero;
        var distance = toward.Length();
        if (distance <= 1e-3f) return null;
        var aside = Vector3.Normalize(new Vector3(-toward.Y, toward.X, 0f)) * PulledHalfWidth;
        return WallOnLine(hero, point) ?? WallOnLine(hero, point + aside) ?? WallOnLine(hero, point - aside);
    }

    private RaycastHit? WallOnLine(Vector3 hero, Vector3 point)
    {
        var toward = point - hero;
        var distance = toward.Length();
        return Physics.Raycast(hero, toward / distance, out var wall, distance - 0.2f, wallMask) && !IsOwnSurface(wall) ? wall : null;
    }

    /// <summary>The line that takes the hero past a wall to a thing behind it: round the open end of a roof
    /// overhead, or onto the top of a building in the way.</summary>
    private RaycastHit? RoundTo(RaycastHit wall, Vector3 thing)
    {
        if (IsUnderside(wall)) return EdgeOf(wall, thing.X - wall.Point.X);
        return MathF.Abs(wall.Normal.X) < 0.6f ? null : TopOverSide(wall, MathF.Max(TopSnap, thing.Y - wall.Point.Y) + ClimbOver);
    }

    /// <summary>The wall or thing a line along the direction holds, or none; the pressed point tells a roof's
    /// underside met on the way to its top from a press that meant the underside.</summary>
    private RaycastHit? Line(Vector3 hero, Vector3 direction, Vector3 pressed)
    {
        if (!Physics.Raycast(hero, direction, out var hit, float.PositiveInfinity, lineMask) || !Holds(hit.SceneObject)) return null;
        if (IsOwnSurface(hit))
        {
            // A ray that starts inside a solid does not meet it: a step into the floor looks past it.
            if (Physics.Raycast(hit.Point + direction * 0.05f, direction, out var past, float.PositiveInfinity, lineMask) && Holds(past.SceneObject) &&
                (past.SceneObject.Layer == GameLayers.Object || MathF.Abs(direction.Y) < SteepestThrough)) return past;
            return MathF.Abs(direction.X) < 0.05f ? null : EdgeOf(hit, direction.X);
        }
        // Pressed on a roof's top from under it: the line holds on top at the end the hero can get round.
        if (IsUnderside(hit) && pressed.Y > hit.Point.Y + 0.2f) return EdgeOf(hit, pressed.X - hit.Point.X) ?? hit;
        return OverTheTop(hit, pressed) ?? hit;
    }

    /// <summary>
    /// Pressed straight into the floor under the hero or the roof over it, the player means to get off it that way:
    /// the line holds at the surface's open end, the pressed side first (an end built against another wall leads
    /// nowhere), and for a roof overhead on its top there, so the swing carries the hero over the edge or out from
    /// under and up onto it.
    /// </summary>
    private RaycastHit? EdgeOf(RaycastHit surface, float towardX)
    {
        var first = towardX < 0f ? -1f : 1f;
        return OpenEnd(surface, first) ?? OpenEnd(surface, -first);
    }

    private RaycastHit? OpenEnd(RaycastHit surface, float side)
    {
        var up = MathF.Sign(surface.Normal.Y);
        // The point the line met is on the surface: within a step of its end, that point is the end.
        var last = surface;
        for (var step = 1; step <= EdgeProbes; step++)
        {
            var over = new Vector3(surface.Point.X + side * EdgeProbeStep * step, surface.Point.Y + up * 0.3f, 0f);
            if (Physics.Raycast(over, new Vector3(0f, -up, 0f), out var probe, 0.6f, lineMask) && probe.Collider == surface.Collider)
            {
                last = probe;
                continue;
            }
            if (Blocked(over with { Y = surface.Point.Y }, side)) return null;
            return up < 0f ? TopAbove(last, RoofDepth) ?? last : last;
        }
        return null;
    }

    /// <summary>Whether a wall stands right past a surface's end, so the hero cannot get round it there.</summary>
    private bool Blocked(Vector3 past, float side) =>
        Physics.Raycast(past - new Vector3(side * EdgeProbeStep, 0f, 0f), new Vector3(side, 0f, 0f), out var wall, EdgeProbeStep * 2f, lineMask) &&
        wall.SceneObject.Layer == GameLayers.Walls;

    /// <summary>
    /// A line on a wall's side just under its top, or one that met the side on its way to a point pressed over the
    /// top, is meant for the roof: it holds on the top a little in from the edge, so the climb ends standing on the
    /// roof rather than hanging on the wall (the way out of an alley).
    /// </summary>
    private RaycastHit? OverTheTop(RaycastHit side, Vector3 pressed)
    {
        if (side.SceneObject.Layer != GameLayers.Walls || MathF.Abs(side.Normal.X) < 0.6f) return null;
        return TopOverSide(side, MathF.Max(TopSnap, pressed.Y - side.Point.Y + TopInset));
    }

    /// <summary>The top of a roof over a point of its underside: felt for a step at a time upwards, since a ray
    /// from above would meet whatever stands over the roof first.</summary>
    private RaycastHit? TopAbove(RaycastHit under, float depth)
    {
        for (var rise = EdgeProbeStep; rise <= depth; rise += EdgeProbeStep)
        {
            var from = under.Point with { Y = under.Point.Y + rise };
            if (Physics.Raycast(from, -Vector3.UnitY, out var top, EdgeProbeStep * 1.5f, lineMask) && top.Collider == under.Collider && top.Normal.Y > 0.6f)
                return top;
        }
        return null;
    }

    /// <summary>The top of the wall whose side a line met, a little in from that side's edge, when it lies within
    /// the depth above the point met.</summary>
    private RaycastHit? TopOverSide(RaycastHit side, float depth)
    {
        var from = new Vector3(side.Point.X - MathF.Sign(side.Normal.X) * TopInset, side.Point.Y + depth, 0f);
        return Physics.Raycast(from, -Vector3.UnitY, out var top, depth, lineMask) && top.Collider == side.Collider && top.Normal.Y > 0.6f ? top : null;
    }

    /// <summary>The first line found turning away from the direction a few degrees at a time, both ways; with a
    /// pressed point, only one that holds within a snap of it.</summary>
    private RaycastHit? NearestAround(Vector3 hero, Vector3 direction, float pressedAt, float cone, Vector3? near)
    {
        for (var angle = AngleStep; angle <= cone + 1e-3f; angle += AngleStep)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var turned = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * angle * MathF.PI / 180f));
                if (Line(hero, turned, hero + turned * pressedAt) is not { } hit) continue;
                if (near is { } point && Vector3.Distance(hit.Point, point) > EdgeSnap) continue;
                return hit;
            }
        }
        return null;
    }

    /// <summary>The floor the hero stands on or the roof it hangs under: a level face within a body's height.</summary>
    private static bool IsOwnSurface(RaycastHit hit) =>
        hit.SceneObject.Layer == GameLayers.Walls && hit.Distance < LayoutRules.HeroHeight && MathF.Abs(hit.Normal.Y) > 0.6f;

    private static bool IsUnderside(RaycastHit hit) => hit.SceneObject.Layer == GameLayers.Walls && hit.Normal.Y < -0.6f;

    private static bool Holds(SceneObject obj) => obj.Layer is GameLayers.Walls or GameLayers.Object;
}
