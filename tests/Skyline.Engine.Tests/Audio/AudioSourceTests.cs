/*
 * Checks when an audio source starts, how long it reports playing and what silences it. Each test
 * takes a fresh AudioFixture, makes a source with a clip of known length, and moves time on by
 * running frames of the headless host. What reached the backend is read from the fixture's
 * recorded plays, and what the source itself believes from IsPlaying.
 */
using Skyline.Engine.Audio;

namespace Skyline.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void A_play_reaches_the_backend_with_clip_volume_pitch_and_frame()
    {
        using var fixture = new AudioFixture();
        var source = fixture.Source(AudioFixture.Clip("Zap", 0.2f), 0.6f, 1.25f);
        // Running three frames first makes the recorded frame number 3 rather than a default 0.
        fixture.Host.RunFrames(3);

        source.Play();

        var play = Assert.Single(fixture.Plays.Plays);
        Assert.Equal(new AudioPlayRecord("Zap", 0.6f, 1.25f, 3), play);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The frame counts follow from 60 frames a second: 0.5 s at pitch 2 lasts 0.25 s, which is 15
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 30)]
    [InlineData(2f, 1f, 15)]
    [InlineData(0.5f, 1f, 60)]
    // Slow motion does not stretch a sound: it lasts its length in real time.
    [InlineData(1f, 0.2f, 30)]
    [InlineData(1f, 0f, 30)]
    public void A_source_plays_for_the_clip_length_over_its_pitch_in_real_time(float pitch, float timeScale, int frames)
    {
        using var fixture = new AudioFixture();
        var source = fixture.Source(AudioFixture.Clip("Half", 0.5f), pitch: pitch);
        fixture.Host.RunFrames(1);
        Time.TimeScale = timeScale;

        source.Play();
        // Still playing one frame before the end and quiet one frame later pins the length to the
        // exact frame.
        fixture.Host.RunFrames(frames - 1);
        Assert.True(source.IsPlaying);
        fixture.Host.RunFrames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_the_clip()
    {
        using var fixture = new AudioFixture();
        var source = fixture.Source(AudioFixture.Clip("Ding", 0.5f));
        source.Play();
        fixture.Host.RunFrames(20);

        source.Play();
        // Forty frames have now passed, more than the clip's 30, so it can only be playing if the
        // second Play restarted its time.
        fixture.Host.RunFrames(20);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, fixture.Plays.Plays.Count);
    }

    /// <summary>
    /// The text names the case and serves as the failure message.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> Stoppers => new()
    {
        { "stopped", s => s.Stop() },
        { "disabled", s => s.Enabled = false },
        { "object switched off", s => s.SceneObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_source_goes_quiet_at_once_when_stopped_or_switched_off(string how, Action<AudioSource> stop)
    {
        using var fixture = new AudioFixture();
        var source = fixture.Source(AudioFixture.Clip("Long", 2f));
        source.Play();

        // No frame runs between this and the assertion, so the source must go quiet within the
        // call itself.
        stop(source);

        Assert.False(source.IsPlaying, how);
    }

    public static TheoryData<string, Action<AudioSource>> Refusals => new()
    {
        { "no clip", s => s.Clip = null },
        { "disabled", s => s.Enabled = false },
        { "object switched off", s => s.SceneObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_source_without_a_clip_or_switched_off_plays_nothing(string why, Action<AudioSource> prepare)
    {
        using var fixture = new AudioFixture();
        var source = fixture.Source(AudioFixture.Clip("Never", 1f));
        prepare(source);

        source.Play();

        Assert.False(source.IsPlaying, why);
        // A refused play must not reach the backend either, not even as a record.
        Assert.Empty(fixture.Plays.Plays);
    }

    /// <summary>
    /// Volume is held to 0 to 1. A pitch of zero or below becomes MinPitch, so the clip length
    /// divided by pitch stays finite and positive.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 1f, 1f)]
    [InlineData(-0.5f, 1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f, AudioSource.MinPitch)]
    [InlineData(0.5f, -2f, 0.5f, AudioSource.MinPitch)]
    [InlineData(0.5f, 9f, 0.5f, AudioSource.MaxPitch)]
    public void Volume_and_pitch_stay_in_range(float volume, float pitch, float expectedVolume, float expectedPitch)
    {
        using var fixture = new AudioFixture();

        var source = fixture.Source(volume: volume, pitch: pitch);

        Assert.Equal(expectedVolume, source.Volume);
        Assert.Equal(expectedPitch, source.Pitch);
    }

    [Fact]
    public void Without_an_audio_system_a_source_still_keeps_time()
    {
        using var fixture = new AudioFixture(installAudio: false);
        var source = fixture.Source(AudioFixture.Clip("Quiet", 0.1f));

        source.Play();
        Assert.True(source.IsPlaying);
        // At 60 frames a second, 0.1 s is six frames.
        fixture.Host.RunFrames(6);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_allocates_nothing_once_warmed_up()
    {
        using var fixture = new AudioFixture();
        var clip = AudioFixture.Clip("Tick", 0.01f);
        var sources = Enumerable.Range(0, 4).Select(_ => fixture.Source(clip)).ToArray();
        // These first plays do any one-time allocation before the counting starts.
        foreach (var s in sources) s.Play();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // No frames run here, so the clips cannot run out. Each source is visited every fourth
        // turn and is stopped and played alternately, which makes 1000 plays and 1000 stops.
        for (var i = 0; i < 2000; i++)
        {
            var source = sources[i % sources.Length];
            if (!source.IsPlaying) source.Play();
            else source.Stop();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
