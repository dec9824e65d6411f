using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;

namespace Skyline.TestSupport;

/// <summary>
/// Runs the real window the way every window test does: the game sees 60 frames a second without waiting for
/// them, and only the last frame, the one shot, is drawn (or those from <c>drawFrom</c> on, for a test that watches
/// the drawing itself). A shot kept for people to look at (<c>keepAs</c> with
/// SKYLINE_KEEP_SCREENSHOTS set, or a folder given) keeps the smooth edges the game draws with.
/// </summary>
public static class WindowRun
{
    public const string SceneName = "WindowFixture";

    /// <summary>Where shots named with <c>keepAs</c> are copied for a person to look at, when set.</summary>
    public const string KeepFolderVariable = "SKYLINE_KEEP_SCREENSHOTS";

    /// <summary>Runs one scene built by <paramref name="build"/> and returns the screenshot of the last frame.</summary>
    public static Screenshot Capture(Action<Scene> build, int frames = 10, int width = 540, int height = 960, bool withUi = false, string? keepAs = null,
        int? drawFrom = null) =>
        Run(new SceneCatalogue().Add(SceneName, build), runtime =>
        {
            SceneRenderer.Install(runtime);
            if (withUi) UiSystem.Install(runtime);
            runtime.Scenes.LoadScene(SceneName);
        }, frames, width: width, height: height, keepAs: keepAs, drawFrom: drawFrom).Load();

    /// <summary>Opens the window over a fresh data folder (or <paramref name="dataFolder"/>), lets <paramref name="boot"/>
    /// start the scenes, runs <paramref name="frames"/> frames and fails the test, with the log, when the run did.</summary>
    /// <param name="keepAs">The name the shot is kept under (without .png) in <paramref name="keepIn"/> or the keep folder.</param>
    /// <param name="shoot">False for a run that looks at no picture.</param>
    /// <param name="paced">True for a run fed by the display's own input, which needs its frames to take real time
    /// for that input to arrive.</param>
    public static WindowShot Run(SceneCatalogue catalogue, Action<EngineRuntime> boot, int frames, int seed = 1, int width = 540, int height = 960,
        IInputSource? input = null, string? keepAs = null, string? keepIn = null, string? dataFolder = null, bool shoot = true, int? drawFrom = null,
        bool paced = false)
    {
        var folder = dataFolder ?? Directory.CreateTempSubdirectory("skyline-window-").FullName;
        var keep = keepAs is null ? null : keepIn ?? KeepFolder();
        var path = shoot ? System.IO.Path.Combine(folder, "shot.png") : null;
        var log = new StringWriter();
        var host = new WindowHost(new WindowHostOptions
        {
            DataFolder = folder,
            ScreenshotPath = path,
            Frames = frames,
            Width = width,
            Height = height,
            Seed = seed,
            Input = input,
            FrameDelta = 1f / 60f,
            Paced = paced,
            FirstDrawnFrame = drawFrom ?? frames,
            Multisampling = keep is not null,
        });
        var code = host.Run(catalogue, boot, log);
        Assert.True(code == 0, $"the window run failed: {log}");
        if (keep is not null && path is not null)
        {
            Directory.CreateDirectory(keep);
            var kept = System.IO.Path.Combine(keep, keepAs + ".png");
            File.Copy(path, kept, true);
            path = kept;
        }
        return new WindowShot(path, log.ToString());
    }

    private static string? KeepFolder() => Environment.GetEnvironmentVariable(KeepFolderVariable) is { Length: > 0 } named ? named : null;
}
