using Skyline.Engine;
using Skyline.Engine.Audio;

namespace Skyline.Game.UI;

/// <summary>
/// The menu's sound library: its own table and one source on its object (or a source the caller hands over).
/// Meant to be bound to UI events; it lives across scene loads.
/// </summary>
public sealed class AudioLibraryUI : Singleton<AudioLibraryUI>
{
    public Sound[] audioLibraryMenuUI = Array.Empty<Sound>();
    public readonly Dictionary<string, Sound> audioDictionary = new(StringComparer.Ordinal);
    public AudioSource? audioSource;
    public bool sfx = true;

    protected override bool PersistAcrossLoads => true;

    protected override void OnSingletonAwake() => AudioLibraryTable.Fill(audioDictionary, audioLibraryMenuUI);

    protected override void OnEnable() => audioSource = GetComponent<AudioSource>();

    public void PlaySound(string? name) => PlaySound(name, audioSource);

    /// <summary>Plays the named sound on <paramref name="source"/>; a name not in the table is reported and plays nothing.</summary>
    public void PlaySound(string? name, AudioSource? source)
    {
        if (!AudioLibraryTable.HasName(name) || !sfx) return;
        if (!audioDictionary.TryGetValue(name, out var sound))
        {
            Log("sound not found " + name);
            return;
        }
        if (source is null || sound.clip is null) return;
        AudioLibraryTable.Play(sound, source);
    }
}
