/*
 * Checks the menu's sound library, which plays through one source of its own unless the caller
 * hands it another. Each test takes the silent engine and sounds from LibraryFixture and adds a
 * menu library beside the fixture's game library, so both record into the same list of plays.
 */
using Skyline.Engine.Audio;
using Skyline.Engine;
using Skyline.Game.Content.Templates;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Audio;

public class AudioLibraryUITests
{
    [Fact]
    public void A_menu_sound_plays_on_the_library_s_own_source_or_on_the_one_given()
    {
        using var fixture = new LibraryFixture();
        var menu = AudioLibraryBuilder.CreateMenuLibrary(fixture.Sounds);
        var other = new SceneObject("Other").AddComponent<AudioSource>();

        menu.PlaySound("Ding");
        menu.PlaySound("Thump", other);

        Assert.Equal(new[] { "Ding", "Thump" }, fixture.Plays.Select(p => p.ClipName));
        Assert.Same(menu.GetComponent<AudioSource>(), menu.audioSource);
        // Still Ding after Thump has played, so a source given by the caller is used in place of
        // the library's own and not as well as it.
        Assert.Equal("Ding", menu.audioSource!.Clip?.Name);
        Assert.Equal("Thump", other.Clip?.Name);
    }

    [Fact]
    public void An_unknown_menu_sound_is_reported_and_plays_nothing()
    {
        using var fixture = new LibraryFixture();
        var menu = AudioLibraryBuilder.CreateMenuLibrary(fixture.Sounds);

        menu.PlaySound("Fanfare");

        // The game library ignores an unknown name silently; the menu library also writes it to
        // the log.
        Assert.Contains("sound not found Fanfare", fixture.Host.LogLines);
        Assert.Empty(fixture.Plays);
        Assert.Null(menu.audioSource!.Clip);
    }

    [Fact]
    public void With_the_menu_sound_off_nothing_plays_and_nothing_is_reported()
    {
        using var fixture = new LibraryFixture();
        var menu = AudioLibraryBuilder.CreateMenuLibrary(fixture.Sounds);
        menu.sfx = false;

        menu.PlaySound("Ding");
        menu.PlaySound("Fanfare");

        Assert.Empty(fixture.Plays);
        // Fanfare is unknown, yet nothing is logged, so the switch must be tested before the name
        // is looked up.
        Assert.DoesNotContain(fixture.Host.LogLines, l => l.StartsWith("sound not found", StringComparison.Ordinal));
    }

    [Fact]
    public void The_menu_library_lives_across_scene_loads()
    {
        using var fixture = new LibraryFixture();
        var menu = AudioLibraryBuilder.CreateMenuLibrary(fixture.Sounds);

        fixture.Host.LoadScene(LibraryFixture.SceneB);

        Assert.Same(menu, AudioLibraryUI.Instance);
        menu.PlaySound("Boom");
        Assert.Single(fixture.Plays);
    }
}
