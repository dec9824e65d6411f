/*
 * Renders the game's synthesised music and checks it as sound data: length, peak, loudness, the
 * loop seam and the ending of the win sting. It also checks the list of pieces and which loop a
 * level number selects. GameMusic supplies the recipes, each recipe renders a clip, and the loop
 * theory takes its names from the list itself, so a new looping piece is tested without a new row.
 */
using Skyline.Engine.Audio;
using Skyline.Game.Content.Music;

namespace Skyline.Game.Tests.Music;

public class GameMusicTests
{
    public static TheoryData<string> Loops => new(GameMusic.All.Where(r => r.Loops).Select(r => r.Name));

    /// <summary>The root mean square of the steps from each sample to the next, round the loop.</summary>
    private static float TypicalStep(ReadOnlySpan<float> samples)
    {
        // Summed in double, since a clip of a minute or more has too many tiny squares for a float
        // sum to stay accurate.
        double sum = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // The modulo makes the last step run from the final sample back to the first, the same
            // jump the seam check measures.
            var step = samples[(i + 1) % samples.Length] - samples[i];
            sum += step * (double)step;
        }
        return (float)Math.Sqrt(sum / samples.Length);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_runs_a_minute_to_two_at_the_common_loudness_and_round_from_its_end_to_its_start_without_a_click(string name)
    {
        var recipe = GameMusic.Recipe(name);

        var clip = recipe.Render();

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 60f, 120f);
        Assert.Equal(recipe.Seconds, clip.Length, 2);
        Assert.True(clip.Peak < SoundBuilder.DefaultPeak + 1e-4f, $"peak {clip.Peak}");
        // 0 dB is exactly LoudnessRms; the range allows more room below it than above.
        Assert.InRange(Loudness.Decibels(clip.Rms / MusicComposer.LoudnessRms), -1.5f, 0.5f);
        // A click is a jump larger than the music's usual movement, so the seam is held against
        // the clip's own typical step, not a fixed number.
        var seam = Math.Abs(clip.Samples[0] - clip.Samples[^1]);
        Assert.True(seam <= TypicalStep(clip.Samples), $"the seam steps {seam}, a typical step is {TypicalStep(clip.Samples)}");
    }

    [Fact]
    public void The_win_sting_is_short_plays_once_and_ends_in_silence()
    {
        var recipe = GameMusic.Recipe(GameMusic.WinSting);

        var clip = recipe.Render();

        Assert.False(recipe.Loops);
        Assert.InRange(clip.Length, 2f, 5f);
        Assert.Equal(recipe.Seconds, clip.Length, 2);
        Assert.True(clip.Peak < SoundBuilder.DefaultPeak + 1e-4f);
        Assert.Equal(0f, clip.Samples[^1]);
    }

    [Fact]
    public void The_pieces_are_nine_and_all_different()
    {
        var names = GameMusic.All.Select(r => r.Name).ToArray();

        // The six world loops, the title, the boss track and the win sting make nine.
        Assert.Equal(GameMusic.WorldLoops + 3, names.Length);
        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.Contains(GameMusic.Title, names);
        Assert.Contains(GameMusic.Boss, names);
    }

    [Theory]
    // The six levels of a world share its loop.
    [InlineData(1, "World1")]
    [InlineData(6, "World1")]
    [InlineData(7, "World2")]
    [InlineData(36, "World6")]
    // The seventh world and later take the loops round again.
    [InlineData(37, "World1")]
    [InlineData(43, "World2")]
    // A level number that was never set plays the first world's loop, not nothing.
    [InlineData(0, "World1")]
    public void A_level_plays_its_world_loop(int level, string loop)
    {
        // With six levels to a world and six loops, level 37 gives (37 - 1) / 6 = 6, which wraps
        // to the first loop, and level 43 gives 7, the second.
        Assert.Equal(loop, GameMusic.ForLevel(level));
        Assert.Contains(GameMusic.All, r => r.Name == loop && r.Loops);
    }
}
