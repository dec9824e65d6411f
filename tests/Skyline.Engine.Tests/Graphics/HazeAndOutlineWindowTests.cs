/*
 * Renders one small scene in a real window and judges haze, unlit colour and the outline hull by
 * the colours in a screenshot. Build places the camera, sky, sun and bodies; the test then
 * rebuilds the same camera as a CameraProjection to find the pixel where a world point appears.
 * The constants are shared by both halves, so moving a body or the eye moves its sample points
 * too.
 */
using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

/// <summary>
/// The looks that tell near from far: a hazed body takes the sky's colour at its own height of the screen, an unlit body
/// its base colour on every face, and an inside-out copy a little larger than a body rings it without covering it.
/// </summary>
public sealed class HazeAndOutlineWindowTests
{
    private static readonly Vector3 Eye = new(0f, 0f, 10f);
    private const float FieldOfView = 50f;
    private static readonly Colour SkyTop = new(30, 40, 150);
    private static readonly Colour SkyBottom = new(250, 150, 50);
    private static readonly Colour Red = new(210, 90, 70);
    private static readonly Colour Green = new(40, 200, 90);
    private static readonly Vector3 HighHazed = new(-1.5f, 3f, 0f);
    private static readonly Vector3 LowHazed = new(-1.5f, -3f, 0f);
    private static readonly Vector3 Flat = new(1.5f, 2.5f, 0f);
    private static readonly Vector3 Ringed = new(1.5f, -2.5f, 0f);
    /// <summary>
    /// Half sizes of the ringed cube and its hull. Build doubles them into scales and Silhouette
    /// uses them to find the edges, so the hull must stay the larger for a ring to exist.
    /// </summary>
    private const float RingedHalf = 0.6f;
    private const float HullHalf = 0.8f;

    [WindowFact]
    public void HazeMeltsABodyIntoTheSkyBehindItAndAnInsideOutHullRingsABody()
    {
        var shot = WindowRun.Capture(Build, frames: 6);
        // Position, facing, field of view and far distance must match the camera made in Build, or
        // the samples miss the bodies.
        var view = new CameraProjection(Eye, LookRotation.From(-Vector3.UnitZ, Vector3.UnitY), FieldOfView, 0.3f, 100f, shot.Width, shot.Height);
        Colour At(Vector3 world) => shot.Around(view.WorldToScreenPoint(world), 2);
        // Samples the sky near the left edge at the same screen height, because its colour changes
        // with height. No body may be placed there.
        Colour SkyBeside(Vector3 world) => shot.Around(new Vector3(12f, view.WorldToScreenPoint(world).Y, 0f), 2);

        // The two bodies stand before different parts of the gradient, so haze of one fixed colour
        // would not match both.
        foreach (var hazed in new[] { HighHazed, LowHazed })
            Assert.True(Screenshot.Distance(At(hazed), SkyBeside(hazed)) < 30, $"a fully hazed body at {hazed} should be the sky beside it: {At(hazed)} against {SkyBeside(hazed)}");

        // The body's turn puts an upright edge near its centre, so these two points fall on faces
        // that meet the light differently.
        var left = At(Flat + new Vector3(-0.3f, 0f, 0f));
        var right = At(Flat + new Vector3(0.3f, 0f, 0f));
        Assert.True(Screenshot.Distance(left, Green) < 15 && Screenshot.Distance(right, Green) < 15, $"an unlit body should show its own colour on each face: {left} and {right}, not {Green}");

        var body = At(Ringed);
        // Seen from the eye, the body ends about 0.73 right of its centre and the hull at 1.0. The
        // ring is sampled midway, near 0.87, and the sky at 1.25.
        var ring = At(Ringed + new Vector3((Silhouette(RingedHalf) + Silhouette(HullHalf)) / 2f, 0f, 0f));
        var beyond = At(Ringed + new Vector3(Silhouette(HullHalf) + 0.25f, 0f, 0f));
        // The tolerance is wide because this body is lit, so its shade differs from the base
        // colour; the red lead over green still rules out the black hull.
        Assert.True(Screenshot.Distance(body, Red) < 120 && body.R > body.G + 50, $"the hull must not cover the body it rings: {body}");
        Assert.True(Screenshot.Brightness(ring) < 25, $"the hull should show as a dark ring beside the body: {ring}");
        Assert.True(Screenshot.Distance(beyond, SkyBeside(Ringed)) < 30, $"beyond the hull the sky should show: {beyond}");
    }

    /// <summary>How far right of the ringed body's centre, in its plane, a cube of that half size ends on the screen: its near face's edge.</summary>
    private static float Silhouette(float half) => (Ringed.X + half) * Eye.Z / (Eye.Z - half) - Ringed.X;

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.FarClip = 100f;
        });
        new SceneObject("Sky").AddComponent<SkyBackdrop>(s =>
        {
            s.TopColour = SkyTop;
            s.BottomColour = SkyBottom;
        });
        // The light sits at the origin, so looking at the direction vector as if it were a point
        // turns it along that direction.
        new SceneObject("Sun").AddComponent<DirectionalLight>().Transform.LookAt(SceneLighting.Dusk.Direction);

        // A unit cube, so each body's scale is its full size in world units.
        var cube = Mesh.Box(Vector3.One);
        Body(cube, HighHazed, Vector3.One, Quaternion.Identity, new Material(Red) { Haze = 1f });
        Body(cube, LowHazed, Vector3.One, Quaternion.Identity, new Material(Red) { Haze = 1f });
        Body(cube, Flat, Vector3.One, Quaternion.CreateFromYawPitchRoll(0.6f, 0.4f, 0f), new Material(Green) { Unlit = true });
        Body(cube, Ringed, new Vector3(2f * RingedHalf), Quaternion.Identity, new Material(Red));
        // The hull encloses the body at the same centre, so without InsideOut its near face would
        // hide the body.
        Body(cube.InsideOut("Hull"), Ringed, new Vector3(2f * HullHalf), Quaternion.Identity, new Material(Colour.Black) { Unlit = true });
    }

    private static void Body(Mesh mesh, Vector3 position, Vector3 scale, Quaternion rotation, Material material)
    {
        var body = new SceneObject(mesh.Name);
        body.Transform.Position = position;
        body.Transform.LocalScale = scale;
        body.Transform.LocalRotation = rotation;
        body.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });
    }
}
