using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Levels;

public sealed class LevelSolidsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(20)]
    [InlineData(42)]
    public void TheWebFindsAWallFromTheStartAndTapsFindTheShotPlane(int level)
    {
        using var game = new GameFixture($"LEVEL_{level}");
        game.Host.RunFrames(2);
        var start = SceneObject.Find("HeroStart")!.Transform.Position;
        var walls = LayerMask.GetMask("Walls");
        var reachable = Enumerable.Range(0, 32)
            .Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 32), MathF.Sin(i * MathF.Tau / 32), 0f))
            .Count(direction => Physics.Raycast(new Ray(start + Vector3.UnitY, direction), out _, LayoutRules.WebReach, walls));
        Assert.True(reachable > 0, $"no wall within {LayoutRules.WebReach} m of the start of level {level}");

        var camera = Camera.Main!;
        var tap = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 3f));
        Assert.True(Physics.Raycast(tap, out var hit, 200f, LayerMask.GetMask("ShotPlane")));
        Assert.InRange(hit.Point.Z, -0.5f, 0.5f);
    }
}
