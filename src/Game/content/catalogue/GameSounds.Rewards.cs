using Skyline.Engine.Audio;

namespace Skyline.Game.Content.Catalogue;

// Rewards: coins, cash, keys, chests, upgrades and the crowd.
public static partial class GameSounds
{
    private static readonly Envelope Bell = Envelope.Hit(0.002f, 0.45f, 2.5f);
    private static readonly Envelope Pluck = Envelope.Adsr(0.003f, 0.08f, 0.5f, 0.1f);

    /// <summary>A coin flying into the purse: a quick two-note chime.</summary>
    private static AudioClip CoinLerp() => new SoundBuilder(0.36f, 201)
        .Layer(l => l.Tone(Waveform.Square, Notes.Hz("B5"), Pluck, 0.5f, 0f, 0.07f)
            .Tone(Waveform.Square, Notes.Hz("E6"), Envelope.Hit(0.002f, 0.28f, 2f), 0.5f, 0.07f)
            .LowPass(6000f))
        .Tone(Waveform.Sine, Notes.Hz("E7"), Envelope.Hit(0.002f, 0.2f, 3f), 0.15f, 0.07f)
        .Normalise()
        .Build(nameof(CoinLerp));

    /// <summary>The till: a scrape of the drawer and a bright double bell.</summary>
    private static AudioClip CashSound() => new SoundBuilder(0.75f, 202)
        .Layer(l => l.Noise(Envelope.Hit(0.003f, 0.08f, 1.5f), 0.5f).HighPass(3000f))
        .Tone(Waveform.Sine, Notes.Hz("C7"), Bell, 0.45f, 0.08f)
        .Tone(Waveform.Sine, Notes.Hz("E7"), Bell, 0.35f, 0.08f)
        .Tone(Waveform.Sine, Notes.Hz("C7"), Bell, 0.45f, 0.2f)
        .Tone(Waveform.Sine, Notes.Hz("G7"), Bell, 0.3f, 0.2f)
        .Tone(Waveform.Triangle, Notes.Hz("C6"), Bell, 0.3f, 0.08f)
        .Normalise()
        .Build(nameof(CashSound));

    /// <summary>Picking up a key: a glittering arpeggio with a shimmer.</summary>
    private static AudioClip CollectKey() => new SoundBuilder(0.6f, 203)
        .Melody(Waveform.Triangle, Envelope.Hit(0.002f, 0.3f, 2f), "C6 E6 G6 C7", 0.055f, 0.35f)
        .Melody(Waveform.Sine, Envelope.Hit(0.002f, 0.25f, 2f), "G7 C8", 0.12f, 0.3f, 0.25f, 0.1f)
        .Tremolo(18f, 0.3f)
        .Normalise()
        .Build(nameof(CollectKey));

    /// <summary>A chest opening: a creaking lid, then a warm rising chord of treasure.</summary>
    private static AudioClip ChestOpen() => new SoundBuilder(1.3f, 204)
        .Layer(l => l.Tone(Waveform.Saw, new Sweep(110f, 190f, SweepCurve.Linear), Envelope.Adsr(0.03f, 0.1f, 0.7f, 0.1f), 0.6f, 0f, 0.4f)
            .LowPass(900f)
            .Tremolo(32f, 0.7f))
        .Melody(Waveform.Triangle, Envelope.Adsr(0.02f, 0.2f, 0.6f, 0.35f), "C5 E5 G5 C6", 0.07f, 0.85f, 0.4f, 0.4f)
        .Melody(Waveform.Sine, Bell, "E7 G7 C8", 0.09f, 0.45f, 0.15f, 0.5f)
        .Normalise()
        .Build(nameof(ChestOpen));

    /// <summary>A small upgrade: a quick upward blip.</summary>
    private static AudioClip UpgradeSmall() => new SoundBuilder(0.32f, 205)
        .Layer(l => l.Melody(Waveform.Square, Pluck, "C5 G5", 0.07f, 0.2f, 0.5f).LowPass(4000f))
        .Tone(Waveform.Sine, Notes.Hz("G6"), Envelope.Hit(0.002f, 0.18f, 2f), 0.3f, 0.07f)
        .Normalise()
        .Build(nameof(UpgradeSmall));

    /// <summary>A big upgrade: a rising fanfare arpeggio that lands on a shimmering chord.</summary>
    private static AudioClip UpgradeLarge() => new SoundBuilder(0.95f, 206)
        .Layer(l => l.Melody(Waveform.Square, Pluck, "C5 E5 G5", 0.07f, 0.12f, 0.45f).LowPass(4500f))
        .Melody(Waveform.Triangle, Envelope.Adsr(0.01f, 0.2f, 0.6f, 0.3f), "C6 E6 G6", 0f, 0.72f, 0.4f, 0.21f)
        .Melody(Waveform.Sine, Bell, "C7 G7", 0.08f, 0.45f, 0.2f, 0.25f)
        .Normalise()
        .Build(nameof(UpgradeLarge));

    /// <summary>A crowd cheering: bands of noise swelling and fluttering like many voices.</summary>
    private static AudioClip CrowdCheer() => new SoundBuilder(1.5f, 207)
        .Layer(l => l.Noise(Envelope.Adsr(0.35f, 0.25f, 0.75f, 0.6f)).HighPass(400f).LowPass(2800f).Tremolo(6.3f, 0.35f))
        .Layer(l => l.Noise(Envelope.Adsr(0.45f, 0.2f, 0.7f, 0.6f), 0.7f).HighPass(900f).LowPass(4000f).Tremolo(9.7f, 0.5f))
        .Layer(l => l.Noise(Envelope.Adsr(0.3f, 0.3f, 0.6f, 0.5f), 0.5f, rate: 700f).LowPass(1500f).Tremolo(4.1f, 0.4f))
        .Tone(Waveform.Saw, new Sweep(380f, 620f), Envelope.Adsr(0.2f, 0.2f, 0.4f, 0.5f), 0.05f, 0.1f, 1.1f)
        .Tone(Waveform.Saw, new Sweep(460f, 720f), Envelope.Adsr(0.25f, 0.2f, 0.4f, 0.45f), 0.04f, 0.25f, 1f)
        .LowPass(3500f)
        .HighPass(250f)
        .Normalise()
        .Build(nameof(CrowdCheer));
}
