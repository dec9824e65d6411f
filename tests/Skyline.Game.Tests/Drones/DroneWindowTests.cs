/*
 * Takes pictures of drones in a real game window, in level 20 with a fixed seed. Each test hands
 * Shoot a script that fills in a DroneShowcase; once the level is up, that component makes the
 * listed drones, holds the camera and calls everyFrame with its own frame count. The assertions
 * only prove that a picture with some width came back, so whether it looks right is left to
 * whoever views it.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;

namespace Skyline.Game.Tests.Drones;

public class DroneWindowTests
{
    /// <summary>
    /// The names in lineUp replace the level's structure; a test that passes none gives the level
    /// an empty list and relies on the drones its script adds.
    /// </summary>
    internal static Screenshot Shoot(string name, int frames, Action<DroneShowcase> script, params string[] lineUp)
    {
        return GameWindowRun.Run("LEVEL_20", frames, seed: 5, keepAs: name, setUp: _ =>
        {
            var persistent = PersistentWorldData.Instance!;
            persistent.levelTextNumber = 20;
            persistent.currentWorldLevel = 2;
            persistent.levelStructure = lineUp.ToList();
            var hand = new SceneObject("Stage hand");
            // The hand is made before the level is up and has to survive the scene load, or nobody
            // would be there to place the drones.
            hand.MarkPersistent();
            // The script runs at once, before the showcase reads its list of drones. That list is
            // read a single time, so drones added to it later would not appear.
            script(hand.AddComponent<DroneShowcase>());
        }).Load();
    }

    [WindowFact]
    public void EveryDroneKindHoversReadyToFight()
    {
        var shot = Shoot("drone-kinds", 90, stage =>
        {
            stage.lookAt = new Vector3(0.2f, 10.5f, 0f);
            stage.cameraOffset = new Vector3(0f, 0f, 24f);
            // Two rows of three at heights 15.5 and 11, with the mothership alone below them at 6.
            stage.drones.AddRange(new[]
            {
                (DroneTemplates.Baby, new Vector3(-3.5f, 15.5f, 0f)),
                (DroneTemplates.Rocket, new Vector3(0f, 15.5f, 0f)),
                (DroneTemplates.Helicopter, new Vector3(3.8f, 15.5f, 0f)),
                (DroneTemplates.Owl, new Vector3(-3.5f, 11f, 0f)),
                (DroneTemplates.Wasp, new Vector3(0.2f, 11f, 0f)),
                (DroneTemplates.Tough, new Vector3(3.8f, 11f, 0f)),
                (DroneTemplates.MotherShip, new Vector3(0f, 6f, 0f)),
            });
        });
        Assert.True(shot.Width > 0);
    }

    [WindowFact]
    public void AScatterAndASpreadFlyFromTheirDrones()
    {
        var shot = Shoot("fire-pattern", 120, stage =>
        {
            stage.lookAt = new Vector3(0f, 14f, 0f);
            stage.cameraOffset = new Vector3(0f, 0f, 14f);
            stage.drones.Add((DroneTemplates.Owl, new Vector3(-2.5f, 15f, 0f)));
            stage.drones.Add((DroneTemplates.Baby, new Vector3(3f, 17f, 0f)));
            stage.everyFrame = (s, frame) =>
            {
                // The count starts when the drones are made, not when the window opens. Firing
                // late in the run catches the bullets in flight.
                if (frame != 95) return;
                // The made list keeps the order in which drones were added, so 0 is the owl and 1
                // the baby.
                s.made[0].GetComponentInChildren<ShootingMechanic>()!.ShootScatterGun();
                s.made[1].GetComponentInChildren<ShootingMechanic>()!.ShootShotGun();
            };
        });
        Assert.True(shot.Width > 0);
    }

    [WindowFact]
    public void DronesHoverRoundTheHeroAndGlowAsTheyWindUp()
    {
        // Setting the environment variable gives a still, wide view from 42 units away under
        // another picture name; without it the level's own camera follows the hero.
        var shot = Shoot(Environment.GetEnvironmentVariable("SKYLINE_DRONE_OVERVIEW") is null ? "drone-fight" : "drone-overview", 290, stage =>
        {
            stage.holdCamera = Environment.GetEnvironmentVariable("SKYLINE_DRONE_OVERVIEW") is not null;
            stage.lookAt = new Vector3(0f, 15f, 0f);
            stage.cameraOffset = new Vector3(0f, 0f, 42f);
            stage.everyFrame = (s, frame) =>
            {
                if (frame == 40) GameStateManager.Instance!.StartGameNormally();
            };
        }, "owlDrone", "waspDrone", "helicopterDrone", "babyDrone", "rocketDrone", "basicEnemy");
        Assert.True(shot.Width > 0);
    }

    [WindowFact]
    public void AWindingUpDroneGlowsAHurtOneSmokesAndAShotDownOneGreysAndTumbles()
    {
        var shot = Shoot("drone-states", 150, stage =>
        {
            stage.lookAt = new Vector3(0f, 12f, 0f);
            stage.cameraOffset = new Vector3(0f, 0f, 15f);
            stage.drones.Add((DroneTemplates.Rocket, new Vector3(-3f, 14.5f, 0f)));
            stage.drones.Add((DroneTemplates.Owl, new Vector3(3f, 14.5f, 0f)));
            stage.drones.Add((DroneTemplates.Helicopter, new Vector3(0f, 9.5f, 0f)));
            stage.everyFrame = (s, frame) =>
            {
                // The index and the type must match the order of the drones added above, since
                // Kind looks for that component on the drone made at that place.
                var windingUp = s.Kind<RocketDrone>(0);
                if (frame == 2)
                {
                    // In play, so the drones run their own frames, but held still for the picture.
                    GameStateManager.Instance!.gamePlaying = true;
                    foreach (var drone in s.made) drone.GetComponent<HoveringTracking>()!.Enabled = false;
                }
                // The three states are staggered to be visible together at the end: the wind-up
                // must still be running, 3 damage only hurts the owl, and 999 brings the
                // helicopter down shortly before the picture.
                if (frame == 40) windingUp.ShootEnemy();
                if (frame == 100) s.Kind<OwlDrone>(1).enemyHealth!.ReduceHealth(3);
                if (frame == 125) s.Kind<HelicopterDrone>(2).enemyHealth!.ReduceHealth(999);
            };
        });
        Assert.True(shot.Width > 0);
    }
}
