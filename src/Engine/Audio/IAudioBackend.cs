namespace Skyline.Engine.Audio;

/// <summary>Where sources send their sounds: a real audio device, or a silent recorder.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Whether plays are heard (false for the silent backend).</summary>
    bool IsAudible { get; }

    /// <summary>Gets a clip ready so its first play costs no more than any other.</summary>
    void Prepare(AudioClip clip);

    /// <summary>Starts the clip on a free voice at the given volume (0..1) and pitch (playback speed).</summary>
    AudioVoice Play(AudioClip clip, float volume, float pitch);

    /// <summary>Stops a voice if it is still playing the sound it was handed out for.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Starts a piece of music, over and over without a gap when <paramref name="loop"/>, else once.</summary>
    MusicVoice PlayMusic(AudioClip clip, float volume, bool loop);

    /// <summary>Sets a playing piece's loudness (0..1); a handle whose music has stopped is ignored.</summary>
    void SetMusicVolume(MusicVoice voice, float volume);

    void StopMusic(MusicVoice voice);

    /// <summary>Called once a frame: keeps the music's samples flowing to the device.</summary>
    void Update() { }
}
