/*
 * Builds real game screens in a headless host and checks that parts drawn near each other do not
 * collide or shrink. The layout tests build the overlay and the screen together, run 90 frames so
 * that the layout and opening movements can settle, then hand the element names to
 * ScreenBoxes.AssertApart.
 */
using Skyline.Engine;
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
        // Built onto the home screen at the same offset constant the builder offers for it, so a
        // change to HomeOffset is tested here too.
        DoubleRewardOfferBuilder.Build(home.SceneObject, System.Numerics.Vector2.Zero, DoubleRewardOfferBuilder.HomeOffset);
        host.RunFrames(90);
        ScreenBoxes.AssertApart("Keys counter", "Skins button", "Double rewards");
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
