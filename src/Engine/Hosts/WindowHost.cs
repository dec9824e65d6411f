using Raylib_cs;

namespace Skyline.Engine;

/// <summary>A resizable window (portrait by default) at 60 frames per second, running the engine's frame.</summary>
public sealed class WindowHost
{
    private const float LongestFrame = 0.1f;
    private readonly WindowHostOptions options;

    public WindowHost(WindowHostOptions options) => this.options = options;

    /// <summary>Opens the window, lets <paramref name="boot"/> set up the game, runs until closed; returns the exit code.</summary>
    public int Run(SceneCatalogue catalogue, Action<EngineRuntime> boot, TextWriter log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            log.WriteLine("error: could not open a window (is a display available?)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        using var runtime = new EngineRuntime(new EngineOptions
        {
            DataFolder = options.DataFolder,
            Catalogue = catalogue,
            Clock = options.Clock,
            Seed = options.Seed,
            LogEcho = log,
            Windowed = true,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        }, new RaylibInput());
        runtime.AddSystem(new WindowFrameBegin(runtime));
        boot(runtime);
        var present = new WindowFramePresent(runtime, options.ScreenshotPath, options.Frames);
        runtime.AddSystem(present);
        while (!Raylib.WindowShouldClose() && !present.Finished && !runtime.QuitRequested)
            runtime.RunFrame(Math.Min(Raylib.GetFrameTime(), LongestFrame));
        runtime.Dispose();
        Raylib.CloseWindow();
        if (present.ScreenshotError is { } error)
        {
            log.WriteLine($"error: {error}");
            return 1;
        }
        return 0;
    }
}
