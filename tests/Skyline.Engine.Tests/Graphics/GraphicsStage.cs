/*
 * Sets up a headless engine for the graphics tests and fills it with cameras, bodies and a
 * backdrop sprite. The stage owns the host and disposes of it. The static helpers take no host, so
 * a test creates its stage first and then adds objects to it.
 */
using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

/// <summary>A headless engine with helpers to put a camera and bodies in front of it.</summary>
internal sealed class GraphicsStage : IDisposable
{
    public GraphicsStage(int width = 540, int height = 960, int seed = 12345) =>
        Host = new HeadlessHost(new SceneCatalogue(), new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height, Seed = seed });

    public HeadlessHost Host { get; }

    /// <summary>
    /// The default tag makes the camera a candidate for the main one; pass another tag to avoid
    /// that. The position is set before LookAt, because the direction depends on it.
    /// </summary>
    public static Camera AddCamera(Vector3 position, Vector3 target, string tag = "MainCamera", Action<Camera>? configure = null)
    {
        var obj = new SceneObject("Camera " + tag) { Tag = tag };
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        return obj.AddComponent<Camera>(c => configure?.Invoke(c));
    }

    public static MeshRenderer AddBody(Vector3 position, Mesh? mesh = null, string name = "Body")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh ?? Mesh.Box(Vector3.One);
            r.Material = new Material(new Colour(200, 100, 50));
        });
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A skyline stand-in: clear above, a dark opaque band over the lower half.</summary>
    public static Sprite DarkBand(int width = 64, int height = 32)
    {
        var sprite = new Sprite("Dark band", width, height);
        // With the default height of 32, rows 16 to 31 are painted and rows 0 to 15 stay as the
        // new sprite has them.
        for (var y = height / 2; y < height; y++)
            for (var x = 0; x < width; x++) sprite[x, y] = new Colour(30, 24, 50);
        return sprite;
    }
}
