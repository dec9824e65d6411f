using Skyline.Engine;
using Skyline.Engine.Audio;
using Skyline.Game.Core;

namespace Skyline.Game.UI;

/// <summary>
/// The menu's sound library: its own table and one source on its object (or a source the caller hands over).
/// Meant to be bound to UI events; it lives across scene loads. It plays only while the player's sound switch is on.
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

    /// <summary>The player's one sound switch, kept by the game's library (the saved record where there is none).</summary>
    private static bool SoundSwitchOn => AudioLibraryGame.Instance is { } game ? game.sfx : SavingLoadingManager.SavingData.sfx;

    /// <summary>Plays the named sound on <paramref name="source"/>; a name not in the table is reported and plays nothing.</summary>
    public void PlaySound(string? name, AudioSource? source)
    {
        if (!AudioLibraryTable.HasName(name) || !sfx || !SoundSwitchOn) return;
        if (!audioDictionary.TryGetValue(name, out var sound))
        {
            Log("sound not found " + name);
            return;
        }
        if (source is null || sound.clip is null) return;
        AudioLibraryTable.Play(sound, source);
    }
}
