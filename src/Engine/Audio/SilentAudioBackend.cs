namespace Skyline.Engine.Audio;

/// <summary>
/// Plays nothing and remembers every play, for headless runs and machines without a sound card; tests read
/// <see cref="Plays"/>. The history keeps the latest plays only, so a long run does not grow without end.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public const int HistoryLimit = 4096;

    private readonly List<AudioPlayRecord> plays = new(HistoryLimit);
    private readonly FrameClock clock;
    private int generation;

    public SilentAudioBackend(FrameClock clock) => this.clock = clock;

    public bool IsAudible => false;

    /// <summary>The plays so far, oldest first.</summary>
    public IReadOnlyList<AudioPlayRecord> Plays => plays;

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

    public void Clear() => plays.Clear();

    public void Dispose()
    {
    }
}
