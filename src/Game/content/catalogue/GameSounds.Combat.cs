using Skyline.Engine.Audio;

namespace Skyline.Game.Content.Catalogue;

// Fights: punches of every weight, the web, the drones' guns and the explosions.
public static partial class GameSounds
{
    /// <summary>A body blow: a falling low thump with a short smack on top.</summary>
    private static AudioClip BasicPunch() => new SoundBuilder(0.24f, 101)
        .Tone(Waveform.Sine, new Sweep(170f, 50f), Envelope.Hit(0.002f, 0.2f))
        .Layer(l => l.Noise(Envelope.Hit(0.001f, 0.05f, 2f), 0.7f).LowPass(2600f))
        .Drive(1.6f)
        .Normalise()
        .Build(nameof(BasicPunch));

    /// <summary>A harder blow with a crack and a bright ring, so a critical hit stands out from a plain one.</summary>
    private static AudioClip CriticalPunch() => new SoundBuilder(0.45f, 102)
        .Tone(Waveform.Sine, new Sweep(210f, 45f), Envelope.Hit(0.002f, 0.3f))
        .Layer(l => l.Noise(Envelope.Hit(0.001f, 0.035f, 2f), 0.9f).HighPass(1800f))
        .Layer(l => l.Noise(Envelope.Hit(0.001f, 0.09f), 0.6f).LowPass(1500f))
        .Tone(Waveform.Sine, 1760f, Envelope.Hit(0.002f, 0.4f, 2.5f), 0.22f, 0.01f)
        .Tone(Waveform.Sine, 2637f, Envelope.Hit(0.002f, 0.3f, 2.5f), 0.12f, 0.01f)
        .Drive(1.8f)
        .Normalise()
        .Build(nameof(CriticalPunch));

    /// <summary>The finishing blow: a deep boom whose roar fades across the rooftops.</summary>
    private static AudioClip FinalEnemyPunch() => new SoundBuilder(1.1f, 103)
        .Tone(Waveform.Sine, new Sweep(190f, 32f), Envelope.Hit(0.002f, 0.65f, 2.2f))
        .Layer(l => l.Noise(Envelope.Hit(0.001f, 0.55f, 2.5f)).LowPass(new Sweep(5000f, 250f)))
        .Layer(l => l.Noise(Envelope.Hit(0.001f, 0.04f, 2f), 0.8f).HighPass(1500f))
        .Echo(0.09f, 0.3f)
        .Drive(1.5f)
        .Normalise()
        .Build(nameof(FinalEnemyPunch));

    /// <summary>A punch on an armoured soldier: the thump with a dull clank of plating.</summary>
    private static AudioClip HumanoidEnemyPunch() => new SoundBuilder(0.26f, 104)
        .Tone(Waveform.Sine, new Sweep(150f, 60f), Envelope.Hit(0.002f, 0.2f))
        .Layer(l => l.Tone(Waveform.Square, 330f, Envelope.Hit(0.001f, 0.09f, 2.5f), 0.35f).LowPass(1800f))
        .Layer(l => l.Noise(Envelope.Hit(0.001f, 0.04f, 2f), 0.6f).LowPass(3500f))
        .Drive(1.4f)
        .Normalise()
        .Build(nameof(HumanoidEnemyPunch));

    /// <summary>A punch on a big robot: a low thud and a heavy metal clang that rings on.</summary>
    private static AudioClip LargeRobotPunch() => new SoundBuilder(0.55f, 105)
        .Tone(Waveform.Sine, new Sweep(110f, 36f), Envelope.Hit(0.002f, 0.35f))
        .Tone(Waveform.Sine, 523f, Envelope.Hit(0.001f, 0.45f, 3f), 0.3f)
        .Tone(Waveform.Sine, 1187f, Envelope.Hit(0.001f, 0.3f, 3f), 0.2f)
        .Tone(Waveform.Sine, 1731f, Envelope.Hit(0.001f, 0.22f, 3f), 0.14f)
        .Layer(l => l.Noise(Envelope.Hit(0.001f, 0.05f, 2f), 0.5f).LowPass(2500f))
        .Drive(1.3f)
        .Normalise()
        .Build(nameof(LargeRobotPunch));

