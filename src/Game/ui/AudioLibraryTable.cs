using Skyline.Engine;
using Skyline.Engine.Audio;

namespace Skyline.Game.UI;

/// <summary>What both sound libraries do alike: index their sounds by name and play one on a source.</summary>
internal static class AudioLibraryTable
{
    public const string NoName = "PlaySound was given no sound name";

    /// <summary>A missing name is a slip in the calling code: reported, and nothing plays.</summary>
    public static bool HasName([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? name)
    {
        if (name is not null) return true;
        Runtime.Log.Write(NoName);
        return false;
    }

    /// <summary>Adds every sound under its name; a repeated name is a slip in the content, reported and skipped.</summary>
    public static void Fill(Dictionary<string, Sound> table, IEnumerable<Sound?> sounds)
    {
        var backend = AudioSystem.Current?.Backend;
        foreach (var sound in sounds)
        {
            if (sound is null) continue;
            if (!table.TryAdd(sound.name, sound))
            {
                Runtime.Log.Write($"duplicate sound name {sound.name}");
                continue;
            }
            if (sound.clip is not null) backend?.Prepare(sound.clip);
        }
    }

    /// <summary>Puts the sound's clip on the source with a volume and pitch drawn from its ranges, and plays it.</summary>
    public static void Play(Sound sound, AudioSource source)
    {
        var random = Runtime.Random;
        source.Clip = sound.clip;
        source.Volume = random.Range(sound.volumeMin, sound.volumeMax);
        source.Pitch = random.Range(sound.pitchMin, sound.pitchMax);
        source.Play();
    }
}
