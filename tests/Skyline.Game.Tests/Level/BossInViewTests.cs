using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Core;
using Skyline.Game.Drones;
using Skyline.Game.Tests.Bot;
using Skyline.Game.UI;
using Xunit.Abstractions;

namespace Skyline.Game.Tests.Level;

/// <summary>
/// A boss fight played by the bot for a minute, the boss and the hero too tough to fall so the fight goes on:
/// the boss stays in the play area through its attack cycles and keeps winding up, whatever the bot does.
/// </summary>
public sealed class BossInViewTests
{
    private const float Seconds = 60f;

    /// <summary>Longest the boss may be out of the picture at a stretch: knocked away by a blow or left by a swing, it comes back.</summary>
    private const float LongestAway = 3f;

    private readonly ITestOutputHelper output;

    public BossInViewTests(ITestOutputHelper output) => this.output = output;

    /// <summary>The first world's boss lobs bombs, the second's sprays a fan of bullets.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void TheBossStaysInThePlayAreaAndKeepsAttacking(int level)
    {
        using var stage = new BotStage(BotStage.Adverts, (s, _) =>
        {
            s.levelTextNumber = s.levelIndex = level;
            s.worldIndex = (level - 1) / WorldGenerator.LevelsPerWorld;
            s.currentWorldLevel = (level - 1) % WorldGenerator.LevelsPerWorld;
            s.bossHP = s.drRobotoHP = s.playerCurrentHP = 1_000_000;
        }, seed: level);
        Assert.True(stage.PlayUntil(() => SceneObject.FindObjectOfType<BossDrone>() is { initialised: true }, 3f), stage.Pressed);
        var boss = SceneObject.FindObjectOfType<BossDrone>()!;

        int frames = 0, inArea = 0, away = 0, longestAway = 0, windUps = 0, lastWindUp = 0;
        var entered = false;
        var resting = boss.coolDownFinished;
        stage.PlayUntil(() =>
        {
            if (GameStateManager.Instance is not { gamePlaying: true } || Time.TimeScale <= 0f || Camera.Main is not { } camera) return false;
            frames++;
            var p = camera.WorldToScreenPoint(boss.Transform.Position);
            var shown = p.Z > 0f && PlayArea.Current.Contains(new(p.X, p.Y));
            entered |= shown;
            if (shown) inArea++;
            away = shown || !entered ? 0 : away + 1;
            longestAway = Math.Max(longestAway, away);
            if (resting && !boss.coolDownFinished)
            {
                windUps++;
                lastWindUp = frames;
            }
            resting = boss.coolDownFinished;
            return false;
        }, Seconds / 60f);

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: {frames} frames, the boss in the play area in {inArea}, longest away {longestAway / 60f:F1} s, {windUps} wind-ups, the last {(frames - lastWindUp) / 60f:F1} s before the end"));
        Assert.False(boss.enemyHealth!.isDead, "the boss lasted the minute");
        Assert.True(inArea >= frames * 0.85f, $"the boss showed in the play area in {inArea} of {frames} frames");
        Assert.True(longestAway <= LongestAway * 60f, $"the boss was out of the picture for {longestAway / 60f:F1} s at a stretch");
        // A cycle is the 7.5 s rest and the 2.5 s wind-up inside it: a minute holds eight; a boss that stops fighting has one or two.
        var cycles = (int)(Seconds / boss.coolDownTime);
        Assert.True(windUps >= cycles - 2, $"the boss wound up {windUps} times in {Seconds} s");
        Assert.True(frames - lastWindUp <= 2 * boss.coolDownTime * 60f, "the boss was still attacking at the end");
    }
}
