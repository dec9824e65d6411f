/*
 * Gives an audio test its own headless host, whose silent backend records the plays that the test
 * reads through Plays. Built with installAudio false, it leaves Audio null, so Plays throws while
 * sources can still be made. Disposing the fixture disposes the host.
 */
using Skyline.Engine.Audio;

namespace Skyline.Engine.Tests.Audio;

/// <summary>A headless engine with audio installed and one object to hang sources on.</summary>
internal sealed class AudioFixture : IDisposable
{
    public AudioFixture(bool installAudio = true)
    {
        Host = new HeadlessHost(new SceneCatalogue());
        if (installAudio) Audio = AudioSystem.Install(Host.Runtime);
        Speaker = new SceneObject("Speaker");
    }

    public HeadlessHost Host { get; }
    public AudioSystem? Audio { get; }
    public SilentAudioBackend Plays => Audio?.Silent ?? throw new InvalidOperationException("no audio installed");
    public SceneObject Speaker { get; }

    /// <summary>A clip of the given length in seconds.</summary>
    public static AudioClip Clip(string name, float seconds) =>
        new SoundBuilder(seconds).Tone(Waveform.Sine, 440f, Envelope.Flat).Build(name);

    /// <summary>
    /// Adds a new component to the shared Speaker on each call, so one test can have several
    /// sources.
    /// </summary>
    public AudioSource Source(AudioClip? clip = null, float volume = 1f, float pitch = 1f)
    {
        var source = Speaker.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        return source;
    }

    public void Dispose() => Host.Dispose();
}
