using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;
using Skyline.Game.Drones;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// The hero's combat drone: a small white quad-rotor with cyan lights and a cyan eye, the colours of the hero's own
/// shots and nothing like the enemy drones' red. It flies through buildings and is not a thing the web can catch.
/// </summary>
public static class AllyDroneTemplate
{
    public const float Mass = 4f;
    public const float Drag = 1.6f;

    /// <summary>Where the drone keeps: beside the hero's head, out past the end of the health bar over it (a bar
    /// 2.2 units wide, 1.6 up), so the bar is never hidden.</summary>
    public static readonly Vector3 Beside = new(-2.1f, 1.3f, 0f);

    public static readonly Material Hull = new(new Colour(240, 244, 250), "Ally hull");
    public static readonly Material Trim = new(new Colour(40, 110, 200), "Ally trim");
    public static readonly Material Light = new(new Colour(110, 235, 255), "Ally light") { Emission = new Colour(60, 200, 240) };

    public static readonly Template CombatDrone = new("CombatDrone", Build);

    private static void Build(SceneObject root)
    {
        // With its own shots: no web ray stops at it, and keys and the power-up bubble, which wait for the hero's
        // layer, are not picked up by it.
        root.Layer = GameLayers.Bullet;
        root.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.5f;
            c.IsTrigger = true;
        });
        var body = root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = Mass;
            r.Drag = Drag;
            r.AngularDrag = 2f;
            r.UseGravity = false;
        });
        var look = root.AddChild("Look");
        EnemyArt.Show(look, "Hull", EnemyArt.Sphere, Hull, Vector3.Zero, new Vector3(0.8f, 0.46f, 0.8f));
        EnemyArt.Show(look, "Band", EnemyArt.Cylinder, Trim, Vector3.Zero, new Vector3(0.84f, 0.1f, 0.84f));
        EnemyArt.Show(look, "Eye", EnemyArt.Sphere, Light, new Vector3(0f, 0.02f, 0.36f), new Vector3(0.3f, 0.2f, 0.12f));
        EnemyArt.Show(look, "Gun", EnemyArt.Cylinder, Trim, new Vector3(0f, -0.24f, 0.16f), new Vector3(0.1f, 0.28f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        foreach (var (x, z) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            var at = new Vector3(x * 0.5f, 0.12f, z * 0.5f);
            EnemyArt.Show(look, "Arm", EnemyArt.Box, Trim, at / 2f, new Vector3(0.5f, 0.06f, 0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-z, x)));
            var rotor = look.AddChild("Rotor");
            rotor.Transform.LocalPosition = at;
            EnemyArt.Show(rotor, "Blade", EnemyArt.Box, Light, Vector3.Zero, new Vector3(0.5f, 0.02f, 0.07f));
            EnemyArt.Show(rotor, "Blade", EnemyArt.Box, Light, Vector3.Zero, new Vector3(0.07f, 0.02f, 0.5f));
            root.AddComponent<HelicopterDroneProp>(p =>
            {
                p.propeller = rotor;
                p.spinSpeed = 37f * x * z;
            });
        }
        root.AddComponent<CombatDroneTracking>(t =>
        {
            t.rb = body;
            t.offSet = Beside;
            // The drone's eye is on its front: turned round so that front faces what it looks at.
            t.rotationalOffset = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        });
    }
}
