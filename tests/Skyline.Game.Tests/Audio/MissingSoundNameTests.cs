/*
 * Passes a null name to the game library and to both PlaySound overloads of the menu library,
 * expecting one log line per call and no play.
 */
using Skyline.Game.Content.Templates;

namespace Skyline.Game.Tests.Audio;

public class MissingSoundNameTests
{
    [Fact]
    public void A_missing_sound_name_is_one_log_line_in_either_library_and_plays_nothing()
    {
        using var fixture = new LibraryFixture();
        var menu = AudioLibraryBuilder.CreateMenuLibrary(fixture.Sounds);
        Action[] calls = [() => fixture.Library.PlaySound(null), () => menu.PlaySound(null), () => menu.PlaySound(null, menu.audioSource)];

        foreach (var call in calls)
        {
            // Lines logged earlier are skipped, so the comparison sees just what this call added.
            var before = fixture.Host.LogLines.Count;
            call();
            Assert.Equal(["PlaySound was given no sound name"], fixture.Host.LogLines.Skip(before));
        }
        Assert.Empty(fixture.Plays);
    }
}
