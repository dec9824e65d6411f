using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Level;

/// <summary>
/// Level 1 from a fresh save in the real window, driven by a script, shot at its last frame. With SKYLINE_KEEP_SCREENSHOTS
/// set to a folder the shot is kept there under the given name.
/// </summary>
internal static class LevelWindowShot
{
    public static Screenshot Capture(string keepAs, int frames, (int, Action)[] steps) =>
        GameWindowRun.Run(SceneNames.SaveBufferScene, frames, _ =>
        {
            DailyRewardTaken.Today();
            LevelScript.Create(steps);
        }, seed: 3, keepAs: keepAs).Load();
}
