using Skyline.Engine.Audio;

namespace Skyline.Game.Content.Music;

/// <summary>
/// Plays a <see cref="MusicStyle"/> into a loop: drums, bass, pad, arpeggio and tune, each in a layer with its own
/// filter, folded round so the loop runs on without a seam, then brought to the music's common loudness. The tune
/// is written from the style's seed, a four-bar phrase stated, answered and varied, so every render of a style is
/// the same piece.
/// </summary>
public static class MusicComposer
{
    /// <summary>The music's rate: plenty for synthesised parts, and half the work and memory of the effects' rate.</summary>
    public const int SampleRate = 22050;

    /// <summary>About -14 dBFS: every piece sits at the same loudness, under the effects once the music bus is applied.</summary>
    public const float LoudnessRms = 0.2f;

    // Long enough for the last bar's echoes and releases to die away into the loop's start.
    private const float TailSeconds = 2.5f;

    // The loop starts this long before its first downbeat, so its seam falls in the breath between the last
    // sixteenth's hat dying away and the downbeat striking, not inside a hit of noise.
    private const float SeamLead = 0.01f;

    public static AudioClip Render(MusicStyle style)
    {
        var loop = style.Seconds;
        var b = new SoundBuilder(loop + TailSeconds, style.Seed, SampleRate);
        var tune = WriteTune(style);
        b.Layer(l => Drums(l, style, Drum.Kick), 0.9f);
        b.Layer(l => Drums(l, style, Drum.Snare).HighPass(900f), 0.9f);
        b.Layer(l => Drums(l, style, Drum.Hat).HighPass(6500f), 0.9f);
        b.Layer(l => Bass(l, style).LowPass(style.BassCutoff), 0.8f);
        b.Layer(l => Pad(l, style).LowPass(style.PadCutoff).HighPass(120f), 0.38f);
        b.Layer(l => Arp(l, style).Echo(style.StepSeconds * 3f, 0.3f).LowPass(3200f).HighPass(300f), 0.22f);
        b.Layer(l => Tune(l, style, tune).Echo(style.StepSeconds * 6f, 0.22f).LowPass(4200f), 0.42f);
        var wrapped = b.Wrap(loop);
        if (style.Drive > 0f) wrapped.Drive(style.Drive);
        return wrapped.NormaliseRms(LoudnessRms).SoftLimit().BuildLoop(style.Name);
    }

    /// <summary>Whether a part plays in the given bar, by the letter of the section the bar falls in.</summary>
    private static bool Plays(MusicStyle style, int bar, string sectionsWithPart) =>
        sectionsWithPart.Contains(style.Sections[bar / MusicStyle.BarsPerSection], StringComparison.Ordinal);

    private static bool Hit(string pattern, int step) => pattern.Length > 0 && pattern[step % pattern.Length] == 'x';

    private static float At(MusicStyle style, int bar, int step) => SeamLead + (bar * MusicStyle.StepsPerBar + step) * style.StepSeconds;

    private static float Hz(MusicStyle style, int degree, int octaves = 0)
    {
        var mode = style.Mode;
        var octave = (int)Math.Floor(degree / (double)mode.Length);
        var within = degree - octave * mode.Length;
        return Notes.Frequency(Notes.Midi(style.Tonic) + 12 * (octave + octaves) + mode[within]);
    }

    private static int ChordRoot(MusicStyle style, int bar) => style.Chords[bar % style.Chords.Length];

    private enum Drum { Kick, Snare, Hat }

    /// <summary>Every drum hit of the loop: which drum, when, how hard, and how long it rings.</summary>
    private static IEnumerable<(Drum Drum, float At, float Gain, float Length)> DrumHits(MusicStyle style)
    {
        for (var bar = 0; bar < style.Bars; bar++)
        {
            var groove = Plays(style, bar, "ABC");
            var full = Plays(style, bar, "BC");
            for (var step = 0; step < MusicStyle.StepsPerBar; step++)
            {
                var t = At(style, bar, step);
                if (groove && Hit(style.Kick, step)) yield return (Drum.Kick, t, 0.95f, 0.3f);
                if (full && Hit(style.Snare, step)) yield return (Drum.Snare, t, 0.55f, 0.16f);
                // The break keeps only a soft off-beat hat, so the floor never drops away entirely.
                if (groove ? Hit(style.Hat, step) : step % 4 == 2)
                    yield return (Drum.Hat, t, groove ? 0.22f : 0.12f, step % 4 == 2 ? 0.09f : 0.035f);
            }
            // The last bar before a new section rolls into it.
            if (bar % MusicStyle.BarsPerSection == MusicStyle.BarsPerSection - 1 && groove)
                for (var step = 12; step < 16; step++) yield return (Drum.Snare, At(style, bar, step), 0.25f + 0.1f * (step - 12), 0.16f);
        }
    }

