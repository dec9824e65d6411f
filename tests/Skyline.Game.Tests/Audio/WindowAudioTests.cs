/*
 * Runs the opening scene in a real window and checks that a sound plays whether or not the device
 * is audible. The values are captured inside the run's callback and asserted after it returns.
 */
using Skyline.Engine.Audio;
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Audio;

public class WindowAudioTests
{
    [WindowFact]
    public void In_a_window_the_game_plays_through_the_device_or_says_once_that_it_plays_silently()
    {
        var folder = Directory.CreateTempSubdirectory("skyline-window-audio-").FullName;
        try
        {
            bool? audible = null;
            var played = false;

            var run = GameWindowRun.Run(GameScenes.OpeningScene, 5, _ =>
            {
                audible = AudioSystem.Current?.Backend.IsAudible;
                AudioLibraryGame.Instance?.PlaySound("ButtonClick");
                // Comparing with true turns a missing library into false, which then fails the
                // assertion below.
                played = AudioLibraryGame.Instance?.audioSourceList[0].IsPlaying == true;
            }, dataFolder: folder, shoot: false);

            Assert.NotNull(audible);
            Assert.True(played);
            var notices = run.Log.Split('\n').Count(l => l.TrimEnd() == AudioSystem.NoDeviceMessage);
            // An audible device must leave no notice in the log, and a silent one exactly one.
            Assert.Equal(audible == true ? 0 : 1, notices);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