    /// <summary>A punch on a small robot: a light knock and a tinny ping.</summary>
    private static AudioClip SmallRobotPunch() => new SoundBuilder(0.2f, 106)
        .Tone(Waveform.Sine, new Sweep(320f, 120f), Envelope.Hit(0.001f, 0.12f))
        .Tone(Waveform.Sine, 2450f, Envelope.Hit(0.001f, 0.15f, 3f), 0.25f)
        .Tone(Waveform.Sine, 3710f, Envelope.Hit(0.001f, 0.1f, 3f), 0.15f)
        .Layer(l => l.Noise(Envelope.Hit(0.001f, 0.03f, 2f), 0.5f).HighPass(1200f))
        .Normalise()
        .Build(nameof(SmallRobotPunch));

    /// <summary>The web sticking to a wall: a soft wet splat.</summary>
    private static AudioClip WallContact() => new SoundBuilder(0.16f, 107)
        .Tone(Waveform.Sine, new Sweep(110f, 60f), Envelope.Hit(0.002f, 0.12f))
        .Layer(l => l.Noise(Envelope.Hit(0.002f, 0.09f, 2f), 0.8f, rate: new Sweep(3000f, 600f)).LowPass(1400f))
        .Normalise()
        .Build(nameof(WallContact));

    /// <summary>The web line shooting out: a quick "thwip", a band of hiss and a whistle both rising.</summary>
    private static AudioClip WebShoot() => new SoundBuilder(0.22f, 108)
        .Layer(l => l.Noise(Envelope.Adsr(0.003f, 0.06f, 0.3f, 0.09f))
            .LowPass(new Sweep(2000f, 9000f)).LowPass(new Sweep(2000f, 9000f))
            .HighPass(new Sweep(900f, 4000f)).HighPass(new Sweep(900f, 4000f)))
        .Tone(Waveform.Sine, new Sweep(900f, 3200f), Envelope.Hit(0.002f, 0.15f, 1.5f), 0.35f)
        .Layer(l => l.Tone(Waveform.Saw, new Sweep(450f, 1600f), Envelope.Hit(0.002f, 0.12f, 1.5f), 0.2f).LowPass(3000f))
        .Normalise()
        .Build(nameof(WebShoot));

    /// <summary>A line that found nothing to hold: a short, dull "nuh-uh", two soft low notes falling.</summary>
    private static AudioClip WebMiss() => new SoundBuilder(0.26f, 308)
        .Layer(l => l.Tone(Waveform.Triangle, new Sweep(330f, 300f), Envelope.Hit(0.004f, 0.08f, 2f), length: 0.09f).LowPass(1200f))
        .Layer(l => l.Tone(Waveform.Triangle, new Sweep(250f, 205f), Envelope.Hit(0.004f, 0.13f, 2f), start: 0.11f).LowPass(1000f))
        .Normalise()
        .Build(nameof(WebMiss));

    /// <summary>A drone's gun: a short laser "pew" falling in pitch.</summary>
    private static AudioClip DroneShoot() => new SoundBuilder(0.17f, 109)
        .Layer(l => l.Tone(Waveform.Square, new Sweep(1500f, 220f), Envelope.Hit(0.001f, 0.16f, 1.8f)).LowPass(5000f))
        .Tone(Waveform.Sine, new Sweep(3000f, 440f), Envelope.Hit(0.001f, 0.08f, 2f), 0.3f)
        .Normalise()
        .Build(nameof(DroneShoot));

    /// <summary>A shot from off the screen: the same crack heard from blocks away, its top dulled and its body thinner.</summary>
    private static AudioClip DistantShot() => new SoundBuilder(0.2f, 109)
        .Mix(DroneShoot())
        .LowPass(1200f)
        .HighPass(250f)
        .Echo(0.045f, 0.35f)
        .Normalise()
        .Build(nameof(DistantShot));

