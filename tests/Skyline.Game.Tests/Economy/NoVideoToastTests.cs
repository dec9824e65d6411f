/*
 * Checks the no-video toast's timing: it stays on the same instance across a scene load, and a
 * second request restarts its full pop, hold and fade.
 */
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Economy;

public sealed class NoVideoToastTests
{
    private const float Showing = NoAdsTextPrompt.PopLength + NoAdsTextPrompt.HoldLength + NoAdsTextPrompt.FadeLength;

    [Fact]
    public void TheToastOutlivesASceneChangeAndAskingAgainStartsItOver()
    {
        using var game = new GameFixture();
        var toast = NoAdsTextPrompt.Instance!;
        Assert.False(toast.IsShowing);

        toast.PlayAdsTextPropmt();
        game.Host.LoadScene(SceneNames.ChestRoom);
        game.Host.RunSeconds(Showing - 0.5f);
        Assert.Same(toast, NoAdsTextPrompt.Instance);
        Assert.True(toast.IsShowing);

        toast.PlayAdsTextPropmt();
        // Without a restart, the 0.5 s left from the first showing would have run out here.
        game.Host.RunSeconds(Showing - 0.2f);
        Assert.True(toast.IsShowing);
        game.Host.RunSeconds(0.4f);
        Assert.False(toast.IsShowing);
    }
}
