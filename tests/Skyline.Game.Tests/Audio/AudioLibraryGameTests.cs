/*
 * Checks how the in-game sound library shares a small pool of audio sources: a sound takes an idle
 * source, and is dropped when none is idle. Most tests build a LibraryFixture, call PlaySound by
 * name, then read the silent audio system's record of plays and the state of the sources. A source
 * becomes idle only when it is stopped or when frames have run past the end of its clip, so sounds
 * played without a frame between them compete for the pool. The rest cover the single instance
 * kept across scenes, allocation and duplicate names.
 */
using Skyline.Engine.Audio;
using Skyline.Engine;
using Skyline.Game.Content.Templates;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Audio;

public class AudioLibraryGameTests
{
    [Fact]
    public void With_sound_off_nothing_plays_and_no_source_changes()
    {
        using var fixture = new LibraryFixture();
        fixture.Library.sfx = false;

        fixture.Library.PlaySound("Thump");
        fixture.Library.PlaySound("Ding");

        Assert.Empty(fixture.Plays);
        // The sources must keep their starting values, which shows that the switch is looked at
        // before a source is prepared and not just before it plays.
        Assert.All(fixture.Library.audioSourceList, s =>
        {
            Assert.Null(s.Clip);
            Assert.False(s.IsPlaying);
            Assert.Equal(1f, s.Volume);
            Assert.Equal(1f, s.Pitch);
        });
    }

