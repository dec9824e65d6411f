using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.TestSupport;

namespace Skyline.Game.Tests.Dialogue;

public sealed class DialoguePanelWindowTests
{
    [WindowFact]
    public void TheBossDialogueDrawsItsComicPanelOverTheLevel()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-window-dialogue-").FullName;
        try
        {
            var path = Path.Combine(folder, "dialogue.png");
            var log = new StringWriter();
            DialogueDirector? director = null;
            var host = new WindowHost(new WindowHostOptions { DataFolder = folder, ScreenshotPath = path, Frames = 290, Seed = 3 });
            var code = host.Run(GameScenes.CreateCatalogue(), runtime =>
            {
                GameBoot.Boot(runtime, GameScenes.OpeningScene);
                DailyRewardTaken.Today();
                director = new SceneObject("Director").AddComponent<DialogueDirector>();
            }, log);

            Assert.True(code == 0, log.ToString());
            Assert.True(director!.done, "the dialogue was not reached within the run");
            if (Environment.GetEnvironmentVariable("SKYLINE_KEEP_SCREENSHOTS") is { Length: > 0 } keep) File.Copy(path, Path.Combine(keep, "dialogue.png"), true);
            var shot = Screenshot.Load(path);
            var heading = shot.Around(new Vector3(140f, 125f, 0f));
            Assert.True(heading.R > 170 && heading.G < 90, $"the boss heading is not red: {heading}");
            Assert.True(Screenshot.Brightness(shot.Around(new Vector3(215f, 425f, 0f))) > 235f, "the first line's bubble is missing");
            Assert.True(Screenshot.Brightness(shot.Around(new Vector3(195f, 530f, 0f))) > 235f, "the second line's bubble is missing");
            // Beside the buttons and above the advert banner, which stays over every screen.
            Assert.True(Screenshot.Brightness(shot.Around(new Vector3(14f, 860f, 0f))) < 40f, "the level is not dimmed under the panel");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
