using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// The seven drones. Each is one hookable body on the plane of play, without gravity, held in the air by its
/// hovering; its look hangs under a child turned to face the camera at rest, so the drone's own half turn towards
/// the hero shows its face turning to him. Every drone has its own hull, trim and glow materials, so one drone
/// flashes or greys alone.
/// </summary>
public static class DroneTemplates
{
    public const float DroneDrag = 2f;

    /// <summary>Drones face away from the camera at rest; their look is turned round to face it.</summary>
    public static readonly Quaternion RestingRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public static readonly Template Baby = Create<BabyDrone>(DroneDesign.Baby, DressBaby);
    public static readonly Template Rocket = Create<RocketDrone>(DroneDesign.Rocket, DressRocket);
    public static readonly Template Helicopter = Create<HelicopterDrone>(DroneDesign.Helicopter, DressHelicopter);
    public static readonly Template Owl = Create<OwlDrone>(DroneDesign.Owl, DressOwl);
    public static readonly Template Wasp = Create<WaspDrone>(DroneDesign.Wasp, DressWasp);
    public static readonly Template Tough = Create<ToughDrone>(DroneDesign.Tough, DressTough);
    public static readonly Template MotherShip = Create<MotherShip>(DroneDesign.MotherShip, DressMotherShip, m => m.babyDrones = Baby);

    private static Template Create<T>(DroneDesign design, Action<DroneLook> dress, Action<T>? extra = null) where T : Drone, new() =>
        new(design.KindName, root => Build(root, design, dress, extra));

