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
}
