using System.Numerics;

namespace Skyline.Game.LevelGen;

/// <summary>
/// One level's fixed parts, as read from assets/levels/level-NN.json. Coordinates are metres: x right, y up,
/// the street's surface at y = 0, play on the plane z = 0. Standing places (the hero's start, ground spawn
/// points, hostages, loose objects) are points on a surface; flying places are points in open air.
/// </summary>
public sealed record LevelLayout
{
    public required int Level { get; init; }

    /// <summary>The shape family the level was drawn from ("canyon", "stepped", "arena", ...); informative only.</summary>
    public required string Archetype { get; init; }

    public required LayoutBounds Bounds { get; init; }

    /// <summary>The street: a wide slab whose top is y = 0.</summary>
    public required LayoutBox Ground { get; init; }

    /// <summary>The invisible plane that catches the camera ray of a tap; it covers more than the camera can show.</summary>
    public required LayoutBox TapPlane { get; init; }

    /// <summary>Building sides, towers and billboards: web anchors.</summary>
    public required IReadOnlyList<LayoutBox> Walls { get; init; }

    /// <summary>Blocks and ledges whose tops robots, hostages and loose objects stand on; web anchors too.</summary>
    public required IReadOnlyList<LayoutBox> Rooftops { get; init; }

    public required Vector3 HeroStart { get; init; }
    public required IReadOnlyList<Vector3> GroundSpawns { get; init; }
    public required IReadOnlyList<Vector3> AirSpawns { get; init; }

    /// <summary>Where a boss battle puts the boss; absent on levels that never hold one.</summary>
    public Vector3? BossSpawn { get; init; }

    public required IReadOnlyList<Vector3> Keys { get; init; }
    public required IReadOnlyList<Vector3> Hostages { get; init; }

    /// <summary>Trigger boxes where a carried hostage is set down.</summary>
    public required IReadOnlyList<LayoutBox> SafeZones { get; init; }

    /// <summary>Throwable objects lying on surfaces.</summary>
    public required IReadOnlyList<Vector3> LooseObjects { get; init; }

    public Vector3? PowerUpBubble { get; init; }

    /// <summary>The point the first level's tutorial shows the player to tap.</summary>
    public Vector3? Tutorial { get; init; }

    /// <summary>Places for the pieces of the current world's obstacle set.</summary>
    public required IReadOnlyList<Vector3> Obstacles { get; init; }

    /// <summary>Background buildings behind the play plane; seen, never touched.</summary>
    public required IReadOnlyList<LayoutBox> Scenery { get; init; }
}
