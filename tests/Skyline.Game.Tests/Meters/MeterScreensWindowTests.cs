/*
 * Plays the game in a real window up to one chosen moment, takes a screenshot and judges it by
 * counting sample points of expected colours. Capture turns a Moment into a scene, a frame count,
 * a saved meter state and scripted actions; the theory then picks the screen band and threshold
 * for that Moment. The two halves depend on each other: changing a frame count or saved state can
 * move the picture away from what its colour check looks for.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Tests.Economy;

namespace Skyline.Game.Tests.Meters;

/// <summary>The meters and the chest opening in the real window, at the moments a player sees them.</summary>
public sealed class MeterScreensWindowTests
{
    /// <summary>
    /// A new value needs an InlineData row and a case in the theory's switch, besides its arms in
    /// Capture, which otherwise falls back to 170 frames, the ChestFillReward scene and an empty
    /// meter.
    /// </summary>
    public enum Moment
    {
        SilhouetteFilling,
        SilhouetteOffer,
        ChestFilling,
        GiftFilling,
        GiftOpened,
        SlotsFull,
        ChestOpened,
    }

    [WindowTheory]
    [InlineData(Moment.SilhouetteFilling)]
    [InlineData(Moment.SilhouetteOffer)]
    [InlineData(Moment.ChestFilling)]
    [InlineData(Moment.GiftFilling)]
    [InlineData(Moment.GiftOpened)]
    [InlineData(Moment.SlotsFull)]
    [InlineData(Moment.ChestOpened)]
    public void EachMeterScreenShowsWhatItShould(Moment moment)
    {
        var shot = Capture(moment);
        // Canvas units (1080 x 1920, from the top left) to the 540 x 960 window.
        int Count(Func<Colour, bool> match, float top, float bottom)
        {
            var n = 0;
            // Eight canvas units are four window pixels, so a row has 125 points (x from 40 to
            // 1032) and a band from 700 to 1100 has 50 rows, 6250 points. A threshold of 60 there
            // asks for about one point in a hundred; a different step would shift the meaning of
            // the thresholds.
            for (var y = top; y < bottom; y += 8f)
                for (var x = 40f; x < 1040f; x += 8f)
                    if (match(shot.Around(new Vector3(x / 2f, y / 2f, 0f), 0))) n++;
            return n;
        }
        bool Near(Colour a, Colour b) => Screenshot.Distance(a, b) < 50;
        switch (moment)
        {
            case Moment.SilhouetteFilling:
                Assert.True(Count(c => c.R > 200 && c.G > 190 && c.B < 120, 700f, 1100f) > 60, "the earnings still in gold beside the silhouette");
                break;
            case Moment.SilhouetteOffer:
                Assert.True(Count(c => Near(c, new Colour(56, 196, 96)), 1360f, 1600f) > 100, "the green claim button");
                // Green below 190 separates this orange from the gold of the silhouette check,
                // which needs green above 190.
                Assert.True(Count(c => c.R > 200 && c.G < 190 && c.B < 60, 1150f, 1270f) > 40, "the common badge's orange");
                break;
            case Moment.ChestFilling:
                Assert.True(Count(c => c.R > 150 && c.G > 70 && c.B < 80, 500f, 1100f) > 100, "the chest's wood and gold fill");
                break;
            case Moment.GiftFilling:
                // The bow, not yet filled, still reads as a bow: dimmed, not a dark lump over the box.
                var dark = 0;
                // The grid is 13 rows by 40 columns, 520 points, so fewer than 40 dark ones means
                // under 8 percent.
                for (var y = 440f; y < 540f; y += 8f)
                    for (var x = 380f; x < 700f; x += 8f)
                        if (Screenshot.Brightness(shot.Around(new Vector3(x / 2f, y / 2f, 0f), 0)) < 35f) dark++;
                Assert.True(dark < 40, $"the unfilled bow should not be dark: {dark} dark points");
                break;
            case Moment.GiftOpened:
                Assert.True(Count(c => Near(c, new Colour(56, 196, 96)), 1300f, 1440f) > 100, "the claim button");
                break;
            case Moment.SlotsFull:
                Assert.True(Count(c => c.R > 150 && c.G > 70 && c.B < 80, 930f, 1110f) > 100, "the stored chests in their slots");
                break;
            case Moment.ChestOpened:
                Assert.True(Count(c => c.R > 200 && c.G > 150 && c.B < 120, 300f, 1500f) > 200, "the gold of the opened chest's glow");
                break;
        }
    }

    private static Screenshot Capture(Moment moment)
    {
        // The win screen opens at step 60 below, so 110 frames catch the silhouette part way and
        // 260 leave it time to reach the offer.
        var frames = moment switch
        {
            Moment.SilhouetteOffer => 260,
            Moment.SilhouetteFilling => 110,
            Moment.ChestFilling or Moment.GiftFilling => 100,
            Moment.GiftOpened => 240,
            Moment.SlotsFull => 250,
            _ => 170,
        };
        var start = moment switch
        {
            Moment.SilhouetteOffer or Moment.SilhouetteFilling => SceneNames.SaveBufferScene,
            Moment.GiftOpened or Moment.GiftFilling => SceneNames.GiftReward,
            Moment.ChestOpened => SceneNames.OpeningChest,
            _ => SceneNames.ChestFillReward,
        };
        return GameWindowRun.Run(start, frames, _ =>
        {
            DailyRewardTaken.Today();
            // The silhouette is full at four: starting at 3, the win's own step completes it,
            // while starting at 1 leaves it part filled.
            var record = SavingLoadingManager.SavingData;
            (record.chestFillPercentage, record.chestSlotsFilled) = moment switch
            {
                Moment.SilhouetteOffer => (3, 0),
                Moment.SilhouetteFilling => (1, 0),
                Moment.ChestFilling => (2, 1),
                Moment.GiftOpened => (4, 0),
                Moment.GiftFilling => (1, 0),
                Moment.SlotsFull => (3, 2),
                _ => (0, 0),
            };
            // The lambdas look up their objects only when they run, once the scene has them. Chest
            // taps come at 40, 50, 60 and so on; the last, at 40 + (MaxTaps - 1) * 10, must fall
            // before frame 170 for the opened chest to be in the shot.
            FrameSteps.Create(moment switch
            {
                Moment.SilhouetteOffer or Moment.SilhouetteFilling => [(60, () => GameStateManager.Instance!.OpenWinScreen())],
                Moment.ChestOpened => [.. Enumerable.Range(0, ChestAnimation.MaxTaps).Select(i => (40 + i * 10, (Action)(() => SceneObject.FindObjectOfType<ChestAnimation>()!.TapChest())))],
                _ => [],
            });
        }, seed: 7, keepAs: $"meters-{moment.ToString().ToLowerInvariant()}").Load();
    }
}
