using System.Globalization;

namespace Skyline.Engine.Audio;

/// <summary>Musical note names ("C5", "F#4", "Bb3") as frequencies, equal temperament with A4 at 440 Hz.</summary>
public static class Notes
{
    private static readonly int[] Semitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    public static float Hz(string name) => Frequency(Midi(name));

    /// <summary>The MIDI number of a note name: a letter, an optional '#' or 'b', and an octave (C4 is 60).</summary>
    public static int Midi(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"'{name}' is not a note name");
        var semitone = Semitones[letter - 'A'];
        var rest = name.AsSpan(1);
        if (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{name}' has no octave");
        return (octave + 1) * 12 + semitone;
    }
}
