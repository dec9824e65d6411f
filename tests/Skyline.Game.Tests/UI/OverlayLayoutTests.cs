using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Catalogue;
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

    [Fact]
    public void TheLevelHomeScreensCornerButtonsStandClearOfTheKeysCounter()
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        KeysCounterBuilder.Build();
        var home = LevelHomeScreenBuilder.Build(GameWorlds.All[0], 1, null);
        DoubleRewardOfferBuilder.Build(home.SceneObject, System.Numerics.Vector2.Zero, DoubleRewardOfferBuilder.HomeOffset);
        host.RunFrames(90);
        string[] names = ["Keys counter", "Skins button", "Double rewards"];
        var boxes = names.Select(n => (n, box: SceneObject.Find(n)!.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
        {
            var overlap = boxes[i].box.Intersect(boxes[j].box);
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"{boxes[i].n} {boxes[i].box} overlaps {boxes[j].n} {boxes[j].box}");
        }
    }
}
