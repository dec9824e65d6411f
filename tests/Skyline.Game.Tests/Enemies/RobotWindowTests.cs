/*
 * Runs the real game window on LEVEL_3 with a chosen line-up of enemies and keeps a picture of a
 * staged moment. Shoot writes the level into PersistentWorldData during set-up, adds a RobotScene
 * and passes it to the test's script, which sets the camera and an everyFrame callback. RobotScene
 * then calls back on each late update once the robots are ready. The asserts mostly check that a
 * picture was made, so how it looks has to be judged by eye.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Enemies;

public class RobotWindowTests
{
    /// <summary>
    /// For shots that need no player: a fixed seed of 3 and no input.
    /// </summary>
    private static Screenshot Shoot(string name, int frames, Action<RobotScene> script, params string[] lineUp) => Shoot(name, frames, 3, null, script, lineUp);

    private static Screenshot Shoot(string name, int frames, int seed, IInputSource? input, Action<RobotScene> script, params string[] lineUp)
    {
        return GameWindowRun.Run("LEVEL_3", frames, seed: seed, input: input, keepAs: name, setUp: _ =>
        {
            var persistent = PersistentWorldData.Instance!;
            persistent.levelTextNumber = 3;
            persistent.currentWorldLevel = 3;
            persistent.levelStructure = lineUp.ToList();
            var hand = new SceneObject("Stage hand");
            // Set-up runs ahead of the level, so the stage hand has to outlive the change of
            // scene.
            hand.MarkPersistent();
            // The script runs once, here, before any robot exists. Anything that touches a robot
            // belongs in everyFrame.
            script(hand.AddComponent<RobotScene>());
        }).Load();
    }

    [WindowFact]
    public void RobotsOnARooftopShowTheirBarsAndMarkers()
    {
        var shot = Shoot("rooftop", 150, scene => scene.cameraOffset = new Vector3(4f, 3f, 30f), "basicEnemy", "rocketEnemy", "basicEnemy");
        Assert.True(shot.Width > 0);
    }

    /// <summary>
    /// The length of the whole run; the scripts count back from it to place their moment shortly
    /// before the picture.
    /// </summary>
    private const int ShotFrames = 150;

    [WindowFact]
    public void APunchedRobotFlies()
    {
        var shot = Shoot("punched", ShotFrames, scene =>
        {
            scene.cameraOffset = new Vector3(0f, 1.5f, 14f);
            scene.everyFrame = (s, robots, frame) =>
            {
                // Time.FrameCount is compared and not the frame argument, which starts only when
                // the robots are ready. Here that is frame 138 of 150, leaving 12 frames of
                // flight.
                if (Time.FrameCount != ShotFrames - 12) return;
                // The line's pull and the fist together, as the hero lands a blow on a hooked robot.
                s.Framed!.AttchToEnemies();
                // A change of velocity takes no account of mass, so heavy and light bones set off
                // at the same speed and the body flies as one.
                foreach (var bone in s.Framed.bones) bone.AddForce(new Vector3(-9f, 8f, 0f), ForceMode.VelocityChange);
                s.Framed.HitEnemy(5);
            };
        }, "basicEnemy");
        Assert.True(shot.Width > 0);
    }

    [WindowFact]
    public void AThrownCrateFliesAtARobot()
    {
        var shot = Shoot("crate", ShotFrames, scene =>
        {
            scene.cameraOffset = new Vector3(0f, 1f, 13f);
            scene.everyFrame = (s, robots, frame) =>
            {
                // Two frames before the end, so the crate is caught on its way, before it has
                // crossed the 2.6 units to the chest.
                if (Time.FrameCount != ShotFrames - 2) return;
                var chest = s.Framed!.enemyChestRigidBody!.Position;
                var crate = Content.Templates.LooseObjectTemplates.Crate.Instantiate(null, chest + new Vector3(-2.6f, 0.8f, 0f), null);
                crate.GetComponent<ThrowMechanic>()!.ThrowObject(chest);
            };
        }, "rocketEnemy");
        Assert.True(shot.Width > 0);
    }

    [WindowFact]
    public void ADeadRobotIsGreyAndLimp()
    {
        var shot = Shoot("dead", ShotFrames, scene =>
        {
            scene.everyFrame = (s, robots, frame) =>
            {
                // Fifty frames are left for the body to go limp and fall before the picture.
                if (Time.FrameCount == ShotFrames - 50) s.Framed!.HitEnemy(999);
            };
        }, "rocketEnemy", "basicEnemy");
        Assert.True(shot.Width > 0);
    }

    /// <summary>
    /// An offset from the robot's chest, not a place in the world; its x is turned towards the
    /// middle of the level.
    /// </summary>
    private static readonly Vector3 HeroStart = new(3f, 3f, 0f);

    [WindowFact]
    public void TheHerosOwnPunchSendsARobotFlying()
    {
        const int FramesAfterTheBlow = 8;
        var finger = new ScriptedInput();
        RobotPilot? pilot = null;
        // The frame of the blow, or -1 while none has landed.
        var blowAt = -1;
        var shot = Shoot("hero-punch", 300, 1, finger, scene =>
        {
            scene.parkCamera = false;
            scene.everyFrame = (s, robots, frame) =>
            {
                // The hero starts in the air above the first robot, on the side towards the middle of the level (the
                // level's sides stand right against the outermost roofs), in its sight, so the finger goes straight for it.
                if (frame == 1)
                {
                    var robot = s.Framed!.enemyChestRigidBody!.Position;
                    // A robot at x = 10 gets the hero at 7, and one at -10 gets him at -7.
                    var inward = robot.X > 0f ? -1f : 1f;
                    Player.Instance!.zovareDuvRB!.Position = robot + HeroStart with { X = HeroStart.X * inward };
                }
                if (blowAt >= 0)
                {
                    // Held still a moment after the blow, so the shot catches the robot in the air.
                    if (frame >= blowAt + FramesAfterTheBlow) Time.TimeScale = 0f;
                    return;
                }
                // Both robots are basic ones, so either of them below the basic hit points means a
                // punch has landed.
                if (robots.Any(r => r.enemyHealth!.currentHealth < EnemyStats.Instance!.basicEnemyHP))
                {
                    blowAt = frame;
                    // Lifts the finger, as the pilot is not asked again after this and a press
                    // would stay held.
                    finger.PointerUp();
                    return;
                }
                // Made once and kept, on the first frame it is needed, when the level root it
                // reads the layout from exists.
                pilot ??= new RobotPilot(SceneObject.FindObjectOfType<LevelSceneRoot>()!.Layout, 1f / 60f);
                // The answer has three values: true presses, false lifts, and null leaves the
                // finger as it is.
                switch (pilot.Next(robots))
                {
                    case true: finger.PointerDown(pilot.Pointer); break;
                    case false: finger.PointerUp(); break;
                }
            };
        }, "basicEnemy", "basicEnemy");
        Assert.True(blowAt >= 0, "the hero never landed a punch");
        Assert.True(shot.Width > 0);
    }
}
