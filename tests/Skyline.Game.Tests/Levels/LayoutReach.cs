using System.Numerics;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Levels;

/// <summary>
/// What of a layout the hero cannot get to (see <see cref="HeroReach"/> for how far it gets). A level whose
/// robot, drone, boss, key, hostage, loose object, safe zone or power-up bubble is out of reach cannot be finished. Standing
/// things are reached at a standing figure's chest, flying things at their centre, both within a fist's
/// reach; a safe zone when the body gets inside it. A robot must be reachable on both sides: the hero swings
/// in from either side to punch, and a robot met from one side only, in an alley or against a wall, lasts.
/// </summary>
internal static class LayoutReach
{
    public const double RobotHalfWidth = 0.3;

    public static IReadOnlyList<string> Problems(LevelLayout layout)
    {
        var reach = new HeroReach(layout);
        if (!reach.Started) return new[] { $"the hero's start {layout.HeroStart} has no room for the body" };
        var problems = new List<string>();
        foreach (var p in layout.GroundSpawns)
        foreach (var (side, name) in new[] { (-1, "left"), (1, "right") })
            if (!reach.BesideRobot(p, side, RobotHalfWidth, LayoutRules.HeroHeight)) problems.Add($"ground spawn {p}: no room to punch from the {name}");

        var standing = layout.Hostages.Select(p => ("hostage", p)).Concat(layout.LooseObjects.Select(p => ("loose object", p)));
        problems.AddRange(standing.Where(t => !reach.TouchesStanding(t.p)).Select(t => $"{t.Item1} {t.p}: out of reach"));

        var flying = layout.AirSpawns.Select(p => ("air spawn", p)).Concat(layout.Keys.Select(p => ("key", p)));
        if (layout.BossSpawn is { } boss) flying = flying.Append(("boss spawn", boss));
        if (layout.PowerUpBubble is { } bubble) flying = flying.Append(("power-up bubble", bubble));
        problems.AddRange(flying.Where(t => !reach.Touches(t.p)).Select(t => $"{t.Item1} {t.p}: out of reach"));

        problems.AddRange(layout.SafeZones.Where(z => !reach.Inside(z)).Select(z => $"safe zone at {z.Centre}: out of reach"));
        return problems;
    }
}
