/*
 * Checks that the playtest bot gets from the title screen into play, and that its runs can be
 * repeated. Play starts a new game and bot, runs them for a fixed stretch of game time and returns
 * what was pressed and where the hero ended.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Bot;
using Skyline.Game.Core;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Bot;

/// <summary>The playtest bot on a fresh save, headless, from the title screen on.</summary>
public sealed class PlaytestBotTests
{
    private sealed record Run(List<string> Controls, int LevelPresses, Vector3 Hero, bool Playing);

    private static Run Play(int seed, float seconds)
    {
        using var game = new GameFixture();
        var tally = BotBoot.Start(game.Host.Input, seed, levels: null, report: _ => { }, quitWhenDone: false);
        var bot = tally.SceneObject.GetComponent<PlaytestBot>()!;
        game.Host.RunSeconds(seconds);
        // Zero stands for no hero, which is why the first test refuses that position.
        var hero = Player.Instance?.zovareDuvRB?.Position ?? Vector3.Zero;
        return new Run(bot.PressedControls.ToList(), bot.LevelPresses, hero, GameStateManager.Instance is { gamePlaying: true });
    }

    [Fact]
    public void FromTheTitleScreenItPressesItsWayIntoTheFirstLevelAndSwingsThere()
    {
        var run = Play(seed: 3, seconds: 12f);

        // CLAIM is left out because the daily reward may put it among the menu presses; the order
        // of the other three is what counts.
        Assert.Equal(new[] { "PLAY", "TAP TO PLAY", "OK" }, run.Controls.Where(c => c != "CLAIM").Take(3));
        Assert.True(run.Playing);
        Assert.True(run.LevelPresses > 5, $"{run.LevelPresses} presses in the level");
        Assert.NotEqual(Vector3.Zero, run.Hero);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameRun()
    {
        var first = Play(seed: 7, seconds: 15f);
        var second = Play(seed: 7, seconds: 15f);

        // Compared member by member, because record equality would compare the two lists by
        // reference. The hero's position must match exactly, without a tolerance.
        Assert.Equal(first.Controls, second.Controls);
        Assert.Equal(first.LevelPresses, second.LevelPresses);
        Assert.Equal(first.Hero, second.Hero);
    }
}
