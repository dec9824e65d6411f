using Raylib_cs;

namespace Skyline.Engine;

/// <summary>A resizable window (portrait by default) at 60 frames per second, running the engine's frame.</summary>
public sealed class WindowHost
{
    private const float LongestFrame = 0.1f;
    private const int FramesPerSecond = 60;
    private readonly WindowHostOptions options;

    public WindowHost(WindowHostOptions options) => this.options = options;

    public const string HeadlessHint = "Start it with --headless to play without a window, or under a virtual display with xvfb-run -a.";

    /// <summary>Opens the window, lets <paramref name="boot"/> set up the game, runs until closed; returns the exit
    /// code. Problems that keep the window from opening go to <paramref name="error"/> (the log when not given).</summary>
    public int Run(SceneCatalogue catalogue, Action<EngineRuntime> boot, TextWriter log, TextWriter? error = null)
    {
        error ??= log;
        using (DisplayCheck.Connect(options.Environment, out var problem))
        {
            if (problem is not null)
            {
                error.WriteLine($"error: cannot open the window: {problem}. {HeadlessHint}");
                return 1;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            var multisampling = options.Multisampling ?? false;
            Open(multisampling);
            // Which renderer draws is known only once a window is open; a graphics card gets its window again with
            // multisampling, which has to be asked for when a window is made.
            var renderer = Raylib.IsWindowReady() ? GraphicsRenderer.Name() : null;
            if (options.Multisampling is null && Multisampling.Choose(null, renderer))
            {
                Raylib.CloseWindow();
                Open(multisampling = true);
            }
            if (options.FrameStats) log.WriteLine($"renderer: {renderer ?? "unnamed"}; multisampling {(multisampling ? "on" : "off")}");
        }
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine($"error: could not open the window. {HeadlessHint}");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.IconPath is { } icon && File.Exists(icon)) WindowIcon.Set(icon);
        var devices = new RaylibInput();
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
        }, options.Input ?? devices);
        runtime.AddSystem(new WindowFrameBegin(runtime));
        runtime.Window = new RaylibWindowControl();
        boot(runtime);
        runtime.PrepareFirstFrame();
        var present = new WindowFramePresent(runtime, options.ScreenshotPath, options.Frames);
        runtime.AddSystem(present);
        if (options.FrameStats) runtime.FrameTimer = new FrameTimer(runtime.Log.Write);
        // The library's wait sleeps most of the time and spins the last moment, so frames end on time.
        var pacer = options.Paced ? new FramePacer(FramesPerSecond, Raylib.GetTime, Raylib.WaitTime) : null;
        while (!Raylib.WindowShouldClose() && !present.Finished && !runtime.QuitRequested)
        {
            if (options.FirstDrawnFrame is { } first) runtime.Drawing = runtime.FrameClock.FrameCount + 1 >= first;
            runtime.RunFrame(options.FrameDelta ?? Math.Min(Raylib.GetFrameTime(), LongestFrame));
            pacer?.Wait();
            runtime.FrameTimer?.Lap("pacing wait");
        }
        runtime.FrameTimer?.Finish();
        runtime.Dispose();
        // The window's own connection goes last, as when no other one was opened.
        devices.Dispose();
        Raylib.CloseWindow();
        if (present.ScreenshotError is { } screenshotError)
        {
            error.WriteLine($"error: {screenshotError}");
            return 1;
        }
        return 0;
    }

    private void Open(bool multisampling)
    {
        var flags = options.Paced ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(multisampling ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
    }
}
