using Skyline.Engine.Audio;
using Skyline.Game.Core;
using static Skyline.Engine.Audio.Waveform;

namespace Skyline.Game.Content.Music;

/// <summary>
/// The game's music, every piece synthesised: the title theme (also under the menus and reward screens), a loop
/// for each of six worlds (later worlds take them round again), the boss fight, and the sting that greets a win.
/// </summary>
public static class GameMusic
{
    public const string Title = "TitleTheme";
    public const string Boss = "BossFight";
    public const string WinSting = "WinSting";

    /// <summary>How many world loops there are; the seventh world plays the first again.</summary>
    public const int WorldLoops = 6;

    private const string FourFloor = "x...x...x...x...";
    private const string Backbeat = "....x.......x...";
    private const string Eighths = "x.x.x.x.x.x.x.x.";
    private const string Sixteenths = "xxxxxxxxxxxxxxxx";

    private static readonly string[] WorldNames = Enumerable.Range(1, WorldLoops).Select(n => "World" + n).ToArray();

    private static readonly MusicStyle[] Styles =
    {
        new(Title, 100, "C4", MusicStyle.Ionian, [0, 4, 5, 3], "ACDC",
            "x.....x...x.....", Backbeat, Eighths, "0-..0-.20-..2-o.",
            "x..x..x.x...x...x..x..x.x.......x..x..x.x...x...x.x.x.x.x.......", Saw, Saw, Square, Triangle, 2400f, 900f, 0f, 11),
        new(WorldName(0), 112, "A3", MusicStyle.Aeolian, [0, 5, 2, 6], "ABCD",
            FourFloor, Backbeat, Eighths, "0..0..0.0..0.20.",
            "x...x.x.x...x...x.x.x...x.......x...x.x.x...x...x.x.x.x.x.......", Saw, Saw, Triangle, Square, 1800f, 700f, 0f, 21),
        new(WorldName(1), 124, "E3", MusicStyle.Dorian, [0, 3, 0, 6], "ABCDC",
            FourFloor, Backbeat, "..x...x...x...x.", "0.o.0.o.0.o.2.o.",
            "x.x...x.x.x.....x.x...x.x.x.x...x.x...x.x.x.....x...x...x.x.x...", Square, Saw, Square, Square, 2600f, 1100f, 0.4f, 32),
        new(WorldName(2), 132, "D3", MusicStyle.Aeolian, [0, 6, 5, 4], "ABCBDC",
            "x.....x.x.....x.", Backbeat, Sixteenths, "00.000.000.000.2",
            "x.......x.x.x...x.......x.x.x.x.x.......x.x.x...x.x.x.x.x.......", Saw, Saw, Saw, Triangle, 2000f, 800f, 0.8f, 43),
        new(WorldName(3), 118, "C3", MusicStyle.Phrygian, [0, 1, 0, 6], "ABCD",
            "x..x..x...x..x..", "....x..x....x...", Eighths, "0..0..0...0..1..",
            "x.....x.....x...x.x.x.......x...x.....x.....x...x.x.x.x.x.......", Saw, Square, Saw, Triangle, 1500f, 650f, 1.2f, 54),
        new(WorldName(4), 128, "G3", MusicStyle.Lydian, [0, 1, 5, 4], "ABCDC",
            FourFloor, Backbeat, "x.xxx.xxx.xxx.xx", "0-.00-.02-.22-.o",
            "x.x.x...x.x.x...x.x.x.x.x.......x.x.x...x.x.x...x...x...x.......", Triangle, Saw, Square, Square, 3000f, 1000f, 0f, 65),
        new(WorldName(5), 136, "F#3", MusicStyle.Aeolian, [0, 5, 6, 4], "ABCBDC",
            "x...x...x...x.x.", Backbeat, Sixteenths, "0.00.00.0.00.0o.",
            "x..x..x.x..x..x.x..x..x.x.......x..x..x.x..x..x.x.x.x.x.x.......", Saw, Saw, Square, Saw, 2200f, 900f, 0.9f, 76),
        new(Boss, 146, "B3", MusicStyle.HarmonicMinor, [0, 0, 1, 6], "ABCBDC",
            "x.x...x.x.x...x.", Backbeat, Sixteenths, "00000000100000o2",
            "x..x..x...x.x...x..x..x...x.x.x.x..x..x...x.x...x.x.x.x.x.......", Saw, Saw, Square, Saw, 1900f, 1200f, 1.5f, 87),
    };

    private static readonly MusicRecipe[] Recipes = Styles
        .Select(style => new MusicRecipe(style.Name, () => MusicComposer.Render(style), Loops: true, style.Seconds))
        .Append(new MusicRecipe(WinSting, RenderWinSting, Loops: false, WinStingSeconds))
        .ToArray();

    // The director asks every frame; looking up by name must make no garbage.
    private static readonly Dictionary<string, MusicRecipe> ByName = Recipes.ToDictionary(r => r.Name, StringComparer.Ordinal);

    public static IReadOnlyList<MusicRecipe> All => Recipes;

    public static MusicRecipe Recipe(string name) => ByName[name];

    /// <summary>The loop of a world by its number from 0; later worlds take the loops round again.</summary>
    public static string WorldName(int world) => WorldNames[world % WorldLoops];

    /// <summary>The world loop of a level by the number the player sees on it (from 1).</summary>
    public static string ForLevel(int levelNumber) => WorldName(Math.Max(0, levelNumber - 1) / WorldGenerator.LevelsPerWorld);

    /// <summary>A rising major fanfare on bright saws over a held chord and a cymbal swell: three and a half seconds, once.</summary>
    private const float WinStingSeconds = 3.6f;

    private static AudioClip RenderWinSting()
    {
        const float step = 0.12f;
        var b = new SoundBuilder(WinStingSeconds, 97, MusicComposer.SampleRate);
        b.Layer(l => l
            .Melody(Saw, Envelope.Adsr(0.005f, 0.1f, 0.6f, 0.05f), "C5 E5 G5 C6", step, step * 0.9f, 0.45f)
            .Melody(Square, Envelope.Adsr(0.005f, 0.1f, 0.5f, 0.05f), "G4 C5 E5 G5", step, step * 0.9f, 0.2f)
            .LowPass(5000f));
        foreach (var note in new[] { "C4", "E4", "G4", "C5", "E5", "G5" })
        {
            b.Layer(l => l
                .Tone(Saw, Notes.Hz(note) * 1.003f, Envelope.Adsr(0.02f, 0.4f, 0.6f, 1.6f), 0.22f, 4 * step, 3f)
                .Tone(Saw, Notes.Hz(note) / 1.003f, Envelope.Adsr(0.02f, 0.4f, 0.6f, 1.6f), 0.22f, 4 * step, 3f)
                .LowPass(new Sweep(1500f, 4500f)));
        }
        b.Tone(Sine, new Sweep(130f, 44f), Envelope.Hit(0.002f, 0.4f, 2f), 0.8f, 4 * step, 0.4f);
        b.Layer(l => l.Noise(Envelope.Adsr(0.01f, 0.3f, 0.3f, 1.8f), 0.35f, 4 * step, 3f).HighPass(5000f));
        return b.NormaliseRms(MusicComposer.LoudnessRms).SoftLimit().Build(WinSting);
    }
}
