using Skyline.Engine;

namespace Skyline.Game.Bot;

/// <summary>Puts the playtest bot and its score keeper into a running game, where they last across scenes.</summary>
public static class BotBoot
{
    public static BotLevelTally Start(ScriptedInput pointer, int seed, int? levels, Action<LevelTry> report, bool quitWhenDone,
        bool takesVideos = false, bool asNovice = false, BotRunRules? rules = null)
    {
        var tally = StartTally(levels, report, quitWhenDone, rules);
        tally.SceneObject.AddComponent<PlaytestBot>().Drive(pointer, seed, takesVideos, asNovice);
        return tally;
    }

    /// <summary>The score keeper alone, for a run whose pointer is played back rather than chosen.</summary>
    public static BotLevelTally StartTally(int? levels, Action<LevelTry> report, bool quitWhenDone, BotRunRules? rules = null)
    {
        rules ??= new BotRunRules();
        var obj = new SceneObject("Playtest bot");
        obj.MarkPersistent();
        return obj.AddComponent<BotLevelTally>(t =>
        {
            t.levelsToPlay = levels;
            t.report = report;
            t.note = rules.Note;
            t.quitWhenDone = quitWhenDone;
            t.maxTries = rules.Tries;
            t.tryCap = rules.TryCap;
            t.keepGoing = rules.KeepGoing;
        });
    }
}
