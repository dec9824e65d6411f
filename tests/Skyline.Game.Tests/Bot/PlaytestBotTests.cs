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
        var run = Play(seed: 3, seconds: 10f);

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

    /// <summary>
    /// In the second level a ledge juts from the left building 3.85 m over the street: a hero under it that pulls
    /// itself towards the wall above only presses into the ledge's underside, as the bot did for hours of game time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AHeroUnderALedgeIsTakenOutFromUnderIt(int seed)
    {
        using var stage = new BotStage(Engine.Platform.AdSettings.Off, (s, _) => s.levelTextNumber = s.levelIndex = 2, seed: seed);
        Assert.True(stage.PlayUntil(() => GameStateManager.Instance is { gamePlaying: true }, 1f), stage.Pressed);
        var hero = Player.Instance!.zovareDuvRB!;
        hero.Position = new Vector3(-5.6f, 2.9f, 0f);
        hero.Velocity = Vector3.Zero;

        // Out past the ledge's free end (x -3.15) or up on top of it (4.65), within a minute.
        Assert.True(stage.PlayUntil(() => hero.Position.X > -2.5f || hero.Position.Y > 5.2f, 1f), $"seed {seed}: still under the ledge at {hero.Position}");
    }
}
