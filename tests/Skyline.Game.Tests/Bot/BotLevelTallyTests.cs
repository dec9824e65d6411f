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

    private static SceneCatalogue Levels(int count, float winAfter)
    {
        var catalogue = new SceneCatalogue().Add("Start", _ => { });
        for (var n = 1; n <= count; n++)
            catalogue.Add(WorldGenerator.LevelScenePrefix + n, _ =>
            {
                var canvas = new SceneObject("Interface");
                canvas.AddComponent<Canvas>();
                var title = canvas.AddChild("Title");
                title.AddComponent<Text>(t => t.Content = ResultScreensBuilder.WinTitle);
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
}
