using Skyline.Game.Core;

namespace Skyline.Game.Content.Catalogue;

/// <summary>
/// The story told between the levels: Baron Klank and his robot Legion take the city one district at a time,
/// and the hero meets him in each world's meeting level, before its boss and after it. Three dialogues per
/// world, in the order of the worlds. The stages are numbered through the whole story: a world's meeting is one
/// stage and its boss fight the next, the talk before the fight and the talk after it sharing the fight's number.
/// </summary>
public static class GameDialogues
{
    private static readonly string[][][] Scripts =
    {
        new[]
        {
            new[] { "V: So you're the one smashing my robots.", "H: Your robots are smashing the harbour.", "V: Baron Klank builds. The city just gets in the way.", "H: Then I'll get in your way too." },
            new[] { "V: Meet my harbour guardian, fresh off the line!", "H: Bigger robot, same scrap pile.", "V: Crush him, my pet!" },
            new[] { "H: Your guardian is sinking, Baron.", "V: A prototype! My Legion has thousands more.", "H: Then I'll see you in the next district." },
        },
        new[]
        {
            new[] { "V: Welcome to my neon factory, web-slinger.", "H: You turned the night market into a robot plant?", "V: Every sign in this district powers my army.", "H: Time to pull the plug." },
            new[] { "V: My Wasp Queen never misses in the dark.", "H: Good thing the lights are on.", "V: Sting him!" },
            new[] { "V: Impossible! She was my brightest design!", "H: The brightest thing here is the sunrise.", "V: Enjoy it. Storm Heights will be your last view." },
        },
        new[]
        {
            new[] { "H: Cloud towers? You stole the weather station?", "V: Lightning is free power, hero.", "V: Soon my drones will never need to land.", "H: They will when I knock them down." },
            new[] { "V: Behold the Thunder Hulk! Charged and angry!", "H: I brought a web, not an umbrella.", "V: Fry him!" },
            new[] { "H: Storm's over, Baron.", "V: You only beat the weather. Not me.", "V: Ember Ridge is where my Legion is forged." },
        },
        new[]
        {
            new[] { "V: My foundry! Every robot starts in these fires.", "H: And every one of them ends with me.", "V: The whole city will wake up under my flag.", "H: The city wakes up free. Like always." },
            new[] { "V: Today I fight you myself, in my Iron Crown!", "H: Finally. No more hiding behind drones.", "V: Kneel, hero!" },
            new[] { "V: My crown... my Legion... gone!", "H: The city's safe. Go build something useful.", "V: This is not the end! I'll be back!", "H: And I'll be swinging. Right here." },
        },
    };

    private static readonly Lazy<IReadOnlyList<EpisodeDialouge>> Episodes = new(Build);

    /// <summary>Every dialogue in story order: for each world its meeting, its boss's opening and its boss's closing.</summary>
    public static IReadOnlyList<EpisodeDialouge> All => Episodes.Value;

    public static int WorldCount => Scripts.Length;

    public static EpisodeDialouge Meeting(int world) => All[3 * world];

    public static EpisodeDialouge BeforeBossBattle(int world) => All[3 * world + 1];

    public static EpisodeDialouge AfterBossBattle(int world) => All[3 * world + 2];

    private static IReadOnlyList<EpisodeDialouge> Build()
    {
        var episodes = new List<EpisodeDialouge>();
        for (var w = 0; w < Scripts.Length; w++)
            for (var i = 0; i < Scripts[w].Length; i++)
                episodes.Add(new EpisodeDialouge
                {
                    episodeScript = Scripts[w][i].ToList(),
                    episodeNumber = 2 * w + (i == 0 ? 1 : 2),
                    bossBattle = i > 0,
                });
        return episodes;
    }
}
