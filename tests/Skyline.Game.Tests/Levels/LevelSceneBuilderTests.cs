/*
 * Compares a scene built from a layout with the layout itself, and checks that a failed load
 * leaves no trace in the scene. The first test reads the layout separately through ShippedLayouts,
 * loads the level's scene on a headless host, and then looks up the objects by name or component
 * type. The second calls LevelSceneBuilder directly with a loader pointed at an empty folder.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Scenes;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Levels;

/// <summary>A level scene loaded on the headless host holds the layout's parts as named objects.</summary>
public class LevelSceneBuilderTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void TheLevelSceneHoldsTheLayoutsParts(int level)
    {
        using var host = new HeadlessHost(GameScenes.CreateCatalogue());
        var layout = ShippedLayouts.Load(level);

        Assert.True(host.LoadScene(LevelSceneCatalogue.SceneName(level)));

        Assert.Equal(layout.HeroStart, SceneObject.Find("HeroStart")!.Transform.Position);
        var plane = SceneObject.Find("ShotPlane")!;
        Assert.Equal(LevelSceneBuilder.ShotPlaneLayer, plane.Layer);
        Assert.Equal(layout.TapPlane.Size, plane.Transform.LossyScale);

        var spawns = new List<EnemySpawnPoint>();
        SceneObject.FindObjectsOfType(spawns);
        // Sequence equality covers order as well as content, so the points must be found in the
        // layout's order. Boss points are kept out by their own flag.
        Assert.Equal(layout.GroundSpawns, spawns.Where(p => !p.airSpawnPoint && !p.bossSpawnPoint).Select(p => p.Transform.Position));
        Assert.Equal(layout.AirSpawns, spawns.Where(p => p.airSpawnPoint).Select(p => p.Transform.Position));
        var bosses = spawns.Where(p => p.bossSpawnPoint).Select(p => p.Transform.Position).ToList();
        // Turns the optional point into a list of one or none, so a stray boss point fails as
        // surely as a missing one.
        Assert.Equal(layout.BossSpawn is { } b ? new[] { b } : Array.Empty<Vector3>(), bosses);
        // Pins the two levels chosen: 6 has one boss point, 1 has none.
        Assert.Equal(level == 6, bosses.Count == 1);

        var root = SceneObject.FindObjectOfType<LevelSceneRoot>()!;
        // The one added is a solid that is neither a wall nor a rooftop.
        Assert.Equal(layout.Walls.Count + layout.Rooftops.Count + 1, root.Places.Solids.Count);
        Assert.All(root.Places.Solids, s =>
        {
            Assert.Equal(LevelSceneBuilder.WallLayer, s.Object.Layer);
            Assert.Equal(s.Box.Centre, s.Object.Transform.Position);
            Assert.Equal(s.Box.Size, s.Object.Transform.LossyScale);
        });
        Assert.Equal(layout.Walls, root.Places.Solids.Where(s => s.Object.Name == "Wall").Select(s => s.Box));
        Assert.Equal(layout.Rooftops, root.Places.Solids.Where(s => s.Object.Name == "Rooftop").Select(s => s.Box));
        // Comparing the two truths checks that the marker is there in level 1 and absent in level
        // 6.
        Assert.Equal(level == 1, SceneObject.Find("TutorialMarker") is not null);
    }

    [Fact]
    public void ALayoutThatCannotBeLoadedBuildsNothingAndSaysWhy()
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        var empty = Directory.CreateTempSubdirectory("skyline-layouts-").FullName;
        // Counted before the build, so that objects the host already holds do not matter.
        var objects = host.Runtime.ObjectCount;
        try
        {
            var built = LevelSceneBuilder.Build(host.ActiveScene, 9, new LevelLayoutLoader(empty, host.Runtime.Log.Write));

            Assert.Null(built);
            Assert.Equal(objects, host.Runtime.ObjectCount);
            Assert.Contains(LevelLayoutLoader.FileName(9), Assert.Single(host.LogLines));
        }
        finally
        {
            Directory.Delete(empty, true);
        }
    }
}
