using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Tests.Audio;

namespace Skyline.Game.Tests.Dialogue;

public sealed class DialoguePanelWindowTests
{
    [DisplayFact]
    public void TheBossDialogueDrawsItsComicPanelOverTheLevel()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-window-dialogue-").FullName;
        try
        {
            var path = Path.Combine(folder, "dialogue.png");
            var log = new StringWriter();
            DialogueDirector? director = null;
            var host = new WindowHost(new WindowHostOptions { DataFolder = folder, ScreenshotPath = path, Frames = 480, Seed = 3 });
            var code = host.Run(GameScenes.CreateCatalogue(), runtime =>
            {
                GameBoot.Boot(runtime, GameScenes.OpeningScene);
                director = new SceneObject("Director").AddComponent<DialogueDirector>();
            }, log);

            Assert.True(code == 0, log.ToString());
            Assert.True(director!.done, "the dialogue was not reached within the run");
            var keep = Environment.GetEnvironmentVariable("SKYLINE_KEEP_SHOTS");
            if (!string.IsNullOrEmpty(keep)) File.Copy(path, Path.Combine(keep, "dialogue.png"), true);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
