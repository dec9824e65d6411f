using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Economy;

/// <summary>The calendar over level 1 of a fresh save, and the no-video toast, in the real window.</summary>
public sealed class RewardScreensWindowTests
{
    public enum Moment
    {
        Calendar,
        CoinsFlying,
        Toast,
    }

    [WindowTheory]
    [InlineData(Moment.Calendar)]
    [InlineData(Moment.CoinsFlying)]
    [InlineData(Moment.Toast)]
    public void EachRewardScreenStandsWhereItShould(Moment moment)
    {
        var visible = new List<Vector2>();
        var shot = Capture(moment, visible);
        // Canvas units (1080 x 1920, measured from the top left) to the 540 x 960 window.
        Colour At(float x, float yFromTop, int radius = 3) => shot.Around(new Vector3(x / 2f, yFromTop / 2f, 0f), radius);
        var counterCoin = At(1040f - CoinCounterBuilder.Size.X + 26f, 330f + 52f - 40f);
        switch (moment)
        {
            case Moment.Calendar:
                AssertNear(UiKit.ButtonOrange, At(300f, 1505f), "the claim button");
                // Beside the calendar's panel, clear of the advert banner along the bottom.
                Assert.True(Screenshot.Brightness(At(14f, 1500f)) < 60f, "the level behind should be dimmed");
                break;
            case Moment.CoinsFlying:
                Assert.NotEmpty(visible);
                Assert.All(visible, p =>
                {
                    var c = shot.Around(new Vector3(p, 0f), 2);
                    Assert.True(c.R > 200 && c.G is > 100 and < 230 && c.B < 110, $"a coin should be drawn at {p}, found {c}");
                });
                break;
            case Moment.Toast:
                // The accent is a thin stripe along the card's top: the best match a few units either side of it.
                var accent = Enumerable.Range(-8, 17).Select(dy => At(540f, 1920f - 630f - 90f + dy, 0))
                    .MinBy(c => Screenshot.Distance(c, UiKit.ButtonOrange));
                AssertNear(UiKit.ButtonOrange, accent, "the toast's accent");
                Assert.True(Screenshot.Brightness(At(540f, 1920f - 630f + 100f)) < 60f, "the toast's card should be dark");
                break;
        }
        // Gold, or the orange of its rim while a landing coin punches it bigger: warm either way, unlike the sky behind.
        Assert.True(counterCoin.R > 150 && counterCoin.R - counterCoin.B > 80, $"the counter's coin should be gold, was {counterCoin}");
    }

    /// <summary>The window at the moment; for the coins, the window points of those on screen in the last frame.
    /// The claim comes half a second before the end at 60 frames a second, so a slower run still has coins up.</summary>
    private static Screenshot Capture(Moment moment, List<Vector2> visible)
    {
        var frames = moment == Moment.CoinsFlying ? 150 : 120;
        return GameWindowRun.Run(SceneNames.SaveBufferScene, frames, _ =>
        {
            FrameSteps.Create(moment switch
            {
                Moment.CoinsFlying => [(frames - 30, () => DailyRewardManager.Instance!.GiveDailyRewardButton()), (frames, () =>
                {
                    foreach (var coin in PlayerWallet.Instance!.coinLerp!.coinsList)
                        if (coin.GetComponent<Image>() is { Enabled: true }) visible.Add(coin.GetComponent<RectTransform>()!.ScreenRect.Center);
                })],
                Moment.Toast => [(100, () =>
                {
                    DailyRewardManager.Instance!.GiveDailyRewardButton();
                    NoAdsTextPrompt.Instance!.PlayAdsTextPropmt();
                })],
                _ => [],
            });
        }, seed: 3, keepAs: $"rewards-{moment.ToString().ToLowerInvariant()}").Load();
    }

    private static void AssertNear(Colour expected, Colour actual, string what) =>
        Assert.True(Screenshot.Distance(expected, actual) < 60, $"{what} should be about {expected}, was {actual}");
}
