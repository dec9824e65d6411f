using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Level;

/// <summary>
/// Level 1 from a fresh save in the real window, driven by a script, shot at its last frame. With SKYLINE_KEEP_SCREENSHOTS
/// set to a folder the shot is kept there under the given name.
/// </summary>
internal static class LevelWindowShot
{
    public static Screenshot Capture(string keepAs, int frames, (int, Action)[] steps)
    {
        var folder = Directory.CreateTempSubdirectory("skyline-level-window-").FullName;
        var path = Path.Combine(folder, "shot.png");
        var host = new WindowHost(new WindowHostOptions { DataFolder = folder, ScreenshotPath = path, Frames = frames, Width = 540, Height = 960, Seed = 3 });
        var code = host.Run(GameScenes.CreateCatalogue(), runtime =>
        {
            GameBoot.Boot(runtime, SceneNames.SaveBufferScene);
            DailyRewardTaken.Today();
            LevelScript.Create(steps);
        }, TextWriter.Null);
        Assert.Equal(0, code);
        if (Environment.GetEnvironmentVariable("SKYLINE_KEEP_SCREENSHOTS") is { Length: > 0 } keep)
            File.Copy(path, Path.Combine(keep, keepAs + ".png"), true);
        return Screenshot.Load(path);
    }
}
