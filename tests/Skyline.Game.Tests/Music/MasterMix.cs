using Skyline.Engine.Audio;

namespace Skyline.Game.Tests.Music;

/// <summary>
/// What the device would mix from a run's recorded plays: every effect at its volume and pitch from the frame it
/// started, the music under them, summed, then through the game's master limiter, as the device's mix is.
/// </summary>
internal sealed class MasterMix
{
    public const int Rate = AudioClip.DefaultSampleRate;

    private readonly float[] raw;

    public MasterMix(IEnumerable<AudioPlayRecord> plays, IReadOnlyDictionary<string, AudioClip> clips, AudioClip music, float musicVolume, float frameSeconds)
    {
        var list = plays.ToList();
        var end = list.Count == 0 ? 1f : list.Max(p => p.Frame * frameSeconds + clips[p.ClipName].Length / p.Pitch);
        raw = new float[(int)(end * Rate) + 1];
        foreach (var play in list) Add(clips[play.ClipName], play.Frame * frameSeconds, play.Volume, play.Pitch);
        var step = music.SampleRate / (double)Rate;
        for (var i = 0; i < raw.Length; i++) raw[i] += musicVolume * Sample(music, i * step % music.SampleCount);
        Output = (float[])raw.Clone();
        new PeakLimiter(Rate).Process(Output);
    }

    /// <summary>The sum as it would be without a limiter.</summary>
    public ReadOnlySpan<float> Raw => raw;

    /// <summary>The master output.</summary>
    public float[] Output { get; }

    /// <summary>Where the loudest second of the raw sum starts, in samples.</summary>
    public int LoudestSecond()
    {
        var best = 0;
        var loudest = -1.0;
        for (var start = 0; start + Rate <= raw.Length; start += Rate / 10)
        {
            double sum = 0;
            for (var i = start; i < start + Rate; i++) sum += raw[i] * (double)raw[i];
            if (sum <= loudest) continue;
            loudest = sum;
            best = start;
        }
        return best;
    }

    private void Add(AudioClip clip, float at, float volume, float pitch)
    {
        var start = (int)(at * Rate);
        var step = pitch * clip.SampleRate / (double)Rate;
        for (var i = 0; start + i < raw.Length && i * step < clip.SampleCount - 1; i++) raw[start + i] += volume * Sample(clip, i * step);
    }

    private static float Sample(AudioClip clip, double position)
    {
        var i = (int)position;
        var next = (i + 1) % clip.SampleCount;
        var t = (float)(position - i);
        return clip.Samples[i] * (1f - t) + clip.Samples[next] * t;
    }
}
