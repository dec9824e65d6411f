using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Art;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// The obstacle set of each world, one set to each obstacle place of a level, sized to the open air round it:
/// a ship's propeller in the harbour, a neon fence in the district, a spinning storm cross on the heights and a
/// red-hot saw in the foundry. Every solid piece hurts what touches it; the parts are drawn only near the screen.
/// </summary>
public static class ObstacleTemplates
{
    private static readonly Material Brass = new(new Colour(214, 170, 84), "Propeller brass");
    private static readonly Material Warning = new(new Colour(236, 60, 50), "Warning paint") { Emission = new Colour(80, 10, 10) };
    private static readonly Material Steel = new(new Colour(70, 76, 92), "Obstacle steel");
    private static readonly Material Neon = new(new Colour(210, 255, 255), "Neon current") { Emission = new Colour(120, 240, 255) };
    private static readonly Material NeonHalo = new(new Colour(80, 230, 255, 90), "Neon halo") { Emission = new Colour(40, 160, 200) };
    private static readonly Material NeonPink = new(new Colour(255, 80, 190), "Neon cap") { Emission = new Colour(190, 30, 130) };
    private static readonly Material Lightning = new(new Colour(255, 226, 60), "Storm current") { Emission = new Colour(200, 150, 20) };
    private static readonly Material HotSteel = new(new Colour(255, 120, 50), "Hot saw") { Emission = new Colour(210, 70, 20) };
    private static readonly Material Soot = new(new Colour(50, 40, 44), "Saw hub");
    private static readonly Material SawSteel = new(new Colour(120, 104, 110), "Saw steel");

    public static readonly Template HarbourPropeller = new("Harbour propeller", BuildPropeller);
    public static readonly Template NeonFence = new("Neon fence", BuildFence);
    public static readonly Template StormCross = new("Storm cross", BuildStormCross);
    public static readonly Template EmberSaw = new("Ember saw", BuildSaw);

    public static readonly IReadOnlyList<Template> All = [HarbourPropeller, NeonFence, StormCross, EmberSaw];

    /// <summary>The set of a world by its place in the list of worlds; the list comes round again.</summary>
    public static Template ForWorld(int worldIndex) => All[((worldIndex % All.Count) + All.Count) % All.Count];

