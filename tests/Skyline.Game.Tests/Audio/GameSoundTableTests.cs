/*
 * Holds the game's table of sound recipes to the list of names below and to limits on length,
 * loudness, volume and pitch. The theories run once for each name, look up its recipe and check
 * either the rendered clip or the recipe's ranges. The last test boots the game and checks that
 * both libraries were filled from the table. A sound that is added or removed must be changed in
 * the table and in PlayedNames together.
 */
using Skyline.Engine.Audio;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Content.Templates;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Audio;

public class GameSoundTableTests
{
    /// <summary>Every name the game's code plays.</summary>
    public static readonly string[] PlayedNames =
    {
        "BasicPunch", "BossBattleSwoosh", "ButtonClick", "ButtonContinue", "CashSound", "ChestOpen", "CoinLerp",
        "CollectKey", "CriticalPunch", "CrowdCheer", "DistantShot", "DroneExplosion", "DronePowerUp", "DroneShoot", "FinalEnemyPunch",
        "HumanoidEnemyPunch", "LargeRobotPunch", "MenuPopUp", "PlayerDamage", "PlayerLoose", "PositiveButtonClick",
        "RocketExplosion", "SmallRobotPunch", "UpgradeLarge", "UpgradeSmall", "WallContact", "WebMiss", "WebShoot", "WinJingle",
        "WinScreenAppears",
    };

    /// <summary>Tunes: their pitch must not wander, or they play out of key.</summary>
    private static readonly string[] Melodies = { "ChestOpen", "PlayerLoose", "UpgradeLarge", "WinJingle", "WinScreenAppears" };

    public static TheoryData<string> Names => new(PlayedNames);

    [Fact]
    public void The_table_holds_exactly_the_sounds_the_game_plays()
    {
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated name
        // fails.
        Assert.Equal(PlayedNames.Order(StringComparer.Ordinal), GameSounds.Names.Order(StringComparer.Ordinal));
        Assert.All(GameSounds.MenuNames, n => Assert.Contains(n, PlayedNames));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_short_as_loud_as_its_family_and_never_clips(string name)
    {
        var recipe = GameSounds.All.Single(r => r.Name == name);

        var clip = recipe.Render();

        Assert.Equal(name, clip.Name);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 2.5f);
        Assert.InRange(clip.Peak, 0.1f, 0.9f);
        // Compares the clip's short-term loudness with the level set for its kind and allows half
        // a decibel either way, so sounds of one kind seem equally loud.
        Assert.InRange(Loudness.Decibels(Loudness.ShortTerm(clip)) - SoundKinds.LoudnessDecibels(recipe.Kind), -0.5f, 0.5f);
        // Samples that are cut off pile up at the ends of the 16-bit range, so neither end value
        // may appear.
        Assert.All(clip.ToPcm16(), s => Assert.True(s is > short.MinValue and < short.MaxValue));
        // Ending on exactly zero avoids a click when the clip stops.
        Assert.Equal(0f, clip.Samples[^1]);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_varies_within_sensible_ranges(string name)
    {
        var recipe = GameSounds.All.Single(r => r.Name == name);

        // Together with the next line this demands 0.3 <= VolumeMin <= VolumeMax <= 0.95; the
        // pitch pair below works the same way between 0.8 and 1.3.
        Assert.InRange(recipe.VolumeMin, 0.3f, recipe.VolumeMax);
        Assert.InRange(recipe.VolumeMax, recipe.VolumeMin, 0.95f);
        Assert.InRange(recipe.PitchMin, 0.8f, recipe.PitchMax);
        Assert.InRange(recipe.PitchMax, recipe.PitchMin, 1.3f);
        if (Melodies.Contains(name)) Assert.Equal(recipe.PitchMin, recipe.PitchMax);
    }

    [Fact]
    public void The_same_recipe_renders_the_same_clip()
    {
        // Renders each recipe twice and compares sample by sample, so any randomness in a recipe
        // has to repeat itself.
        foreach (var recipe in GameSounds.All)
            Assert.True(recipe.Render().Samples.SequenceEqual(recipe.Render().Samples), recipe.Name);
    }

    [Fact]
    public void The_boot_creates_both_libraries_with_the_whole_table_and_a_pool_of_sources()
    {
        using var booted = new GameFixture(new GameBootOptions { SettleFrames = 2 });

        var game = Assert.IsType<AudioLibraryGame>(AudioLibraryGame.Instance);
        Assert.Equal(PlayedNames.Order(StringComparer.Ordinal), game.audioDictionary.Keys.Order(StringComparer.Ordinal));
        // Counting distinct sources catches a pool that lists one source twice.
        Assert.Equal(AudioLibraryBuilder.SourceCount, game.audioSourceList.Distinct().Count());
        var menu = Assert.IsType<AudioLibraryUI>(AudioLibraryUI.Instance);
        Assert.Equal(GameSounds.MenuNames.Order(StringComparer.Ordinal), menu.audioDictionary.Keys.Order(StringComparer.Ordinal));
        Assert.NotNull(menu.audioSource);
        Assert.NotNull(AudioSystem.Current?.Silent);

        game.PlaySound("WinJingle");
        // Exactly one play on record also means that the boot itself made no sound.
        var play = Assert.Single(AudioSystem.Current!.Silent!.Plays);
        var recipe = GameSounds.All.Single(r => r.Name == "WinJingle");
        Assert.Equal("WinJingle", play.ClipName);
        // WinJingle is one of the melodies, so its pitch is exact while its volume may fall
        // anywhere in the recipe's range.
        Assert.Equal(1f, play.Pitch);
        Assert.InRange(play.Volume, recipe.VolumeMin, recipe.VolumeMax);
    }
}
