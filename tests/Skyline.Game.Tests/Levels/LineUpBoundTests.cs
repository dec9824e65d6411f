namespace Skyline.Game.Tests.Levels;

/// <summary>The bound the layout tests rely on, checked against line-ups worked out by hand.</summary>
public class LineUpBoundTests
{
    [Theory]
    [InlineData(1, 4, 0)]    // target up to 3.8 of basic enemies: four of them
    [InlineData(4, 7, 0)]    // stage band up to 6.1, still basic enemies only
    [InlineData(5, 6, 0)]    // the forced rocket enemy leaves room for five more picks
    [InlineData(6, 5, 6)]    // the forced baby drone (2.0) under a 7.0 top
    [InlineData(10, 2, 3)]   // the forced four already pass any target; only a cadence mother ship can join
    [InlineData(20, 7, 9)]   // forced owl drone, cadence mother ship, seven picks under 9.0
    [InlineData(43, 11, 12)] // the late stage: up to 11 picks and a mother ship
    public void LevelLineUps(int level, int ground, int air) => Assert.Equal((ground, air), LineUpBound.ForLevel(level));

    [Theory]
    [InlineData(7, 7, 7)]     // never replayed: its own line-up
    [InlineData(8, 11, 12)]   // replayed past the last level: the late line-up
    [InlineData(41, 11, 12)]
    [InlineData(42, 11, 12)]  // the last level is not replayed but is as hard as the late ones
    public void SceneLineUps(int scene, int ground, int air) => Assert.Equal((ground, air), LineUpBound.ForScene(scene));
}