    // Three broad brass blades with red tips round a steel hub.
    private static void BuildPropeller(SceneObject root)
    {
        var rotor = Spinner(root);
        for (var i = 0; i < 3; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI * 2f / 3f);
            var blade = Piece(rotor, "Blade", EnemyArt.Sphere, Brass, Vector3.Transform(new Vector3(0f, 1.05f, 0f), turn), new Vector3(0.7f, 1.9f, 0.22f), turn);
            blade.AddComponent<SphereCollider>(c => c.Radius = 0.45f);
            Part(rotor, "Tip", EnemyArt.Sphere, Warning, Vector3.Transform(new Vector3(0f, 1.8f, 0f), turn), new Vector3(0.42f, 0.5f, 0.24f), turn);
        }
        Piece(rotor, "Hub", EnemyArt.Cylinder, Steel, Vector3.Zero, new Vector3(0.7f, 0.5f, 0.7f), Facing).AddComponent<SphereCollider>(c => c.Radius = 0.5f);
    }

    // Two capped posts, one above the other, with a live neon current between them in a glowing halo.
    private static void BuildFence(SceneObject root)
    {
        root.AddComponent<InvironmentFences>();
        foreach (var end in new[] { -1f, 1f })
        {
            Piece(root, "Post", EnemyArt.Box, Steel, new Vector3(0f, end * 1.85f, 0f), new Vector3(0.7f, 0.55f, 0.7f)).AddComponent<BoxCollider>();
            Part(root, "Cap", EnemyArt.Sphere, NeonPink, new Vector3(0f, end * 2.2f, 0f), new Vector3(0.5f)).AddComponent<ObjectCullingScript>();
            Part(root, "Ring", EnemyArt.Cylinder, NeonPink, new Vector3(0f, end * 1.5f, 0f), new Vector3(0.55f, 0.08f, 0.55f));
        }
        var current = Piece(root, "Current", EnemyArt.Box, Neon, Vector3.Zero, new Vector3(0.2f, 3.2f, 0.2f));
        current.AddComponent<BoxCollider>();
        Part(root, "Halo", EnemyArt.Capsule, NeonHalo, Vector3.Zero, new Vector3(0.6f, 1.5f, 0.6f));
        Crackle(current, Neon.BaseColour);
    }

    // Two crossed lightning bars that turn round a storm-grey core, crackling.
    private static void BuildStormCross(SceneObject root)
    {
        var rotor = Spinner(root);
        foreach (var angle in new[] { MathF.PI / 4f, -MathF.PI / 4f })
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            Piece(rotor, "Bar", EnemyArt.Box, Lightning, Vector3.Zero, new Vector3(0.3f, 3.6f, 0.3f), turn).AddComponent<BoxCollider>();
            foreach (var end in new[] { -1f, 1f })
                Part(rotor, "Spark ball", EnemyArt.Sphere, Neon, Vector3.Transform(new Vector3(0f, end * 1.8f, 0f), turn), new Vector3(0.4f));
        }
        Piece(rotor, "Core", EnemyArt.Sphere, Steel, Vector3.Zero, new Vector3(0.8f)).AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        Crackle(rotor, Lightning.BaseColour);
    }

    // A red-hot toothed disc that throws sparks as it turns.
    private static void BuildSaw(SceneObject root)
    {
        var rotor = Spinner(root);
        Piece(rotor, "Disc", EnemyArt.Cylinder, SawSteel, Vector3.Zero, new Vector3(2.6f, 0.14f, 2.6f), Facing).AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        Part(rotor, "Rim", EnemyArt.Cylinder, HotSteel, Vector3.Zero, new Vector3(2.75f, 0.1f, 2.75f), Facing);
        Part(rotor, "Face", EnemyArt.Cylinder, SawSteel, Vector3.Zero, new Vector3(2.3f, 0.18f, 2.3f), Facing);
        for (var i = 0; i < 4; i++)
            Part(rotor, "Vent", EnemyArt.Box, Soot, Vector3.Transform(new Vector3(0f, 0.7f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2f)),
                new Vector3(0.16f, 0.45f, 0.22f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2f));
        Part(rotor, "Hub", EnemyArt.Cylinder, Soot, Vector3.Zero, new Vector3(0.8f, 0.24f, 0.8f), Facing);
        for (var i = 0; i < 10; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 5f);
            Part(rotor, "Tooth", EnemyArt.Cone, HotSteel, Vector3.Transform(new Vector3(0f, 1.38f, 0f), turn), new Vector3(0.3f, 0.34f, 0.12f), turn);
        }
        Crackle(rotor, HotSteel.BaseColour);
    }

    /// <summary>Every spinning set turns at the one rate, so a player who has learnt one knows them all.</summary>
    private static SceneObject Spinner(SceneObject root)
    {
        var rotor = root.AddChild("Rotor");
        rotor.AddComponent<SpinningObsticle>();
        return rotor;
    }

    /// <summary>A solid part: it hurts what touches it, and the hero's splash is the blood effect.</summary>
    private static SceneObject Piece(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale, Quaternion? rotation = null)
    {
        var piece = Part(parent, name, mesh, material, at, scale, rotation);
        piece.AddComponent<Obsticle>(o => o.bloodSplatEffect = EffectTemplates.BloodSplash);
        return piece;
    }

    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale, Quaternion? rotation = null)
    {
        var part = EnemyArt.Show(parent, name, mesh, material, at, scale, rotation).SceneObject;
        part.AddComponent<ObjectCulling>();
        return part;
    }

    private static void Crackle(SceneObject at, Colour colour) =>
        at.AddChild("Sparks").AddComponent<ParticleBurst>(b =>
        {
            b.Shape = ParticleShape.Spark;
            b.Palette = new[] { colour, Colour.White };
            b.Speed = 3f;
            b.Lifetime = 0.25f;
            b.Gravity = 0f;
            b.Size = 0.12f;
            b.EndSize = 0.02f;
            b.Radius = 1.4f;
            b.Looping = true;
            b.EmissionRate = 24f;
        });

    /// <summary>Turns a cylinder's axis to point at the camera.</summary>
    private static readonly Quaternion Facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
}
