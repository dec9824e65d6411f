using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// Builds a level scene's fixed parts from its layout file: walls, rooftops and the ground on the wall layer,
/// the tap plane, the hero's start, the enemy spawn points and empty, named places for keys, hostages, safe
/// zones, loose objects, the power-up bubble, obstacles and the tutorial. Boxes are objects placed at the
/// box's centre and scaled to its size.
/// </summary>
public static class LevelSceneBuilder
{
    public const int WallLayer = GameLayers.Walls;
    public const int ShotPlaneLayer = GameLayers.ShotPlane;

    /// <summary>Builds the shipped layout of a level scene; null (with one log line) when it cannot be loaded.</summary>
    public static LevelSceneRoot? Build(Scene scene, int levelNumber) =>
        Build(scene, levelNumber, new LevelLayoutLoader(LevelLayoutLoader.DefaultFolder, EngineRuntime.Require().Log.Write));

    public static LevelSceneRoot? Build(Scene scene, int levelNumber, LevelLayoutLoader loader)
    {
        var result = loader.Load(levelNumber);
        return result.Layout is null ? null : Build(result.Layout);
    }

    public static LevelSceneRoot Build(LevelLayout layout)
    {
        var root = new SceneObject("Level");
        var places = new LevelScenePlaces(
            Box(root, "ShotPlane", layout.TapPlane, ShotPlaneLayer),
            Point(root, "HeroStart", layout.HeroStart));

        places.Solids.Add(new LevelSceneSolid(Box(root, "Ground", layout.Ground, WallLayer), layout.Ground));
        AddBoxes(places.Solids, root.AddChild("Walls"), "Wall", layout.Walls, WallLayer);
        AddBoxes(places.Solids, root.AddChild("Rooftops"), "Rooftop", layout.Rooftops, WallLayer);
        AddBoxes(places.Scenery, root.AddChild("Scenery"), "SceneryBlock", layout.Scenery, 0);
        AddBoxes(places.SafeZones, root.AddChild("SafeZones"), "SafeZone", layout.SafeZones, 0);

        var spawns = root.AddChild("SpawnPoints");
        foreach (var p in layout.GroundSpawns) places.SpawnPoints.Add(SpawnPoint(spawns, "GroundSpawnPoint", p, air: false, boss: false));
        foreach (var p in layout.AirSpawns) places.SpawnPoints.Add(SpawnPoint(spawns, "AirSpawnPoint", p, air: true, boss: false));
        if (layout.BossSpawn is { } bossPoint) places.SpawnPoints.Add(SpawnPoint(spawns, "BossSpawnPoint", bossPoint, air: false, boss: true));

        AddPoints(places.Keys, root.AddChild("Keys"), "KeyPlace", layout.Keys);
        AddPoints(places.Hostages, root.AddChild("Hostages"), "HostagePlace", layout.Hostages);
        AddPoints(places.LooseObjects, root.AddChild("LooseObjects"), "LooseObjectPlace", layout.LooseObjects);
        AddPoints(places.Obstacles, root.AddChild("Obstacles"), "ObstaclePlace", layout.Obstacles);
        if (layout.PowerUpBubble is { } bubble) places.PowerUpBubble = Point(root, "PowerUpBubblePlace", bubble);
        if (layout.Tutorial is { } tutorial) places.Tutorial = Point(root, "TutorialMarker", tutorial);

        return root.AddComponent(new LevelSceneRoot(layout, places));
    }

    private static void AddBoxes(List<LevelSceneSolid> into, SceneObject group, string name, IReadOnlyList<LayoutBox> boxes, int layer)
    {
        foreach (var box in boxes) into.Add(new LevelSceneSolid(Box(group, name, box, layer), box));
    }

    private static void AddPoints(List<SceneObject> into, SceneObject group, string name, IReadOnlyList<Vector3> points)
    {
        foreach (var p in points) into.Add(Point(group, name, p));
    }

    private static SceneObject Box(SceneObject parent, string name, LayoutBox box, int layer)
    {
        var obj = parent.AddChild(name);
        obj.Layer = layer;
        obj.Transform.LocalPosition = box.Centre;
        obj.Transform.LocalScale = box.Size;
        return obj;
    }

    private static SceneObject Point(SceneObject parent, string name, Vector3 position)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    private static EnemySpawnPoint SpawnPoint(SceneObject parent, string name, Vector3 position, bool air, bool boss) =>
        Point(parent, name, position).AddComponent<EnemySpawnPoint>(p =>
        {
            p.airSpawnPoint = air;
            p.bossSpawnPoint = boss;
        });
}
