/*
 * Checks the solids of running levels: first by casting rays at them as the web and a tap would,
 * then by measuring the gaps beside the outermost buildings. Each case starts its own GameFixture
 * on a level scene and runs a frame or two before it looks anything up. The ray test samples four
 * levels, while the gap test runs on all the shipped ones.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Core;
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
        // Casts 32 rays, 11.25 degrees apart, in the play plane from one metre above the start;
        // one hit within reach is enough.
        var reachable = Enumerable.Range(0, 32)
            .Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 32), MathF.Sin(i * MathF.Tau / 32), 0f))
            .Count(direction => Physics.Raycast(new Ray(start + Vector3.UnitY, direction), out _, LayoutRules.WebReach, walls));
        Assert.True(reachable > 0, $"no wall within {LayoutRules.WebReach} m of the start of level {level}");

        var camera = Camera.Main!;
        var tap = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 3f));
        Assert.True(Physics.Raycast(tap, out var hit, 200f, LayerMask.GetMask("ShotPlane")));
        // The plane hit by the tap must lie within half a metre of the play plane, z = 0.
        Assert.InRange(hit.Point.Z, -0.5f, 0.5f);
    }

    /// <summary>
    /// The unseen walls at the level's sides stand against the outermost buildings: a slot between the two, as wide as
    /// the hero, let it drop where no line could pull it out again.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedLayouts.Levels), MemberType = typeof(ShippedLayouts))]
    public void NoSlotOpensBetweenTheOutermostBuildingsAndTheLevelsSides(int level)
    {
        using var game = new GameFixture($"LEVEL_{level}");
        game.Host.RunFrames(1);
        var boxes = new List<BoxCollider>();
        SceneObject.Find("Level Edges")!.GetComponentsInChildren(boxes);
        // Only boxes taller than they are wide count as side walls; wider ones are dropped.
        var edges = boxes
            .Select(b => (Centre: b.Transform.Position, b.Size))
            .Where(e => e.Size.Y > e.Size.X)
            .ToList();
        // The inner face is the outermost centre moved inwards by half a width. The first box's
        // width serves for both sides, so the side walls must share one width.
        var left = edges.Min(e => e.Centre.X) + edges[0].Size.X / 2f;
        var right = edges.Max(e => e.Centre.X) - edges[0].Size.X / 2f;
        var renderers = new List<MeshRenderer>();
        SceneObject.FindObjectsOfType(renderers);
        var walls = renderers.Where(r => r.SceneObject.Layer == GameLayers.Walls).Select(r => r.Bounds).ToList();

        const float heroWidth = 0.9f;
        // Only gaps between 0.05 and 1.8 m are reported. With the left face at x = -20, a wall
        // starting at -19 leaves 1 m and fails; one at -19.97 counts as touching, and one at -17
        // leaves room enough.
        var slots = walls.Select(w => (Gap: w.Min.X - left, w)).Concat(walls.Select(w => (Gap: right - w.Max.X, w)))
            .Where(g => g.Gap > 0.05f && g.Gap < 2f * heroWidth)
            .Select(g => $"{g.Gap:F2} m beside the box from {g.w.Min} to {g.w.Max}")
            .ToList();
        Assert.True(slots.Count == 0, $"level {level}: " + string.Join("; ", slots));
    }
}
