/*
 * Runs level 16 in a real window once for each of four worlds and saves a screenshot of its
 * obstacles. The boot call comes first, because the world and level values are then set on the
 * PersistentWorldData it leaves behind. The test passes when the run exits with 0 and the image
 * loads with a width above zero.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Scenes;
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
        var folder = Directory.CreateTempSubdirectory("skyline-obstacles-").FullName;
        // The picture goes to the SKYLINE_SHOTS folder when that is set, else to the temporary
        // one; index 0 becomes obstacles-world-1.png.
        var path = Path.Combine(Environment.GetEnvironmentVariable("SKYLINE_SHOTS") ?? folder, $"obstacles-world-{worldIndex + 1}.png");
        var log = new StringWriter();
        var host = new WindowHost(new WindowHostOptions { DataFolder = folder, ScreenshotPath = path, Frames = 80, Seed = 5 });
        var code = host.Run(GameScenes.CreateCatalogue(), runtime =>
        {
            GameBoot.Boot(runtime, "LEVEL_16");
            var persistent = PersistentWorldData.Instance!;
            persistent.UpdateWorld(GameWorlds.All[worldIndex]);
            persistent.levelTextNumber = 16;
            persistent.currentWorldLevel = 4;
            persistent.levelStructure = new List<string>();
            var hand = new SceneObject("Stage hand");
            hand.MarkPersistent();
            hand.AddComponent<DroneShowcase>(s =>
            {
                s.lookAt = new Vector3(1.5f, 13f, 0f);
                s.cameraOffset = new Vector3(0f, 0f, 24f);
            });
        }, log);
        Assert.True(code == 0, $"the window run failed: {log}");
        Assert.True(Screenshot.Load(path).Width > 0);
    }
}
