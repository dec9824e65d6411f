/*
 * Builds the hero as two layers: a root object that carries the body, collider, web line and
 * control components, and under it a drawn figure of nested joints that the animator turns. Build
 * is the entry point and its order matters, since each component is given references to objects
 * made before it: Figure comes first because the markers, the web shooter and the arm aim hang on
 * its joints, then the rigs, then Player and those that need it. Arm, Leg, Joint and Part assemble
 * the figure and collect its suit pieces on the way. The resulting HeroRig hands the parts to the
 * caller, and HeroDressing later works on its Figure, Root and Fist.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Animation;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
using Skyline.Game.Enemies;
using Skyline.Game.Hero;
using Skyline.Game.Inventory;
using Skyline.Game.UI;

namespace Skyline.Game.Content.Templates;

/// <summary>
/// Builds the hero: a round physical body on the hero layer and, on it, a jointed figure in a teal suit with orange
/// sides, gloves and boots and a white visor, facing the camera; the web line, the wrist puff, the fist's reach,
/// the aim point, the hand end of the web, the hold point for caught objects, and the animator with its rigs.
/// </summary>
public static class HeroTemplate
{
    /// <summary>
    /// Build uses this as both the name and the tag of the root object.
    /// </summary>
    public const string HeroTag = "ZovareDuv";
    public const string HoldSphereTag = "Hold Sphere";
    public const string TargetTag = "Target";

    public static readonly Colour SuitMain = new(22, 178, 168);
    public static readonly Colour SuitAccent = new(255, 132, 24);
    public static readonly Colour WebWhite = new(246, 246, 255);
    public static readonly Colour WebOutline = new(30, 24, 60, 200);

    /// <summary>One unit of the head socket is the head's radius; one of the back socket half the shoulders' width.</summary>
    public const float HeadSocketScale = 0.17f;
    /// <summary>
    /// With this on the socket, an attachment piece placed 2 units to the side lands 0.5 from the
    /// middle of the back.
    /// </summary>
    public const float BackSocketScale = 0.25f;

    /// <summary>
    /// Radius 1, so a part's scale gives its half-sizes: the chest's (0.24, 0.3, 0.15) is 0.48
    /// wide, 0.6 tall and 0.3 deep.
    /// </summary>
    private static readonly Lazy<Mesh> Ball = new(() => Mesh.Sphere(1f, 14, 10));
    /// <summary>
    /// Side 1, so here a part's scale gives full sizes: the hips at 0.4 are 0.4 wide, not 0.8.
    /// Swapping ball for cube therefore halves a part unless its scale is doubled.
    /// </summary>
    private static readonly Lazy<Mesh> Cube = new(() => Mesh.Box(Vector3.One));

    public static HeroRig Build(SceneObject parent, Vector3 position)
    {
        var root = parent.AddChild(HeroTag);
        root.Tag = HeroTag;
        root.Layer = GameLayers.Player;
        root.Transform.Position = position;
        var body = root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = HeroTuning.Mass;
            r.Drag = HeroTuning.Drag;
            r.AngularDrag = 5f;
            // Build hands the body over kinematic and does not release it, so forces and gravity
            // move the hero only once something else clears this.
            r.IsKinematic = true;
            r.ConstrainToPlane = true;
        });
        root.AddComponent<SphereCollider>(c => c.Radius = HeroTuning.BodyRadius);
        var web = root.AddComponent<LineRenderer>(l =>
        {
            l.StartWidth = 0.075f;
            l.EndWidth = 0.05f;
            l.Colour = WebWhite;
            l.OutlineColour = WebOutline;
            l.OutlineWidth = 0.025f;
            // The line starts hidden; Player receives it below as lr.
            l.Enabled = false;
        });

        // New materials for each build, so recolouring one hero leaves another alone. Within a
        // hero they are shared: a change to main shows on all the parts drawn with it.
        var main = new Material(SuitMain, "Hero suit");
        var accent = new Material(SuitAccent, "Hero suit accent");
        var eyes = new Material(Colour.White, "Hero visor") { Emission = new Colour(70, 70, 80) };
        // The animator and the turning component go on this child rather than on the root, so
        // posing and turning the figure does not turn the physical body.
        var figure = root.AddChild("Figure");
        figure.Layer = GameLayers.Player;
        var joints = Figure(figure, main, accent, eyes);

        // Hung on the spine so that it follows the animated chest. 0.3 is the centre of the chest
        // ball; in the unposed figure that is -0.12 + 0.08 + 0.3 = 0.26 above the root.
        var target = Marker(joints.Spine, "Target", new Vector3(0f, 0.3f, 0f));
        target.Tag = TargetTag;
        // The figure faces +Z, so this point lies 0.55 in front of the chest and moves with the
        // spine.
        var hold = Marker(joints.Spine, "Hold Point", new Vector3(0f, 0.25f, 0.55f));
        // On the root instead of the spine, so it stays with the body whatever the pose.
        var tracking = Marker(root, "Tracking Point", Vector3.Zero);
        // The hold, look and attach spheres are children of the parent, beside the hero. Under the
        // root they would be dragged along as it moves, and an anchor could not stay put.
        var holdSphere = parent.AddChild("Hold Sphere");
        holdSphere.Tag = HoldSphereTag;
        holdSphere.Layer = GameLayers.Player;
        var lookSphere = parent.AddChild("Look Sphere");
        var attachSphere = parent.AddChild("Attach Sphere");
        WebSplat(attachSphere);

        var wrist = joints.FistR.AddChild("Web Shooter");
        var puff = wrist.AddComponent<ParticleBurst>(p =>
        {
            p.Shape = ParticleShape.Puff;
            // Keeps the puff from firing as the hero is built; it waits to be played through the
            // shooter's webShotEffect.
            p.PlayOnEnable = false;
            p.Count = 10;
            p.Colour = WebWhite;
            p.Speed = 2.2f;
            p.Lifetime = 0.3f;
            p.Gravity = 0f;
            p.Size = 0.09f;
            p.EndSize = 0.22f;
        });
        var shooter = wrist.AddComponent<LookAtWebShooter>(s => s.webShotEffect = puff);

        var fistObject = root.AddChild("Fist");
        fistObject.Layer = GameLayers.Player;
        // Hung on the root and not on the hand joint, so the reach stays centred 0.15 above the
        // body's centre while the arm swings.
        fistObject.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        fistObject.AddComponent<SphereCollider>(c =>
        {
            c.Radius = HeroTuning.FistReach;
            // A trigger reports what it overlaps without pushing it away.
            c.IsTrigger = true;
        });
        // A body of its own, carried along by the hero, so that the reach is no part of the hero's mass and turn.
        fistObject.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = true;
            r.UseGravity = false;
        });
        var fist = fistObject.AddComponent<PunchCollider>(p => p.hitEffect = HitSparks());

        var animator = figure.AddComponent<Animator>(a => a.Controller = HeroAnimations.Create());
        // This rig is left without a pose here and goes to SwingArmAim, along with the shoulder;
        // the other two get fixed poses copied in.
        var swingRig = animator.AddRig("rig");
        var pointRig = animator.AddRig("rig1");
        var hostageRig = animator.AddRig("rigHostage");
        CopyPose(HeroAnimations.Point(), pointRig.Pose);
        CopyPose(HeroAnimations.HostageCarry(), hostageRig.Pose);

        var player = root.AddComponent<Player>(p =>
        {
            // Both fields hold the same body, so a change through one is seen through the other.
            p.zovareDuvRB = body;
            p.rb = body;
            p.lr = web;
            p.trackingObject = tracking;
            p.lookSphere = lookSphere;
            p.attachSphere = attachSphere;
            p.holdSphere = holdSphere;
            p.holdTransform = hold.Transform;
            p.webShooter = shooter;
            // The line leaves from the hand of the arm aimed at the anchor from the shoulder.
            p.holdPositionOffSet = new Vector3(0f, 0.42f, 0f);
            p.holdDistance = 0.7f;
        });
        // Set here because the fist is built before Player exists.
        fist.player = player;
        var controller = root.AddComponent<ZovareduvController>(c =>
        {
            c.zovareDuvAnimator = animator;
            c.rig = swingRig;
            c.rig1 = pointRig;
            c.rigHostage = hostageRig;
        });
        figure.AddComponent<HeroFigureTurn>(t =>
        {
            t.player = player;
            t.body = body;
        });
        figure.AddComponent<SwingArmAim>(a =>
        {
            a.player = player;
            a.rig = swingRig;
            // The same arm whose fist carries the web shooter, so the aimed arm is the one the web
            // leaves from.
            a.shoulder = joints.ArmR.Transform;
        });
        // Must stay on the figure: HeroDressing looks for it on Figure.Root, and if it finds none
        // it leaves the skin's boundsChanged unset.
        figure.AddComponent<SkinnedMeshRecalculateBounds>();
        root.AddComponent<ZovareduvStats>();
        // Materials are listed as main, accent, eyes; keep that order for anyone who reads them by
        // index.
        return new HeroRig(root, body, player, controller, fist, animator, target, [main, accent, eyes], joints);
    }

    /// <summary>
    /// Writes into the rig's existing pose instead of replacing it. Joints that the source lacks
    /// keep whatever the target already had.
    /// </summary>
    private static void CopyPose(Pose from, Pose into)
    {
        foreach (var joint in from.Joints)
            if (from.TryGet(joint, out var rotation)) into.Set(joint, rotation);
    }

    /// <summary>
    /// The jointed figure, about 1.8 units tall, its chest at the body's centre. Each joint is an empty object whose
    /// children are the drawn parts, so the animator turns the joint and the parts follow. Every drawn part but the
    /// visor is a suit piece, so a skin colours the whole figure; the head and back sockets hold its attachments.
    /// </summary>
    /// <summary>The white splat the web leaves where it holds, shown while the line does, flat towards the camera.</summary>
    private static void WebSplat(SceneObject attachSphere)
    {
        var image = attachSphere.AddChild("Web Splat");
        // A material of its own, left out of HeroRig.Materials, so recolouring the suit through
        // that list does not touch the web.
        var web = new Material(WebWhite, "Web splat") { Emission = new Colour(90, 90, 100) };
        foreach (var (at, size) in new[] { (Vector3.Zero, new Vector3(0.34f, 0.34f, 0.08f)), (new Vector3(0.16f, 0.1f, 0f), new Vector3(0.14f, 0.14f, 0.06f)), (new Vector3(-0.14f, -0.12f, 0f), new Vector3(0.12f, 0.12f, 0.06f)) })
        {
            var blob = image.AddChild("Blob");
            blob.Transform.LocalPosition = at;
            blob.Transform.LocalScale = size;
            blob.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Ball.Value;
                r.SharedMaterial = web;
            });
        }
        // The component sits on the sphere and the blobs on a child, so the image can be switched
        // off while the component stays active.
        attachSphere.AddComponent<WebAttach>(w => w.webAttachImage = image);
    }

    /// <summary>
    /// Fills the given object with joints and parts, using the caller's materials, and needs no
    /// body or animator. Joint positions are relative to their parent, so moving one carries all
    /// below it. Unposed, the head's top is at -0.12 + 0.08 + 0.58 + 0.16 + 0.19 = 0.89 and the
    /// soles at -0.12 - 0.06 - 0.42 - 0.36 - 0.08 = -1.04.
    /// </summary>
    public static HeroFigure Figure(SceneObject figure, Material main, Material accent, Material eyes)
    {
        var pieces = new List<SuitPiece>();
        var hips = Joint(figure, "Hips", new Vector3(0f, -0.12f, 0f));
        Part(hips, Cube.Value, accent, new Vector3(0f, 0f, 0f), new Vector3(0.4f, 0.2f, 0.24f), pieces, BodyPart.Hips);

        var spine = Joint(hips, "Spine", new Vector3(0f, 0.08f, 0f));
        Part(spine, Ball.Value, main, new Vector3(0f, 0.3f, 0f), new Vector3(0.24f, 0.3f, 0.15f), pieces, BodyPart.Chest);
        Part(spine, Ball.Value, accent, new Vector3(-0.14f, 0.22f, 0f), new Vector3(0.1f, 0.24f, 0.13f), pieces, BodyPart.Chest);
        Part(spine, Ball.Value, accent, new Vector3(0.14f, 0.22f, 0f), new Vector3(0.1f, 0.24f, 0.13f), pieces, BodyPart.Chest);
        // The joint decides what a part moves with, the BodyPart how it is sorted for a skin. This
        // belt and the small chest ball below it move with the spine but count as Hips.
        Part(spine, Cube.Value, accent, new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.08f, 0.24f), pieces, BodyPart.Hips);
        Part(spine, Ball.Value, accent, new Vector3(0f, 0.36f, 0.12f), new Vector3(0.07f, 0.09f, 0.04f), pieces, BodyPart.Hips);

        var head = Joint(spine, "Head", new Vector3(0f, 0.58f, 0f));
        Part(head, Ball.Value, main, new Vector3(0f, 0.16f, 0f), new Vector3(0.16f, 0.19f, 0.16f), pieces, BodyPart.Head);
        // Passed no list, so it is not recorded as a suit piece; its renderer is returned on its
        // own. Its front reaches z 0.11 + 0.07 = 0.18, just proud of the head's 0.16.
        var visor = Part(head, Ball.Value, eyes, new Vector3(0f, 0.19f, 0.11f), new Vector3(0.135f, 0.045f, 0.07f));
        var headSocket = Joint(head, "HeadSocket", new Vector3(0f, 0.17f, 0f));
        headSocket.Transform.LocalScale = new Vector3(HeadSocketScale);
        var backSocket = Joint(spine, "BackSocket", new Vector3(0f, 0.4f, -0.11f));
        backSocket.Transform.LocalScale = new Vector3(BackSocketScale);

        // Only this arm's joints are kept, for the web shooter and the arm aim.
        var armR = Arm(spine, "R", -1f, main, accent, pieces);
        Arm(spine, "L", 1f, main, accent, pieces);
        Leg(hips, "R", -1f, main, accent, pieces);
        Leg(hips, "L", 1f, main, accent, pieces);
        return new HeroFigure(figure, spine, armR.Shoulder, armR.Fist, pieces, headSocket.Transform, backSocket.Transform, visor);
    }

    /// <summary>
    /// The sign x mirrors the arm and touches only the shoulder's offset: -1 puts it at -0.27, 1 at
    /// 0.27. Everything below is centred on its joint, so both arms share one set of numbers. The
    /// arm hangs straight down, with the fist 0.6 below the shoulder.
    /// </summary>
    private static (SceneObject Shoulder, SceneObject Fist) Arm(SceneObject spine, string side, float x, Material main, Material accent, List<SuitPiece> pieces)
    {
        var s = SideOf(x);
        var shoulder = Joint(spine, "Arm" + side, new Vector3(x * 0.27f, 0.5f, 0f));
        Part(shoulder, Ball.Value, main, new Vector3(0f, -0.02f, 0f), new Vector3(0.095f, 0.095f, 0.095f), pieces, BodyPart.UpperArm, s);
        Part(shoulder, Ball.Value, main, new Vector3(0f, -0.15f, 0f), new Vector3(0.075f, 0.17f, 0.075f), pieces, BodyPart.UpperArm, s);
        var forearm = Joint(shoulder, "Forearm" + side, new Vector3(0f, -0.3f, 0f));
        Part(forearm, Ball.Value, main, new Vector3(0f, -0.14f, 0f), new Vector3(0.07f, 0.16f, 0.07f), pieces, BodyPart.LowerArm, s);
        var fist = Joint(forearm, "Fist" + side, new Vector3(0f, -0.3f, 0f));
        Part(fist, Ball.Value, accent, Vector3.Zero, new Vector3(0.095f, 0.095f, 0.095f), pieces, BodyPart.Hand, s);
        return (shoulder, fist);
    }

    private static void Leg(SceneObject hips, string side, float x, Material main, Material accent, List<SuitPiece> pieces)
    {
        var s = SideOf(x);
        var thigh = Joint(hips, "Leg" + side, new Vector3(x * 0.11f, -0.06f, 0f));
        Part(thigh, Ball.Value, main, new Vector3(0f, -0.2f, 0f), new Vector3(0.1f, 0.23f, 0.1f), pieces, BodyPart.UpperLeg, s);
        var shin = Joint(thigh, "Shin" + side, new Vector3(0f, -0.42f, 0f));
        Part(shin, Ball.Value, main, new Vector3(0f, -0.16f, 0f), new Vector3(0.085f, 0.2f, 0.085f), pieces, BodyPart.LowerLeg, s);
        // Pushed forward by 0.04, the boot runs from z -0.10 at the heel to 0.18 at the toe.
        Part(shin, Ball.Value, accent, new Vector3(0f, -0.36f, 0.04f), new Vector3(0.09f, 0.08f, 0.14f), pieces, BodyPart.Foot, s);
    }

    private static BodySide SideOf(float x) => x > 0f ? BodySide.Right : BodySide.Left;

    /// <summary>
    /// Scale is left alone, so offsets further down stay in figure units; only the two sockets are
    /// scaled afterwards, by Figure. The layer is set on each joint and part in turn.
    /// </summary>
    private static SceneObject Joint(SceneObject parent, string name, Vector3 at)
    {
        var joint = parent.AddChild(name);
        joint.Layer = GameLayers.Player;
        joint.Transform.LocalPosition = at;
        return joint;
    }

    /// <summary>
    /// Draws a mesh on a child of its own, so the scale shapes this part without stretching the
    /// joints below. Without a list, part and side have no effect.
    /// </summary>
    private static MeshRenderer Part(SceneObject joint, Mesh mesh, Material material, Vector3 at, Vector3 scale, List<SuitPiece>? pieces = null, BodyPart part = BodyPart.Chest, BodySide side = BodySide.Centre)
    {
        var obj = joint.AddChild(joint.Name + " part");
        obj.Layer = GameLayers.Player;
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });
        pieces?.Add(new SuitPiece(part, side, renderer));
        return renderer;
    }

    /// <summary>
    /// An undrawn point for other components to read. Unlike Joint it sets no layer, and a caller
    /// that needs a tag adds it.
    /// </summary>
    private static SceneObject Marker(SceneObject parent, string name, Vector3 at)
    {
        var marker = parent.AddChild(name);
        marker.Transform.LocalPosition = at;
        return marker;
    }

    /// <summary>The punch impact: a hot burst of sparks and a white puff, gone within a second.</summary>
    public static Template HitSparks() => new("Punch Hit", root =>
    {
        root.AddComponent<ParticleBurst>(p =>
        {
            p.Shape = ParticleShape.Spark;
            p.Count = 26;
            // The sparks burst while the fight holds for the blow.
            p.IgnoresHold = true;
            p.Palette = [new Colour(255, 250, 220), new Colour(255, 214, 64), new Colour(255, 140, 30)];
            p.Speed = 9f;
            p.Lifetime = 0.32f;
            p.Gravity = 4f;
            p.Drag = 3f;
            p.Size = 0.14f;
        });
        // A second burst on a child object, as the root already carries the sparks. It grows from
        // 0.35 to 0.9 as it spreads.
        root.AddChild("Puff").AddComponent<ParticleBurst>(p =>
        {
            p.Shape = ParticleShape.Puff;
            p.Count = 6;
            p.Colour = new Colour(255, 255, 255, 220);
            p.Speed = 1.5f;
            p.Lifetime = 0.22f;
            p.Gravity = 0f;
            p.Size = 0.35f;
            p.EndSize = 0.9f;
        });
        // Put on the root, so switching it off takes the puff child with it and the object can be
        // used again.
        root.AddComponent<DisableTimer>();
    });
}
