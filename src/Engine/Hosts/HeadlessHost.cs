using System.Numerics;

namespace Skyline.Engine;

/// <summary>
/// Runs the engine without a window, GPU or audio device: a fixed frame delta, a seeded random source,
/// an injectable clock, scripted pointer and keys and a captured log. Tests and benchmarks drive it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public static readonly DateTime DefaultStartTime = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly bool ownsDataFolder;

    public HeadlessHost(SceneCatalogue catalogue, HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        FrameDelta = options.FrameDelta;
        ownsDataFolder = options.DataFolder is null;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("skyline-test-").FullName;
        Clock = options.Clock ?? new ManualClock(DefaultStartTime);
        Input = new ScriptedInput();
        Runtime = new EngineRuntime(new EngineOptions
        {
            DataFolder = DataFolder,
            NewFiles = options.NewFiles,
            Catalogue = catalogue,
            Clock = Clock,
            Seed = options.Seed,
            CaptureLog = true,
            LogEcho = options.LogEcho,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            RethrowErrors = options.RethrowErrors,
        }, options.InputThrough?.Invoke(Input) ?? Input);
    }

    public EngineRuntime Runtime { get; }
    public ScriptedInput Input { get; }
    public IClock Clock { get; }
    public string DataFolder { get; }
    public float FrameDelta { get; set; }
    public IReadOnlyList<string> LogLines => Runtime.Log.Lines;
    public Scene ActiveScene => Runtime.Scenes.ActiveScene;

    /// <summary>Starts what the boot made and loads the first scene before the first frame, as the window host does, so
    /// a run recorded in one host plays frame for frame the same in the other.</summary>
    public void PrepareFirstFrame() => Runtime.PrepareFirstFrame();

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.RunFrame(FrameDelta);
    }

    /// <summary>Runs frames for the given real seconds of the host's fixed frame delta.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Runs until the condition holds (checked after each frame); false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.RunFrame(FrameDelta);
        }
        return condition();
    }

    /// <summary>A quick tap: pressed on the next frame, released on the one after.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Input.PointerDown(screenPoint);
        Input.PointerUp();
        RunFrames(2);
    }

    public void Press(Key key)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        RunFrames(2);
    }

    /// <summary>Requests the scene and runs the frame at whose end it is loaded.</summary>
    public bool LoadScene(string name)
    {
        var accepted = Runtime.Scenes.LoadScene(name);
        RunFrames(1);
        return accepted;
    }

    public bool LogContains(string text) => LogLines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Runtime.Dispose();
        if (!ownsDataFolder) return;
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
