using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Game.Core;

namespace Skyline.Game.UI;

/// <summary>
/// The sound library the game plays through: a table of named sounds and a pool of sources. A sound takes the
/// first idle source and is dropped when all are busy. Lives across scene loads; the sound switch is saved.
/// </summary>
public sealed class AudioLibraryGame : Singleton<AudioLibraryGame>
{
    public Sound[] audioLibraryList = Array.Empty<Sound>();
    public readonly Dictionary<string, Sound> audioDictionary = new(StringComparer.Ordinal);
    public List<AudioSource> audioSourceList = new();
    public bool sfx = true;

    protected override bool PersistAcrossLoads => true;

    protected override void OnSingletonAwake() => AudioLibraryTable.Fill(audioDictionary, audioLibraryList);

    protected override void Start()
    {
        if (!IsDuplicate) LoadData();
    }

    /// <summary>Plays the named sound when sound is on; a name not in the table plays nothing.</summary>
    public void PlaySound(string? name)
    {
        if (AudioLibraryTable.HasName(name) && sfx && audioDictionary.TryGetValue(name, out var sound)) NewPlaySound(sound);
    }

    /// <summary>Plays the sound on the first source that is not playing, or drops it when every source is busy.</summary>
    public void NewPlaySound(Sound? sound)
    {
        if (sound?.clip is null) return;
        foreach (var source in audioSourceList)
        {
            if (source is null || source.IsDestroyed || source.IsPlaying) continue;
            AudioLibraryTable.Play(sound, source);
            return;
        }
    }

    /// <summary>Turns sound effects on or off and saves the choice at once.</summary>
    public void AudioSwitch()
    {
        sfx = !sfx;
        SaveData();
    }

    public void LoadData() => sfx = SavingLoadingManager.SavingData.sfx;

    public void SaveData()
    {
        SavingLoadingManager.SavingData.sfx = sfx;
        SavingLoadingManager.Instance?.SaveGame?.Invoke();
    }
}
