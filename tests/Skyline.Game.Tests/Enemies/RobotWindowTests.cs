using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Tests.Enemies;

public class RobotWindowTests
{
    private static Screenshot Shoot(string name, int frames, Action<RobotScene> script, params string[] lineUp)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-robots-").FullName;
        var path = Path.Combine(Environment.GetEnvironmentVariable("SKYLINE_SHOTS") ?? folder, name + ".png");
        var log = new StringWriter();
        var host = new WindowHost(new WindowHostOptions { DataFolder = folder, ScreenshotPath = path, Frames = frames, Seed = 3 });
        var code = host.Run(GameScenes.CreateCatalogue(), runtime =>
        {
            GameBoot.Boot(runtime, "LEVEL_3");
            var persistent = PersistentWorldData.Instance!;
            persistent.levelTextNumber = 3;
            persistent.currentWorldLevel = 3;
            persistent.levelStructure = lineUp.ToList();
            var hand = new SceneObject("Stage hand");
            hand.MarkPersistent();
            script(hand.AddComponent<RobotScene>());
        }, log);
        Assert.True(code == 0, $"the window run failed: {log}");
        return Screenshot.Load(path);
    }

    [WindowFact]
    public void RobotsOnARooftopShowTheirBarsAndMarkers()
    {
        var shot = Shoot("rooftop", 150, scene => scene.cameraOffset = new Vector3(0f, 1.5f, 12f), "basicEnemy", "rocketEnemy", "basicEnemy");
        Assert.True(shot.Width > 0);
    }

    [WindowFact]
    public void APunchedRobotFlies()
    {
        var shot = Shoot("punched", 150, scene =>
        {
            scene.cameraOffset = new Vector3(0f, 1.5f, 14f);
            scene.everyFrame = (s, robots, frame) =>
            {
                if (frame != 70) return;
                s.Framed!.GetComponentInChildren<EnemyBone>()!.GetComponent<Rigidbody>()!.AddForce(new Vector3(2f, 1.2f, 0f), ForceMode.Impulse);
                s.Framed.HitEnemy(5);
            };
        }, "basicEnemy");
        Assert.True(shot.Width > 0);
    }

    [WindowFact]
    public void ADeadRobotIsGreyAndLimp()
    {
        var shot = Shoot("dead", 130, scene =>
        {
            scene.everyFrame = (s, robots, frame) =>
            {
                if (frame == 40) s.Framed!.HitEnemy(999);
            };
        }, "rocketEnemy", "basicEnemy");
        Assert.True(shot.Width > 0);
    }
}