    [Theory]
    [InlineData(2, new[] { "Thump", "Ding" })]
    [InlineData(1, new[] { "Thump" })]
    [InlineData(3, new[] { "Thump", "Ding", "Boom" })]
    public void Sounds_of_one_frame_take_different_idle_sources_and_the_rest_are_dropped(int sources, string[] heard)
    {
        using var fixture = new LibraryFixture(sources);

        fixture.Library.PlaySound("Thump");
        fixture.Library.PlaySound("Ding");
        fixture.Library.PlaySound("Boom");

        Assert.Equal(heard, fixture.Plays.Select(p => p.ClipName));
        var clips = fixture.Library.audioSourceList.Select(s => s.Clip?.Name);
        // Reading the clips in list order also fixes the order in which sources are taken: the
        // first sound gets the first source.
        Assert.Equal(heard, clips.Where(n => n is not null));
        Assert.All(fixture.Library.audioSourceList, s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void A_source_is_idle_again_once_its_clip_has_ended()
    {
        using var fixture = new LibraryFixture(sources: 1, clipSeconds: 0.2f);
        var source = fixture.Library.audioSourceList[0];
        fixture.Library.PlaySound("Boom");
        Assert.True(source.IsPlaying);

        // The only source is still busy with Boom, so this Ding is dropped, not queued; the one
        // after the clip has ended is heard.
        fixture.Library.PlaySound("Ding");
        Assert.Single(fixture.Plays);

        fixture.Host.RunUntil(() => !source.IsPlaying, 60);
        Assert.False(source.IsPlaying);
        // A clip of 0.2 seconds lasts 12 frames at 60 frames a second; the range allows two frames
        // either way.
        Assert.InRange(fixture.Host.Runtime.FrameClock.FrameCount - fixture.Plays[0].Frame, 10, 14);

        fixture.Library.PlaySound("Ding");
        Assert.Equal(new[] { "Boom", "Ding" }, fixture.Plays.Select(p => p.ClipName));
        Assert.Equal("Ding", source.Clip?.Name);
    }

    /// <summary>
    /// Names match exactly: a different case or a trailing space makes a different name, and an
    /// unknown one is ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData("thump")]
    [InlineData("")]
    [InlineData("Thump ")]
    [InlineData("NoSuchSound")]
    public void A_name_not_in_the_table_plays_nothing(string name)
    {
        using var fixture = new LibraryFixture();

        fixture.Library.PlaySound(name);

        Assert.Empty(fixture.Plays);
        Assert.All(fixture.Library.audioSourceList, s => Assert.Null(s.Clip));
    }

    [Fact]
    public void Each_play_draws_volume_and_pitch_from_the_sound_s_ranges()
    {
        using var fixture = new LibraryFixture(sources: 1, clipSeconds: 0.01f);

        for (var i = 0; i < 40; i++)
        {
            foreach (var sound in fixture.Sounds)
            {
                // No frame runs in this loop, so the single source would stay busy after the first
                // play. Stopping it lets all 120 plays be heard, 40 for each sound.
                fixture.Library.audioSourceList[0].Stop();
                fixture.Library.PlaySound(sound.name);
            }
        }

        foreach (var sound in fixture.Sounds)
        {
            var plays = fixture.Plays.Where(p => p.ClipName == sound.name).ToList();
            Assert.Equal(40, plays.Count);
            Assert.All(plays, p => Assert.InRange(p.Volume, sound.volumeMin, sound.volumeMax));
            Assert.All(plays, p => Assert.InRange(p.Pitch, sound.pitchMin, sound.pitchMax));
            // Values must differ exactly when the range has width. Thump varies in both, Ding has
            // a fixed pitch of 1 and Boom a fixed volume of 0.8, so those two must give a single
            // value.
            Assert.Equal(sound.volumeMin < sound.volumeMax, plays.Select(p => p.Volume).Distinct().Count() > 1);
            Assert.Equal(sound.pitchMin < sound.pitchMax, plays.Select(p => p.Pitch).Distinct().Count() > 1);
        }
    }

    [Fact]
    public void A_sound_without_a_clip_or_no_sound_at_all_leaves_the_sources_alone()
    {
        using var fixture = new LibraryFixture();

        fixture.Library.NewPlaySound(null);
        fixture.Library.NewPlaySound(new Sound { name = "Empty" });

        Assert.Empty(fixture.Plays);
        Assert.All(fixture.Library.audioSourceList, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void The_library_lives_across_scene_loads_and_a_second_one_removes_itself()
    {
        using var fixture = new LibraryFixture();
        // Made while the fixture's library is alive, so this one has to give way and the first
        // must stay the shared instance.
        var second = AudioLibraryBuilder.CreateGameLibrary(fixture.Sounds, 1);
        fixture.Host.RunFrames(1);

        fixture.Host.LoadScene(LibraryFixture.SceneB);
        fixture.Host.LoadScene(LibraryFixture.SceneA);

        Assert.Same(fixture.Library, AudioLibraryGame.Instance);
        Assert.True(fixture.Library.IsAlive);
        Assert.True(second.IsDestroyed);
        AudioLibraryGame.Instance!.PlaySound("Ding");
        Assert.Single(fixture.Plays);
    }

    [Fact]
    public void Playing_by_name_allocates_nothing_once_warmed_up()
    {
        using var fixture = new LibraryFixture(sources: 3, clipSeconds: 0.01f);
        string[] names = { "Thump", "Ding", "Boom", "Missing" };
        // One call for each name, the unknown one included, gets first-use costs out of the way
        // before measuring; the frames after it let the very short clips end.
        foreach (var name in names) fixture.Library.PlaySound(name);
        fixture.Host.RunFrames(2);

        // This counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            fixture.Library.PlaySound(names[i % names.Length]);
            // Frees a source now and then, so the loop measures sounds that play as well as sounds
            // that are dropped.
            if (i % 3 == 0) fixture.Library.audioSourceList[i % 3].Stop();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_repeated_name_is_reported_and_the_first_sound_kept()
    {
        // Builds its own host because LibraryFixture already makes a game library, and a second
        // one would remove itself.
        using var host = new HeadlessHost(new SceneCatalogue());
        AudioSystem.Install(host.Runtime);
        var first = LibraryFixture.MakeSound("Twice", 0.1f, 0.5f, 0.5f, 1f, 1f);
        var again = LibraryFixture.MakeSound("Twice", 0.2f, 0.5f, 0.5f, 1f, 1f);

        var library = AudioLibraryBuilder.CreateGameLibrary(new[] { first, again }, 1);

        Assert.Same(first, library.audioDictionary["Twice"]);
        Assert.Contains("duplicate sound name Twice", host.LogLines);
    }
}
