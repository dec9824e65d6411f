using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Level;

/// <summary>
/// The first minute of level 1 in the real window at 540 x 960, from a fresh save: the hand showing the first press,
/// the frame a punch holds with its sparks and the robot's flash, and a kill's coins flying to the counter. With
/// SKYLINE_KEEP_SCREENSHOTS set to a folder the shots are kept there as impact-*.png.
/// </summary>
public sealed class ImpactWindowTests
{
    public enum Moment
    {
        FirstPress,
        HitStop,
        KillCoins,
    }

    /// <summary>The frame the shot is taken on, counted from the game's start: long after level 1 is up.</summary>
    private const int ShotFrame = 420;

    [WindowTheory]
    [InlineData(Moment.FirstPress)]
    [InlineData(Moment.HitStop)]
    [InlineData(Moment.KillCoins)]
    public void The_first_minute_shows_what_to_press_and_every_blow_and_kill_reads(Moment moment)
    {
        var seen = new Dictionary<string, Vector2>();
        var script = new ShotScript(ShotFrame);
        script.Opening(10, () => HomeScreen_UI.Instance!.StartGame());
        script.Opening(20, () => SceneObject.FindObjectOfType<TutorialScreen>()!.PressOkButton());
        if (moment == Moment.FirstPress) script.Before(0, () => seen["hand"] = OnScreen(SceneObject.Find("TutorialMarker")!.Transform.Position));
        else StandBesideTheNearestRobot(script, moment, seen);

        var shot = script.Capture($"impact-{Name(moment)}");

        switch (moment)
        {
            case Moment.FirstPress:
                Assert.True(GlovePixels(shot, seen["hand"]) > 150, "the white glove on the first press");
                break;
            case Moment.HitStop:
                Assert.True(seen.ContainsKey("held"), "the shot is taken while the fight holds");
                Assert.True(Screenshot.Brightness(shot.Around(new Vector3(seen["sparks"], 0f), 6)) > 150f, "sparks at the fist");
                break;
            case Moment.KillCoins:
                Assert.True(seen["coins"].X > 0f, "coins are in flight");
                break;
        }
    }

    /// <summary>Pure white pixels where the glove can be, its fingertip on the point or on its way to it (the
    /// lit windows are cream, not white).</summary>
    private static int GlovePixels(Screenshot shot, Vector2 fingertip)
    {
        var count = 0;
        for (var y = (int)fingertip.Y - 40; y <= fingertip.Y + 110; y++)
            for (var x = (int)fingertip.X - 40; x <= fingertip.X + 80; x++)
                if (shot.At(x, y) is { R: > 235, G: > 235, B: > 235 }) count++;
        return count;
    }

    private static string Name(Moment moment) => moment switch
    {
        Moment.FirstPress => "first-press-hand",
        Moment.HitStop => "hit-stop-sparks",
        _ => "kill-coins",
    };

    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Puts the hero on the roof beside the robot nearest its start, where the camera settles on both; then
    /// punches it two frames before the shot, or knocks it out a moment before.</summary>
    private static void StandBesideTheNearestRobot(ShotScript script, Moment moment, Dictionary<string, Vector2> seen)
    {
        Enemy? robot = null;
        EnemyBone Chest() => robot!.enemyChestRigidBody!.SceneObject.GetComponent<EnemyBone>()!;
        script.Before(90, () =>
        {
            var robots = new List<Enemy>();
            SceneObject.FindObjectsOfType(robots);
            var hero = Player.Instance!.zovareDuvRB!;
            robot = robots.OrderBy(r => Vector3.Distance(r.enemyChestRigidBody!.Position, hero.Position)).First();
            var chest = robot.enemyChestRigidBody!.Position;
            // Out of the fist's reach, so the blow lands when the script says.
            hero.Position = chest + new Vector3(chest.X > hero.Position.X ? -1.9f : 1.9f, 0.1f, 0f);
            hero.Velocity = Vector3.Zero;
        });
        if (moment == Moment.HitStop)
        {
            script.Before(2, () =>
            {
                // Tough enough to take the blow standing, so the flash shows on its colours rather than its grey.
                var health = robot!.enemyHealth!;
                health.enemyHealthBar!.SetHPAmount(500);
                health.currentHealth = 500;
                PunchCollider.Instance!.Touch(Chest().SceneObject);
                seen["sparks"] = OnScreen((PunchCollider.Instance.Transform.Position + robot!.enemyChestRigidBody!.Position) / 2f);
            });
            script.Before(0, () =>
            {
                if (Time.Held) seen["held"] = Vector2.Zero;
            });
            return;
        }
        script.Before(27, () => Chest().TakePunch(PlayerStats.Instance!.playerCurrentATK));
        script.Before(0, () =>
        {
            var coins = new List<FlyingCoin>();
            SceneObject.FindObjectsOfType(coins);
            seen["coins"] = new Vector2(coins.Count(c => c.launched && !c.arrived), KillCoins.Instance!.Earned);
        });
    }

    /// <summary>Runs level 1 from a fresh save: steps at frames of the level, and steps a number of frames before the shot.</summary>
    private sealed class ShotScript(int shotFrame)
    {
        private readonly List<(int Frame, Action Act)> opening = new();
        private readonly List<(int Before, Action Act)> beforeShot = new();

        public void Opening(int levelFrame, Action act) => opening.Add((levelFrame, act));

        public void Before(int frames, Action act) => beforeShot.Add((frames, act));

        public Screenshot Capture(string keepAs) =>
            GameWindowRun.Run(SceneNames.SaveBufferScene, shotFrame, _ =>
            {
                DailyRewardTaken.Today();
                var level = LevelScript.Create(opening.ToArray());
                level.SceneObject.AddComponent<FrameSteps>(f =>
                {
                    f.shotFrame = shotFrame;
                    f.steps = beforeShot;
                });
            }, seed: 3, keepAs: keepAs).Load();
    }

    /// <summary>Runs each step on the frame that many frames before the shot.</summary>
    private sealed class FrameSteps : Component
    {
        public int shotFrame;
        public List<(int Before, Action Act)> steps = new();

        protected override void Update()
        {
            foreach (var (before, act) in steps)
                if (Time.FrameCount == shotFrame - before) act();
        }
    }
}