    internal static void Build<T>(SceneObject root, DroneDesign design, Action<DroneLook> dress, Action<T>? extra) where T : Drone, new()
    {
        root.Layer = GameLayers.Object;
        root.Transform.Rotation = RestingRotation;
        root.AddComponent<SphereCollider>(c => c.Radius = design.Size);
        root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = design.Mass;
            r.Drag = DroneDrag;
            r.AngularDrag = 1.5f;
            r.UseGravity = false;
        });
        var look = new DroneLook(root, root.AddChild("Look"), design);
        look.Root.Transform.LocalRotation = RestingRotation;
        dress(look);
        var gun = look.Root.AddChild("Gun");
        gun.Transform.LocalPosition = new Vector3(0f, -0.2f, 0.5f) * design.Size;

        root.AddComponent<VisibilityToggle>();
        root.AddComponent<EnemyStateTracker>();
        root.AddComponent<EnemyHealth>(h =>
        {
            h.healthBarPrefab = IndicatorTemplates.HealthBar;
            h.trackingObject = root;
            h.positionOffSet = new Vector2(0f, 50f + 40f * design.Size);
        });
        root.AddComponent<TargetScript>(t => t.targetObject = root);
        root.AddComponent<ThrowTarget>();
        root.AddComponent<HoveringTracking>(h =>
        {
            h.closeInDistance = design.HoverFar;
            h.backOffDistance = design.HoverNear;
        });
        root.AddComponent<FlyingEnemy>();
        var mechanic = gun.AddComponent<ShootingMechanic>();
        root.AddComponent<T>(d =>
        {
            d.shootingMechanic = mechanic;
            d.startingRotation = RestingRotation;
            d.meshRenderer = look.Body;
            d.parts.AddRange(look.Renderers.Where(r => r != look.Body));
            d.partMaterials.AddRange(look.Materials);
            d.initialiseWaits = design.InitialiseWaits;
            d.coolDownTime = design.CoolDown;
            d.flashRate = design.FlashRate;
            d.windUpSound = design.WindUpSound;
            d.hitSound = design.HitSound;
            d.hitPoints = EnemyKinds.Find(design.KindName)?.HitPoints;
            d.spawnParticles = Particles(root.AddChild("Spawn"), ParticleShape.Puff, design.Glow, 26, 4f * design.Size, 0.6f, 0.5f * design.Size, 0.15f, looping: false);
            // The wind-up sparks start at the drone's skin, so they show round it and not inside it.
            d.powerUpParticles = Particles(root.AddChild("Power up"), ParticleShape.Spark, new Colour(255, 60, 40), 50, 2.5f, 0.4f, 0.24f, 1.1f * design.Size, looping: true);
            d.droneShootingParticles = Particles(gun.AddChild("Muzzle"), ParticleShape.Spark, new Colour(255, 240, 170), 18, 7f, 0.3f, 0.2f, 0.15f, looping: false);
            d.damageParticles = Smoke(root, design.Size);
            extra?.Invoke(d);
        });
    }

    private static ParticleBurst Particles(SceneObject at, ParticleShape shape, Colour colour, int count, float speed, float lifetime, float size, float radius, bool looping) =>
        at.AddComponent<ParticleBurst>(b =>
        {
            b.Shape = shape;
            b.Palette = new[] { colour, Colour.White };
            b.Count = count;
            b.Speed = speed;
            b.Lifetime = lifetime;
            b.Gravity = 0f;
            b.Size = size;
            b.EndSize = size * 0.2f;
            b.Drag = 2.5f;
            b.Radius = radius;
            b.PlayOnEnable = false;
            b.Looping = looping;
            b.EmissionRate = count;
        });

    /// <summary>A thin trail of smoke from a hurt drone, on from its first hit.</summary>
    private static SceneObject Smoke(SceneObject root, float size)
    {
        var smoke = root.AddChild("Damage smoke");
        smoke.AddComponent<ParticleBurst>(b =>
        {
            b.Shape = ParticleShape.Puff;
            b.Palette = new[] { new Colour(70, 68, 76, 235), new Colour(40, 38, 44, 220), new Colour(120, 116, 124, 220) };
            b.Count = 6;
            b.Speed = 1.2f;
            b.Lifetime = 1.1f;
            b.Gravity = -2.5f;
            b.Size = 0.5f * size;
            b.EndSize = 1.3f * size;
            b.Radius = 0.5f * size;
            b.Looping = true;
            b.EmissionRate = 14f;
        });
        smoke.SetActive(false);
        return smoke;
    }

    // Round and light, one big eye and two stubby thrusters: the first drone a player meets, read at a glance.
    private static void DressBaby(DroneLook look)
    {
        look.Body = look.Part("Shell", EnemyArt.Sphere, look.Hull, Vector3.Zero, new Vector3(2f, 1.8f, 2f));
        look.Part("Band", EnemyArt.Cylinder, look.Trim, Vector3.Zero, new Vector3(2.08f, 0.3f, 2.08f));
        look.Part("Eye rim", EnemyArt.Cylinder, look.Trim, new Vector3(0f, 0.1f, 0.86f), new Vector3(1f, 0.16f, 1f), Facing);
        look.Part("Eye", EnemyArt.Sphere, look.Glow, new Vector3(0f, 0.1f, 0.92f), new Vector3(0.7f, 0.7f, 0.3f));
        foreach (var side in Sides)
            look.Part("Thruster", EnemyArt.Cylinder, look.Trim, new Vector3(side * 1.05f, -0.2f, 0f), new Vector3(0.36f, 0.5f, 0.36f));
        look.Part("Antenna", EnemyArt.Cylinder, look.Trim, new Vector3(0f, 1.1f, 0f), new Vector3(0.08f, 0.5f, 0.08f));
        look.Part("Antenna tip", EnemyArt.Sphere, look.Glow, new Vector3(0f, 1.4f, 0f), new Vector3(0.22f));
    }

    // A squat box with a launcher slung under it and a visor slit.
    private static void DressRocket(DroneLook look)
    {
        look.Body = look.Part("Hull", EnemyArt.Box, look.Hull, Vector3.Zero, new Vector3(1.9f, 1.1f, 1.5f));
        look.Part("Visor", EnemyArt.Box, look.Glow, new Vector3(0f, 0.2f, 0.76f), new Vector3(1.3f, 0.22f, 0.06f));
        look.Part("Launcher", EnemyArt.Cylinder, look.Trim, new Vector3(0f, -0.75f, 0.1f), new Vector3(0.5f, 1.7f, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        look.Part("Launcher mouth", EnemyArt.Cylinder, look.Glow, new Vector3(0.86f, -0.75f, 0.1f), new Vector3(0.38f, 0.06f, 0.38f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        // A rocket's red nose ready in each end of the launcher says what this drone fires.
        foreach (var side in Sides)
            look.Part("Rocket nose", EnemyArt.Cone, EnemyArt.RocketNose, new Vector3(side * 1.02f, -0.75f, 0.1f), new Vector3(0.34f, 0.4f, 0.34f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * MathF.PI / 2f));
        look.Part("Dome", EnemyArt.Sphere, look.Hull, new Vector3(0f, 0.5f, 0f), new Vector3(1.3f, 0.7f, 1.1f));
        foreach (var side in Sides)
        {
            look.Part("Fin", EnemyArt.Box, look.Trim, new Vector3(side * 1.05f, 0.3f, 0f), new Vector3(0.2f, 0.8f, 1.1f));
            look.Part("Rotor", EnemyArt.Cylinder, look.Trim, new Vector3(side * 0.7f, 0.62f, 0f), new Vector3(0.8f, 0.08f, 0.8f));
        }
    }

    // A cabin with a tail boom and a two-bladed rotor that spins on top.
    private static void DressHelicopter(DroneLook look)
    {
        look.Body = look.Part("Cabin", EnemyArt.Sphere, look.Hull, Vector3.Zero, new Vector3(1.8f, 1.4f, 1.5f));
        look.Part("Window", EnemyArt.Sphere, look.Glow, new Vector3(0f, 0.15f, 0.62f), new Vector3(0.9f, 0.55f, 0.3f));
        look.Part("Tail", EnemyArt.Cylinder, look.Hull, new Vector3(-1.4f, 0.15f, 0f), new Vector3(0.3f, 1.4f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        look.Part("Tail fin", EnemyArt.Box, look.Trim, new Vector3(-2.05f, 0.45f, 0f), new Vector3(0.35f, 0.7f, 0.08f));
        look.Part("Skid", EnemyArt.Box, look.Trim, new Vector3(0f, -0.85f, 0.35f), new Vector3(1.6f, 0.08f, 0.1f));
        look.Part("Skid", EnemyArt.Box, look.Trim, new Vector3(0f, -0.85f, -0.35f), new Vector3(1.6f, 0.08f, 0.1f));
        look.Part("Mast", EnemyArt.Cylinder, look.Trim, new Vector3(0f, 0.85f, 0f), new Vector3(0.16f, 0.4f, 0.16f));
        var rotor = look.Root.AddChild("Rotor");
        rotor.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f) * look.Size;
        look.PartOn(rotor, "Blade", EnemyArt.Box, look.Trim, Vector3.Zero, new Vector3(3.6f, 0.06f, 0.26f));
        look.PartOn(rotor, "Blade", EnemyArt.Box, look.Trim, Vector3.Zero, new Vector3(0.26f, 0.06f, 3.6f));
        look.PartOn(rotor, "Hub", EnemyArt.Sphere, look.Glow, Vector3.Zero, new Vector3(0.3f));
        look.Owner.AddComponent<HelicopterDroneProp>(p => p.propeller = rotor);
    }

    // A round body with two big yellow eyes and ear tufts.
    private static void DressOwl(DroneLook look)
    {
        look.Body = look.Part("Body", EnemyArt.Sphere, look.Hull, Vector3.Zero, new Vector3(1.9f, 2f, 1.7f));
        foreach (var side in Sides)
        {
            look.Part("Eye rim", EnemyArt.Cylinder, look.Trim, new Vector3(side * 0.42f, 0.28f, 0.72f), new Vector3(0.78f, 0.14f, 0.78f), Facing);
            look.Part("Eye", EnemyArt.Sphere, look.Glow, new Vector3(side * 0.42f, 0.28f, 0.8f), new Vector3(0.56f, 0.56f, 0.2f));
            look.Part("Tuft", EnemyArt.Cone, look.Trim, new Vector3(side * 0.55f, 1.05f, 0f), new Vector3(0.35f, 0.6f, 0.35f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.35f));
            look.Part("Wing", EnemyArt.Sphere, look.Trim, new Vector3(side * 0.95f, -0.2f, 0f), new Vector3(0.35f, 1.1f, 0.9f));
        }
        look.Part("Beak", EnemyArt.Cone, look.Glow, new Vector3(0f, -0.05f, 0.9f), new Vector3(0.22f, 0.3f, 0.22f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
    }

    // A striped abdomen, a stinger, and two wings on pivots that beat.
    private static void DressWasp(DroneLook look)
    {
        look.Body = look.Part("Thorax", EnemyArt.Sphere, look.Hull, new Vector3(0.45f, 0f, 0f), new Vector3(1.3f, 1.2f, 1.2f));
        look.Part("Abdomen", EnemyArt.Sphere, look.Hull, new Vector3(-0.7f, -0.15f, 0f), new Vector3(1.6f, 1.1f, 1.05f));
        for (var i = 0; i < 2; i++)
            look.Part("Stripe", EnemyArt.Cylinder, look.Trim, new Vector3(-0.45f - i * 0.45f, -0.12f, 0f), new Vector3(1f - i * 0.15f, 0.14f, 1f - i * 0.15f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        look.Part("Stinger", EnemyArt.Cone, look.Trim, new Vector3(-1.6f, -0.2f, 0f), new Vector3(0.26f, 0.5f, 0.26f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        foreach (var side in Sides)
            look.Part("Eye", EnemyArt.Sphere, look.Glow, new Vector3(0.85f, 0.2f, side * 0.32f + 0.2f), new Vector3(0.36f, 0.4f, 0.3f));
        var wing = new Material(new Colour(230, 244, 255, 150), "Wasp wing") { Emission = new Colour(40, 50, 60) };
        look.Materials.Add(wing);
        foreach (var side in Sides)
        {
            // The wing's pivot turns about its own up axis; the mount lays that axis along the line of sight, so the
            // wing beats up and down across the drone's side, raised a little at rest.
            var mount = look.Root.AddChild("Wing mount");
            mount.Transform.LocalPosition = new Vector3(0.1f, 0.6f, side * 0.15f) * look.Size;
            mount.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            var pivot = mount.AddChild("Wing pivot");
            look.PartOn(pivot, "Wing", EnemyArt.Sphere, wing, new Vector3(-0.8f, 0f, 0f), new Vector3(1.7f, 0.05f, 0.6f));
            look.Owner.AddComponent<WaspWing>(w =>
            {
                w.pointerPivot = pivot;
                w.adjustMent = 100f;
                w.currentAngle = side * 30f;
            });
        }
    }

    // Heavy and square: armour plates bolted round a dark core with one red eye.
    private static void DressTough(DroneLook look)
    {
        look.Body = look.Part("Core", EnemyArt.Box, look.Trim, Vector3.Zero, new Vector3(1.6f, 1.6f, 1.6f));
        look.Part("Eye", EnemyArt.Sphere, look.Glow, new Vector3(0f, 0.15f, 0.82f), new Vector3(0.5f, 0.5f, 0.2f));
        (Vector3 At, Vector3 Scale)[] plates =
        {
            (new(0f, 0.9f, 0f), new(1.9f, 0.25f, 1.7f)),
            (new(0f, -0.9f, 0f), new(1.7f, 0.25f, 1.5f)),
            (new(0.92f, 0f, 0f), new(0.25f, 1.4f, 1.5f)),
            (new(-0.92f, 0f, 0f), new(0.25f, 1.4f, 1.5f)),
        };
        foreach (var (at, scale) in plates)
            look.Part("Plate", EnemyArt.Box, look.Hull, at, scale).SceneObject.AddComponent<ToughDronePiece>();
        foreach (var side in Sides)
            look.Part("Bolt", EnemyArt.Sphere, look.Glow, new Vector3(side * 0.6f, 0.9f, 0.8f), new Vector3(0.18f));
    }

    // A wide saucer with a glowing dome, a ring of lights and a bay underneath that the babies drop from.
    private static void DressMotherShip(DroneLook look)
    {
        look.Body = look.Part("Saucer", EnemyArt.Sphere, look.Hull, Vector3.Zero, new Vector3(3.4f, 0.9f, 2.4f));
        look.Part("Rim", EnemyArt.Cylinder, look.Trim, Vector3.Zero, new Vector3(3.2f, 0.16f, 2.25f));
        look.Part("Dome", EnemyArt.Sphere, look.Glow, new Vector3(0f, 0.42f, 0f), new Vector3(1.3f, 0.9f, 1.1f));
        look.Part("Bay", EnemyArt.Cylinder, look.Trim, new Vector3(0f, -0.45f, 0f), new Vector3(1.1f, 0.3f, 0.9f));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f + MathF.PI / 6f;
            look.Part("Light", EnemyArt.Sphere, look.Glow, new Vector3(MathF.Cos(a) * 1.55f, 0f, MathF.Sin(a) * 1.08f), new Vector3(0.2f));
        }
    }

    private static readonly float[] Sides = { -1f, 1f };

    /// <summary>Turns a cylinder's axis to point at the camera, for rims round an eye.</summary>
    private static readonly Quaternion Facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
}