    private static SoundBuilder Drums(SoundBuilder l, MusicStyle style, Drum drum)
    {
        foreach (var hit in DrumHits(style))
        {
            if (hit.Drum != drum) continue;
            switch (drum)
            {
                case Drum.Kick:
                    l.Tone(Waveform.Sine, new Sweep(150f, 44f), Envelope.Hit(0.002f, hit.Length, 2.2f), hit.Gain, hit.At, hit.Length);
                    l.Tone(Waveform.Triangle, new Sweep(600f, 120f), Envelope.Hit(0.001f, 0.02f, 3f), hit.Gain * 0.25f, hit.At, 0.02f);
                    break;
                case Drum.Snare:
                    l.Noise(Envelope.Hit(0.001f, hit.Length, 3f), hit.Gain, hit.At, hit.Length);
                    l.Tone(Waveform.Triangle, new Sweep(210f, 160f), Envelope.Hit(0.001f, 0.09f, 2f), hit.Gain * 0.6f, hit.At, 0.09f);
                    break;
                default:
                    l.Noise(Envelope.Hit(0.001f, hit.Length, 4f), hit.Gain, hit.At, hit.Length);
                    break;
            }
        }
        return l;
    }

    private static SoundBuilder Bass(SoundBuilder l, MusicStyle style)
    {
        var envelope = Envelope.Adsr(0.004f, 0.12f, 0.65f, 0.03f);
        for (var bar = 0; bar < style.Bars; bar++)
        {
            if (!Plays(style, bar, "ABC")) continue;
            var root = ChordRoot(style, bar);
            for (var step = 0; step < MusicStyle.StepsPerBar; step++)
            {
                var mark = style.Bass[step % style.Bass.Length];
                // A '-' holds the note before it on.
                if (mark is '.' or '-') continue;
                var degree = mark == 'o' ? root + style.Mode.Length : root + 2 * (mark - '0');
                var length = 1;
                while (length < 4 && style.Bass[(step + length) % style.Bass.Length] == '-') length++;
                var hz = Hz(style, degree, BassOctaves(style));
                var t = At(style, bar, step);
                var seconds = length * style.StepSeconds * 0.92f;
                l.Tone(style.BassWave, hz, envelope, 0.6f, t, seconds);
                // A sine under the bass's own pitch gives it weight that small speakers still play.
                l.Tone(Waveform.Sine, hz, envelope, 0.5f, t, seconds);
            }
        }
        return l;
    }

    /// <summary>How many octaves under the tonic the bass plays, so its root lands between 55 and 110 Hz.</summary>
    private static int BassOctaves(MusicStyle style) => Notes.Midi(style.Tonic) >= Notes.Midi("A3") ? -2 : -1;

    private static SoundBuilder Pad(SoundBuilder l, MusicStyle style)
    {
        var envelope = Envelope.Adsr(0.12f, 0.5f, 0.75f, 0.35f);
        for (var bar = 0; bar < style.Bars; bar++)
        {
            var root = ChordRoot(style, bar);
            foreach (var tone in new[] { 0, 2, 4 })
            {
                var hz = Hz(style, root + tone);
                // Two voices a few cents apart: the slow beating between them is what makes a pad breathe.
                l.Tone(style.PadWave, hz * 1.003f, envelope, 0.3f, At(style, bar, 0), style.BarSeconds + 0.2f);
                l.Tone(style.PadWave, hz / 1.003f, envelope, 0.3f, At(style, bar, 0), style.BarSeconds + 0.2f);
            }
        }
        return l;
    }

