/*
 * Holds the basic meshes and materials from which robots, shots and pick-ups are put together, and
 * the helper that places them. Meshes are built on the first read of their property, materials
 * when the class is first used, and both are then shared. Show hangs one mesh with one material on
 * a new child object, so a figure is made by calling it once per part and shaping the basic mesh
 * with scale.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The shared meshes of robots, projectiles and pick-ups, built once.</summary>
public static class EnemyArt
{
    private static readonly Lazy<Mesh> UnitCube = new(() => Mesh.Box(Vector3.One));
    private static readonly Lazy<Mesh> Ball = new(() => Mesh.Sphere(0.5f, 12, 8));
    /// <summary>
    /// At height 2 and width 1, a limb takes half its length as its y scale: 0.2 thick and 0.6 long
    /// means a scale of (0.2, 0.3, 0.2).
    /// </summary>
    private static readonly Lazy<Mesh> Pill = new(() => Mesh.Capsule(0.5f, 2f, 10, 3));
    private static readonly Lazy<Mesh> Tube = new(() => Mesh.Cylinder(0.5f, 1f, 12));
    private static readonly Lazy<Mesh> Nose = new(() => Mesh.Cone(0.5f, 1f, 12));

    public static Mesh Box => UnitCube.Value;
    public static Mesh Sphere => Ball.Value;

    /// <summary>A capsule of radius 0.5 and height 2 along y, to scale into limbs.</summary>
    public static Mesh Capsule => Pill.Value;

    public static Mesh Cylinder => Tube.Value;
    public static Mesh Cone => Nose.Value;

    /// <summary>
    /// Parts hold these same material objects, so changing a colour while the game runs would
    /// recolour everything that shows it. Those with an Emission give off that colour on top of the
    /// light they receive.
    /// </summary>
    public static readonly Material BulletGlow = new(new Colour(255, 96, 64), "Bullet") { Emission = new Colour(255, 60, 30) };
    public static readonly Material RocketBody = new(new Colour(230, 230, 236), "Rocket body");
    public static readonly Material RocketNose = new(new Colour(230, 50, 40), "Rocket nose") { Emission = new Colour(90, 10, 10) };
    public static readonly Material WaspRocketBody = new(new Colour(250, 200, 40), "Wasp rocket") { Emission = new Colour(70, 50, 0) };
    public static readonly Material BombShell = new(new Colour(40, 40, 48), "Bomb");
    public static readonly Material BombFuse = new(new Colour(255, 170, 40), "Bomb fuse") { Emission = new Colour(255, 120, 20) };
    public static readonly Material WebBall = new(new Colour(245, 245, 255), "Web ball") { Emission = new Colour(60, 60, 70) };
    public static readonly Material AllyBullet = new(new Colour(90, 220, 255), "Ally bullet") { Emission = new Colour(40, 160, 220) };
    public static readonly Material CrateWood = new(new Colour(196, 140, 80), "Crate");
    public static readonly Material CrateBand = new(new Colour(120, 80, 44), "Crate band");
    public static readonly Material BarrelSteel = new(new Colour(60, 150, 110), "Barrel");
    public static readonly Material BarrelRim = new(new Colour(220, 220, 220), "Barrel rim");
    public static readonly Material KeyGold = new(new Colour(255, 206, 60), "Key") { Emission = new Colour(120, 90, 10) };
    public static readonly Material GunMetal = new(new Colour(50, 54, 64), "Gun metal");

    /// <summary>A visible part on a child object of its own, placed in the parent's space with a shared material.</summary>
    public static MeshRenderer Show(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        // A child of its own lets the part be moved, turned and scaled without touching its parent
        // or siblings. Calling twice with the same name asks for a second child.
        var part = parent.AddChild(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.Transform.LocalScale = scale;
        // Returns the renderer rather than the child, so a caller can go on adjusting how the part
        // looks.
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });
    }
}
