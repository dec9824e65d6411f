/*
 * Checks that the music and sound switches on the settings screen work independently and that the
 * music choice survives a restart. The tests drive the real screen and read the silent backend; a
 * restart is a second GameFixture on the same data folder, opened after the first is disposed.
 */
using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Game.Content.Music;
using Skyline.Game.Services;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Music;

public sealed class MusicSwitchTests : IDisposable
{
    /// <summary>
    /// One temporary folder per test, which keeps the saved switches of one test out of another;
    /// Dispose deletes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-music-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private static SilentAudioBackend Backend => AudioSystem.Current!.Silent!;

    private static SettingsScreen Screen() => SceneObject.FindObjectOfType<SettingsScreen>(includeInactive: true)!;

    /// <summary>
    /// A piece faded to zero does not count as playing.
    /// </summary>
    private static bool MusicPlaying => Backend.MusicPlaying.Any(m => m.Volume > 0f);

    [Fact]
    public void Music_switched_off_stops_at_once_stays_off_after_a_restart_and_leaves_the_effects_alone()
    {
        // The block ends the first game before the second starts, so the second can know the
        // setting only from the folder.
        using (var first = new GameFixture(dataFolder: folder))
        {
            first.Host.RunSeconds(1f);
            Assert.True(MusicPlaying);
            Screen().Open();

            Screen().ToggleMusic();
            first.Host.RunFrames(1);

            Assert.False(MusicPlaying);
            Assert.Equal(SettingsScreen.Off, Screen().musicValue!.Content);
            Assert.Equal(SettingsScreen.On, Screen().soundValue!.Content);
        }

        using var again = new GameFixture(dataFolder: folder);
        again.Host.RunSeconds(MusicDirector.CrossFadeSeconds + 0.5f);
        Assert.False(GameSettings.Music);
        // Looks at the whole record, not just what plays now, so a piece briefly started at launch
        // would fail too.
        Assert.Empty(Backend.Music);
        Backend.Clear();
        AudioLibraryGame.Instance!.PlaySound("ButtonClick");
        Assert.Single(Backend.Plays);

        // Switching back on must bring the title theme to full volume without another restart.
        Screen().Open();
        Screen().ToggleMusic();
        again.Host.RunSeconds(MusicDirector.CrossFadeSeconds + 0.5f);
        Assert.Equal(MusicDirector.MusicVolume, Backend.MusicPlaying.Single(m => m.ClipName == GameMusic.Title).Volume, 2);
    }

    [Fact]
    public void Sound_switched_off_silences_the_effects_and_leaves_the_music_playing()
    {
        using var game = new GameFixture(dataFolder: folder);
        game.Host.RunSeconds(1f);
        Screen().Open();

        Screen().ToggleSound();
        // Cleared after the toggle, so sounds from opening the screen or pressing the switch are
        // not counted.
        Backend.Clear();
        AudioLibraryGame.Instance!.PlaySound("ButtonClick");
        game.Host.RunFrames(2);

        Assert.Empty(Backend.Plays);
        Assert.True(MusicPlaying);
    }
}
