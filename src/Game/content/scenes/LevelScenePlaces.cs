using Skyline.Engine;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content.Scenes;

/// <summary>The objects a level layout was built into, grouped by what they are for.</summary>
public sealed class LevelScenePlaces
{
    public LevelScenePlaces(SceneObject shotPlane, SceneObject heroStart)
    {
        ShotPlane = shotPlane;
        HeroStart = heroStart;
    }

    /// <summary>The tap plane: the camera ray of a tap meets it, on its own layer.</summary>
    public SceneObject ShotPlane { get; }

    public SceneObject HeroStart { get; }

    /// <summary>The walls, rooftops and the ground: static boxes on the wall layer.</summary>
    public List<LevelSceneSolid> Solids { get; } = new();

    /// <summary>Background buildings: drawn, never collided with.</summary>
    public List<LevelSceneSolid> Scenery { get; } = new();

    public List<EnemySpawnPoint> SpawnPoints { get; } = new();
    public List<SceneObject> Keys { get; } = new();
    public List<SceneObject> Hostages { get; } = new();
    public List<LevelSceneSolid> SafeZones { get; } = new();
    public List<SceneObject> LooseObjects { get; } = new();
    public List<SceneObject> Obstacles { get; } = new();
    public SceneObject? PowerUpBubble { get; set; }
    public SceneObject? Tutorial { get; set; }
}
