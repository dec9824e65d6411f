using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Enemies;

/// <summary>Every kind of enemy that shoots, on screen, off it with its edge arrow, off it without a marker, and seen only briefly.</summary>
public sealed class FireSightTests
{
    public enum Sight
    {
        /// <summary>In view from the start and all along.</summary>
        OnScreen,

        /// <summary>Out of view all along, its edge arrow showing the way.</summary>
        OffScreenMarked,

        /// <summary>Out of view all along with no marker at all.</summary>
        OffScreenUnmarked,

        /// <summary>In view until it starts to ready a shot (a drone's wind-up, a robot's first half second), then out of it.</summary>
        LostWhileReadying,
    }

    private static readonly Vector3 Spot = new(6f, 2f, 0f);

    private static readonly (string Kind, Template Template, bool DrRoboto)[] Shooters =
    {
        ("basic robot", RobotTemplates.Basic, false),
        ("rocket robot", RobotTemplates.Rocket, false),
        ("baby drone", DroneTemplates.Baby, false),
        ("rocket drone", DroneTemplates.Rocket, false),
        ("helicopter drone", DroneTemplates.Helicopter, false),
        ("owl drone", DroneTemplates.Owl, false),
        ("wasp drone", DroneTemplates.Wasp, false),
        ("tough drone", DroneTemplates.Tough, false),
        ("mothership", DroneTemplates.MotherShip, false),
        ("bomb-throwing boss", BossTemplates.HarbourGuardian, false),
        ("the baron's fan-firing boss", BossTemplates.HarbourGuardian, true),
    };

    public static TheoryData<string, Sight> Cases()
    {
        var cases = new TheoryData<string, Sight>();
        foreach (var shooter in Shooters)
            foreach (var sight in Enum.GetValues<Sight>())
                cases.Add(shooter.Kind, sight);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnEnemyFiresOnlyAfterAMomentOnScreenAndOnlyWhileItStaysThere(string kind, Sight sight)
    {
        var (_, template, drRoboto) = Shooters.Single(s => s.Kind == kind);
        using var stage = new CombatStage();
        PersistentWorldData.Instance!.levelTextNumber = 3;
        if (sight != Sight.OnScreen && sight != Sight.LostWhileReadying) LookAway();
        var made = template.Instantiate(null, Spot, null);
        if (sight == Sight.OffScreenUnmarked) made.GetComponent<TargetScript>()!.Enabled = false;
        var drone = made.GetComponent<Drone>();
        if (drone is not null)
        {
            made.GetComponent<HoveringTracking>()!.Enabled = false;
            if (drone is BossDrone boss) boss.drRoboto = drRoboto;
        }
        else stage.Block(Spot + new Vector3(0f, -1f, 0f), GameLayers.Walls).Transform.LocalScale = new Vector3(6f, 1f, 3f);

        if (sight == Sight.LostWhileReadying)
        {
            Assert.True(stage.Host.RunUntil(() => drone is null ? Time.GameTime > 0.5f : drone is { initialised: true, coolDownFinished: false }, 300), $"{kind} never started to ready a shot");
            LookAway();
        }
        // Long enough for the slowest volley: a robot's second on screen and its own wait, or a drone's wind-up and its pattern.
        stage.Host.RunSeconds(FireSight.InViewSeconds + Tracking.OpeningSpreadSeconds + Drone.WindUpSeconds + 2.5f);

        var pool = stage.Pool;
        var inFlight = new[] { pool.enemyBulletPool, pool.droneBulletPool, pool.rocketBulletPool, pool.waspRocketBulletPool, pool.bombPool }.Sum(CombatStage.InUse);
        var fired = inFlight > 0 || stage.HeroHealth.currentHealth < CombatStage.HeroHitPoints;
        Assert.True(fired == (sight == Sight.OnScreen), $"{kind}, {sight}: {(fired ? "fired" : "held its fire")}");
    }

    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string>();
        foreach (var shooter in Shooters) kinds.Add(shooter.Kind);
        return kinds;
    }

    /// <summary>A shooter that ended its rest out of view is seen for the full moment again when it comes back, before it fires.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void BackOnScreenAfterItsRestAnEnemyWaitsItsMomentAgain(string kind)
    {
        var (_, template, drRoboto) = Shooters.Single(s => s.Kind == kind);
        using var stage = new CombatStage();
        PersistentWorldData.Instance!.levelTextNumber = 3;
        var made = template.Instantiate(null, Spot, null);
        var drone = made.GetComponent<Drone>();
        var robot = made.GetComponent<Tracking>();
        if (drone is not null)
        {
            made.GetComponent<HoveringTracking>()!.Enabled = false;
            if (drone is BossDrone boss) boss.drRoboto = drRoboto;
        }
        else stage.Block(Spot + new Vector3(0f, -1f, 0f), GameLayers.Walls).Transform.LocalScale = new Vector3(6f, 1f, 3f);
        bool Readying() => drone is not null ? drone is { initialised: true, coolDownFinished: false } : robot is { coolDownFinished: false };

        Assert.True(stage.Host.RunUntil(Readying, 600), $"{kind} never fired on screen");
        // Watched through most of its rest, it has been on screen long enough; it slips out of view just before the rest ends.
        stage.Host.RunSeconds((drone?.coolDownTime ?? Tracking.CoolDownSeconds) - 0.6f);
        LookAway();
        Assert.True(stage.Host.RunUntil(() => !Readying(), 60 * 12), $"{kind} never rested");
        stage.Host.RunSeconds(0.5f);
        Camera.Main!.Transform.Position = Watching;
        var back = Time.GameTime;
        Assert.True(stage.Host.RunUntil(Readying, 600), $"{kind} never fired again");
        Assert.True(Time.GameTime - back >= FireSight.InViewSeconds, $"{kind} fired {Time.GameTime - back:0.00} s after it came back");
    }

    /// <summary>Where the fight stage's camera sees the enemy and the hero.</summary>
    private static readonly Vector3 Watching = new(0f, 0f, 20f);

    private static void LookAway() => Camera.Main!.Transform.Position = new Vector3(0f, 200f, 20f);
}
