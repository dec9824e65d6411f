using Skyline.Engine.Audio;
using Skyline.Engine;
using Skyline.Game.Content.Templates;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Audio;

/// <summary>
/// A headless engine with silent audio, two empty scenes and a game library of short hand-made sounds,
/// so the library's rules show without the cost of rendering the real sound table.
/// </summary>
internal sealed class LibraryFixture : IDisposable
{
    public const string SceneA = "SceneA";
    public const string SceneB = "SceneB";

    public LibraryFixture(int sources = 2, float clipSeconds = 0.5f)
    {
        Host = new HeadlessHost(new SceneCatalogue().Add(SceneA, _ => { }).Add(SceneB, _ => { }));
        Audio = AudioSystem.Install(Host.Runtime);
        Sounds = new[]
        {
            MakeSound("Thump", clipSeconds, 0.5f, 0.7f, 1f, 1.2f),
            MakeSound("Ding", clipSeconds, 0.42f, 0.74f, 1f, 1f),
            MakeSound("Boom", clipSeconds, 0.8f, 0.8f, 0.9f, 1.1f),
        };
        Library = AudioLibraryBuilder.CreateGameLibrary(Sounds, sources);
        Host.LoadScene(SceneA);
    }

    public HeadlessHost Host { get; }
    public AudioSystem Audio { get; }
    public Sound[] Sounds { get; }
    public AudioLibraryGame Library { get; }
    public IReadOnlyList<AudioPlayRecord> Plays => Audio.Silent!.Plays;

    public static Sound MakeSound(string name, float seconds, float volumeMin, float volumeMax, float pitchMin, float pitchMax) => new()
    {
        name = name,
        clip = new SoundBuilder(seconds).Tone(Waveform.Sine, 440f, Envelope.Flat).Build(name),
        volumeMin = volumeMin,
        volumeMax = volumeMax,
        pitchMin = pitchMin,
        pitchMax = pitchMax,
    };

    public void Dispose() => Host.Dispose();
}
