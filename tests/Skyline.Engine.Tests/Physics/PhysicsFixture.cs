/*
 * Wraps a headless host and builds the objects the physics tests share. A test creates the fixture
 * first, since scene objects are made without naming a host, then adds objects, runs frames and
 * disposes the fixture, which disposes the host. Frames and steps coincide just with the default
 * frame length; with another one a frame may hold no step, or several.
 */
using System.Numerics;
using Skyline.Engine.Physics;

namespace Skyline.Engine.Tests.Physics;

/// <summary>A headless engine with one fixed step per frame and helpers that build small physics scenes.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public const float Step = 0.02f;

    public PhysicsFixture(float frameDelta = Step)
    {
        Host = new HeadlessHost(new SceneCatalogue(), new HeadlessHostOptions { FrameDelta = frameDelta });
        // The step stays at 0.02 s whatever the frame length, so expected values can be worked out
        // from the Step constant.
        Host.Runtime.FrameClock.FixedDeltaTime = Step;
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Install runs on each read, and tests rely on getting the same world back: a layer rule set
    /// through one read must hold at the next.
    /// </summary>
    public PhysicsWorld World => PhysicsWorld.Install(Host.Runtime);

    /// <summary>
    /// Counts frames, not steps: 50 frames make one second just at the default length.
    /// </summary>
    public void Run(int frames) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>A static slab whose top face is at y = 0.</summary>
    public SceneObject Ground(int layer = 0)
    {
        // Without a Rigidbody the slab is static. Its centre at -0.5 plus half its height puts the
        // top at 0.
        var ground = new SceneObject("Ground") { Layer = layer };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));
        return ground;
    }

    /// <summary>
    /// Returns the body, through which tests also reach the object and its transform. The position
    /// is the centre, so a ball touches the ground at y = radius.
    /// </summary>
    public Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f, int layer = 0, string name = "Ball")
    {
        var ball = new SceneObject(name) { Layer = layer };
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>(s => s.Radius = radius);
        return ball.AddComponent<Rigidbody>(r => r.Mass = mass);
    }

    /// <summary>
    /// Size is the full edge length, so a crate rests with its centre at half its height. Mass is
    /// left at its default.
    /// </summary>
    public Rigidbody Crate(Vector3 position, Vector3 size, BodyType type = BodyType.Dynamic, int layer = 0, string name = "Crate")
    {
        var crate = new SceneObject(name) { Layer = layer };
        crate.Transform.Position = position;
        crate.AddComponent<BoxCollider>(b => b.Size = size);
        return crate.AddComponent<Rigidbody>(r => r.BodyType = type);
    }

    public SceneObject StaticBox(Vector3 position, Vector3 size, int layer = 0, string name = "Box", bool trigger = false)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = trigger;
        });
        return box;
    }

    public void Dispose() => Host.Dispose();
}
