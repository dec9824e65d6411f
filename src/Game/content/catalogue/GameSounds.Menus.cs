using Skyline.Engine.Audio;

namespace Skyline.Game.Content.Catalogue;

// Menus and the short tunes of the result screens.
public static partial class GameSounds
{
    private static readonly Envelope Chip = Envelope.Adsr(0.004f, 0.06f, 0.55f, 0.12f);

    /// <summary>A plain button: a crisp short click.</summary>
    private static AudioClip ButtonClick() => new SoundBuilder(0.07f, 301)
        .Tone(Waveform.Sine, new Sweep(1400f, 700f), Envelope.Hit(0.001f, 0.05f, 2f))
        .Layer(l => l.Noise(Envelope.Hit(0.0005f, 0.008f, 1f), 0.5f).HighPass(3000f))
        .Normalise()
        .Build(nameof(ButtonClick));

    /// <summary>A continue button: two rising notes that say "onwards".</summary>
    private static AudioClip ButtonContinue() => new SoundBuilder(0.24f, 302)
        .Layer(l => l.Melody(Waveform.Triangle, Envelope.Hit(0.002f, 0.12f, 1.5f), "E5 B5", 0.07f, 0.16f).LowPass(5000f))
        .Melody(Waveform.Sine, Envelope.Hit(0.002f, 0.1f, 2f), "E6 B6", 0.07f, 0.14f, 0.25f)
        .Normalise()
        .Build(nameof(ButtonContinue));

    /// <summary>A yes, buy or collect button: a bright three-note upward blip.</summary>
    private static AudioClip PositiveButtonClick() => new SoundBuilder(0.28f, 303)
        .Layer(l => l.Melody(Waveform.Square, Envelope.Hit(0.002f, 0.1f, 1.5f), "E5 G#5 B5", 0.045f, 0.14f, 0.6f).LowPass(4000f))
        .Tone(Waveform.Sine, Notes.Hz("E7"), Envelope.Hit(0.002f, 0.12f, 2.5f), 0.2f, 0.09f)
        .Normalise()
        .Build(nameof(PositiveButtonClick));

    /// <summary>A panel popping up: a round bubbly pop.</summary>
    private static AudioClip MenuPopUp() => new SoundBuilder(0.16f, 304)
        .Tone(Waveform.Sine, new Sweep(280f, 1100f), Envelope.Hit(0.003f, 0.13f, 1.6f))
        .Tone(Waveform.Triangle, new Sweep(560f, 2200f), Envelope.Hit(0.003f, 0.08f, 2f), 0.25f)
        .Normalise()
        .Build(nameof(MenuPopUp));

    /// <summary>The level is won: a short happy tune ending on a bright major chord.</summary>
    private static AudioClip WinJingle() => new SoundBuilder(2.3f, 305)
        .Layer(l => l.Melody(Waveform.Square, Chip, "C5 E5 G5 C6 - G5 C6", 0.14f, 0.13f, 0.5f).LowPass(4500f))
        .Layer(l => l.Melody(Waveform.Triangle, Envelope.Adsr(0.01f, 0.3f, 0.6f, 0.5f), "C5 E5 G5 C6", 0f, 1.3f, 0.45f, 0.98f))
        .Melody(Waveform.Triangle, Chip, "C3 G3 C3 G3 - E3 C3", 0.14f, 0.12f, 0.45f)
        .Melody(Waveform.Sine, Bell, "E7 G7 C8", 0.1f, 0.5f, 0.12f, 1f)
        .Echo(0.14f, 0.18f)
        .Normalise()
        .Build(nameof(WinJingle));

    /// <summary>The level is lost: a sad falling phrase, the last note sagging away.</summary>
    private static AudioClip PlayerLoose() => new SoundBuilder(1.9f, 306)
        .Layer(l => l.Melody(Waveform.Saw, Envelope.Adsr(0.02f, 0.1f, 0.7f, 0.08f), "G4 F#4 F4", 0.3f, 0.28f, 0.6f)
            .Tone(Waveform.Saw, new Sweep(Notes.Hz("E4"), Notes.Hz("C#4")), Envelope.Adsr(0.02f, 0.2f, 0.7f, 0.5f), 0.6f, 0.9f, 0.95f)
            .LowPass(1600f))
        .Melody(Waveform.Triangle, Envelope.Adsr(0.02f, 0.1f, 0.7f, 0.1f), "G2 F#2 F2", 0.3f, 0.28f, 0.4f)
        .Tone(Waveform.Triangle, new Sweep(Notes.Hz("E2"), Notes.Hz("C#2")), Envelope.Adsr(0.02f, 0.2f, 0.7f, 0.5f), 0.4f, 0.9f, 0.95f)
        .Tremolo(5.5f, 0.2f)
        .Normalise()
        .Build(nameof(PlayerLoose));

    /// <summary>The win screen sliding in: a rising whoosh that opens onto a sparkling chord.</summary>
    private static AudioClip WinScreenAppears() => new SoundBuilder(1.05f, 307)
        .Layer(l => l.Noise(Envelope.Adsr(0.25f, 0.1f, 0.4f, 0.2f), 0.8f, 0f, 0.45f).LowPass(new Sweep(400f, 6000f)).HighPass(300f))
        .Melody(Waveform.Triangle, Envelope.Adsr(0.01f, 0.2f, 0.5f, 0.3f), "G5 C6 E6", 0.04f, 0.6f, 0.45f, 0.32f)
        .Melody(Waveform.Sine, Bell, "G7 C8 E8", 0.06f, 0.45f, 0.2f, 0.36f)
        .Normalise()
        .Build(nameof(WinScreenAppears));
}
