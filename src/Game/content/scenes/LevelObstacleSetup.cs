using Skyline.Game.Core;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content.Scenes;

/// <summary>
/// Puts an obstacle set on every obstacle place of a level: the set of the world the scene was built for, which
/// the place swaps for the current world's once the level is running.
/// </summary>
public static class LevelObstacleSetup
{
    public static void Build(LevelSceneRoot level, World world)
    {
        foreach (var place in level.Places.Obstacles)
        {
            var own = world.worldObsticle?.Instantiate(place.Transform, null, null);
            place.AddComponent<WorldObsticle>(w => w.currentObsticles = own);
        }
    }
}
