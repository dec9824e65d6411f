/*
 * Builds the hostage prefab in code and supplies the burst effects that go with it. Build hangs a
 * tree of unscaled, named joints under the root, dresses them with scaled mesh children, and puts
 * an Animator over them whose poses address the joints by name. It then makes the speech bubble,
 * the hidden web sphere and the disabled rescue line, and last of all hands these references to
 * the Hostage component, which needs them to exist first. Materials and the animator controller
 * are static, so hostages share them.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Engine.UI;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Enemies;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// The civilian waiting on a roof for rescue: a figure in a bright hoodie waving both arms over a speech bubble that
/// calls for help, with a face that shouts, then goes scared in the web and beams once saved. It stands on its feet
/// at the place it is made on, hookable like any loose thing.
/// </summary>
public static class HostageTemplate
{
    /// <summary>
    /// Height of the collision box, measured up from the feet, and the base from which the web
    /// sphere and the bubble are placed. The drawn figure does not follow it: the joint offsets
    /// below are fixed and put the head's centre at 0.9 + 0.06 + 0.62 + 0.2 = 1.78, so a change
    /// here has to be matched by hand.
    /// </summary>
    public const float Height = 1.7f;
    public const string HelpText = "HELP!";
    private static readonly Material Hoodie = new(new Colour(255, 120, 60), "Hostage hoodie");
    private static readonly Material Jeans = new(new Colour(56, 80, 150), "Hostage jeans");
    private static readonly Material Hair = new(new Colour(70, 44, 30), "Hostage hair");
    private static readonly Material Shoes = new(new Colour(240, 240, 245), "Hostage shoes");
    private static readonly Material Web = new(new Colour(245, 245, 255), "Hostage web") { Emission = new Colour(60, 60, 70) };

    /// <summary>
    /// Waiting is given to the constructor and has no trigger, while Falling and Victory are
    /// entered by triggers of the same names, so renaming a trigger means changing the code that
    /// fires it. The second key of each clip sits at half its length, as with 0.55 of 1.1, which
    /// gives the two swings equal time.
    /// </summary>
    private static readonly AnimatorController Moves = new AnimatorController(new AnimatorState("Waiting", new AnimationClip("Waiting", 1.1f, true,
            (0f, Wave(150f, 12f)), (0.55f, Wave(120f, -12f)))))
        .AddState(new AnimatorState("Falling", new AnimationClip("Falling", 0.6f, true, (0f, Flail(1f)), (0.3f, Flail(-1f)))))
        .AddState(new AnimatorState("Victory", new AnimationClip("Victory", 0.8f, true, (0f, Cheer(0f)), (0.4f, Cheer(14f)))))
        .AddTrigger("Falling", "Falling", 0.15f)
        .AddTrigger("Victory", "Victory", 0.2f);

    public static readonly Template Hostage = new("Hostage", Build);

    /// <summary>A sparkle where the web takes the hostage.</summary>
    public static readonly Template WebConnect = Burst("HostageWebConnect", ParticleShape.Puff, [Colour.White, new Colour(220, 230, 255)], 12, 3f, 0.5f, 0.35f);

    /// <summary>Around the hero as a hostage is taken.</summary>
    public static readonly Template Collection = Burst("HostageCollectionEffect", ParticleShape.Spark, [new Colour(120, 240, 160), Colour.White], 20, 5f, 0.5f, 0.12f);

    /// <summary>Left where the hero lets a hostage go.</summary>
    public static readonly Template Release = Burst("HostageReleaseEffect", ParticleShape.Spark, [new Colour(255, 220, 90), Colour.White], 24, 6f, 0.6f, 0.14f);

    /// <summary>
    /// Runs for each hostage made from the template. The root's origin is at the feet, so a hostage
    /// can be placed directly at a roof's surface height.
    /// </summary>
    private static void Build(SceneObject root)
    {
        root.Layer = GameLayers.Object;
        var body = root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 1f;
            // A high drag on spin, against 0.5 for crates and barrels, so that the figure loses
            // any rotation quickly.
            r.AngularDrag = 8f;
            r.ConstrainToPlane = true;
        });
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.6f, Height, 0.5f);
            // Half the height up, so the box spans 0 to 1.7 above the root instead of being
            // centred on it.
            c.Center = new Vector3(0f, Height / 2f, 0f);
        });

        // The joints hang under a child of the root, so the animator moves the figure while the
        // root stays with the rigid body.
        var figure = root.AddChild("Figure");
        var hips = Joint(figure, "Hips", new Vector3(0f, 0.9f, 0f));
        Part(hips, EnemyArt.Box, Jeans, new Vector3(0f, -0.04f, 0f), new Vector3(0.44f, 0.2f, 0.26f));
        foreach (var (name, x) in new[] { ("LegR", -0.12f), ("LegL", 0.12f) })
        {
            var leg = Joint(hips, name, new Vector3(x, -0.08f, 0f));
            Part(leg, EnemyArt.Capsule, Jeans, new Vector3(0f, -0.38f, 0f), new Vector3(0.18f, 0.4f, 0.18f));
            // The shoe's centre ends up at 0.9 - 0.08 - 0.8 = 0.02 above the root, which is what
            // puts the soles at about ground level. Moving the hips or the leg joint lifts or
            // sinks the feet.
            Part(leg, EnemyArt.Box, Shoes, new Vector3(0f, -0.8f, 0.05f), new Vector3(0.18f, 0.1f, 0.28f));
        }
        var torso = Joint(hips, "Torso", new Vector3(0f, 0.06f, 0f));
        Part(torso, EnemyArt.Capsule, Hoodie, new Vector3(0f, 0.28f, 0f), new Vector3(0.46f, 0.26f, 0.3f));
        foreach (var (name, x) in new[] { ("ArmR", -0.28f), ("ArmL", 0.28f) })
        {
            var arm = Joint(torso, name, new Vector3(x, 0.5f, 0f));
            Part(arm, EnemyArt.Capsule, Hoodie, new Vector3(0f, -0.16f, 0f), new Vector3(0.14f, 0.17f, 0.14f));
            // Turns "ArmR" into "ForearmR" and "ArmL" into "ForearmL", the names that Wave poses.
            // The forearm is a child of the arm, so its angle adds to the arm's.
            var forearm = Joint(arm, name.Replace("Arm", "Forearm", StringComparison.Ordinal), new Vector3(0f, -0.32f, 0f));
            Part(forearm, EnemyArt.Capsule, HostageFaces.ShoutingSkin, new Vector3(0f, -0.14f, 0f), new Vector3(0.12f, 0.15f, 0.12f));
        }
        var head = Joint(torso, "Head", new Vector3(0f, 0.62f, 0f));
        // This renderer is kept because Hostage gets it as faceMesh, along with the three skins.
        // The forearms wear the same shouting skin, but their renderers are not handed over.
        var face = Part(head, EnemyArt.Sphere, HostageFaces.ShoutingSkin, new Vector3(0f, 0.2f, 0f), new Vector3(0.42f, 0.44f, 0.4f));
        Part(head, EnemyArt.Sphere, Hair, new Vector3(0f, 0.32f, -0.04f), new Vector3(0.44f, 0.26f, 0.42f));
        var features = FaceCanvas(head);
        var animator = figure.AddComponent<Animator>(a => a.Controller = Moves);

        var (bubble, helpCanvas) = SpeechBubble(root);
        var webSphere = Part(root, EnemyArt.Sphere, Web, new Vector3(0f, Height + 0.35f, 0f), new Vector3(0.4f)).SceneObject;
        // Starts hidden, as the rescue line starts disabled; Hostage holds the references to both.
        webSphere.SetActive(false);
        var line = root.AddChild("Rescue line").AddComponent<LineRenderer>(l =>
        {
            l.StartWidth = 0.07f;
            l.EndWidth = 0.07f;
            l.Colour = new Colour(245, 245, 255);
            l.OutlineColour = new Colour(40, 40, 60, 160);
            l.Enabled = false;
        });

        var hostage = root.AddComponent<Hostage>(h =>
        {
            h.hostageGO = root;
            h.hostageAnimator = animator;
            h.speechBubble = bubble;
            h.faceMesh = face;
            h.shoutingFaceMat = HostageFaces.ShoutingSkin;
            h.scaredFaceMat = HostageFaces.ScaredSkin;
            h.savedFaceMat = HostageFaces.SavedSkin;
            h.faceImage = features;
            h.shoutingFace = HostageFaces.Shouting;
            h.scaredFace = HostageFaces.Scared;
            h.savedFace = HostageFaces.Saved;
            h.helpCanvas = helpCanvas;
            h.rigidBody = body;
            h.lr = line;
            h.HostageWebConnectSprite = WebConnect;
            h.WebSphere = webSphere;
        });
        // Added after the Hostage component because it takes the finished instance.
        root.AddComponent<HostageTrigger>(t => t.hostage = hostage);
        root.AddComponent<ShownInPlayArea>();
    }

    /// <summary>The face's features on a tiny canvas just in front of the head, turned to the camera.</summary>
    private static Image FaceCanvas(SceneObject head)
    {
        var canvasObject = head.AddChild("Face");
        canvasObject.Transform.LocalPosition = new Vector3(0f, 0.19f, 0.205f);
        // Canvas units are scaled down to world units: 64 x 0.0052 gives a face about 0.33 wide,
        // which fits the head's 0.42. The canvas is a child of the head joint, so the features
        // follow its nodding.
        canvasObject.Transform.LocalScale = new Vector3(0.0052f);
        canvasObject.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.SortingOrder = 1;
        }).RectTransform.SizeDelta = new Vector2(64f, 64f);
        var image = UiKit.Image(canvasObject, "Features", Colour.White, HostageFaces.Shouting);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>A white rounded bubble over the head with a red outlined call for help.</summary>
    private static (SceneObject Bubble, Canvas Canvas) SpeechBubble(SceneObject root)
    {
        var bubble = root.AddChild("Speech bubble");
        bubble.Transform.LocalPosition = new Vector3(0.85f, Height + 0.75f, 0f);
        // 160 by 90 canvas units at this scale make a bubble 1.6 by 0.9 in the world.
        bubble.Transform.LocalScale = new Vector3(0.01f);
        var canvas = bubble.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            // Above the face canvas's 1, so the bubble is sorted in front of the features.
            c.SortingOrder = 6;
        });
        canvas.RectTransform.SizeDelta = new Vector2(160f, 90f);
        var face = UiKit.Image(bubble, "Bubble", Colour.White, cornerRadius: 36f);
        face.RectTransform.Stretch();
        var tail = UiKit.Image(bubble, "Tail", Colour.White, cornerRadius: 4f);
        tail.RectTransform.Place(new Vector2(0.2f, 0f), new Vector2(26f, 26f), new Vector2(0f, -8f));
        // An eighth of a turn stands the square on its corner. Its centre lies 8 below the
        // bubble's lower edge, so one corner shows as the pointed tail and the rest merges into
        // the white.
        tail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var text = UiKit.Text(bubble, "Help", HelpText, 56f, new Colour(230, 40, 50), 0f);
        text.WordWrap = false;
        text.BestFit = true;
        text.RectTransform.Stretch(10f);
        return (bubble, canvas);
    }

    /// <summary>
    /// A joint keeps a scale of one, since a scale set here would stretch the limbs and joints
    /// below it. Its name is the key by which the poses find it.
    /// </summary>
    private static SceneObject Joint(SceneObject parent, string name, Vector3 at)
    {
        var joint = parent.AddChild(name);
        joint.Transform.LocalPosition = at;
        return joint;
    }

    /// <summary>
    /// Hangs the mesh on a child of its own, so that its scale and offset touch nothing but this
    /// piece and the joint stays the pivot it swings round.
    /// </summary>
    private static MeshRenderer Part(SceneObject parent, Mesh mesh, Material material, Vector3 at, Vector3 scale)
    {
        var part = parent.AddChild("Look");
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });
    }

    /// <summary>Both arms up, waving from side to side.</summary>
    private static Pose Wave(float raise, float sway) => new Pose()
        .Set("ArmR", new Vector3(0f, 0f, -raise + sway)).Set("ForearmR", new Vector3(0f, 0f, -20f))
        .Set("ArmL", new Vector3(0f, 0f, raise + sway)).Set("ForearmL", new Vector3(0f, 0f, 20f))
        .Set("Head", new Vector3(-8f, 0f, sway * 0.4f));

    /// <summary>
    /// Sway has the same sign on both arms, so they swing to one side together, while the legs kick
    /// in opposition. With side 1 the arms are at -125 and 75 degrees; with -1 they are at -75 and
    /// 125.
    /// </summary>
    private static Pose Flail(float side) => new Pose()
        .Set("ArmR", new Vector3(0f, 0f, -100f - 25f * side)).Set("ArmL", new Vector3(0f, 0f, 100f - 25f * side))
        .Set("LegR", new Vector3(-25f * side, 0f, -8f)).Set("LegL", new Vector3(25f * side, 0f, 8f));

    /// <summary>
    /// Bounce has opposite signs on the two arms, which keeps them mirrored: 0 gives -165 and 165,
    /// and 14 gives -151 and 151.
    /// </summary>
    private static Pose Cheer(float bounce) => new Pose()
        .Set("ArmR", new Vector3(0f, 0f, -165f + bounce)).Set("ArmL", new Vector3(0f, 0f, 165f - bounce))
        .Set("Head", new Vector3(-12f + bounce * 0.3f, 0f, 0f));

    /// <summary>
    /// The timer runs 0.4 longer than the particles' lifetime, so the object is not removed while
    /// they still show; for WebConnect that is 0.5 + 0.4 = 0.9.
    /// </summary>
    private static Template Burst(string name, ParticleShape shape, Colour[] palette, int count, float speed, float lifetime, float size) => new(name, root =>
    {
        EffectTemplates.Burst(root, shape, palette, count, speed, lifetime, 0f, size, size * 0.3f);
        root.AddComponent<UI.DestroyTimer>(d => d.time_ = lifetime + 0.4f);
    });
}
