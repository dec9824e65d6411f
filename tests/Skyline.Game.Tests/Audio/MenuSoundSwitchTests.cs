using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Engine.UI;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Audio;

/// <summary>The title's round buttons make their sounds through the menu's own library, which hears the same switch as the game's.</summary>
public sealed class MenuSoundSwitchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-menu-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData("Vibration", true, "the vibration switch clicks")]
    [InlineData("Vibration", false, "the vibration switch is silent with sound off")]
    [InlineData("Rate", true, "the rating prompt clicks open and pops up")]
    [InlineData("Rate", false, "the rating prompt opens silently with sound off")]
    [InlineData("Privacy", true, "the privacy notice clicks open and pops up")]
    [InlineData("Privacy", false, "the privacy notice opens silently with sound off")]
    [InlineData("Settings gear", true, "the settings screen clicks open")]
    [InlineData("Settings gear", false, "the settings screen opens silently with sound off")]
    public void A_title_button_sounds_only_while_the_saved_switch_has_sound_on(string button, bool soundOn, string reason)
    {
        // The switch is turned off in one run and the button pressed in the next, as a player would meet it.
        using (var first = new GameFixture(dataFolder: folder))
        {
            first.Host.RunFrames(3);
            if (!soundOn) AudioLibraryGame.Instance!.AudioSwitch();
        }
        using var game = new GameFixture(dataFolder: folder);
        game.Host.RunFrames(4);
        var played = AudioSystem.Current!.Silent!.Plays.Count;

        SceneObject.Find(button)!.GetComponent<Button>()!.Click();
        game.Host.RunFrames(3);

        var menuSounds = AudioSystem.Current.Silent.Plays.Skip(played).Count(p => Content.Catalogue.GameSounds.MenuNames.Contains(p.ClipName));
        Assert.True(soundOn == menuSounds > 0, $"{reason}: {menuSounds} menu sounds");
    }
}
