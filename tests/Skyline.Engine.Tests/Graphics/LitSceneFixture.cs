/*
 * Builds a fixed scene whose places and colours are public, so that a test can work out where on
 * the screen each thing should appear and what it should look like. Build creates the objects in
 * the engine that is running, with Body making the six solid ones. Projection describes the same
 * view without needing a camera object. The bodies come in pairs that differ in one respect each,
 * so one twin serves as the measure for the other.
 */
using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

/// <summary>
/// A small lit scene for the window test: twin boxes (one flashing), twin spheres (one greyed out), twin green
/// boxes (one on a layer the camera leaves out), a web line and a confetti burst, against the dusk sky.
/// </summary>
public static class LitSceneFixture
{
    public const int HiddenLayer = 3;
    public const float FieldOfView = 50f;
    public static readonly Vector3 CameraPosition = new(0f, 0f, 10f);

    /// <summary>
    /// Twins share a height and mirror each other in x. At this distance and field of view the
    /// visible half height at z = 0 is about 4.66, and on a 540 x 960 screen the half width is
    /// about 2.62, so all these points fall inside the picture.
    /// </summary>
    public static readonly Vector3 PlainBox = new(-1.2f, 1.8f, 0f);
    public static readonly Vector3 FlashingBox = new(1.2f, 1.8f, 0f);
    public static readonly Vector3 GreySphere = new(-1.2f, -0.3f, 0f);
    public static readonly Vector3 ColouredSphere = new(1.2f, -0.3f, 0f);
    public static readonly Vector3 HiddenBox = new(-1.2f, -2.2f, 0f);
    public static readonly Vector3 ShownBox = new(1.2f, -2.2f, 0f);
    public static readonly Vector3 LineStart = new(-2f, -3.7f, 0f);
    public static readonly Vector3 LineEnd = new(2f, -3.1f, 0f);
    public static readonly Vector3 Burst = new(0f, 3.6f, 0f);

    public static readonly Colour BoxColour = new(210, 90, 70);
    public static readonly Colour SphereColour = new(60, 130, 235);
    public static readonly Colour Green = new(40, 220, 60);

    /// <summary>
    /// Must agree with the camera made in Build: same position, view along minus Z, field of view
    /// and far distance. Build does not set a near distance, so the 0.3 here has to equal the
    /// camera's default. Change one side and the expected pixels no longer match the picture.
    /// </summary>
    public static CameraProjection Projection(int width, int height) =>
        new(CameraPosition, LookRotation.From(-Vector3.UnitZ, Vector3.UnitY), FieldOfView, 0.3f, 100f, width, height);

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.FarClip = 100f;
            // Sets all the bits except the hidden layer's: 1 << 3 is 8, so only bit 3 is off.
            c.CullingMask = ~(1 << HiddenLayer);
        });

        var sky = new SceneObject("Sky").AddComponent<SkyBackdrop>();
        sky.Skyline = GraphicsStage.DarkBand();
        // The light's object is not moved, so looking at the point given by the dusk direction
        // turns its forward along that direction.
        new SceneObject("Sun").AddComponent<DirectionalLight>().Transform.LookAt(SceneLighting.Dusk.Direction);

        // Two meshes serve all six bodies, while each body gets its own material; the flash and
        // the grey therefore stay on one twin.
        var box = Mesh.Box(new Vector3(1.2f, 1.2f, 1.2f));
        var sphere = Mesh.Sphere(0.75f, 24, 16);
        Body("Plain box", box, PlainBox, BoxColour);
        Body("Flashing box", box, FlashingBox, BoxColour).Material.SetColour(Material.FlashColourProperty, new Colour(255, 255, 255, 150));
        Body("Grey sphere", sphere, GreySphere, SphereColour).Material.SetFloat(Material.SaturationProperty, 0f);
        Body("Coloured sphere", sphere, ColouredSphere, SphereColour);
        // Has the same colour as its visible twin, so green at this spot would mean that the layer
        // was drawn after all.
        Body("Hidden box", box, HiddenBox, Green).SceneObject.Layer = HiddenLayer;
        Body("Shown box", box, ShownBox, Green);

        new SceneObject("Web").AddComponent<LineRenderer>(line =>
        {
            line.SetPosition(0, LineStart);
            line.SetPosition(1, LineEnd);
            line.StartWidth = 0.14f;
            line.EndWidth = 0.1f;
            line.OutlineColour = new Colour(40, 40, 70);
        });

        var burst = new SceneObject("Confetti");
        burst.Transform.Position = Burst;
        // Without gravity or drag, and with equal start and end sizes, the pieces stay near the
        // burst and do not shrink. The lifetime of 10 seconds keeps them there while the frames
        // are examined.
        burst.AddComponent<ParticleBurst>(p =>
        {
            p.Shape = ParticleShape.Confetti;
            p.Count = 80;
            p.Speed = 0.6f;
            p.Gravity = 0f;
            p.Drag = 0f;
            p.Lifetime = 10f;
            p.Size = 0.16f;
            p.EndSize = 0.16f;
            p.Palette = new[] { new Colour(255, 70, 90), new Colour(255, 220, 60), new Colour(80, 220, 255), new Colour(150, 255, 120) };
        });
    }

    private static MeshRenderer Body(string name, Mesh mesh, Vector3 position, Colour colour)
    {
        var body = new SceneObject(name);
        body.Transform.Position = position;
        // The angles are in radians, about 29 degrees of yaw and 20 of pitch, so a box shows more
        // than one face to the camera.
        body.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.35f, 0f);
        return body.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(colour);
        });
    }
}
