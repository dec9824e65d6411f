/*
 * Registers the caller's scene as the sole entry of a catalogue, runs it in a window host that is
 * told where to put its screenshot, and loads that picture back for the test to inspect.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;

namespace Skyline.TestSupport;

/// <summary>Runs one scene in the real window for a few frames and returns the screenshot of the last one.</summary>
public static class WindowRun
{
    public const string SceneName = "WindowFixture";

    public static Screenshot Capture(Action<Scene> build, int frames = 10, int width = 540, int height = 960, bool withUi = false)
    {
        // A fresh folder for each call keeps one run's data and picture apart from another's.
        var folder = Directory.CreateTempSubdirectory("skyline-window-").FullName;
        var path = System.IO.Path.Combine(folder, "shot.png");
        var log = new StringWriter();
        var host = new WindowHost(new WindowHostOptions
        {
            DataFolder = folder,
            ScreenshotPath = path,
            Frames = frames,
            Width = width,
            Height = height,
            Seed = 1,
        });
        var code = host.Run(new SceneCatalogue().Add(SceneName, build), runtime =>
        {
            SceneRenderer.Install(runtime);
            if (withUi) UiSystem.Install(runtime);
            runtime.Scenes.LoadScene(SceneName);
        }, log);
        // Checked before loading, so a failed run reports the host's log instead of an unreadable
        // picture.
        Assert.True(code == 0, $"the window run failed: {log}");
        return Screenshot.Load(path);
    }
}
