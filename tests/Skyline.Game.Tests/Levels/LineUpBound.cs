using Skyline.Game.Content.Catalogue;

namespace Skyline.Game.Tests.Levels;

/// <summary>
/// The most enemies of each class that the wave generator can put in one level's line-up, worked out from
/// its rules rather than by running it:
/// - the units forced on that level (the first level of each kind forces one; level 10 forces four);
/// - a mother ship that the cadence counter may force on any level from 10 on (a replayed level keeps
///   raising the counter, so it can come anywhere there);
/// - random picks while the line-up's power is below a target drawn from the level's stage band. Every
///   pick adds at least 1.0 power, so after the forced units at most ceil(top of band - forced power)
///   picks follow, and each of them may be of either class once the pool holds both.
/// Which kinds stand and which fly, and where each first comes, is the enemy catalogue's.
/// </summary>
internal static class LineUpBound
{
    public const int LastLevel = 42;

    // Past the last level the game replays a random one of these scenes, with the late line-ups.
    public const int FirstReplayedScene = 8;
    public const int LastReplayedScene = 41;

    private static readonly int FirstCadenceLevel = EnemyKinds.MotherShipDrone.FirstLevel!.Value;
    private static readonly int FirstFlyingLevel = EnemyKinds.All.Where(k => k.IsAir && k.FirstLevel is not null).Min(k => k.FirstLevel!.Value);

    // The last level of each stage and the top of its power band.
    private static readonly (int LastLevel, decimal Top)[] StageTops =
    {
        (3, 3.8m), (5, 6.1m), (17, 7m), (23, 9m), (31, 10m), (int.MaxValue, 11m),
    };

    // Forced units on each level that brings a kind in after the first: ground count, flying count, total power.
    private static readonly Dictionary<int, (int Ground, int Air, decimal Power)> Forced = EnemyKinds.All
        .Where(k => k.FirstLevel > 1)
        .GroupBy(k => k.FirstLevel!.Value)
        .ToDictionary(level => level.Key, level =>
        {
            var units = level.SelectMany(k => k.Escort.Prepend(k)).ToList();
            return (units.Count(u => !u.IsAir), units.Count(u => u.IsAir), units.Sum(u => (decimal)u.Power));
        });

    public static (int Ground, int Air) ForLevel(int level)
    {
        var (ground, air, power) = Forced.GetValueOrDefault(level);
        var top = StageTops.First(s => level <= s.LastLevel).Top;
        var picks = (int)Math.Max(0m, Math.Ceiling(top - power));
        ground += picks;
        if (level >= FirstCadenceLevel) air += 1;
        if (level >= FirstFlyingLevel) air += picks;
        return (ground, air);
    }

    /// <summary>The bound a level scene's layout must meet: its own level's, and the late levels' when it is replayed.</summary>
    public static (int Ground, int Air) ForScene(int scene)
    {
        var own = ForLevel(scene);
        if (scene < FirstReplayedScene || scene > LastReplayedScene) return own;
        var late = ForLevel(LastLevel + 1);
        return (Math.Max(own.Ground, late.Ground), Math.Max(own.Air, late.Air));
    }
}
