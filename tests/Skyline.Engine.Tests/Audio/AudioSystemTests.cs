/*
 * Checks which backend AudioSystem.Install settles on for a runtime and who closes it. The tests
 * pass Install an opener delegate that stands for the audio device: it returns null for no device
 * or a RecordingBackend for a working one, so no sound hardware is needed. A headless host must
 * not call the opener at all, while a windowed runtime must call it and fall back to silence on
 * null. The last test covers the silent backend's play history, which is bounded.
 */
using Skyline.Engine.Audio;

namespace Skyline.Engine.Tests.Audio;

public class AudioSystemTests
{
    [Fact]
    public void A_headless_engine_plays_silently_without_asking_for_a_device()
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        var asked = false;

        var audio = AudioSystem.Install(host.Runtime, () => { asked = true; return null; });

        Assert.False(asked);
        Assert.NotNull(audio.Silent);
        Assert.False(audio.Backend.IsAudible);
        Assert.DoesNotContain(AudioSystem.NoDeviceMessage, host.LogLines);
        Assert.Same(audio, AudioSystem.Current);
    }

    [Fact]
    public void A_window_without_an_audio_device_says_so_once_and_plays_silently()
    {
        using var runtime = WindowedRuntime();

        var first = AudioSystem.Install(runtime, () => null);
        // The repeated call must hand back the first system, and the log compared below holds a
        // single line, so the message is not written again.
        var second = AudioSystem.Install(runtime, () => null);

        Assert.Same(first, second);
        Assert.NotNull(first.Silent);
        Assert.Equal(new[] { AudioSystem.NoDeviceMessage }, runtime.Log.Lines);
    }

    [Fact]
    public void A_window_with_an_audio_device_plays_through_it_and_closes_it_at_the_end()
    {
        var device = new RecordingBackend();
        // The block ends the runtime before the last assertion, since disposing the runtime is
        // what must dispose the backend.
        using (var runtime = WindowedRuntime())
        {
            var audio = AudioSystem.Install(runtime, () => device);

            Assert.Same(device, audio.Backend);
            Assert.Null(audio.Silent);
            Assert.Empty(runtime.Log.Lines);
        }
        Assert.True(device.Disposed);
    }

    [Fact]
    public void The_silent_backend_keeps_only_the_latest_plays()
    {
        using var fixture = new AudioFixture();
        var clip = AudioFixture.Clip("Again", 0.01f);

        for (var i = 0; i < SilentAudioBackend.HistoryLimit + 10; i++) fixture.Plays.Play(clip, 1f, 1f);

        // The lower bound is half the limit, not the limit itself, so the backend is free to drop
        // old plays in batches.
        Assert.InRange(fixture.Plays.Plays.Count, SilentAudioBackend.HistoryLimit / 2, SilentAudioBackend.HistoryLimit);
        fixture.Plays.Clear();
        Assert.Empty(fixture.Plays.Plays);
    }

    private static EngineRuntime WindowedRuntime() => new(new EngineOptions
    {
        DataFolder = Path.GetTempPath(),
        Catalogue = new SceneCatalogue(),
        Windowed = true,
        CaptureLog = true,
    }, new ScriptedInput());

    /// <summary>
    /// Reports itself audible, so Install has a real alternative to silence, and remembers nothing
    /// but its disposal.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public bool Disposed { get; private set; }
        public bool IsAudible => true;
        public void Prepare(AudioClip clip) { }
        public AudioVoice Play(AudioClip clip, float volume, float pitch) => new(0, 0, 1);
        public void Stop(AudioVoice voice) { }
        public MusicVoice PlayMusic(AudioClip clip, float volume, bool loop) => new(0, 1);
        public void SetMusicVolume(MusicVoice voice, float volume) { }
        public void StopMusic(MusicVoice voice) { }
        public void Dispose() => Disposed = true;
    }
}
