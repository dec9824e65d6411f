/*
 * Supplies the level numbers, from 1 to the catalogue's count, as theory data, and loads a level's
 * layout from the loader's default folder, failing the calling test with the loader's own error if
 * it cannot.
 */
using Skyline.Game.Content.Scenes;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Levels;

/// <summary>The layouts shipped next to the test program, one per level scene.</summary>
internal static class ShippedLayouts
{
    public static TheoryData<int> Levels
    {
        get
        {
            var data = new TheoryData<int>();
            for (var n = 1; n <= LevelSceneCatalogue.LevelCount; n++) data.Add(n);
            return data;
        }
    }

    public static LevelLayout Load(int level)
    {
        var result = new LevelLayoutLoader(LevelLayoutLoader.DefaultFolder).Load(level);
        Assert.True(result.Succeeded, result.Error);
        return result.Layout!;
    }
}
