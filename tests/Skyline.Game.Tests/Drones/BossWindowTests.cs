/*
 * Takes pictures of the bosses in a real window, first posed on a drone stage and then in their
 * own levels. The posed shots go through DroneWindowTests.Shoot, whose callback sets the camera
 * and the drones. The level shots run the whole game from its opening scene with a
 * BossFightDirector steering it. The assertions show that a picture was made, not what is in it.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;

namespace Skyline.Game.Tests.Drones;

public class BossWindowTests
{
    [WindowFact]
    public void EveryWorldsBossHoversWithItsLimbsSwinging()
    {
        var shot = DroneWindowTests.Shoot("boss-line-up", 100, stage =>
        {
            // The open air over the level's middle roof, either side of its obstacle.
            stage.lookAt = new Vector3(0f, 27f, 0f);
            stage.cameraOffset = new Vector3(0f, 0f, 30f);
            // Bosses fill a grid of two by two: even indices go left and odd ones right, the first
            // two at height 31.5 and the rest at 23. A fifth would land on the third.
            for (var i = 0; i < BossTemplates.All.Count; i++)
                stage.drones.Add((BossTemplates.All[i], new Vector3(i % 2 == 0 ? -5.2f : 5.2f, i < 2 ? 31.5f : 23f, 0f)));
        });
        Assert.True(shot.Width > 0);
    }

    [WindowFact]
    public void TheBaronsMachineSpraysItsFanWhileTheGuardianLobsItsBombs()
    {
        var shot = DroneWindowTests.Shoot("boss-attacks", 150, stage =>
        {
            stage.lookAt = new Vector3(0f, 25f, 0f);
            stage.cameraOffset = new Vector3(0f, 0f, 26f);
            stage.drones.Add((BossTemplates.IronCrown, new Vector3(-5f, 25f, 0f)));
            stage.drones.Add((BossTemplates.HarbourGuardian, new Vector3(5.2f, 23f, 0f)));
            stage.everyFrame = (s, frame) =>
            {
                // The callback comes on each frame, so this lets one volley go, at frame 100 of
                // 150, and leaves 50 frames for the shots to spread. The indices take made to be
                // in the order of the Add calls above.
                if (frame != 100) return;
                s.made[0].GetComponentInChildren<ShootingMechanic>()!.ShootFanShot();
                s.made[1].GetComponentInChildren<ShootingMechanic>()!.ThrowBombs(BossDrone.BombCount);
            };
        });
        Assert.True(shot.Width > 0);
    }

    /// <summary>
    /// The won level needs far more frames, since the director must also knock out the enemies and
    /// skip the closing dialogue before the win screen comes.
    /// </summary>
    [WindowTheory]
    [InlineData(0, "boss-level-harbour", false, 330)]
    [InlineData(3, "boss-level-ember", false, 330)]
    [InlineData(1, "boss-level-won", true, 760)] // the win screen over the world's sky
    public void AWorldsBossFliesOverItsBossLevel(int worldIndex, string name, bool win, int frames)
    {
        BossFightDirector? director = null;
        var shot = GameWindowRun.Run(GameScenes.OpeningScene, frames, seed: 5, keepAs: name, setUp: _ =>
        {
            DailyRewardTaken.Today();
            director = new SceneObject("Director").AddComponent<BossFightDirector>(d =>
            {
                d.worldIndex = worldIndex;
                d.winTheLevel = win;
            });
        });
        // The director sets playing once it has started the level, so a run that ends too early
        // fails here with its reason instead of keeping a picture of some earlier scene.
        Assert.True(director!.playing, "the boss level was not reached within the run");
        Assert.True(shot.Load().Width > 0);
    }
}
