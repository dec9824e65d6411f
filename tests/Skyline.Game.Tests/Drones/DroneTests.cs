/*
 * Checks how enemy drones fire, take damage and die, using drones made from their real templates
 * on a shared fight stage. Most tests spawn one drone, often with hovering off so that it keeps
 * its place, and then either let its own timing run or call the firing and damage methods
 * directly. The pools' counts of bullets in use show what was fired, and the health before and
 * after shows what was hurt. Timing matters throughout: a drone first waits its shotTime, then
 * winds up for 2.5 s, and only then fires.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.Tests.Enemies;

namespace Skyline.Game.Tests.Drones;

public sealed class DroneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets its own stage
    /// with no bullets left over from another.
    /// </summary>
    private readonly DroneStage stage = new();

    public void Dispose() => stage.Dispose();

    private HeadlessHost Host => stage.Host;

    public static TheoryData<string, float, bool> Ranges => new()
    {
        // The comparison with the range is strict: a drone exactly at it holds its fire.
        { "exactly at the range", 45f, false },
        { "just inside the range", 44.9f, true },
        { "well outside", 60f, false },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void ADroneWindsUpOnlyWithTheHeroStrictlyInRange(string reason, float distance, bool fires)
    {
        // The camera is backed off to show both hero and drone, because enemies fire only on
        // screen and a hidden drone would hold its fire whatever the distance.
        stage.Watch(new Vector3(distance, 0f, 0f));
        var drone = stage.Spawn<BabyDrone>(DroneTemplates.Baby, new Vector3(distance, 0f, 0f), hover: false);
        // The wait has to outlast the drone's opening shotTime. A wind-up clears coolDownFinished,
        // so at 44.9 the flag is false and at 45 it is still true.
        Host.RunSeconds(1.5f);
        Assert.True(fires == !drone.coolDownFinished, reason);
    }

    [Fact]
    public void NoWindUpStartsInTheDronesFirstSecondEvenAtCloseRange()
    {
        stage.Watch(new Vector3(15f, 0f, 0f));
        // Made without Spawn, which also waits for the health to be ready and could return after
        // the moment the timing starts from.
        var drone = DroneTemplates.Baby.Instantiate(null, new Vector3(15f, 0f, 0f), null).GetComponent<BabyDrone>()!;
        Assert.True(Host.RunUntil(() => drone.initialised, 10));
        var ready = Time.GameTime;
        Assert.True(Host.RunUntil(() => !drone.coolDownFinished, 200));
        // The lower bound is the rule under test; the extra 0.1 s allows for the frame steps in
        // which the change is noticed.
        Assert.InRange(Time.GameTime - ready, drone.shotTime, drone.shotTime + 0.1f);
        Assert.Equal(0, stage.BulletsInUse);

        // The spread leaves at the end of the 2.5 s wind-up, three bullets at once.
        Host.RunSeconds(Drone.WindUpSeconds + 0.05f);
        Assert.Equal(3, stage.BulletsInUse);
    }

    [Fact]
    public void AWindingUpDroneGlowsRedAllOverUntilItFires()
    {
        var drone = stage.Spawn<RocketDrone>(DroneTemplates.Rocket, new Vector3(15f, 0f, 0f), hover: false);
        var resting = drone.partMaterials.Select(m => m.Emission).ToList();
        // Called directly so that the wind-up starts at a known moment: 2 s later it is still
        // running, and at 2.6 s it is over and the colours must be back.
        drone.ShootEnemy();
        Host.RunSeconds(2f);
        // Red must lead green by more than 60 as well as pass 120, so a part that merely turns
        // brighter fails: red 130 with green 80 is not enough.
        Assert.All(drone.partMaterials.Append(drone.meshMaterial!), m => Assert.True(m.Emission.R > 120 && m.Emission.R > m.Emission.G + 60, $"{m.Name} glows {m.Emission}"));
        Host.RunSeconds(0.6f);
        Assert.Equal(resting, drone.partMaterials.Select(m => m.Emission));
        Assert.Equal(drone.defaultEmisionColor, drone.meshMaterial!.Emission);
    }

    [Fact]
    public void AScatterLeavesThroughItsOwnDroneWithoutHurtingIt()
    {
        stage.Watch(new Vector3(12f, 0f, 0f));
        var owl = stage.Spawn<OwlDrone>(DroneTemplates.Owl, new Vector3(12f, 0f, 0f), hover: false);
        var health = owl.enemyHealth!.currentHealth;
        owl.shootingMechanic!.ShootScatterGun();
        Host.RunSeconds(0.6f);
        // All the bullets still being in use shows that none was spent on the drone they flew
        // through.
        Assert.Equal(ShootingMechanic.ScatterCount, stage.BulletsInUse);
        Assert.Equal(health, owl.enemyHealth.currentHealth);
    }

    [Fact]
    public void ADroneKilledDuringItsWindUpFiresNothing()
    {
        var drone = stage.Spawn<BabyDrone>(DroneTemplates.Baby, new Vector3(15f, 0f, 0f));
        Assert.True(Host.RunUntil(() => !drone.coolDownFinished, 200));
        Host.RunSeconds(1f);
        drone.enemyHealth!.ReduceHealth(999);
        // The kill comes 1 s into the wind-up, and 2.5 s more takes the clock past the moment when
        // the shot would have left.
        Host.RunSeconds(2.5f);
        Assert.Equal(0, stage.BulletsInUse);
        Assert.False(drone.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each row that expects no damage breaks one condition alone: the speed must be above 15, the
    /// drone visible and the striking body a physical one.
    /// </summary>
    public static TheoryData<string, bool, float, bool, int> Strikes => new()
    {
        { "exactly 15 units a second does nothing", true, 15f, true, 0 },
        { "faster than 15 does 50", true, 15.1f, true, Drone.StrikeDamage },
        { "off screen the drone takes no harm", true, 30f, false, 0 },
        { "a body without physics is ignored", false, 30f, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void AFastBodyHurtsAVisibleDroneByFifty(string reason, bool hasBody, float speed, bool visible, int damage)
    {
        var drone = stage.Spawn<ToughDrone>(DroneTemplates.Tough, new Vector3(15f, 0f, 0f));
        // Set by hand right before the strike, with no frame between them that could work out the
        // visibility anew.
        drone.visToggle!.visible = visible;
        var before = drone.enemyHealth!.currentHealth;
        drone.StruckBy(hasBody, speed);
        Assert.True(before - damage == drone.enemyHealth.currentHealth, reason);
    }

    public static TheoryData<string, float, float, int> Collisions => new()
    {
        // Speeds along x: the drone's, then the other body's, which starts 3 units to the drone's right.
        { "a fast body flying into a still drone hurts it", 0f, -20f, Drone.StrikeDamage },
        { "a drone knocked into a still body takes nothing", 20f, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(Collisions))]
    public void ItIsTheOtherBodysSpeedThatHurts(string reason, float droneSpeed, float bodySpeed, int damage)
    {
        var drone = stage.Spawn<ToughDrone>(DroneTemplates.Tough, new Vector3(4f, 0f, 0f), hover: false);
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(7f, 0f, 0f);
        crate.AddComponent<Engine.Physics.BoxCollider>(b => b.Size = new Vector3(0.8f));
        var body = crate.AddComponent<Engine.Physics.Rigidbody>(r => r.UseGravity = false);
        Host.RunFrames(1);
        var before = drone.enemyHealth!.currentHealth;
        // An off-screen drone takes no harm, so without this check the row that expects 0 could
        // pass for the wrong reason.
        Assert.True(drone.visToggle!.visible, "the drone is on screen");
        drone.GetComponent<Engine.Physics.Rigidbody>()!.Velocity = new Vector3(droneSpeed, 0f, 0f);
        body.Velocity = new Vector3(bodySpeed, 0f, 0f);
        // At 20 units a second a body covers 6 units in this time, enough to close the 3 units
        // between the centres.
        Host.RunSeconds(0.3f);
        Assert.True(before - damage == drone.enemyHealth.currentHealth, reason);
    }

    [Fact]
    public void EveryHitFlashesTheDroneAndTheFirstStartsItsSmoke()
    {
        var drone = stage.Spawn<BabyDrone>(DroneTemplates.Baby, new Vector3(15f, 0f, 0f));
        Host.RunSeconds(3f);
        Assert.Equal(drone.defaultColour, drone.meshMaterial!.FlashColour);
        Assert.False(drone.damageParticles!.ActiveSelf);
        drone.enemyHealth!.ReduceHealth(1);
        // No frame has run since the hit, so the flash and the smoke must start inside the call
        // that reduces the health.
        Assert.True(drone.meshMaterial.FlashColour.R > 240, "the flash shows on the frame of the hit");
        Assert.True(drone.damageParticles.ActiveSelf && drone.damageParticlesActive);
        Host.RunSeconds(1f);
        Assert.Equal(drone.defaultColour, drone.meshMaterial.FlashColour);
    }

    [Fact]
    public void AKilledMotherShipReleasesTwoBabiesOnThePlaneOnceAndTheLevelWaitsForThem()
    {
        var ship = stage.Spawn<MotherShip>(DroneTemplates.MotherShip, new Vector3(14f, 3f, 1.5f), hover: false);
        var at = ship.Transform.Position;
        Assert.NotNull(ship.GetComponent<TargetScript>()!.indicatorGameObject);
        ship.enemyHealth!.ReduceHealth(999);
        // Searched for straight after the kill, so the babies must already exist when ReduceHealth
        // returns.
        var babies = new List<BabyDrone>();
        SceneObject.FindObjectsOfType(babies);
        // A ship at (14, 3, 1.5) leaves babies at (12, 3, 0) and (16, 3, 0): two units to each
        // side and moved onto the plane z = 0. Sorting by x keeps the check free of the search
        // order.
        Assert.Equal(new[] { new Vector3(at.X - 2f, at.Y, 0f), new Vector3(at.X + 2f, at.Y, 0f) }, babies.Select(b => b.Transform.Position).OrderBy(p => p.X));
        Assert.False(ship.col!.Enabled);
        Assert.Null(ship.GetComponent<TargetScript>()!.indicatorGameObject);
        // The babies count at once, so the mothership's fall is not taken for the last enemy's.
        Assert.False(Skyline.Game.LevelGen.WaveTracker.Instance!.CheckIfLastEnemy());

        // Destroying and hurting the dead ship again must release no second pair.
        ship.DestroyDrone();
        ship.enemyHealth.ReduceHealth(999);
        Host.RunSeconds(2f);
        babies.Clear();
        SceneObject.FindObjectsOfType(babies);
        Assert.Equal(2, babies.Count);
        Assert.False(ship.SceneObject.ActiveSelf);
        Assert.False(stage.Combat.State.gameWin);

        // The babies need their health set up before they can be killed through it.
        Assert.True(Host.RunUntil(() => babies.All(b => b.initialised && b.enemyHealth is { initialised: true }), 30));
        foreach (var baby in babies)
        {
            // Checked before each kill: the level is not won with two babies left, nor with one,
            // only after the last.
            Assert.False(stage.Combat.State.gameWin);
            baby.enemyHealth!.ReduceHealth(999);
        }
        Assert.True(stage.Combat.State.gameWin);
    }

    public static TheoryData<string, Template, bool> Volleys => new()
    {
        { "a baby drone's spread, fired at once", DroneTemplates.Baby, false },
        { "a rocket drone's rocket", DroneTemplates.Rocket, false },
        { "a helicopter's two rockets", DroneTemplates.Helicopter, false },
        { "an owl's ten-bullet scatter", DroneTemplates.Owl, false },
        { "a wasp's two wasp rockets", DroneTemplates.Wasp, false },
        { "a boss's three bombs", BossTemplates.HarbourGuardian, false },
        { "the baron's machine's twenty-bullet fan", BossTemplates.HarbourGuardian, true },
    };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void VolleyAfterVolleyLeavesNoGarbage(string reason, Template template, bool drRoboto)
    {
        stage.Watch(new Vector3(20f, 0f, 0f));
        var drone = stage.Spawn<Drone>(template, new Vector3(20f, 0f, 0f), hover: false);
        // The same boss template serves two rows, and this flag, set before the first volley,
        // selects the twenty-bullet fan instead of the bombs.
        if (drone is BossDrone boss) boss.drRoboto = drRoboto;
        // A boss winds up only where it shows: the camera turns to it.
        if (drone is BossDrone && Camera.Main is { } camera) camera.Transform.Position = new Vector3(20f, 0f, 20f);

        // The first volley is under way a second after the wind-up, the rockets' gap.
        var pool = stage.Combat.Pool;
        Host.RunSeconds(drone.shotTime + Drone.WindUpSeconds + 1.1f);
        // Summed over the four pools, so that one check fits every firing pattern.
        var fired = new[] { pool.droneBulletPool, pool.rocketBulletPool, pool.waspRocketBulletPool, pool.bombPool }.Sum(CombatStage.InUse);

        // From one wind-up to the next, the hero's health topped up so the fight goes on.
        void Volley()
        {
            Host.RunSeconds(drone.coolDownTime);
            stage.Combat.HeroHealth.currentHealth = stage.Combat.HeroHealth.totalHealth;
        }
        // Two volleys go unmeasured, so that one-off allocations are over before the count begins.
        Volley();
        Volley();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++) Volley();
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // A drone that never fired would pass the garbage limit with ease, so firing is checked
        // first.
        Assert.True(fired > 0, $"{reason}: nothing was fired");
        // A routine for the wind-up and another for the pattern came to some 120 bytes a volley.
        Assert.True(garbage < 100, $"{reason}: {garbage} bytes over three volleys");
    }
}
