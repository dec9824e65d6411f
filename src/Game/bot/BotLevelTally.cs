using System.Globalization;
using Skyline.Engine;
using Skyline.Game.Content.Screens;

namespace Skyline.Game.Bot;

/// <summary>
/// Keeps the score of a bot's run from what shows: which level is up (the level's scene), the win and lose screens,
/// the coin counter once the next level's payout has rolled in. It writes one line per level, and stops the run
/// (quitting the game when asked to) after the levels it was given, or when a level is lost too often.
/// </summary>
public sealed class BotLevelTally : Component
{
    /// <summary>How long the coin counter is given to roll in a payout before its number is taken.</summary>
    public const float PayoutSettle = 3f;

    private readonly ScreenReader screen = new();
    private int level;
    private int tries;
    private float levelStart;
    private bool resultShown;
    private LevelTry? pending;
    private float pendingSince;
    private Scene? scene;

    /// <summary>How many levels to play; null plays on without stopping.</summary>
    public int? levelsToPlay;
    public int maxTries = 3;

    /// <summary>Whether the run ends the game when it is over.</summary>
    public bool quitWhenDone;

    /// <summary>Each level's line as it is known.</summary>
    public Action<LevelTry>? report;

    public List<LevelTry> Levels { get; } = new();
    public bool Finished { get; private set; }
    public bool AllWon => Finished && Levels.All(l => l.Won);

    protected override void Update()
    {
        if (Finished) return;
        var active = SceneManager.ActiveScene;
        if (!ReferenceEquals(active, scene))
        {
            scene = active;
            SceneEntered(LevelNumber(active.Name));
        }
        if (pending is { } line && Time.UnscaledTime - pendingSince >= PayoutSettle)
        {
            Record(line with { Coins = screen.Coins() ?? line.Coins });
            pending = null;
            if (levelsToPlay is { } wanted && Levels.Count >= wanted) Finish();
        }
        if (level == 0 || resultShown) return;
        if (screen.Shows(ResultScreensBuilder.WinTitle))
        {
            resultShown = true;
            // A level won before the last one's payout settled: that one's line is known now, its coins paid.
            if (pending is { } earlier)
            {
                Record(earlier with { Coins = screen.Coins() ?? earlier.Coins });
                pending = null;
                if (levelsToPlay is { } enough && Levels.Count >= enough)
                {
                    Finish();
                    return;
                }
            }
            pending = new LevelTry(level, true, tries, Time.GameTime - levelStart, screen.Coins() ?? 0);
            pendingSince = float.PositiveInfinity;
        }
        else if (screen.Shows(ResultScreensBuilder.LooseTitle))
        {
            resultShown = true;
            if (tries < maxTries) return;
            Record(new LevelTry(level, false, tries, Time.GameTime - levelStart, screen.Coins() ?? 0));
            Finish();
        }
    }

    private void SceneEntered(int number)
    {
        resultShown = false;
        // The next scene has come: the payout of the level won rolls in now.
        if (pending is not null && float.IsPositiveInfinity(pendingSince)) pendingSince = Time.UnscaledTime;
        if (number == 0) return;
        if (number == level) tries++;
        else
        {
            level = number;
            tries = 1;
        }
        levelStart = Time.GameTime;
    }

    private void Record(LevelTry line)
    {
        Levels.Add(line);
        report?.Invoke(line);
    }

    private void Finish()
    {
        Finished = true;
        if (quitWhenDone) EngineRuntime.Current?.RequestQuit();
    }

    private static int LevelNumber(string sceneName)
    {
        const string prefix = Core.WorldGenerator.LevelScenePrefix;
        return sceneName.StartsWith(prefix, StringComparison.Ordinal) &&
               int.TryParse(sceneName[prefix.Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }
}
