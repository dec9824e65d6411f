/*
 * Runs LEVEL_16 in a window for world indices 0 to 3 and keeps a picture of each under a name that
 * counts from 1, so index 0 gives obstacles-world-1. The assertion needs a picture that loads with
 * a width above zero; how the obstacles look is left to whoever views it.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.Tests.Drones;

namespace Skyline.Game.Tests.Levels;

public class ObstacleWindowTests
{
    [WindowTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachWorldsObstacleSetStandsOnItsPlaceInALevel(int worldIndex)
    {
        var shot = GameWindowRun.Run("LEVEL_16", 80, seed: 5, keepAs: $"obstacles-world-{worldIndex + 1}", setUp: _ =>
        {
            var persistent = PersistentWorldData.Instance!;
            persistent.UpdateWorld(GameWorlds.All[worldIndex]);
            persistent.levelTextNumber = 16;
            persistent.currentWorldLevel = 4;
            persistent.levelStructure = new List<string>();
            var hand = new SceneObject("Stage hand");
            // Persistent, so that loading a scene does not remove it.
            hand.MarkPersistent();
            hand.AddComponent<DroneShowcase>(s =>
            {
                s.lookAt = new Vector3(1.5f, 13f, 0f);
                s.cameraOffset = new Vector3(0f, 0f, 24f);
            });
        });
        Assert.True(shot.Load().Width > 0);
    }
}
