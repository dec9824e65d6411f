using Skyline.Engine;

namespace Skyline.Game.Bot;

/// <summary>Puts the playtest bot and its score keeper into a running game, where they last across scenes.</summary>
public static class BotBoot
{
    public static BotLevelTally Start(ScriptedInput pointer, int seed, int? levels, Action<LevelTry> report, bool quitWhenDone,
        bool takesVideos = false, bool asNovice = false)
    {
        var obj = new SceneObject("Playtest bot");
        obj.MarkPersistent();
        obj.AddComponent<PlaytestBot>().Drive(pointer, seed, takesVideos, asNovice);
        return obj.AddComponent<BotLevelTally>(t =>
        {
            t.levelsToPlay = levels;
            t.report = report;
            t.quitWhenDone = quitWhenDone;
        });
    }
}
