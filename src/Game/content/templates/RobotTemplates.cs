/*
 * Builds a whole robot from a RobotDesign by walking one table of bones twice: first for the
 * joints the animator poses, then for the bodies, colliders and driven joints that copy them.
 * Create wraps Build in a template, and Build calls Dress for the visible parts of each body. It
 * then stops the robot's own colliders from meeting and wires health, tracking and aiming around
 * one shared Enemy. Both passes find parents by name, so a parent must stand before its children
 * in the table.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// The rooftop robots as active ragdolls: an invisible animated skeleton idles and aims, and a physical skeleton of
/// jointed bodies follows it through driven joints. The hips' joint holds only their turn, so the robot stands up
/// straight yet flies freely when punched or pulled; when all the drives let go the robot falls in a heap. The bones
/// keep to the plane of play, so a tumbling robot never drifts out of the hero's reach.
/// </summary>
public static class RobotTemplates
{
    /// <summary>
    /// The three drive figures are per unit of scaled bone mass; Build multiplies them out for each
    /// joint, so heavy and light bones get a drive in proportion.
    /// </summary>
    public const float DriveSpring = 1600f;
    public const float DriveDamper = 40f;
    public const float DriveMaximum = 600f;
    public const string AimRig = "Aim";

    /// <summary>The bones are light, so that the hero's blows and his line throw a whole robot about.</summary>
    public const float MassScale = 0.15f;

    public static readonly Template Basic = Create(RobotDesign.Basic);
    public static readonly Template Rocket = Create(RobotDesign.RocketRobot);

    /// <summary>
    /// Static fields are set in textual order, so this is still null while Basic and Rocket are
    /// assigned; only their build lambdas read it, when they run.
    /// </summary>
    private static readonly AnimatorController Idle = new(new AnimatorState("Idle", IdleClip()));

    public static Template Create(RobotDesign design) => new(design.KindName, root => Build(root, design));

    private static void Build(SceneObject root, RobotDesign design)
    {
        // Made inside the build because BlowFlash is handed these three; one material shared
        // between robots would carry a change on one over to the others.
        var plating = new Material(design.Plating, "Robot plating");
        var trim = new Material(design.Trim, "Robot trim");
        var visor = new Material(design.Visor, "Robot visor") { Emission = design.Visor.WithAlpha(255) };

        var animated = root.AddChild("Animated");
        var animatedBones = new Dictionary<string, SceneObject>();
        foreach (var bone in RobotSkeleton.Bones)
        {
            // A parent listed after its child would throw here, as its joint would not be in the
            // dictionary yet.
            var parent = bone.Parent is null ? animated : animatedBones[bone.Parent];
            var joint = parent.AddChild(bone.Name);
            // The joint's place is in the robot's space but is set as a world position, so the two
            // agree only while the root stands unturned at the origin.
            joint.Transform.Position = bone.Joint;
            animatedBones[bone.Name] = joint;
        }
        var animator = animated.AddComponent<Animator>(a => a.Controller = Idle);
        var aimRig = animator.AddRig(AimRig);
        aimRig.Weight = 1f;
        // The idle clip poses no gun arm, so its joint is named to the animator here; GunArmAim
        // gets the same name along with the rig.
        animator.Bind(RobotSkeleton.GunArm);

        var ragdoll = root.AddChild("Ragdoll");
        var bodies = new Dictionary<string, Rigidbody>();
        var renderers = new List<MeshRenderer>();
        var joints = new List<ConfigurableJoint>();
        // Created before the bones so that each EnemyBone and the head sensor can point at it; its
        // own fields are filled in after the loop.
        var enemy = new Enemy();
        foreach (var bone in RobotSkeleton.Bones)
        {
            var obj = ragdoll.AddChild(bone.Name);
            obj.Layer = GameLayers.Object;
            obj.Transform.Position = bone.Centre;
            if (bone.IsLimb)
                obj.AddComponent<CapsuleCollider>(c =>
                {
                    c.Radius = bone.LimbRadius;
                    // The length is twice the drop from joint to centre: a joint at y 1.4 with its
                    // centre at 1.1 gives 0.6.
                    c.Height = bone.Length;
                });
            else obj.AddComponent<BoxCollider>(c => c.Size = bone.Box);
            var body = obj.AddComponent<Rigidbody>(r =>
            {
                r.Mass = bone.Mass * MassScale;
                r.AngularDrag = 2f;
                r.Drag = 0.2f;
                r.ConstrainToPlane = true;
            });
            bodies[bone.Name] = body;
            var joint = obj.AddComponent<ConfigurableJoint>(j =>
            {
                // The bone without a parent is tied to no body, keeps no anchor and turns freely,
                // so only its drive acts on it; the others are pinned to their parent at the
                // joint.
                j.ConnectedBody = bone.Parent is null ? null : bodies[bone.Parent];
                // Turns the joint into an offset from the body's centre: a joint at y 1.4 and a
                // centre at 1.1 give an anchor 0.3 above the centre.
                j.Anchor = bone.Joint - bone.Centre;
                j.HoldAnchor = bone.Parent is not null;
                j.AngularMotion = bone.Parent is null ? JointMotion.Free : JointMotion.Limited;
                j.SwingLimit = bone.Parent is null ? 180f : bone.SwingLimit;
                // A bone of mass 10 weighs 1.5 after scaling and gets spring 2400, damper 60 and a
                // force cap of 900 times its Strength. Strength touches only the cap, so a weak
                // bone is as stiff as a strong one until the cap is reached.
                j.Spring = DriveSpring * bone.Mass * MassScale;
                j.Damper = DriveDamper * bone.Mass * MassScale;
                j.MaximumForce = DriveMaximum * bone.Mass * MassScale * bone.Strength;
            });
            joints.Add(joint);
            obj.AddComponent<CopyLimb>(c => c.targetLimb = animatedBones[bone.Name].Transform);
            obj.AddComponent<EnemyBone>(b => b.enemy = enemy);
            Dress(obj, bone, design, plating, trim, visor, renderers);
        }

        // Runs after the loop because it needs the collider of each bone to exist.
        IgnoreSelfCollision(bodies.Values);
        var head = bodies[RobotSkeleton.Head].SceneObject;
        var headSensor = head.AddComponent<EnemyHeadCollider>(h => h.enemy = enemy);
        var chest = bodies[RobotSkeleton.Chest];
        var throwTarget = chest.SceneObject.AddComponent<ThrowTarget>();
        var gunArm = RobotSkeleton.Bones.First(b => b.Name == RobotSkeleton.GunArm);
        // Hung on the chest rather than the arm, so it marks the shoulder without swinging with
        // the arm.
        var shoulder = chest.SceneObject.AddChild("GunShoulder");
        shoulder.Transform.Position = gunArm.Joint;
        var gunTip = bodies[RobotSkeleton.GunForearm].SceneObject.AddChild("GunTip");
        // Lies 0.06 beyond the centre of the muzzle that Dress puts at -0.56, so moving the gun
        // there means moving this too.
        gunTip.Transform.LocalPosition = new Vector3(0f, -0.62f, 0f);
        var gunTarget = root.AddChild("GunTarget");
        gunTarget.Transform.Position = bodies[RobotSkeleton.GunArm].SceneObject.Transform.Position + new Vector3(0f, -1f, 0f);

        root.AddComponent<VisibilityToggle>();
        root.AddComponent<EnemyStateTracker>();
        root.AddComponent<EnemyHealth>(h =>
        {
            h.healthBarPrefab = IndicatorTemplates.HealthBar;
            h.trackingObject = head;
        });
        // Must follow EnemyHealth, which it looks up on the root as it is set up; Tracking depends
        // on VisibilityToggle in the same way.
        root.AddComponent<BlowFlash>(f =>
        {
            f.health = root.GetComponent<EnemyHealth>();
            f.materials = [plating, trim, visor];
        });
        root.AddComponent<TargetScript>(t => t.targetObject = head);
        enemy.enemyAnimator = animator;
        enemy.enemyChestRigidBody = chest;
        // The joints keep the order of the bone table, so its first two rows must stay the hips
        // and the spine; reordering them would hand over the wrong joints with no error.
        enemy.configurableJointHips = joints[0];
        enemy.configurableJointSpine = joints[1];
        enemy.limbJoints = joints;
        enemy.bones = bodies.Values.ToList();
        enemy.meshRenderer = renderers;
        enemy.deathColour = design.DeathGlow;
        enemy.enemyGroup = root;
        enemy.throwTarget = throwTarget;
        enemy.enemyHeadCollider = headSensor;
        enemy.isRocketEnemy = design.Rockets;
        // Attached only once the fields above are filled, so nothing that runs on attachment finds
        // them empty; targetScript alone follows.
        root.AddComponent(enemy);
        enemy.targetScript = root.GetComponent<TargetScript>();
        root.AddComponent<Tracking>(t =>
        {
            t.enemy = enemy;
            t.visToggle = root.GetComponent<VisibilityToggle>();
            t.holdTarget = gunTarget;
            t.holdDisance = 1.2f;
            t.gunShoulder = shoulder.Transform;
            t.gunTip = gunTip.Transform;
            t.isRocketer = design.Rockets;
            t.rig = aimRig;
        });
        root.AddComponent<GunArmAim>(a =>
        {
            a.rig = aimRig;
            a.armJoint = RobotSkeleton.GunArm;
            a.shoulder = shoulder.Transform;
            a.holdTarget = gunTarget;
        });
    }

    /// <summary>A robot's own bones pass through each other, so a swinging arm never jams against its legs.</summary>
    private static void IgnoreSelfCollision(IEnumerable<Rigidbody> bones)
    {
        var colliders = bones.Select(b => b.GetComponent<Collider>()!).ToList();
        // Starting j after i takes each pair once and never pairs a collider with itself: 4 bones
        // make 6 pairs.
        for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++)
                Physics.IgnoreCollision(colliders[i], colliders[j]);
    }

    /// <summary>The visible parts of one bone, on child objects so they can pop in without resizing the bone's collider.</summary>
    private static void Dress(SceneObject bone, RobotBone shape, RobotDesign design, Material plating, Material trim, Material visor, List<MeshRenderer> renderers)
    {
        // Records each part in the list that Enemy later receives as meshRenderer, so a part added
        // without this helper would be missing from it.
        void Add(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation = null)
        {
            var part = EnemyArt.Show(bone, name, mesh, material, position, scale, rotation);
            renderers.Add(part);
            part.SceneObject.AddComponent<ScalePopEnemies>();
        }

        switch (shape.Name)
        {
            case RobotSkeleton.Head:
                Add("Helmet", EnemyArt.Box, plating, Vector3.Zero, shape.Box);
                // Centred on the front face, so half of its 0.04 depth stands out from the helmet.
                Add("Visor", EnemyArt.Box, visor, new Vector3(0f, 0.02f, shape.Box.Z / 2f), new Vector3(shape.Box.X * 0.8f, shape.Box.Y * 0.28f, 0.04f));
                Add("Antenna", EnemyArt.Cylinder, trim, new Vector3(0.12f, shape.Box.Y / 2f + 0.12f, 0f), new Vector3(0.04f, 0.24f, 0.04f));
                Add("Antenna tip", EnemyArt.Sphere, visor, new Vector3(0.12f, shape.Box.Y / 2f + 0.26f, 0f), new Vector3(0.09f, 0.09f, 0.09f));
                break;
            case RobotSkeleton.Chest:
                Add("Torso", EnemyArt.Box, plating, Vector3.Zero, shape.Box);
                Add("Belly plate", EnemyArt.Box, trim, new Vector3(0f, -0.08f, shape.Box.Z / 2f), new Vector3(shape.Box.X * 0.6f, shape.Box.Y * 0.45f, 0.04f));
                Add("Core", EnemyArt.Sphere, visor, new Vector3(0f, 0.12f, shape.Box.Z / 2f + 0.02f), new Vector3(0.16f, 0.16f, 0.06f));
                if (design.Rockets)
                {
                    Add("Launcher", EnemyArt.Cylinder, trim, new Vector3(-0.28f, 0.42f, -0.05f), new Vector3(0.2f, 0.6f, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f));
                    // Sits 0.3, half the launcher's length, along its tilted axis: 0.5 radians
                    // moves it about -0.14 in x and 0.26 in y from the launcher's centre.
                    Add("Launcher mouth", EnemyArt.Cylinder, visor, new Vector3(-0.43f, 0.68f, -0.05f), new Vector3(0.16f, 0.04f, 0.16f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f));
                }
                break;
            case RobotSkeleton.Hips:
                Add("Pelvis", EnemyArt.Box, trim, Vector3.Zero, shape.Box);
                break;
            case RobotSkeleton.GunForearm:
                Add("Forearm", EnemyArt.Capsule, plating, Vector3.Zero, new Vector3(shape.LimbRadius * 2f, shape.Length / 2f, shape.LimbRadius * 2f));
                Add("Gun", EnemyArt.Box, EnemyArt.GunMetal, new Vector3(0f, -0.36f, 0f), new Vector3(0.16f, 0.36f, 0.18f));
                Add("Muzzle", EnemyArt.Cylinder, visor, new Vector3(0f, -0.56f, 0f), new Vector3(0.08f, 0.06f, 0.08f));
                break;
            // Takes the remaining bones as limbs; a new box bone needs its own case, since its
            // LimbRadius is not above zero and would give the part no width.
            default:
                var limb = shape.Name.StartsWith("Shin", StringComparison.Ordinal) || shape.Name.StartsWith("Forearm", StringComparison.Ordinal) ? plating : trim;
                Add("Limb", EnemyArt.Capsule, limb, Vector3.Zero, new Vector3(shape.LimbRadius * 2f, shape.Length / 2f, shape.LimbRadius * 2f));
                // The boot's centre is 0.06 above the shin's lower end, half its own height, so
                // its sole is level with that end: a 0.5 shin puts it at -0.19.
                if (shape.Name.StartsWith("Shin", StringComparison.Ordinal))
                    Add("Boot", EnemyArt.Box, trim, new Vector3(0f, -shape.Length / 2f + 0.06f, 0.05f), new Vector3(0.24f, 0.12f, 0.32f));
                break;
        }
    }

    private static AnimationClip IdleClip()
    {
        // The head turns back by the chest's lean and so stays level. The left arm swings against
        // the sway: 1.5 gives -11 and -1.5 gives -5.
        Pose Breath(float lean, float look, float sway) => new Pose()
            .Set(RobotSkeleton.Chest, new Vector3(lean, 0f, sway))
            .Set(RobotSkeleton.Head, new Vector3(-lean, look, 0f))
            .Set("ArmL", new Vector3(0f, 0f, -8f - sway * 2f))
            .Set("ForearmL", new Vector3(-12f, 0f, 0f));
        return new AnimationClip("Idle", 2.4f, true, (0f, Breath(0f, -6f, 1.5f)), (1.2f, Breath(4f, 6f, -1.5f)));
    }
}
