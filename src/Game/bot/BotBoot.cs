using Skyline.Engine;

namespace Skyline.Game.Bot;

/// <summary>Puts the playtest bot and its score keeper into a running game, where they last across scenes.</summary>
public static class BotBoot
{
    public static BotLevelTally Start(ScriptedInput pointer, int seed, int? levels, Action<LevelTry> report, bool quitWhenDone,
        bool takesVideos = false, bool asNovice = false, BotRunRules? rules = null)
    {
        var obj = Lasting();
        obj.AddComponent<PlaytestBot>().Drive(pointer, seed, takesVideos, asNovice);
        return AddTally(obj, levels, report, quitWhenDone, rules);
    }

    /// <summary>The score keeper alone, for a run whose pointer is played back rather than chosen.</summary>
    public static BotLevelTally StartTally(int? levels, Action<LevelTry> report, bool quitWhenDone, BotRunRules? rules = null) =>
        AddTally(Lasting(), levels, report, quitWhenDone, rules);

    private static SceneObject Lasting()
    {
        var obj = new SceneObject("Playtest bot");
        obj.MarkPersistent();
        return obj;
    }

    private static BotLevelTally AddTally(SceneObject obj, int? levels, Action<LevelTry> report, bool quitWhenDone, BotRunRules? rules)
    {
        rules ??= new BotRunRules();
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
