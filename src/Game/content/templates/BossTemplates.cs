/*
 * Builds four boss enemies on top of the ordinary drone builder, giving each a pair of swinging
 * limbs. Create wraps a design, a dressing method and a swing angle in a template whose build goes
 * through DroneTemplates.Build, which makes the body, calls back to make the joints and dress the
 * hull, then calls back again to sort the finished renderers on the BossDrone. A dressing method
 * must set look.Body, hang moving parts directly on a joint and the rest on the look, and add its
 * extra materials to look.Materials. Positions are in units of the design's size, with +Z as the
 * front.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Drones;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// The four bosses. Each is one big hookable body like a drone's, its look several times a drone's size: a hull of
/// rigid parts and limbs (claws, wings, fists, arms) on joints that its own animator swings, so the boss never
/// hangs still. Every boss has its own materials, so it flashes and greys alone.
/// </summary>
public static class BossTemplates
{
    /// <summary>The joints a boss's animator swings, one on each side.</summary>
    public const string LeftLimb = "Limb L";
    /// <summary>
    /// Joint names the child with this constant and Swing keys its pose by it, so a limb renamed in
    /// only one of them would no longer match its pose.
    /// </summary>
    public const string RightLimb = "Limb R";
    private const string Idle = "Idle";

    /// <summary>How hard a boss out of the picture hurries back to the hero: about twelve metres a second against its drag.</summary>
    public const float CatchUpAcceleration = 24f;

    /// <summary>
    /// The last argument is the swing in degrees: here the left limb goes from +28 at the start of
    /// the loop to -0.4 × 28 = -11.2 at 0.8 s, with the right limb mirrored.
    /// </summary>
    public static readonly Template HarbourGuardian = Create(BossDesign.HarbourGuardian, DressGuardian, 28f);
    public static readonly Template WaspQueen = Create(BossDesign.WaspQueen, DressQueen, 40f);
    public static readonly Template ThunderHulk = Create(BossDesign.ThunderHulk, DressHulk, 22f);
    public static readonly Template IronCrown = Create(BossDesign.IronCrown, DressCrown, 18f);

    /// <summary>The boss of a world by its place in the list of worlds; the list comes round again.</summary>
    public static Template ForWorld(int worldIndex) => All[((worldIndex % All.Count) + All.Count) % All.Count];

    /// <summary>
    /// Static fields are set in textual order, so this list must stay below the four templates or
    /// it would hold nulls. Its order is the order of worlds in ForWorld: index 5 gives 5 % 4 = 1,
    /// the queen, and -1 gives (-1 + 4) % 4 = 3, the crown.
    /// </summary>
    public static readonly IReadOnlyList<Template> All = [HarbourGuardian, WaspQueen, ThunderHulk, IronCrown];

    /// <summary>
    /// The dressing methods use Sides, Facing and Lying, which are initialised further down, so the
    /// lambda must not run until the class's static fields are all set.
    /// </summary>
    private static Template Create(BossDesign boss, Action<DroneLook, SceneObject, SceneObject> dress, float swing) =>
        new(boss.Name, root => Build(root, boss, dress, swing));

    /// <summary>Built as every drone is, with the boss's look and its limbs on joints that its own animator swings.</summary>
    private static void Build(SceneObject root, BossDesign boss, Action<DroneLook, SceneObject, SceneObject> dress, float swing)
    {
        // Shared by the two callbacks below: the first fills it and the second reads it, which
        // works because DroneTemplates.Build dresses the look before it adds the drone component.
        var limbs = new List<MeshRenderer>();
        DroneTemplates.Build<BossDrone>(root, boss.Look, look =>
        {
            // The joints come before the dressing, which hangs parts on them and may move them.
            var left = Joint(look, LeftLimb, -1f);
            var right = Joint(look, RightLimb, 1f);
            dress(look, left, right);
            // Only renderers whose direct parent is a joint count as limbs; a part hung on a child
            // of a joint would be missed and stay among the rigid parts.
            limbs.AddRange(look.Renderers.Where(r => r.Transform.Parent == left.Transform || r.Transform.Parent == right.Transform));
            look.Root.AddComponent<Animator>(a => a.Controller = Swing(swing));
        }, d =>
        {
            d.drRoboto = boss.DrRoboto;
            d.skinnedMeshRenderer = limbs.ToArray();
            // By now DroneTemplates.Build has put every renderer but the body into d.parts, so the
            // limbs are taken out to keep each renderer in one place. The guardian has 24
            // renderers: 1 body, 8 on the limbs, and 23 - 8 = 15 left in parts.
            d.parts.RemoveAll(limbs.Contains);
        });
        // The hovering component is added by DroneTemplates.Build, so this has to follow it. The
        // top speed of about 12 comes from 24 divided by DroneDrag, 2; a change to either shifts
        // it.
        root.GetComponent<HoveringTracking>()!.catchUpAcceleration = CatchUpAcceleration;
    }

    /// <summary>A shoulder on one side of the hull; the limb hung on it swings with the boss's breath.</summary>
    private static SceneObject Joint(DroneLook look, string name, float side)
    {
        var joint = look.Root.AddChild(name);
        // A joint is a bare child, so it needs the size factor that PartOn applies to parts by
        // itself. Parts on it are offset from here: the guardian's claw at 0.75 sits 0.95 + 0.75 =
        // 1.7 sizes out before any swing.
        joint.Transform.LocalPosition = new Vector3(side * 0.95f, 0f, 0.1f) * look.Size;
        return joint;
    }

    /// <summary>Both limbs rock in and out about the line of sight, mirrored, in a slow loop.</summary>
    private static AnimatorController Swing(float degrees) =>
        new(new AnimatorState(Idle, new AnimationClip(Idle, 1.6f, true,
            (0f, new Pose().Set(LeftLimb, new Vector3(0f, 0f, degrees)).Set(RightLimb, new Vector3(0f, 0f, -degrees))),
            (0.8f, new Pose().Set(LeftLimb, new Vector3(0f, 0f, -degrees * 0.4f)).Set(RightLimb, new Vector3(0f, 0f, degrees * 0.4f))))));

    /// <summary>
    /// Used as a sign on x positions and tilts, so one loop body makes both mirrored halves.
    /// </summary>
    private static readonly float[] Sides = { -1f, 1f };

    private static SceneObject Side(SceneObject left, SceneObject right, float side) => side < 0f ? left : right;

    /// <summary>
    /// Turns the Y axis, along which cylinders and cones stand, to +Z, the front of the look.
    /// </summary>
    private static readonly Quaternion Facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    /// <summary>
    /// Lays a cylinder along X. Its two ends are alike, so the same turn serves both sides.
    /// </summary>
    private static readonly Quaternion Lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    /// <summary>
    /// A positive angle tips the top towards -X. So Tilt(-side * r) leans the top outwards on
    /// either side, and Tilt(side * r) leans it inwards and splays the foot out.
    /// </summary>
    private static Quaternion Tilt(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);

    // A rust-red harbour crab: a domed shell, a visor of lamps, stalk eyes, and two big pincers on swinging arms.
    private static void DressGuardian(DroneLook look, SceneObject left, SceneObject right)
    {
        // Body must be set: DroneTemplates.Build hands it to the drone as its main renderer and
        // leaves it out of the parts.
        look.Body = look.Part("Shell", EnemyArt.Sphere, look.Hull, Vector3.Zero, new Vector3(2.1f, 1.3f, 1.7f));
        look.Part("Belly", EnemyArt.Sphere, look.Trim, new Vector3(0f, -0.35f, 0.05f), new Vector3(1.8f, 0.8f, 1.5f));
        look.Part("Visor", EnemyArt.Box, look.Glow, new Vector3(0f, 0.05f, 0.8f), new Vector3(1.1f, 0.18f, 0.1f));
        look.Part("Bomb bay", EnemyArt.Cylinder, look.Trim, new Vector3(0f, -0.72f, 0f), new Vector3(0.6f, 0.2f, 0.6f));
        foreach (var side in Sides)
        {
            look.Part("Eye stalk", EnemyArt.Cylinder, look.Trim, new Vector3(side * 0.35f, 0.75f, 0.45f), new Vector3(0.09f, 0.45f, 0.09f));
            look.Part("Eye", EnemyArt.Sphere, look.Glow, new Vector3(side * 0.35f, 1.02f, 0.45f), new Vector3(0.24f));
            look.Part("Spike", EnemyArt.Cone, look.Trim, new Vector3(side * 0.75f, 0.5f, 0f), new Vector3(0.22f, 0.45f, 0.22f), Tilt(-side * 0.6f));
            // Three legs a side, stepping outwards and back: x 0.45, 0.7, 0.95 and z 0.1, -0.1,
            // -0.3, with feet splayed.
            for (var leg = 0; leg < 3; leg++)
                look.Part("Leg", EnemyArt.Cylinder, look.Trim, new Vector3(side * (0.45f + leg * 0.25f), -0.8f, 0.1f - leg * 0.2f), new Vector3(0.08f, 0.5f, 0.08f), Tilt(side * 0.5f));
            var arm = Side(left, right, side);
            look.PartOn(arm, "Arm", EnemyArt.Cylinder, look.Trim, new Vector3(side * 0.3f, -0.05f, 0f), new Vector3(0.22f, 0.6f, 0.22f), Lying);
            look.PartOn(arm, "Claw", EnemyArt.Sphere, look.Hull, new Vector3(side * 0.75f, 0.05f, 0f), new Vector3(0.6f, 0.5f, 0.45f));
            // 1.9 radians is past a right angle, so this upper pincer points outwards and a little
            // down, while the lower one at 1.2 points outwards and a little up; the tips close on
            // each other.
            look.PartOn(arm, "Pincer", EnemyArt.Cone, look.Hull, new Vector3(side * 1.05f, 0.22f, 0f), new Vector3(0.2f, 0.5f, 0.2f), Tilt(-side * 1.9f));
            look.PartOn(arm, "Pincer", EnemyArt.Cone, look.Trim, new Vector3(side * 1.02f, -0.12f, 0f), new Vector3(0.16f, 0.4f, 0.16f), Tilt(-side * 1.2f));
        }
    }

    // A neon wasp queen: a dark thorax with a tiara of spikes, a striped abdomen with a sting, and wide wings that beat.
    private static void DressQueen(DroneLook look, SceneObject left, SceneObject right)
    {
        look.Body = look.Part("Thorax", EnemyArt.Sphere, look.Hull, new Vector3(0f, 0.2f, 0f), new Vector3(1.3f, 1.2f, 1.1f));
        look.Part("Abdomen", EnemyArt.Sphere, look.Hull, new Vector3(0f, -0.75f, -0.1f), new Vector3(1.1f, 1.3f, 1f));
        // The stripes narrow as they go down, to follow the abdomen: widths 1.05, 0.9 and 0.75 at
        // heights -0.45, -0.75 and -1.05.
        for (var i = 0; i < 3; i++)
            look.Part("Stripe", EnemyArt.Cylinder, look.Trim, new Vector3(0f, -0.45f - i * 0.3f, -0.1f), new Vector3(1.05f - i * 0.15f, 0.1f, 0.95f - i * 0.15f));
        look.Part("Sting", EnemyArt.Cone, look.Glow, new Vector3(0f, -1.45f, -0.1f), new Vector3(0.22f, 0.45f, 0.22f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        look.Part("Head", EnemyArt.Sphere, look.Trim, new Vector3(0f, 0.85f, 0.15f), new Vector3(0.7f, 0.6f, 0.6f));
        foreach (var side in Sides)
        {
            look.Part("Eye", EnemyArt.Sphere, look.Glow, new Vector3(side * 0.2f, 0.9f, 0.4f), new Vector3(0.25f, 0.3f, 0.15f));
            look.Part("Tiara spike", EnemyArt.Cone, look.Glow, new Vector3(side * 0.2f, 1.25f, 0.1f), new Vector3(0.1f, 0.3f, 0.1f), Tilt(-side * 0.3f));
            look.Part("Antenna", EnemyArt.Cylinder, look.Trim, new Vector3(side * 0.3f, 1.3f, 0.2f), new Vector3(0.04f, 0.5f, 0.04f), Tilt(-side * 0.6f));
            var wing = Side(left, right, side);
            // Replaces the position set by Joint, bringing the wing's pivot in from 0.95 to 0.45,
            // up, and behind the thorax. It is a plain assignment, so the size factor has to be
            // repeated.
            wing.Transform.LocalPosition = new Vector3(side * 0.45f, 0.45f, -0.2f) * look.Size;
            // The wing is long in X, so the tilt lifts its outer end by about 20 degrees; the
            // smaller wing below takes the opposite sign and droops by about 14.
            look.PartOn(wing, "Wing", EnemyArt.Sphere, look.Glow, new Vector3(side * 0.85f, 0.25f, 0f), new Vector3(1.6f, 0.7f, 0.05f), Tilt(side * 0.35f));
            look.PartOn(wing, "Wing", EnemyArt.Sphere, look.Trim, new Vector3(side * 0.65f, -0.25f, 0f), new Vector3(1.1f, 0.45f, 0.05f), Tilt(-side * 0.25f));
        }
        look.Part("Tiara", EnemyArt.Cone, look.Glow, new Vector3(0f, 1.3f, 0.1f), new Vector3(0.14f, 0.4f, 0.14f));
    }

    // A storm robot: a slab chest with a lightning core, a small head under a thundercloud, and two heavy fists.
    private static void DressHulk(DroneLook look, SceneObject left, SceneObject right)
    {
        look.Body = look.Part("Chest", EnemyArt.Box, look.Hull, Vector3.Zero, new Vector3(1.6f, 1.3f, 1.1f));
        look.Part("Core", EnemyArt.Sphere, look.Glow, new Vector3(0f, 0.05f, 0.55f), new Vector3(0.5f, 0.5f, 0.15f));
        look.Part("Bolt", EnemyArt.Box, look.Glow, new Vector3(0.05f, 0.05f, 0.62f), new Vector3(0.1f, 0.42f, 0.05f), Tilt(0.5f));
        look.Part("Collar", EnemyArt.Box, look.Trim, new Vector3(0f, 0.6f, 0.05f), new Vector3(1.7f, 0.18f, 1.15f));
        for (var i = 0; i < 3; i++)
            look.Part("Vent", EnemyArt.Box, look.Trim, new Vector3(0f, -0.3f - i * 0.14f, 0.56f), new Vector3(1.1f - i * 0.2f, 0.06f, 0.04f));
        foreach (var (x, y) in new[] { (-0.65f, 0.4f), (0.65f, 0.4f), (-0.65f, -0.5f), (0.65f, -0.5f) })
            look.Part("Rivet", EnemyArt.Sphere, look.Glow, new Vector3(x, y, 0.56f), new Vector3(0.1f));
        look.Part("Waist", EnemyArt.Cylinder, look.Trim, new Vector3(0f, -0.8f, 0f), new Vector3(0.9f, 0.35f, 0.8f));
        look.Part("Thruster", EnemyArt.Cone, look.Trim, new Vector3(0f, -1.1f, 0f), new Vector3(0.6f, 0.4f, 0.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        look.Part("Head", EnemyArt.Box, look.Trim, new Vector3(0f, 0.85f, 0.1f), new Vector3(0.55f, 0.45f, 0.5f));
        look.Part("Eyes", EnemyArt.Box, look.Glow, new Vector3(0f, 0.88f, 0.36f), new Vector3(0.4f, 0.1f, 0.05f));
        var cloud = new Material(new Colour(120, 130, 150), "Boss cloud");
        // DroneTemplates.Build copies look.Materials to the drone after the dressing, so a
        // material made here reaches the drone only if it is added.
        look.Materials.Add(cloud);
        (Vector3 At, float Size)[] puffs = { (new(0f, 1.35f, -0.1f), 0.7f), (new(-0.45f, 1.25f, -0.15f), 0.55f), (new(0.45f, 1.25f, -0.15f), 0.6f), (new(0.15f, 1.55f, -0.2f), 0.5f) };
        foreach (var (at, size) in puffs) look.Part("Cloud", EnemyArt.Sphere, cloud, at, new Vector3(size * 1.2f, size, size));
        foreach (var side in Sides)
        {
            // Hung on the look and not on the arm, so it stays still over the joint while the arm
            // swings beneath it.
            look.Part("Shoulder", EnemyArt.Sphere, look.Trim, new Vector3(side * 0.85f, 0.45f, 0f), new Vector3(0.6f));
            var arm = Side(left, right, side);
            arm.Transform.LocalPosition = new Vector3(side * 0.9f, 0.4f, 0f) * look.Size;
            look.PartOn(arm, "Arm", EnemyArt.Cylinder, look.Hull, new Vector3(side * 0.2f, -0.4f, 0f), new Vector3(0.3f, 0.7f, 0.3f), Tilt(side * 0.3f));
            look.PartOn(arm, "Fist", EnemyArt.Box, look.Trim, new Vector3(side * 0.35f, -0.9f, 0.05f), new Vector3(0.6f, 0.55f, 0.6f));
            look.PartOn(arm, "Knuckles", EnemyArt.Box, look.Glow, new Vector3(side * 0.35f, -0.95f, 0.36f), new Vector3(0.45f, 0.1f, 0.05f));
        }
    }

    // The baron's own machine: a round cockpit with the baron inside, a gold crown of spikes and cannon arms.
    private static void DressCrown(DroneLook look, SceneObject left, SceneObject right)
    {
        look.Body = look.Part("Hull", EnemyArt.Sphere, look.Hull, Vector3.Zero, new Vector3(1.8f, 1.6f, 1.6f));
        look.Part("Band", EnemyArt.Cylinder, look.Trim, new Vector3(0f, -0.1f, 0f), new Vector3(1.85f, 0.2f, 1.65f));
        // The baron's sphere shares the cockpit's centre and is smaller, so he shows only because
        // the glass has an alpha of 150 and not 255.
        var glass = new Material(new Colour(150, 220, 255, 150), "Boss cockpit") { Emission = new Colour(30, 60, 80) };
        var skin = new Material(new Colour(160, 200, 140), "Baron");
        look.Materials.Add(glass);
        look.Materials.Add(skin);
        look.Part("Baron", EnemyArt.Sphere, skin, new Vector3(0f, 0.35f, 0.45f), new Vector3(0.45f));
        look.Part("Monocle", EnemyArt.Cylinder, look.Glow, new Vector3(0.1f, 0.4f, 0.67f), new Vector3(0.14f, 0.03f, 0.14f), Facing);
        look.Part("Cockpit", EnemyArt.Sphere, glass, new Vector3(0f, 0.35f, 0.45f), new Vector3(0.85f, 0.75f, 0.7f));
        look.Part("Crown", EnemyArt.Cylinder, look.Trim, new Vector3(0f, 0.85f, 0f), new Vector3(1f, 0.22f, 0.9f));
        for (var i = 0; i < 5; i++)
        {
            // Fans five spikes across the front: angles -0.64, -0.32, 0, 0.32 and 0.64 radians
            // from +Z, with sine for x and cosine for z.
            var a = (i - 2) * 0.32f;
            // Tilt(-a) leans each spike the way it is offset; the middle one, at angle 0, stands
            // upright.
            look.Part("Crown spike", EnemyArt.Cone, look.Trim, new Vector3(MathF.Sin(a) * 0.45f, 1.12f, MathF.Cos(a) * 0.35f), new Vector3(0.16f, 0.45f, 0.16f), Tilt(-a));
            look.Part("Jewel", EnemyArt.Sphere, look.Glow, new Vector3(MathF.Sin(a) * 0.5f, 0.87f, MathF.Cos(a) * 0.45f), new Vector3(0.1f));
        }
        look.Part("Thruster", EnemyArt.Cone, look.Trim, new Vector3(0f, -0.95f, 0f), new Vector3(0.7f, 0.4f, 0.7f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        foreach (var side in Sides)
        {
            var arm = Side(left, right, side);
            // Unlike the hulk's shoulder, this one sits on the joint itself and so counts as a
            // limb part.
            look.PartOn(arm, "Shoulder", EnemyArt.Sphere, look.Trim, Vector3.Zero, new Vector3(0.5f));
            look.PartOn(arm, "Cannon", EnemyArt.Cylinder, look.Hull, new Vector3(side * 0.35f, -0.35f, 0.1f), new Vector3(0.32f, 0.8f, 0.32f), Tilt(side * 0.5f));
            // The muzzle lies 0.2 out and 0.37 down from the cannon's centre, which is along the
            // cannon's 0.5 radian tilt; change that tilt and this offset together or the muzzle
            // leaves the barrel's line.
            look.PartOn(arm, "Muzzle", EnemyArt.Cylinder, look.Glow, new Vector3(side * 0.55f, -0.72f, 0.1f), new Vector3(0.24f, 0.08f, 0.24f), Tilt(side * 0.5f));
        }
    }
}
