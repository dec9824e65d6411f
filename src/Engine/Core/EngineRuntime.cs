namespace Skyline.Engine;

/// <summary>
/// The running engine: one per process (or per test), reachable as <see cref="Current"/>. It owns the scene
/// objects, the clock, the random source, storage, input and the plugged-in systems, and runs the frame.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private readonly List<IEngineSystem> systems = new();
    private readonly Dictionary<Type, object> services = new();
    private readonly RethrowPolicy rethrow;

    public EngineRuntime(EngineOptions options, IInputSource input)
    {
        if (Current is not null) throw new InvalidOperationException("An engine is already running in this process.");
        Current = this;
        InputSource = input;
        Log = new EngineLog(options.CaptureLog, options.LogEcho);
        Clock = options.Clock;
        Random = options.Seed is { } seed ? new GameRandom(seed) : new GameRandom();
        Storage = new DataStore(options.DataFolder, Log.Write, options.NewFiles);
        Windowed = options.Windowed;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        rethrow = new RethrowPolicy(options.RethrowErrors);
        Objects = new ObjectRegistry(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneDirector(this, options.Catalogue);
    }

    public static EngineRuntime? Current { get; private set; }

    public static EngineRuntime Require() => Current ?? throw new InvalidOperationException("No engine is running.");

    public EngineLog Log { get; }
    public IClock Clock { get; }
    public GameRandom Random { get; }
    public DataStore Storage { get; }
    public FrameClock FrameClock { get; } = new();
    public InputState Input { get; } = new();
    public IInputSource InputSource { get; }
    public SceneDirector Scenes { get; }
    public RoutineScheduler Routines { get; }
    public IReadOnlyList<IEngineSystem> Systems => systems;
    public bool Windowed { get; }

    /// <summary>The window's fullscreen and size; the window host puts its own here, without a window they do nothing.</summary>
    public IWindowControl Window { get; set; } = new NoWindowControl();
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public (float X, float Y, float Width, float Height)? SafeArea { get; set; }

    /// <summary>False on a frame whose picture nobody looks at (a window test's frames before its shot): the
    /// renderers skip their drawing and everything else runs as on any frame.</summary>
    public bool Drawing { get; set; } = true;

    /// <summary>Times the parts of every frame when set (the window's frame statistics); null costs nothing.</summary>
    public FrameTimer? FrameTimer { get; set; }

    /// <summary>At most this many fixed steps run in one frame; a longer stall is dropped rather than caught up.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    internal ObjectRegistry Objects { get; }
    internal Lifecycle Lifecycle { get; }

    public int ObjectCount => Objects.Count;

    /// <summary>Set when the game asked to close; the window host ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Adds a system after the others. A system may arrive mid-frame (physics installs itself with the first
    /// body), so the frame walks the systems by index and the newcomer joins at its next hook.
    /// </summary>
    public void AddSystem(IEngineSystem system) => systems.Add(system);

    /// <summary>
    /// This engine's one instance of a subsystem's shared state, made on first use (for example the list of live
    /// cameras and renderers), so that such state dies with the engine instead of living in a static.
    /// </summary>
    public T GetService<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = new T();
        services[typeof(T)] = made;
        return made;
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>
    /// Before a window's first frame: what the boot made starts, as it would early in the first frame (a helper that
    /// marks itself to last across loads in its Start is kept), and the scene the boot asked for is built at once rather
    /// than at the first frame's end, so that the first frame shown draws it instead of an empty window.
    /// </summary>
    internal void PrepareFirstFrame()
    {
        Lifecycle.RunStarts();
        Scenes.LoadAskedBeforeFirstFrame();
    }

    /// <summary>Runs one frame in the engine's fixed order.</summary>
    public void RunFrame(float unscaledDelta)
    {
        var timer = FrameTimer;
        timer?.BeginFrame();
        FrameClock.BeginFrame(unscaledDelta);

        InputSource.Sample(Input);
        for (var i = 0; i < systems.Count; i++) systems[i].AfterInput();
        timer?.Lap("input");

        RunFixedSteps();
        timer?.Lap("physics");

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.ResumeAfterUpdate();
        for (var i = 0; i < systems.Count; i++) systems[i].AfterUpdate();
        Lifecycle.RunLateUpdates();
        for (var i = 0; i < systems.Count; i++) systems[i].AfterLateUpdate();
        timer?.Lap("update");

        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].Render();
            timer?.Lap(systems[i].GetType().Name);
        }

        Routines.ResumeEndOfFrame();

        Lifecycle.ProcessDestroys();
        Scenes.EndOfFrame();
        for (var i = 0; i < systems.Count; i++) systems[i].EndFrame();
        timer?.Lap("end of frame");
    }

    private void RunFixedSteps()
    {
        var steps = 0;
        while (FrameClock.Accumulator + 1e-7f >= FrameClock.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            var step = FrameClock.FixedDeltaTime;
            FrameClock.Accumulator -= step;
            FrameClock.InFixedStep = true;
            Lifecycle.RunFixedUpdates();
            for (var i = 0; i < systems.Count; i++) systems[i].FixedStep(step);
            FrameClock.InFixedStep = false;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && FrameClock.Accumulator > FrameClock.FixedDeltaTime)
            FrameClock.Accumulator = FrameClock.FixedDeltaTime * 0.5f;
        var alpha = FrameClock.FixedDeltaTime > 0f ? Math.Clamp(FrameClock.Accumulator / FrameClock.FixedDeltaTime, 0f, 1f) : 0f;
        for (var i = 0; i < systems.Count; i++) systems[i].AfterFixedSteps(alpha);
    }

    /// <summary>A fault in game code is logged with its place and the game goes on (tests may rethrow it).</summary>
    public void ReportError(string where, Exception e)
    {
        Log.Write($"Error in {where}: {e.GetType().Name}: {e.Message}");
        rethrow.Apply(e);
    }

    public void Dispose()
    {
        Objects.DestroyAll();
        foreach (var s in systems)
            if (s is IDisposable d) d.Dispose();
        systems.Clear();
        if (Current == this) Current = null;
    }
}
