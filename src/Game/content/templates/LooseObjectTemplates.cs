/*
 * Defines the crate, the barrel and the collectable key as templates, assembled from shared
 * EnemyArt meshes and materials. Crate and barrel first go through Throwable for the physics and
 * throwing they have in common, then add a collider and their looks. The key has no rigid body: it
 * is a trigger on its own layer, with a component that holds its collect effect.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Content.Templates;

/// <summary>Things lying on the roofs that the hero can hook, catch and throw: wooden crates and steel barrels.</summary>
public static class LooseObjectTemplates
{
    /// <summary>
    /// Crate and barrel are centred on their origin, unlike the hostage, so one resting on a roof
    /// has its origin half its height above it: 0.45 for the crate and 0.5 for the barrel.
    /// </summary>
    public const float CrateSize = 0.9f;
    public const float BarrelRadius = 0.38f;
    public const float BarrelHeight = 1.0f;

    public static readonly Template Crate = new("Crate", root =>
    {
        Throwable(root, 1.2f);
        root.AddComponent<BoxCollider>(c => c.Size = new Vector3(CrateSize));
        EnemyArt.Show(root, "Look", EnemyArt.Box, EnemyArt.CrateWood, Vector3.Zero, new Vector3(CrateSize));
        // The bands are 0.04 wider than the crate, so they stand out 0.02 on each side and do not
        // flicker against the wood. They affect the look only; the collider keeps the plain size.
        foreach (var y in new[] { -0.3f, 0.3f })
            EnemyArt.Show(root, "Look", EnemyArt.Box, EnemyArt.CrateBand, new Vector3(0f, y * CrateSize, 0f), new Vector3(CrateSize + 0.04f, 0.1f, CrateSize + 0.04f));
        EnemyArt.Show(root, "Look", EnemyArt.Box, EnemyArt.CrateBand, Vector3.Zero, new Vector3(0.1f, CrateSize + 0.04f, CrateSize + 0.04f));
    });

    public static readonly Template Barrel = new("Barrel", root =>
    {
        Throwable(root, 1.5f);
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = BarrelRadius;
            c.Height = BarrelHeight;
        });
        // The mesh is scaled by diameter, the collider by radius, hence the doubling: 0.38 gives
        // 0.76 across.
        EnemyArt.Show(root, "Look", EnemyArt.Cylinder, EnemyArt.BarrelSteel, Vector3.Zero, new Vector3(BarrelRadius * 2f, BarrelHeight - 0.1f, BarrelRadius * 2f));
        foreach (var y in new[] { -0.3f, 0.3f })
            EnemyArt.Show(root, "Look", EnemyArt.Cylinder, EnemyArt.BarrelRim, new Vector3(0f, y, 0f), new Vector3(BarrelRadius * 2f + 0.04f, 0.06f, BarrelRadius * 2f + 0.04f));
    });

    /// <summary>The key found in levels: a gold key that turns slowly in the air.</summary>
    public static readonly Template Key = new("Key", root =>
    {
        root.Layer = GameLayers.Key;
        root.AddComponent<SphereCollider>(c =>
        {
            // Reaches round the whole drawn key, which runs from about -0.45 at the shaft's foot
            // to 0.55 at the top of the ring.
            c.Radius = 0.6f;
            c.IsTrigger = true;
        });
        // A quarter turn about X tips the cylinder's axis from Y to Z, so the key's round head
        // shows its flat face to the camera.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        EnemyArt.Show(root, "Look", EnemyArt.Cylinder, EnemyArt.KeyGold, new Vector3(0f, 0.35f, 0f), new Vector3(0.4f, 0.1f, 0.4f), turn);
        EnemyArt.Show(root, "Look", EnemyArt.Box, EnemyArt.KeyGold, new Vector3(0f, -0.1f, 0f), new Vector3(0.1f, 0.7f, 0.1f));
        EnemyArt.Show(root, "Look", EnemyArt.Box, EnemyArt.KeyGold, new Vector3(0.1f, -0.32f, 0f), new Vector3(0.16f, 0.08f, 0.1f));
        EnemyArt.Show(root, "Look", EnemyArt.Box, EnemyArt.KeyGold, new Vector3(0.1f, -0.18f, 0f), new Vector3(0.12f, 0.08f, 0.1f));
        root.AddComponent<Enemies.Key>(k => k.collectEffect = EffectTemplates.KeySparkle);
        root.AddComponent<Enemies.ShownInPlayArea>();
    });

    private static void Throwable(SceneObject root, float mass)
    {
        root.Layer = GameLayers.Object;
        root.Tag = "Object";
        root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = mass;
            r.AngularDrag = 0.5f;
        });
        root.AddComponent<ThrowMechanic>();
    }
}
