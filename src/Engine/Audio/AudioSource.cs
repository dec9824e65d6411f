namespace Skyline.Engine.Audio;

/// <summary>
/// Plays one clip at a time with a volume and a pitch. It counts as playing until the clip's length divided by
/// its pitch has passed in real time, so slow motion does not stretch sounds; disabling it stops the sound.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    // The frame clock sums float deltas; without a little slack a sound could outlive its last frame by a rounding error.
    private const float Slack = 1e-4f;

    private float volume = 1f;
    private float pitch = 1f;
    private AudioVoice voice;
    private IAudioBackend? backend;
    private float endsAt;
    private bool started;

    public AudioClip? Clip { get; set; }

    /// <summary>Loudness 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed: 2 plays an octave higher in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, MinPitch, MaxPitch);
    }

    public bool IsPlaying => started && SceneObject.Runtime.FrameClock.UnscaledTime + Slack < endsAt;

    /// <summary>Starts <see cref="Clip"/> from the beginning (cutting off what this source was playing).</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        Stop();
        var runtime = SceneObject.Runtime;
        backend = runtime.GetSystem<AudioSystem>()?.Backend;
        voice = backend?.Play(Clip, volume, pitch) ?? AudioVoice.None;
        endsAt = runtime.FrameClock.UnscaledTime + Clip.Length / pitch;
        started = true;
    }

    public void Stop()
    {
        if (IsPlaying) backend?.Stop(voice);
        started = false;
        voice = AudioVoice.None;
        backend = null;
    }

    protected internal override void OnDisable() => Stop();
}
