using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;
using Skyline.Game.Drones;

namespace Skyline.Game.Content.Templates;

/// <summary>What flies through a level: glowing bullets, homing rockets with a nose point, lobbed bombs and the hero's web ball.</summary>
public static class ProjectileTemplates
{
    public const float BulletMass = 0.1f;

    /// <summary>Heavier than a robot's bullet: a drone's gun gives one sharp push, which this turns into a shot the hero can see coming.</summary>
    public const float DroneBulletMass = 0.8f;

    public static readonly Template DroneBullet = Bullet("DroneBullet", 0.16f, EnemyArt.BulletGlow, new Colour(255, 120, 80, 200), DroneBulletMass);
    public static readonly Template EnemyBullet = Bullet("EnemyBullet", 0.14f, EnemyArt.BulletGlow, new Colour(255, 150, 90, 200), BulletMass);
    public static readonly Template Rocket = RocketOf("Rocket", EnemyArt.RocketBody, 1f);
    public static readonly Template WaspRocket = RocketOf("WaspRocket", EnemyArt.WaspRocketBody, 0.75f);

    public static readonly Template Bomb = new("Bomb", root =>
    {
        Body(root, 0.3f, gravity: true, mass: 1f);
        EnemyArt.Show(root, "Look", EnemyArt.Sphere, EnemyArt.BombShell, Vector3.Zero, new Vector3(0.6f));
        EnemyArt.Show(root, "Look", EnemyArt.Sphere, EnemyArt.BombFuse, new Vector3(0f, 0.3f, 0f), new Vector3(0.16f));
        root.AddComponent<BulletScript>();
        root.AddComponent<JumpingSystem>();
    });

    /// <summary>The ally's shot is heavier than the enemies': the drone's push sends it at 25 units a second, quick
    /// enough to read as a shot and slow enough to meet a robot's arm rather than pass through it in one step.</summary>
    public const float CombatDroneBulletMass = 1f;

    /// <summary>The combat drone's shot, in the ally's cyan; on the bullet layer so the hero's web passes through it.</summary>
    public static readonly Template CombatDroneBullet = new("CombatDroneBullet", root =>
    {
        Body(root, 0.12f, gravity: false, mass: CombatDroneBulletMass);
        root.Layer = GameLayers.Bullet;
        EnemyArt.Show(root, "Look", EnemyArt.Sphere, EnemyArt.AllyBullet, Vector3.Zero, new Vector3(0.24f));
        Trail(root, new Colour(90, 220, 255, 200), 0.14f);
        root.AddComponent<CombatDroneBullets>();
        root.AddComponent<StrayShot>();
    });

    public static readonly Template WebBall = new("WebBullet", root =>
    {
        Body(root, 0.18f, gravity: false, mass: BulletMass);
        EnemyArt.Show(root, "Look", EnemyArt.Sphere, EnemyArt.WebBall, Vector3.Zero, new Vector3(0.36f));
        Trail(root, new Colour(255, 255, 255, 180), 0.16f);
        root.AddComponent<WebBullet>();
    });

    private static Template Bullet(string name, float radius, Material look, Colour trail, float mass) => new(name, root =>
    {
        Body(root, radius, gravity: false, mass: mass);
        EnemyArt.Show(root, "Look", EnemyArt.Sphere, look, Vector3.Zero, new Vector3(radius * 2.2f));
        Trail(root, trail, radius * 1.4f);
        root.AddComponent<BulletScript>();
        root.AddComponent<StrayShot>();
    });

    /// <summary>A rocket that points along its forward axis: a point ahead of it tells the rocket which way its nose is.</summary>
    private static Template RocketOf(string name, Material body, float size) => new(name, root =>
    {
        Body(root, 0.2f * size, gravity: false, mass: 0.5f);
        EnemyArt.Show(root, "Look", EnemyArt.Cylinder, body, Vector3.Zero, new Vector3(0.26f, 0.7f, 0.26f) * size, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        EnemyArt.Show(root, "Look", EnemyArt.Cone, EnemyArt.RocketNose, new Vector3(0f, 0f, 0.5f * size), new Vector3(0.26f, 0.3f, 0.26f) * size, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        EnemyArt.Show(root, "Look", EnemyArt.Box, EnemyArt.RocketNose, new Vector3(0f, 0f, -0.3f * size), new Vector3(0.5f, 0.06f, 0.16f) * size);
        Trail(root, new Colour(255, 200, 120, 220), 0.22f * size);
        var nose = root.AddChild("Nose");
        nose.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        root.Tag = "Object";
        root.AddComponent<Rocket>(r => r.forwardDirection = nose.Transform);
        root.AddComponent<Enemies.ThrowMechanic>();
    });

    private static void Body(SceneObject root, float radius, bool gravity, float mass)
    {
        root.AddComponent<SphereCollider>(c => c.Radius = radius);
        root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = mass;
            r.UseGravity = gravity;
        });
    }

    private static void Trail(SceneObject root, Colour colour, float width) =>
        root.AddComponent<TrailRenderer>(t =>
        {
            t.Colour = colour;
            t.StartWidth = width;
            t.EndWidth = 0f;
            t.Time = 0.25f;
        });
}
