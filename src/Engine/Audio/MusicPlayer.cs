namespace Skyline.Engine.Audio;

/// <summary>
/// Plays the game's music through a backend: one piece at a time, a new one fading in while the last fades out, a
/// loudness that glides to where it is told (quieter under a pause or an advert), and a dip that makes room for a
/// big moment and recovers by itself. It works in real time, so slow motion and a stopped game do not hold a fade.
/// </summary>
public sealed class MusicPlayer
{
    /// <summary>How long a change of <see cref="Level"/> takes to be heard in full.</summary>
    public const float LevelGlideSeconds = 0.35f;

    /// <summary>How long a dip takes to come back up once its hold is over.</summary>
    public const float DuckRecoverySeconds = 0.6f;

    private readonly IAudioBackend backend;
    private readonly List<Piece> fading = new();
    private Piece? current;
    private float level = 1f;
    private float duckGain = 1f;
    private float duckHold;

    public MusicPlayer(IAudioBackend backend) => this.backend = backend;

    /// <summary>The loudness the music is heading for, 0..1.</summary>
    public float Level { get; set; } = 1f;

    /// <summary>The piece playing (or fading in), or null in silence.</summary>
    public AudioClip? Playing => current?.Clip;

    /// <summary>
    /// Fades <paramref name="clip"/> in over <paramref name="fadeSeconds"/> while whatever played fades out over
    /// the same time; the piece already playing carries on untouched. Null fades to silence.
    /// </summary>
    public void Play(AudioClip? clip, bool loop, float fadeSeconds)
    {
        if (ReferenceEquals(clip, current?.Clip)) return;
        var fade = Math.Max(fadeSeconds, 0.01f);
        if (current is not null)
        {
            current.Rate = -1f / fade;
            fading.Add(current);
        }
        current = clip is null ? null : new Piece(clip, loop, backend.PlayMusic(clip, 0f, loop), 1f / fade);
    }

    /// <summary>Dips the music to <paramref name="gain"/> at once, holds it <paramref name="holdSeconds"/>, then lets it recover.</summary>
    public void Duck(float gain, float holdSeconds)
    {
        duckGain = Math.Min(duckGain, Math.Clamp(gain, 0f, 1f));
        duckHold = Math.Max(duckHold, holdSeconds);
    }

    /// <summary>Stops every piece at once (the music switched off).</summary>
    public void StopAll()
    {
        foreach (var piece in fading) backend.StopMusic(piece.Voice);
        fading.Clear();
        if (current is not null) backend.StopMusic(current.Voice);
        current = null;
    }

    /// <summary>Moves every fade on by <paramref name="seconds"/> of real time and hands the loudness to the backend.</summary>
    public void Update(float seconds)
    {
        var dt = Math.Max(seconds, 0f);
        level += (Level - level) * (1f - MathF.Exp(-dt * 3f / LevelGlideSeconds));
        if (duckHold > 0f) duckHold = Math.Max(0f, duckHold - dt);
        else duckGain = Math.Min(1f, duckGain + dt / DuckRecoverySeconds);
        var gain = level * duckGain;
        for (var i = fading.Count - 1; i >= 0; i--)
        {
            var piece = fading[i];
            if (piece.Advance(dt) && piece.Fade > 0f) backend.SetMusicVolume(piece.Voice, piece.Fade * gain);
            else
            {
                backend.StopMusic(piece.Voice);
                fading.RemoveAt(i);
            }
        }
        if (current is null) return;
        if (current.Advance(dt)) backend.SetMusicVolume(current.Voice, current.Fade * gain);
        else
        {
            backend.StopMusic(current.Voice);
            current = null;
        }
    }

    /// <summary>One piece's fade and how far it has played (a piece played once ends with its clip).</summary>
    private sealed class Piece(AudioClip clip, bool loop, MusicVoice voice, float rate)
    {
        public AudioClip Clip { get; } = clip;
        public MusicVoice Voice { get; } = voice;
        public float Rate { get; set; } = rate;
        public float Fade { get; private set; }
        private float played;

        /// <summary>False once a piece played once has run out.</summary>
        public bool Advance(float dt)
        {
            Fade = Math.Clamp(Fade + Rate * dt, 0f, 1f);
            played += dt;
            return loop || played < Clip.Length;
        }
    }
}
