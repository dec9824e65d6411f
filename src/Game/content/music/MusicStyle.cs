using Skyline.Engine.Audio;

namespace Skyline.Game.Content.Music;

/// <summary>
/// Everything that makes one piece of the game's music its own: tempo, key and mode, the chords (one a bar, as
/// degrees of the scale, cycled), the sixteen-step patterns of the drums, the bass and the tune, the voices of each
/// part, and the order of its eight-bar sections. Section letters: A lays the groove down (pad, bass, kick,
/// hats), B adds the snare and the arpeggio, C brings the tune in over everything, D breaks down to the pad and the
/// tune alone. Patterns mark a hit with x; the bass names chord tones (0 root, 1 third, 2 fifth, o the root an
/// octave up), '-' holds the last note on and '.' rests.
/// </summary>
public sealed record MusicStyle(
    string Name,
    int Bpm,
    string Tonic,
    int[] Mode,
    int[] Chords,
    string Sections,
    string Kick,
    string Snare,
    string Hat,
    string Bass,
    string Tune,
    Waveform BassWave,
    Waveform PadWave,
    Waveform TuneWave,
    Waveform ArpWave,
    float PadCutoff,
    float BassCutoff,
    float Drive,
    int Seed)
{
    public const int StepsPerBar = 16;
    public const int BarsPerSection = 8;

    public static readonly int[] Aeolian = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    public static readonly int[] Ionian = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];

    public int Bars => Sections.Length * BarsPerSection;

    public float StepSeconds => 60f / Bpm / 4f;

    public float BarSeconds => StepSeconds * StepsPerBar;

    /// <summary>The length of one time round the loop.</summary>
    public float Seconds => Bars * BarSeconds;
}