    private static SoundBuilder Arp(SoundBuilder l, MusicStyle style)
    {
        int[] climb = [0, 2, 4, 7, 4, 2];
        var envelope = Envelope.Hit(0.002f, 0.14f, 2.5f);
        for (var bar = 0; bar < style.Bars; bar++)
        {
            if (!Plays(style, bar, "BC")) continue;
            var root = ChordRoot(style, bar);
            for (var step = 0; step < MusicStyle.StepsPerBar; step += 2)
            {
                var degree = root + climb[(bar * 8 + step / 2) % climb.Length];
                l.Tone(style.ArpWave, Hz(style, degree, 1), envelope, 0.5f, At(style, bar, step), 0.16f);
            }
        }
        return l;
    }

    private static SoundBuilder Tune(SoundBuilder l, MusicStyle style, IReadOnlyList<TuneNote> tune)
    {
        var envelope = Envelope.Adsr(0.01f, 0.15f, 0.7f, 0.06f);
        var phraseBars = TunePhraseBars;
        for (var bar = 0; bar < style.Bars; bar += phraseBars)
        {
            if (!Plays(style, bar, "CD")) continue;
            // The break plays the tune an octave down and softer, so the return of the full section lifts.
            var low = Plays(style, bar, "D");
            var variant = bar / phraseBars % 2;
            foreach (var note in tune)
            {
                if (note.Variant >= 0 && note.Variant != variant) continue;
                var t = At(style, bar, note.Step);
                var hz = Hz(style, note.Degree, low ? 0 : 1);
                var seconds = note.Steps * style.StepSeconds * 0.9f;
                l.Tone(style.TuneWave, hz, envelope, low ? 0.35f : 0.5f, t, seconds);
                l.Tone(Waveform.Sine, hz * 2f, envelope, 0.08f, t, seconds);
            }
        }
        return l;
    }

    private const int TunePhraseBars = 4;

    /// <summary>One note of the tune: where in the four-bar phrase it starts, how long it lasts, its scale degree, and
    /// which of the two statements of the phrase plays it (-1 for both).</summary>
    private readonly record struct TuneNote(int Step, int Steps, int Degree, int Variant);

    /// <summary>
    /// The tune over four bars: it starts on a chord tone, moves mostly by step with the odd leap, lands on chord
    /// tones on the beats, and ends its first statement up in the air and its second at home on the tonic.
    /// </summary>
    private static List<TuneNote> WriteTune(MusicStyle style)
    {
        var random = new Random(style.Seed);
        var notes = new List<TuneNote>();
        var onsets = new List<int>();
        for (var step = 0; step < TunePhraseBars * MusicStyle.StepsPerBar; step++)
            if (Hit(style.Tune, step)) onsets.Add(step);
        var degree = ChordRoot(style, 0) + 2 * random.Next(3);
        for (var i = 0; i < onsets.Count; i++)
        {
            var step = onsets[i];
            var next = i + 1 < onsets.Count ? onsets[i + 1] : TunePhraseBars * MusicStyle.StepsPerBar;
            var chord = ChordRoot(style, step / MusicStyle.StepsPerBar);
            var move = random.Next(10) switch { < 3 => 1, < 6 => -1, < 8 => 2, 8 => -2, _ => 4 * (random.Next(2) * 2 - 1) };
            degree = Math.Clamp(degree + move, 0, 11);
            // On a beat the tune leans on the chord: the nearest of its tones.
            if (step % 4 == 0) degree = NearestChordTone(degree, chord, style.Mode.Length);
            var length = Math.Min(next - step, 6);
            var last = step >= (TunePhraseBars - 1) * MusicStyle.StepsPerBar + 8;
            if (!last)
            {
                notes.Add(new TuneNote(step, length, degree, -1));
                continue;
            }
            notes.Add(new TuneNote(step, length, degree + 1, 0));
            notes.Add(new TuneNote(step, length, i + 1 < onsets.Count ? degree : style.Mode.Length, 1));
        }
        return notes;
    }

    private static int NearestChordTone(int degree, int root, int scale)
    {
        var best = degree;
        var distance = int.MaxValue;
        for (var octave = -1; octave <= 2; octave++)
            foreach (var tone in new[] { 0, 2, 4 })
            {
                var candidate = root + tone + octave * scale;
                if (Math.Abs(candidate - degree) >= distance) continue;
                distance = Math.Abs(candidate - degree);
                best = candidate;
            }
        return best;
    }
}
