namespace Skyline.Engine.Audio;

/// <summary>
/// Plays nothing and remembers every play, for headless runs and machines without a sound card; tests read
/// <see cref="Plays"/>. The history keeps the latest plays only, so a long run does not grow without end.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public const int HistoryLimit = 4096;

    private readonly List<AudioPlayRecord> plays = new(HistoryLimit);
    private readonly List<MusicPlayRecord> music = new();
    private readonly FrameClock clock;
    private readonly Dictionary<int, MusicPlayRecord> voices = new();
    private int generation;
    private int musicGeneration;

    public SilentAudioBackend(FrameClock clock) => this.clock = clock;

    public bool IsAudible => false;

    /// <summary>The plays so far, oldest first.</summary>
    public IReadOnlyList<AudioPlayRecord> Plays => plays;

    /// <summary>Every piece of music started so far, oldest first, each with its loudness now.</summary>
    public IReadOnlyList<MusicPlayRecord> Music => music;

    /// <summary>The pieces still playing, oldest first.</summary>
    public IEnumerable<MusicPlayRecord> MusicPlaying => music.Where(m => !m.Stopped);

    public void Prepare(AudioClip clip)
    {
    }

    public AudioVoice Play(AudioClip clip, float volume, float pitch)
    {
        if (plays.Count == HistoryLimit) plays.RemoveRange(0, HistoryLimit / 2);
        plays.Add(new AudioPlayRecord(clip.Name, volume, pitch, clock.FrameCount));
        generation = generation == int.MaxValue ? 1 : generation + 1;
        return new AudioVoice(0, 0, generation);
    }

    public void Stop(AudioVoice voice)
    {
    }

    public MusicVoice PlayMusic(AudioClip clip, float volume, bool loop)
    {
        // Pieces long stopped are forgotten once the list grows, so a long run does not keep every scene's music.
        if (music.Count >= HistoryLimit) music.RemoveAll(m => m.Stopped);
        music.Add(new MusicPlayRecord(clip.Name, loop, clock.FrameCount) { Volume = Math.Clamp(volume, 0f, 1f) });
        musicGeneration = musicGeneration == int.MaxValue ? 1 : musicGeneration + 1;
        voices[musicGeneration] = music[^1];
        return new MusicVoice(0, musicGeneration);
    }

    public void SetMusicVolume(MusicVoice voice, float volume)
    {
        if (voices.TryGetValue(voice.Generation, out var record)) record.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void StopMusic(MusicVoice voice)
    {
        if (!voices.Remove(voice.Generation, out var record)) return;
        record.Stopped = true;
    }

    public void Clear() => plays.Clear();

    public void Dispose()
    {
    }
}
