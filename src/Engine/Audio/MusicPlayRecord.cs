namespace Skyline.Engine.Audio;

/// <summary>One piece of music the silent backend was asked to play, with its loudness now and whether it still plays.</summary>
public sealed record MusicPlayRecord(string ClipName, bool Loops, int Frame)
{
    public float Volume { get; internal set; }

    public bool Stopped { get; internal set; }
}
