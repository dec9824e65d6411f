using System.Collections.Concurrent;
using Skyline.Engine.Audio;

namespace Skyline.Game.Content.Music;

/// <summary>
/// Where the director takes its music from. A piece is rendered on a worker the first time it is asked for and is
/// there from the next frame it is ready, so neither the title nor a level waits for it. Where nothing can be
/// heard (headless runs, a machine without sound) stand-ins of the right name and length take the pieces' place,
/// so the music's comings and goings are the same without the work of rendering.
/// </summary>
public sealed class MusicShelf
{
    // Every recipe always makes the same piece, so one rendering serves every boot of the process.
    private static readonly ConcurrentDictionary<string, Lazy<Task<AudioClip>>> Rendered = new(StringComparer.Ordinal);

    private const int StandInRate = 100;

    private readonly Func<MusicRecipe, Task<AudioClip>> fetch;

    private MusicShelf(Func<MusicRecipe, Task<AudioClip>> fetch) => this.fetch = fetch;

    /// <summary>The real pieces, each rendered once per process on a worker.</summary>
    public static MusicShelf Synthesised() => new(static recipe =>
        Rendered.GetOrAdd(recipe.Name, static (_, r) => new Lazy<Task<AudioClip>>(() => Task.Run(r.Render)), recipe).Value);

    /// <summary>Silent pieces of the real names and lengths, ready at once; each the same clip every time it is asked for.</summary>
    public static MusicShelf StandIns()
    {
        var made = new Dictionary<string, Task<AudioClip>>(StringComparer.Ordinal);
        return new(recipe =>
        {
            if (!made.TryGetValue(recipe.Name, out var clip))
                made[recipe.Name] = clip = Task.FromResult(new AudioClip(recipe.Name, new float[Math.Max(1, (int)MathF.Round(recipe.Seconds * StandInRate))], StandInRate));
            return clip;
        });
    }

    /// <summary>The piece when it is ready; otherwise null, and its rendering is under way.</summary>
    public AudioClip? Ready(MusicRecipe recipe)
    {
        var task = fetch(recipe);
        return task.IsCompletedSuccessfully ? task.Result : null;
    }
}
