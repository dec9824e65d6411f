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
        // Shown explicitly so that the panel is laid out and measured as the player sees it.
        tutorial.SceneObject.SetActive(true);
        host.RunFrames(90);
        ScreenBoxes.AssertApart("Panel", "Coin counter", "Coin");
    }

    [Fact]
    public void TheLevelHomeScreensCornerButtonsStandClearOfTheKeysCounter()
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        KeysCounterBuilder.Build();
        var home = LevelHomeScreenBuilder.Build(GameWorlds.All[0], 1, null);
        DoubleRewardOfferBuilder.Build(home.SceneObject, DoubleRewardOfferBuilder.HomeAnchor, DoubleRewardOfferBuilder.HomeOffset);
        host.RunFrames(90);
        ScreenBoxes.AssertApart("Keys counter", "Skins button", "Double rewards");
    }

    /// <summary>The offer and the skins button read as one row under the keys counter whatever the window's shape: a
    /// tall window must not pull one of them down the screen away from the other.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(405, 720)]
    [InlineData(900, 1600)]
    [InlineData(400, 1000)]
    public void TheDoubleCoinsOfferStandsBesideTheSkinsButtonInEveryWindow(int width, int height)
    {
        using var host = new HeadlessHost(new SceneCatalogue(), new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        var home = LevelHomeScreenBuilder.Build(GameWorlds.All[0], 1, null);
        DoubleRewardOfferBuilder.Build(home.SceneObject, DoubleRewardOfferBuilder.HomeAnchor, DoubleRewardOfferBuilder.HomeOffset);
        host.RunFrames(5);

        var unit = height / 1920f;
        var offer = SceneObject.Find("Double rewards")!.GetComponent<RectTransform>()!.ScreenRect;
        var skins = SceneObject.Find("Skins button")!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(MathF.Abs(offer.Y - skins.Y) <= 20f * unit, $"the offer {offer} and the skins button {skins} should stand level");
        var gap = (skins.X - offer.XMax) / unit;
        Assert.True(gap is >= ScreenAudit.LeastGap and <= 60f, $"the offer and the skins button stand {gap:0} units apart");
    }

    [Fact]
    public void TheWinScreensMultiplierGaugeIsDrawnAtFullSizeSoItsZonesRead()
    {
        using var host = new HeadlessHost(new SceneCatalogue());
        var (win, _) = ResultScreensBuilder.Build();
        // Reads the face's own local scale; scaling by a parent would not show up here.
        var face = win.multiplierDisplay!.Transform.Find("Gauge face")!.LocalScale;
        Assert.Equal(1f, face.X);
        Assert.Equal(1f, face.Y);
    }
}
