/*
 * Tests boss drones on a CombatStage: when they fire, how much health they have, how their parts
 * flash, grey and hide together, and how they retreat. Spawn places a boss above the hero and
 * waits until it is initialised, which has to happen before its fields are read. LaunchTimes then
 * watches a projectile pool frame by frame and times launches from the start of the wind-up. The
 * drRoboto flag separates the two kinds: bosses with it spray bullets, the others lob bombs.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Templates;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.LevelGen;
using Skyline.Game.Tests.Enemies;

namespace Skyline.Game.Tests.Drones;

public sealed class BossDroneTests
{
    /// <summary>Above the stand-in hero, in range of it, so the boss winds up as soon as its first second is over.</summary>
    private static readonly Vector3 Above = new(0f, 12f, 0f);

    /// <summary>
    /// Initialisation takes some frames after instantiation, so the boss is only returned once it
    /// reports itself ready.
    /// </summary>
    private static BossDrone Spawn(CombatStage stage, Template template)
    {
        var boss = template.Instantiate(null, Above, null).GetComponent<BossDrone>()!;
        Assert.True(stage.Host.RunUntil(() => boss.initialised, 10));
        return boss;
    }

    /// <summary>Seconds from the start of the boss's wind-up at which each projectile of a pool left, over a span.</summary>
    private static List<float> LaunchTimes(CombatStage stage, BossDrone boss, List<SceneObject> pool, float span, Action<float>? during = null)
    {
        // coolDownFinished turning false marks the start of the wind-up, and the returned times
        // are measured from there.
        Assert.True(stage.Host.RunUntil(() => !boss.coolDownFinished, 200), "the boss never wound up");
        var start = Time.GameTime;
        // Projectiles already in the air are noted first, so they aren't counted as launches of
        // this wind-up.
        var flying = new HashSet<SceneObject>(pool.Where(p => p.ActiveInHierarchy));
        var times = new List<float>();
        while (Time.GameTime - start < span)
        {
            stage.Host.RunFrames(1);
            var now = Time.GameTime - start;
            // The callback runs before the pool is read, so what it does to the boss comes ahead
            // of this frame's count.
            during?.Invoke(now);
            foreach (var shot in pool.ToArray())
            {
                // Add returns true only when a projectile was not yet noted as flying, so a flight
                // counts once. Removing it when it goes inactive lets a reused projectile count
                // again.
                if (shot.ActiveInHierarchy && flying.Add(shot)) times.Add(now);
                else if (!shot.ActiveInHierarchy) flying.Remove(shot);
            }
        }
        return times;
    }

    [Fact]
    public void TheGuardianLobsThreeBombsAtThreeThreeAndAHalfAndFourSecondsAfterItsWindUpStarts()
    {
        using var stage = new CombatStage();
        var boss = Spawn(stage, BossTemplates.HarbourGuardian);
        Assert.False(boss.drRoboto);

        // The span runs half a second past the last bomb expected at 4 seconds, so a fourth at the
        // same spacing would show up in the count.
        var times = LaunchTimes(stage, boss, stage.Pool.bombPool, 4.5f);

        Assert.Equal(3, times.Count);
        Assert.All(times.Zip(new[] { 3f, 3.5f, 4f }), p => Assert.InRange(p.First, p.Second - 0.02f, p.Second + 0.02f));
        Assert.DoesNotContain(stage.Pool.droneBulletPool, b => b.ActiveInHierarchy);
    }

    [Fact]
    public void TheBaronsMachineSpraysTwentyBulletsBetweenTwoAndAHalfAndThreeAndAHalfSeconds()
    {
        using var stage = new CombatStage();
        var boss = Spawn(stage, BossTemplates.IronCrown);
        Assert.True(boss.drRoboto);

        var times = LaunchTimes(stage, boss, stage.Pool.droneBulletPool, 4f);

        Assert.Equal(20, times.Count);
        // Twenty bullets have 19 gaps. From about 2.55 to 3.5 seconds that is 0.95 seconds, or
        // 0.05 seconds between bullets.
        Assert.InRange(times[0], 2.53f, 2.57f);
        Assert.InRange(times[^1], 3.48f, 3.52f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABossKilledDuringItsWindUpFiresNothing(bool drRoboto)
    {
        using var stage = new CombatStage();
        var boss = Spawn(stage, drRoboto ? BossTemplates.WaspQueen : BossTemplates.ThunderHulk);
        var pool = drRoboto ? stage.Pool.droneBulletPool : stage.Pool.bombPool;

        var times = LaunchTimes(stage, boss, pool, 4.5f, now =>
        {
            // One second is well before the first bullet at about 2.55 seconds or the first bomb
            // at 3. The isDead check keeps the damage to a single hit.
            if (now >= 1f && !boss.enemyHealth!.isDead) boss.enemyHealth.ReduceHealth(999);
        });

        // An empty list only means something if the boss really died, so that is confirmed first.
        Assert.True(boss.enemyHealth!.isDead);
        Assert.Empty(times);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBaronsMachinesAreLighterThanTheGuardians(bool drRoboto)
    {
        using var stage = new CombatStage();
        var boss = Spawn(stage, drRoboto ? BossTemplates.IronCrown : BossTemplates.HarbourGuardian);
        stage.Host.RunFrames(2);
        var stats = EnemyStats.Instance!;
        // The expected health is read from EnemyStats, so retuning those numbers doesn't break the
        // test. What it fixes is which of the two values a boss takes.
        Assert.Equal(drRoboto ? stats.drRobotoHP : stats.bossHP, boss.enemyHealth!.currentHealth);
    }

    [Fact]
    public void EveryPartOfEveryBossFlashesTogetherAndGreysWhenItDies()
    {
        using var stage = new CombatStage();
        foreach (var template in BossTemplates.All)
        {
            var boss = Spawn(stage, template);
            var parts = new List<MeshRenderer>();
            boss.SceneObject.GetComponentsInChildren(parts);
            Assert.NotEmpty(boss.skinnedMeshRenderer);
            // The limbs the boss flashes must be renderers in its own hierarchy, not ones left
            // pointing at another object.
            Assert.All(boss.skinnedMeshRenderer, limb => Assert.Contains(limb, parts));

            boss.DamageDrone();
            stage.Host.RunFrames(3);
            var flash = boss.meshMaterial!.FlashColour;
            // The flash must differ from the resting colour. Otherwise the comparison below would
            // also pass for parts that never flashed.
            Assert.NotEqual(boss.defaultColour, flash);
            Assert.All(parts, p => Assert.Equal(flash, p.SharedMaterial!.FlashColour));

            boss.enemyHealth!.ReduceHealth(999);
            stage.Host.RunFrames(1);
            // Grey is a saturation of zero on the part's material, expected one frame after death.
            Assert.All(parts, p => Assert.Equal(0f, p.SharedMaterial!.Saturation));
            // Removed before the next template is spawned, so bosses don't gather at the same
            // place.
            SceneObject.Destroy(boss.SceneObject);
        }
    }

    [Fact]
    public void EveryPartOfTheBossHidesWhileItIsOffScreenAndShowsWhenItIsBack()
    {
        using var stage = new CombatStage();
        var boss = Spawn(stage, BossTemplates.ThunderHulk);
        var parts = new List<MeshRenderer>();
        boss.SceneObject.GetComponentsInChildren(parts);

        // The order off screen, on screen, off screen covers both changes: showing a hidden boss
        // and hiding a visible one.
        foreach (var (at, visible) in new[] { (new Vector3(0f, 60f, 0f), false), (new Vector3(4f, 3f, 0f), true), (new Vector3(-50f, 0f, 0f), false) })
        {
            // The boss is moved through its rigidbody, and the frames that follow let its
            // visibility catch up.
            boss.GetComponent<Engine.Physics.Rigidbody>()!.Position = at;
            stage.Host.RunFrames(3);
            Assert.Equal(visible, boss.visToggle!.visible);
            Assert.All(parts, p => Assert.Equal(visible, p.Enabled));
        }
    }

    [Fact]
    public void ABossFlyingItsOwnWayBacksAwayFromTheHeroForThreeSecondsWhenItHidesAndThenComesBack()
    {
        using var stage = new CombatStage();
        var boss = Spawn(stage, BossTemplates.WaspQueen);
        var flight = boss.hoveringTracking!;
        // Puts the boss under its own flight before the retreat, which works by changing that
        // flight's pursuit and direction.
        flight.InitialiseBossMovement();

        boss.StartRoutine(boss.HideFromPlayer());
        // Stops 0.1 seconds short of the hiding time. The later 0.2 seconds end 0.1 past it, so
        // the return is pinned to that moment from both sides.
        stage.Host.RunSeconds(BossDrone.HideSeconds - 0.1f);
        Assert.False(flight.pursue);
        // The vector runs from the hero to the boss, so a positive dot product means the flight
        // direction leads away from the hero.
        Assert.True(Vector3.Dot(flight.playerDirection, boss.Transform.Position - stage.Hero.Transform.Position) > 0f, "the boss should be pushed away from the hero");

        stage.Host.RunSeconds(0.2f);
        Assert.True(flight.pursue);
    }

    [Fact]
    public void ABossWithoutAnimatedPartsFlashesItsRigidParts()
    {
        using var stage = new CombatStage();
        var root = new SceneObject("Plain boss");
        root.Transform.Position = Above;
        root.AddComponent<EnemyHealth>();
        var hull = Part(root, "Hull");
        var fin = Part(root, "Fin");
        // The hull goes in as the main renderer and the fin through the parts list, so the flash
        // has to reach both routes without any skinned limbs.
        var boss = root.AddComponent<BossDrone>(b =>
        {
            b.meshRenderer = hull;
            b.parts.Add(fin);
        });
        Assert.True(stage.Host.RunUntil(() => boss.initialised, 10));

        boss.DamageDrone();
        stage.Host.RunFrames(1);

        // The hull must have left the clear colour first, as two parts that never flashed would
        // also match each other.
        Assert.NotEqual(Colour.Clear, hull.SharedMaterial!.FlashColour);
        Assert.Equal(hull.SharedMaterial.FlashColour, fin.SharedMaterial!.FlashColour);
    }

    /// <summary>
    /// Creates a separate white material for the part, so hull and fin don't start out sharing one
    /// that would make their flashes match by itself.
    /// </summary>
    private static MeshRenderer Part(SceneObject root, string name) =>
        root.AddChild(name).AddComponent<MeshRenderer>(r => r.Material = new Material(Colour.White, name));
}
