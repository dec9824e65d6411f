namespace Skyline.Engine.Graphics;

/// <summary>The engine's live cameras, lights, backdrops and renderers, each listed while it is enabled.</summary>
internal sealed class GraphicsRegistry
{
    public const string MainCameraTag = "MainCamera";

    private uint particleSeed = 0x2545F491u;

    public List<Camera> Cameras { get; } = new();
    public List<MeshRenderer> MeshRenderers { get; } = new();
    public List<LineRenderer> Lines { get; } = new();
    public List<TrailRenderer> Trails { get; } = new();
    public List<ParticleBurst> Bursts { get; } = new();
    public List<SkyBackdrop> Skies { get; } = new();
    public List<DirectionalLight> Lights { get; } = new();

    public static GraphicsRegistry Of(EngineRuntime runtime) => runtime.GetService<GraphicsRegistry>();

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras)
                if (c.SceneObject.CompareTag(MainCameraTag)) return c;
            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }

    public SkyBackdrop? Sky => Skies.Count > 0 ? Skies[0] : null;

    public DirectionalLight? Light => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>
    /// Each burst gets its own seed from this sequence rather than drawing on the game's shared random source,
    /// so effects never change what the game's own rolls come out as.
    /// </summary>
    public uint NextParticleSeed()
    {
        particleSeed = particleSeed * 1664525u + 1013904223u;
        return particleSeed | 1u;
    }

    public static void Add<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
