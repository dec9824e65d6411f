using Skyline.Engine;
using Skyline.Game.Enemies;

namespace Skyline.Game.Tests.Level;

/// <summary>Stand-in enemy templates until the real enemies exist: a named object carrying an alive/dead tracker.</summary>
internal static class FixtureEnemies
{
    public static Template Template(string kind) => new(kind, root => root.AddComponent<EnemyStateTracker>());

    public static List<Template> Templates(params string[] kinds) => kinds.Select(Template).ToList();

    /// <summary>Kills an enemy the way its death logic will: the tracker is marked dead, the wave tracker is asked, and
    /// the last one starts the camera's last-enemy slow motion.</summary>
    public static void Kill(SceneObject enemy)
    {
        enemy.GetComponent<EnemyStateTracker>()!.Dead();
        var tracker = Skyline.Game.LevelGen.WaveTracker.Instance!;
        tracker.CheckIfLevelCompleted();
        if (tracker.CheckIfLastEnemy()) Skyline.Game.Hero.CameraFollow.Instance?.PlayGlobalSlomo(Skyline.Game.Hero.CameraFollow.LastEnemySlomo, enemy);
    }
}
