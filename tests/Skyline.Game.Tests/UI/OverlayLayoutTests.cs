using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;

namespace Skyline.Game.Tests.UI;

public sealed class OverlayLayoutTests
{
    /// <summary>The wallet's canvas is drawn over every panel so coins can fly over them; a panel that reaches up to
    /// the counter has the counter drawn across its title.</summary>
    [Fact]
    public void TheHowToPlayPanelStaysClearOfTheCoinCounterDrawnAboveIt()
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        WalletScreen.Build();
        var tutorial = TutorialPopUpBuilder.Build();
        tutorial.SceneObject.SetActive(true);
        host.RunFrames(90);
        var panel = tutorial.SceneObject.Transform.Find("Panel")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var coin = SceneObject.Find("Coin")!.GetComponent<RectTransform>()!.ScreenRect;
        var counter = SceneObject.Find("Coin counter")!.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var (name, box) in new[] { ("coin", coin), ("counter", counter) })
        {
            var overlap = panel.Intersect(box);
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"the panel {panel} runs under the {name} {box}");
        }
    }
}
