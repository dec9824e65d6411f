using Skyline.Engine;

namespace Skyline.Game.LevelGen;

/// <summary>
/// Runs the wave generator for one level number several times from the same starting state, so a designer
/// can read the difficulty curve without playing. It runs on a private headless engine and saves nothing.
/// Line-ups are made one at a time as they are read, so millions of runs take no more memory than one; the
/// engine lives until the reading ends.
/// </summary>
public static class LineupSampler
{
    public static IEnumerable<IReadOnlyList<string>> Sample(int level, int runs, int seed, int lastMotherShip)
    {
        using var host = new HeadlessHost(new SceneCatalogue(), new HeadlessHostOptions { Seed = seed });
        var generator = new SceneObject("WaveGenerator").AddComponent<WaveGenerator>();
        for (var run = 0; run < runs; run++)
        {
            host.Runtime.Random.Reseed(seed + run);
            yield return generator.Generate(level, lastMotherShip).ToArray();
        }
    }
}
