using Skyline.Engine;

namespace Skyline.Game.LevelGen;

/// <summary>
/// A place where the wave tracker may put an enemy: a ground point for robots, an air point for drones, or
/// the boss point. Its position is its world position; it registers with the tracker when it first runs.
/// </summary>
public sealed class EnemySpawnPoint : Component
{
    public bool airSpawnPoint;
    public bool bossSpawnPoint;

    protected override void Start() => WaveTracker.Instance?.AddToSpawnPointList(this);
}
