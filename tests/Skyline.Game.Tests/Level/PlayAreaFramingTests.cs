using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Game.Core;
using Skyline.Game.Tests.Bot;
using Skyline.Game.UI;
using Xunit.Abstractions;

namespace Skyline.Game.Tests.Level;

/// <summary>The bot plays levels at the window sizes a player may pick, while every frame is watched for things of the fight under the overlay or the banner.</summary>
public sealed class PlayAreaFramingTests
{
    private const float Seconds = 90f;
    private readonly ITestOutputHelper output;

    public PlayAreaFramingTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// The first level (the tutorial, no shooters), the first boss, the second boss and the last level's crowd; at
    /// the window's default size, its smallest and largest upright sizes and a wide fullscreen.
    /// </summary>
    public static TheoryData<int, int, int> Runs()
    {
        var runs = new TheoryData<int, int, int>();
        foreach (var level in new[] { 1, 6, 12, 42 }) runs.Add(540, 960, level);
        foreach (var (width, height) in new[] { (405, 720), (900, 1600), (1920, 1080) })
            foreach (var level in new[] { 1, 6, 12, 42 }) runs.Add(width, height, level);
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void NothingOfTheFightIsDrawnUnderTheOverlayOrTheBanner(int width, int height, int level)
    {
        using var stage = new BotStage(BotStage.Adverts, (s, _) =>
        {
            s.levelTextNumber = s.levelIndex = level;
            s.worldIndex = (level - 1) / WorldGenerator.LevelsPerWorld;
            s.currentWorldLevel = (level - 1) % WorldGenerator.LevelsPerWorld;
        }, seed: level, width: width, height: height);
        Assert.True(stage.PlayUntil(() => GameStateManager.Instance is { gamePlaying: true }, 2f), stage.Pressed);
        var area = PlayArea.Current;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{width} x {height}, level {level}: play area {area}"));
        Assert.True(area.Y > 0f, $"the play area {area} starts under the overlay");

        var watch = new FightWatch();
        stage.PlayUntil(() =>
        {
            watch.Frame();
            return false;
        }, Seconds / 60f);
        output.WriteLine($"{watch.FramesWatched} frames of play watched, {watch.ThingsSeen} sightings, {watch.FaultCount} faults");
        Assert.True(watch.FramesWatched > Seconds * 60f * 0.5f, $"play ran for most of the time ({watch.FramesWatched} frames)");
        Assert.True(watch.FaultCount == 0, string.Join("\n", watch.Faults));
    }
}