    /// <summary>A drone blowing up: a crunchy blast settling into a low rumble.</summary>
    private static AudioClip DroneExplosion() => new SoundBuilder(1.2f, 110)
        .Layer(l => l.Noise(Envelope.Hit(0.004f, 1.1f, 2.2f), 1f, rate: new Sweep(6000f, 90f)).LowPass(new Sweep(4000f, 250f)))
        .Tone(Waveform.Sine, new Sweep(80f, 30f), Envelope.Hit(0.003f, 0.6f, 2f), 0.7f)
        .Layer(l => l.Noise(Envelope.Hit(0.001f, 0.15f, 3f), 0.4f).HighPass(2500f))
        .Drive(2.2f)
        .Normalise()
        .Build(nameof(DroneExplosion));

    /// <summary>A rocket going off: a bigger blast with crackling debris and an echo off the buildings.</summary>
    private static AudioClip RocketExplosion() => new SoundBuilder(1.5f, 111)
        .Layer(l => l.Noise(Envelope.Hit(0.003f, 1.35f, 2f), 1f, rate: new Sweep(7000f, 60f)).LowPass(new Sweep(5000f, 180f)))
        .Tone(Waveform.Sine, new Sweep(70f, 25f), Envelope.Hit(0.003f, 0.9f, 1.8f), 0.8f)
        .Layer(l => l.Noise(Envelope.Hit(0.002f, 0.7f, 4f), 0.5f, 0.05f, rate: 1800f).HighPass(1500f).Tremolo(23f, 0.8f))
        .Echo(0.16f, 0.25f)
        .Drive(2.4f)
        .Normalise()
        .Build(nameof(RocketExplosion));

    /// <summary>The ally drone powering up: a buzzing sweep climbing two octaves.</summary>
    private static AudioClip DronePowerUp() => new SoundBuilder(0.95f, 112)
        .Layer(l => l.Tone(Waveform.Square, new Sweep(220f, 880f), Envelope.Adsr(0.05f, 0.2f, 0.8f, 0.25f), 0.6f).LowPass(new Sweep(800f, 4500f)))
        .Tone(Waveform.Sine, new Sweep(440f, 1760f), Envelope.Adsr(0.05f, 0.2f, 0.8f, 0.25f), 0.5f)
        .Tremolo(14f, 0.45f)
        .Normalise()
        .Build(nameof(DronePowerUp));

    /// <summary>The hero getting hurt: a harsh falling buzz with a hit underneath.</summary>
    private static AudioClip PlayerDamage() => new SoundBuilder(0.3f, 113)
        .Layer(l => l.Tone(Waveform.Saw, new Sweep(320f, 130f), Envelope.Hit(0.002f, 0.26f, 1.6f)).LowPass(2500f))
        .Tone(Waveform.Sine, new Sweep(140f, 55f), Envelope.Hit(0.002f, 0.18f), 0.7f)
        .Layer(l => l.Noise(Envelope.Hit(0.001f, 0.06f, 2f), 0.4f).LowPass(3000f))
        .Drive(2f)
        .Normalise()
        .Build(nameof(PlayerDamage));

    /// <summary>The boss's entrance: a long swelling whoosh over a low drone.</summary>
    private static AudioClip BossBattleSwoosh() => new SoundBuilder(1.4f, 114)
        .Layer(l => l.Noise(Envelope.Adsr(0.55f, 0.25f, 0.55f, 0.55f)).LowPass(new Sweep(250f, 3500f)).HighPass(120f))
        .Tone(Waveform.Saw, new Sweep(55f, 82f), Envelope.Adsr(0.5f, 0.3f, 0.6f, 0.55f), 0.25f)
        .Tone(Waveform.Sine, 41f, Envelope.Adsr(0.4f, 0.3f, 0.7f, 0.6f), 0.5f)
        .Normalise()
        .Build(nameof(BossBattleSwoosh));
}
