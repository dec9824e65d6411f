using System.Globalization;
using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;

namespace Skyline.Game.Bot;

/// <summary>
/// Keeps the score of a bot's run from what shows: which level is up (the number the level carries, so a scene met
/// again past the last level is a new level), the win and lose screens, the coin counter once the next level's payout
/// has rolled in. It writes one line per level. A try that runs past <see cref="tryCap"/> game seconds counts as lost
/// and the level starts again; a level lost <see cref="maxTries"/> times ends the run, or, with
/// <see cref="keepGoing"/>, is skipped as the lose screen's skip does. The run stops (quitting the game when asked to)
/// after the levels it was given.
/// </summary>
public sealed class BotLevelTally : Component
{
    /// <summary>How long the coin counter is given to roll in a payout before its number is taken.</summary>
    public const float PayoutSettle = 3f;

    public const int DefaultTries = 3;

    /// <summary>Twenty minutes: a person would long have given up.</summary>
    public const float DefaultTryCap = 20f * 60f;

    private readonly ScreenReader screen = new();
    private readonly LevelMeasure measure = new();
    private int level;
    private int tries;
    private int deaths;
    private int enemies;
    private float levelStart;
    private float tryStart;
    private bool resultShown;
    private LevelTry? pending;
    private float pendingSince;
    private Scene? scene;

    /// <summary>How many levels to play; null plays on without stopping.</summary>
    public int? levelsToPlay;
    public int maxTries = DefaultTries;

    /// <summary>Game seconds a try may take before it counts as lost.</summary>
    public float tryCap = DefaultTryCap;

    /// <summary>Whether a level lost on every try is skipped for the next one rather than ending the run.</summary>
    public bool keepGoing;

    /// <summary>Whether the run ends the game when it is over.</summary>
    public bool quitWhenDone;

    /// <summary>Each level's line as it is known.</summary>
    public Action<LevelTry>? report;

    /// <summary>Lines about the run that are not a level's result (a try given up at the cap).</summary>
    public Action<string>? note;

    /// <summary>Plays the level again after a try given up at the cap; the lose screen's restart by default.</summary>
    public Action restartTry = LooseScreen.PlayAgain;

    /// <summary>Goes on to the next level past one lost on every try; the lose screen's skip by default.</summary>
    public Action skipLevel = LooseScreen.SkipToNext;

    public List<LevelTry> Levels { get; } = new();
    public bool Finished { get; private set; }
    public bool AllWon => Finished && Levels.All(l => l.Won);

    /// <summary>Of the levels asked for, how many were not won: lost, or never reached because the run stopped first.</summary>
    public int NotWon => (levelsToPlay ?? Levels.Count) - Levels.Count(l => l.Won);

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
        measure.Step();
        if (screen.Shows(ResultScreensBuilder.WinTitle)) Won();
        else if (screen.Shows(ResultScreensBuilder.LooseTitle))
        {
            resultShown = true;
            deaths++;
            if (tries >= maxTries) GiveUp();
        }
        else if (Time.GameTime - tryStart > tryCap)
        {
            resultShown = true;
            note?.Invoke(string.Create(CultureInfo.InvariantCulture, $"level {level}: try {tries} ran past {tryCap:0} game seconds; counted as lost"));
            if (tries >= maxTries) GiveUp();
            else restartTry();
        }
    }

    private void Won()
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
        pending = Line(won: true);
        pendingSince = float.PositiveInfinity;
    }

    private void GiveUp()
    {
        Record(Line(won: false));
        if (!keepGoing || levelsToPlay is { } wanted && Levels.Count >= wanted)
        {
            Finish();
            return;
        }
        skipLevel();
    }

    private LevelTry Line(bool won) =>
        new(level, won, tries, Time.GameTime - levelStart, screen.Coins() ?? 0, deaths, measure.Damage, enemies, measure.SlowMotion);

    private void SceneEntered(int number)
    {
        resultShown = false;
        // The next scene has come: the payout of the level won rolls in now.
        if (pending is not null && float.IsPositiveInfinity(pendingSince)) pendingSince = Time.UnscaledTime;
        if (number == 0) return;
        tryStart = Time.GameTime;
        if (number == level)
        {
            tries++;
            return;
        }
        level = number;
        tries = 1;
        deaths = 0;
        enemies = PersistentWorldData.Instance?.GetLevelStructure().Count ?? 0;
        levelStart = Time.GameTime;
        measure.Reset();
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

    /// <summary>The number the level carries (past the last level a scene comes again under a new number), or, on a
    /// level scene opened without the level generator, its scene's number; 0 off the levels.</summary>
    private static int LevelNumber(string sceneName)
    {
        const string prefix = WorldGenerator.LevelScenePrefix;
        if (!sceneName.StartsWith(prefix, StringComparison.Ordinal) ||
            !int.TryParse(sceneName[prefix.Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return 0;
        return PersistentWorldData.Instance is { levelTextNumber: > 0 } world ? world.levelTextNumber : n;
    }
}
