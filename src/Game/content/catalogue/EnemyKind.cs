using Skyline.Engine;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content.Catalogue;

/// <summary>
/// One kind of enemy: its name (the line-up entry and the template name), the power it adds to a level's
/// line-up, the level that introduces it (null for a kind the generator never picks), whether it stands or
/// flies, its template (null until the kind is built; the wave tracker then spawns nothing for it) and the
/// getter of its current hit points.
/// </summary>
public sealed record EnemyKind(string Name, float Power, int? FirstLevel, EnemyClass Class, Template? Template, Func<EnemyStats, int> HitPoints)
{
    public bool IsAir => Class == EnemyClass.Air;

    /// <summary>The kinds forced after this one on the level that brings it in, in order.</summary>
    public IReadOnlyList<EnemyKind> Escort { get; init; } = [];
}
