/*
 * Checks that the sound switch and the save file agree in both directions: a switch is written at
 * once, and a saved value is what the library starts with. Boot starts a game from optional save
 * text and keeps it in a field, so SavePath and SavedSfx work only after it. Dispose closes that
 * game and does nothing if none was started.
 */
using System.Text.Json;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Audio;

public sealed class SoundSwitchSaveTests : IDisposable
{
    private GameFixture? game;

    private string SavePath => game!.SaveFile;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Each_switch_writes_the_save_file_at_once(int switches, bool expected)
    {
        var library = Boot();

        for (var i = 0; i < switches; i++)
        {
            // Null stands for no file yet, so the first write also counts as a change.
            var before = File.Exists(SavePath) ? File.ReadAllText(SavePath) : null;
            library.AudioSwitch();
            Assert.NotEqual(before, File.ReadAllText(SavePath));
        }

        // Sound starts on in a fresh game, so one or three switches leave it off and two bring it
        // back on.
        Assert.Equal(expected, library.sfx);
        Assert.Equal(expected, SavedSfx());
        Assert.Equal(expected, SavingLoadingManager.SavingData.sfx);
    }

    [Theory]
    [InlineData("{\"sfx\":false}", false)]
    [InlineData("{\"sfx\":true}", true)]
    [InlineData("{\"coins\":5}", true)]
    public void The_library_starts_with_the_saved_sound_switch(string save, bool expected)
    {
        var library = Boot(save);
        library.PlaySound("ButtonClick");

        Assert.Equal(expected, library.sfx);
        Assert.Equal(expected, library.audioSourceList[0].IsPlaying);
    }

    [Fact]
    public void Sound_switched_off_stays_off_in_the_next_run()
    {
        Boot().AudioSwitch();
        var save = File.ReadAllText(SavePath);
        // The library is reached through a static Instance, so the first game is closed before the
        // next starts. Dispose will call this fixture's Dispose a second time.
        game!.Dispose();

        using var next = new GameFixture(new GameBootOptions { SaveText = save });

        Assert.False(AudioLibraryGame.Instance!.sfx);
    }

    private AudioLibraryGame Boot(string? save = null)
    {
        game = new GameFixture(new GameBootOptions { SaveText = save });
        return AudioLibraryGame.Instance!;
    }

    private bool SavedSfx()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(SavePath));
        return json.RootElement.GetProperty("sfx").GetBoolean();
    }

    public void Dispose() => game?.Dispose();
}
