/*
 * Plays the real game in a window from its opening scene until a DialogueDirector has the boss
 * dialogue up, then judges the picture by colour at fixed points. The set-up step takes the daily
 * reward and adds the director; its flag and the picture are read only after the run has returned.
 */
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
        // The run saves into a new, empty folder of its own, and the finally block removes it even
        // when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("skyline-window-dialogue-").FullName;
        try
        {
            DialogueDirector? director = null;
            var run = GameWindowRun.Run(GameScenes.OpeningScene, 290, _ =>
            {
                DailyRewardTaken.Today();
                director = new SceneObject("Director").AddComponent<DialogueDirector>();
            }, seed: 3, keepAs: "dialogue", dataFolder: folder);

            Assert.True(director!.done, "the dialogue was not reached within the run");
            var shot = run.Load();
            var heading = shot.Around(new Vector3(140f, 125f, 0f));
            // The limit on green matters as much as the one on red: a white heading is high in red
            // too.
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
