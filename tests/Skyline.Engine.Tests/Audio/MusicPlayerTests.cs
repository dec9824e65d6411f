/*
 * Drives a MusicPlayer by hand at 60 frames a second and reads the results from the music records
 * of the silent backend in AudioFixture. Each test starts a piece through a Rig, advances time
 * with Run, then checks the recorded volume and stopped flag. Nothing moves between calls to Run,
 * so fades, glides, ducks and clip endings depend on the seconds passed to it.
 */
using Skyline.Engine.Audio;

namespace Skyline.Engine.Tests.Audio;

public class MusicPlayerTests
{
    private const float Frame = 1f / 60f;

    private static readonly AudioClip Theme = Piece("Theme", 4f);
    private static readonly AudioClip Level = Piece("Level", 4f);

    /// <summary>
    /// At 100 samples a second a 4 second piece needs just 400 samples. They are all zero, because
    /// the tests read volumes and never the signal.
    /// </summary>
    private static AudioClip Piece(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 100);

    private sealed class Rig : IDisposable
    {
        private readonly AudioFixture fixture = new();

        public Rig() => Player = new MusicPlayer(fixture.Plays);

        public MusicPlayer Player { get; }

        public IReadOnlyList<MusicPlayRecord> Music => fixture.Plays.Music;

        /// <summary>
        /// Single throws when the name has no record or several, so a piece wrongly started twice
        /// fails here too.
        /// </summary>
        public MusicPlayRecord Only(string name) => Music.Single(m => m.ClipName == name);

        public void Run(float seconds)
        {
            // The small margin stops rounding in the summed time from adding a frame: 0.05 seconds
            // gives 3 updates, not 4.
            for (var t = 0f; t < seconds - 1e-4f; t += Frame) Player.Update(Frame);
        }

        public void Dispose() => fixture.Dispose();
    }

    [Fact]
    public void A_new_piece_fades_in_as_the_last_fades_out_and_the_last_is_stopped_once_silent()
    {
        using var rig = new Rig();
        rig.Player.Play(Theme, loop: true, fadeSeconds: 1f);
        rig.Run(1.5f);
        Assert.Equal(1f, rig.Only("Theme").Volume, 3);

        rig.Player.Play(Level, loop: true, fadeSeconds: 1f);
        rig.Run(0.5f);
        // Half a second into a one second crossfade both pieces should be near 0.5; the further
        // 0.6 seconds carry it past its end.
        Assert.InRange(rig.Only("Theme").Volume, 0.4f, 0.6f);
        Assert.InRange(rig.Only("Level").Volume, 0.4f, 0.6f);
        rig.Run(0.6f);

        Assert.True(rig.Only("Theme").Stopped);
        Assert.Equal(1f, rig.Only("Level").Volume, 3);
        Assert.Same(Level, rig.Player.Playing);
    }

    [Fact]
    public void Asking_for_the_piece_already_playing_carries_it_on_rather_than_starting_it_again()
    {
        using var rig = new Rig();
        rig.Player.Play(Theme, loop: true, fadeSeconds: 0.5f);
        rig.Run(1f);

        rig.Player.Play(Theme, loop: true, fadeSeconds: 0.5f);
        rig.Run(0.1f);

        Assert.Single(rig.Music);
        // A restarted fade would stand near 0.2 here, 0.1 seconds into 0.5.
        Assert.Equal(1f, rig.Music[0].Volume, 3);
    }

    [Fact]
    public void The_level_glides_down_without_stopping_the_music_and_back_up()
    {
        using var rig = new Rig();
        rig.Player.Play(Theme, loop: true, fadeSeconds: 0.1f);
        rig.Run(0.5f);

        rig.Player.Level = 0.2f;
        rig.Run(0.05f);
        // The lower bound lies above the 0.2 asked for, so a level that jumps instead of gliding
        // fails.
        Assert.InRange(rig.Only("Theme").Volume, 0.3f, 0.95f);
        rig.Run(1f);
        Assert.Equal(0.2f, rig.Only("Theme").Volume, 2);
        Assert.False(rig.Only("Theme").Stopped);

        rig.Player.Level = 1f;
        rig.Run(1f);
        Assert.Equal(1f, rig.Only("Theme").Volume, 2);
    }

    [Fact]
    public void A_dip_holds_and_then_recovers_by_itself()
    {
        using var rig = new Rig();
        rig.Player.Play(Theme, loop: true, fadeSeconds: 0.1f);
        rig.Run(0.5f);

        rig.Player.Duck(0.35f, holdSeconds: 1f);
        rig.Run(0.9f);
        Assert.Equal(0.35f, rig.Only("Theme").Volume, 2);
        // The first 0.1 seconds finish the one second hold, then comes the recovery, with 0.05
        // seconds to spare.
        rig.Run(0.1f + MusicPlayer.DuckRecoverySeconds + 0.05f);

        Assert.Equal(1f, rig.Only("Theme").Volume, 2);
    }

    [Fact]
    public void A_piece_played_once_ends_with_its_clip_and_leaves_silence()
    {
        using var rig = new Rig();
        var sting = Piece("Sting", 1f);
        rig.Player.Play(sting, loop: false, fadeSeconds: 0.01f);
        rig.Run(0.9f);
        Assert.False(rig.Only("Sting").Stopped);

        rig.Run(0.2f);

        Assert.True(rig.Only("Sting").Stopped);
        Assert.Null(rig.Player.Playing);
    }

    [Fact]
    public void Stopping_everything_silences_the_piece_playing_and_the_one_fading_out()
    {
        using var rig = new Rig();
        rig.Player.Play(Theme, loop: true, fadeSeconds: 1f);
        rig.Run(1f);
        rig.Player.Play(Level, loop: true, fadeSeconds: 1f);
        // Stops 0.2 seconds into the crossfade, while both pieces still sound, so StopAll has two
        // voices to end.
        rig.Run(0.2f);

        rig.Player.StopAll();

        Assert.All(rig.Music, m => Assert.True(m.Stopped));
        Assert.Null(rig.Player.Playing);
    }
}
