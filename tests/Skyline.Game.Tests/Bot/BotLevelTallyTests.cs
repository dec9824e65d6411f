using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Bot;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;

namespace Skyline.Game.Tests.Bot;

/// <summary>The bot's score keeper on a stage of bare level scenes, each showing the win title a while after it opens.</summary>
public sealed class BotLevelTallyTests
{
    /// <summary>Puts the win title up a while after its level opens, as a level is won.</summary>
    private sealed class WinAfter : Component
    {
        public float seconds;
        public SceneObject? title;
        private float shown;

        protected override void Update()
        {
            shown += Time.DeltaTime;
            if (shown >= seconds) title?.SetActive(true);
        }
    }

    /// <param name="result">The title each level shows a while after it opens: won, lost, or none, for a level that never ends.</param>
    private static SceneCatalogue Levels(int count, float winAfter, string result = ResultScreensBuilder.WinTitle)
    {
        var catalogue = new SceneCatalogue().Add("Start", _ => { });
        for (var n = 1; n <= count; n++)
            catalogue.Add(WorldGenerator.LevelScenePrefix + n, _ =>
            {
                var canvas = new SceneObject("Interface");
                canvas.AddComponent<Canvas>();
                var title = canvas.AddChild("Title");
                title.AddComponent<Text>(t => t.Content = result);
                title.SetActive(false);
                canvas.AddComponent<WinAfter>(w => (w.seconds, w.title) = (winAfter, title));
            });
        return catalogue;
    }

    /// <summary>
    /// A level won within the few seconds the last one's payout is given to roll in (a level of one robot next to the
    /// hero) still gets its own line, in order.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(BotLevelTally.PayoutSettle + 1f)]
    public void EveryLevelWonGetsItsLineHoweverQuicklyTheNextIsWon(float winAfter)
    {
        var secondsPerLevel = winAfter + 0.5f;
        using var host = new HeadlessHost(Levels(3, winAfter), new HeadlessHostOptions());
        host.Runtime.Scenes.LoadScene("Start");
        var tally = new SceneObject("Tally").AddComponent<BotLevelTally>(t => t.levelsToPlay = 3);
        tally.SceneObject.MarkPersistent();

        for (var n = 1; n <= 3; n++)
        {
            host.Runtime.Scenes.LoadScene(WorldGenerator.LevelScenePrefix + n);
            host.RunSeconds(secondsPerLevel);
        }
        host.Runtime.Scenes.LoadScene("Start");
        host.RunSeconds(BotLevelTally.PayoutSettle + 1f);

        Assert.Equal(new[] { 1, 2, 3 }, tally.Levels.Select(l => l.Level));
        Assert.True(tally.AllWon);
    }

    private static string Level(int n) => WorldGenerator.LevelScenePrefix + n;

    private static BotLevelTally Tally(Action<BotLevelTally> set)
    {
        var tally = new SceneObject("Tally").AddComponent(set);
        tally.SceneObject.MarkPersistent();
        return tally;
    }

    /// <summary>Past the last level the game plays random scenes under new numbers: the same scene twice in a row is
    /// two levels, each won at its first try, not one level tried twice.</summary>
    [Fact]
    public void ASceneMetAgainUnderTheNextLevelNumberIsANewLevel()
    {
        using var host = new HeadlessHost(Levels(1, 0.5f), new HeadlessHostOptions());
        host.Runtime.Scenes.LoadScene("Start");
        var world = new SceneObject("World").AddComponent<PersistentWorldData>();
        var tally = Tally(t => t.levelsToPlay = 2);

        foreach (var number in new[] { 43, 44 })
        {
            world.levelTextNumber = number;
            host.Runtime.Scenes.LoadScene(Level(1));
            host.RunSeconds(1f);
        }
        host.Runtime.Scenes.LoadScene("Start");
        host.RunSeconds(BotLevelTally.PayoutSettle + 1f);

        Assert.Equal(new[] { (43, 1), (44, 1) }, tally.Levels.Select(l => (l.Level, l.Tries)));
    }

    [Fact]
    public void ATryThatRunsPastTheCapCountsAsLostAndTheLevelStartsAgainUntilItsTriesAreSpent()
    {
        using var host = new HeadlessHost(Levels(1, 0f, result: ""), new HeadlessHostOptions());
        host.Runtime.Scenes.LoadScene("Start");
        var notes = new List<string>();
        var restarts = 0;
        var tally = Tally(t =>
        {
            (t.levelsToPlay, t.maxTries, t.tryCap, t.note) = (1, 2, 5f, notes.Add);
            t.restartTry = () =>
            {
                restarts++;
                SceneManager.LoadScene(Level(1));
            };
        });
        host.Runtime.Scenes.LoadScene(Level(1));

        Assert.True(host.RunUntil(() => tally.Finished, 60 * 60));

        var line = Assert.Single(tally.Levels);
        Assert.Equal((1, false, 2), (line.Level, line.Won, line.Tries));
        Assert.InRange(line.Seconds, 10f, 11f);
        Assert.Equal(1, restarts);
        Assert.Equal(["level 1: try 1 ran past 5 game seconds; counted as lost", "level 1: try 2 ran past 5 game seconds; counted as lost"], notes);
    }

    /// <summary>A run of three levels that are lost at every try: it stops at the first unless told to keep going, and
    /// either way the levels not won, lost or never reached, are counted.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void ALevelLostOnEveryTryEndsTheRunOrIsPassedOver(bool keepGoing, int lines)
    {
        using var host = new HeadlessHost(Levels(3, 0.5f, ResultScreensBuilder.LooseTitle), new HeadlessHostOptions());
        host.Runtime.Scenes.LoadScene("Start");
        var next = 1;
        var tally = Tally(t =>
        {
            (t.levelsToPlay, t.maxTries, t.keepGoing) = (3, 1, keepGoing);
            t.skipLevel = () => SceneManager.LoadScene(Level(++next));
        });
        host.Runtime.Scenes.LoadScene(Level(1));

        Assert.True(host.RunUntil(() => tally.Finished, 60 * 30));

        Assert.Equal(Enumerable.Range(1, lines), tally.Levels.Select(l => l.Level));
        Assert.All(tally.Levels, l => Assert.Equal((false, 1, 1), (l.Won, l.Tries, l.Deaths)));
        Assert.Equal(3, tally.NotWon);
    }
}
