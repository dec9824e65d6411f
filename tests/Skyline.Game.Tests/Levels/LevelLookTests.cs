using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Engine.Physics;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Hero;

namespace Skyline.Game.Tests.Levels;

/// <summary>
/// What a level's architecture looks like must say what it does: a box a line holds on is drawn near and solid, and
/// everything else that is drawn (the city behind, the windows, roof lines and outlines, the street) lets a press through.
/// </summary>
public sealed class LevelLookTests
{
    [Theory]
    [MemberData(nameof(ShippedLayouts.Levels), MemberType = typeof(ShippedLayouts))]
    public void WhatHoldsALineLooksNearAndNothingElseTakesAPress(int level)
    {
        using var game = new GameFixture(LevelSceneCatalogue.SceneName(level));
        game.Host.RunFrames(2);
        var player = Player.Instance!;
        var root = SceneObject.FindObjectOfType<LevelSceneRoot>()!;
        var solids = root.Places.Solids.Select(s => s.Object).ToHashSet();
        var renderers = new List<MeshRenderer>();
        root.SceneObject.GetComponentsInChildren(renderers);
        Assert.Contains(renderers, r => r.SharedMaterial!.Haze > 0f);

        var faults = new List<string>();
        foreach (var renderer in renderers)
        {
            var obj = renderer.SceneObject;
            var look = renderer.SharedMaterial!;
            if (solids.Contains(obj))
            {
                if (look.Haze > 0f || look.Saturation < 1f || look.Unlit) faults.Add($"{obj.Name} at {obj.Transform.Position} holds a line but is drawn as far ({look})");
                continue;
            }
            if (obj.Layer == GameLayers.Walls) faults.Add($"{obj.Name} ({look}) is on the wall layer, so the playtest player takes it for a wall");
            // Both of a press's rays, straight through the thing from in front of it: from the camera onto the tap
            // plane, and from the hero towards the pressed point.
            var bounds = renderer.Bounds;
            var origin = new Vector3(bounds.Center.X, bounds.Center.Y, bounds.Max.Z + 1f);
            foreach (var mask in new[] { player.IgnoreRay1, player.IgnoreRay2 })
                if (Physics.Raycast(origin, -Vector3.UnitZ, out var hit, bounds.Size.Z + 2f, mask) && hit.SceneObject == obj)
                    faults.Add($"{obj.Name} ({look}) stops a press's ray at {hit.Point}");
        }
        Assert.True(faults.Count == 0, $"level {level}: " + string.Join("; ", faults));
    }

    /// <summary>
    /// The win hides the buildings so the hero stands out against the sky; whatever is drawn with them (their windows,
    /// roof lines and outlines) must go with them, or it hangs in the air.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void WhenTheWinEmptiesTheSceneNothingOfThePlaneOfPlayStaysDrawn(int level)
    {
        using var game = new GameFixture(LevelSceneCatalogue.SceneName(level));
        game.Host.RunFrames(2);
        var root = SceneObject.FindObjectOfType<LevelSceneRoot>()!;
        var width = root.Layout.Bounds.Width;
        var parts = new List<MeshRenderer>();
        foreach (var child in root.SceneObject.Transform.Children)
            if (child.SceneObject.GetComponent<MeshRenderer>() is { } r) parts.Add(r);
        foreach (var solid in root.Places.Solids) parts.Add(solid.Object.GetComponent<MeshRenderer>()!);
        // What reaches the plane of play, leaving out the street that runs on past the level's sides.
        var inPlay = parts.Where(r => r.Bounds.Max.Z > -2f && r.Bounds.Size.X <= width + 2f).ToList();
        var behind = parts.Where(r => r.SharedMaterial!.Haze > 0f).ToList();
        Assert.NotEmpty(inPlay);
        Assert.NotEmpty(behind);

        GameStateManager.Instance!.LevelFinished();

        var camera = Camera.Main!;
        var left = inPlay.Where(r => camera.RendersLayer(r.SceneObject.Layer)).Select(r => r.SceneObject.Name).Distinct().ToList();
        Assert.True(left.Count == 0, $"level {level}: still drawn after the win: {string.Join(", ", left)}");
        Assert.All(behind, r => Assert.True(camera.RendersLayer(r.SceneObject.Layer), $"{r.SceneObject.Name} should stay behind the hero"));
    }
}
