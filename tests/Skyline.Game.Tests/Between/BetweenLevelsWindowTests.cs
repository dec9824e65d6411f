/*
 * Takes one screenshot for each moment from a seeded window run and judges it by sampling colours,
 * not by comparing whole pictures. Capture picks the scene, the number of frames and the save
 * state, and queues the timed actions. The test then checks the colours that show the moment was
 * reached, at positions given in canvas units and halved to reach the window's pixels.
 */
using System.Globalization;
using System.Numerics;
using Skyline.Engine;
using Skyline.Game.Content.Art;
using Skyline.Game.Core;
using Skyline.Game.Economy;
using Skyline.Game.Tests.Economy;

namespace Skyline.Game.Tests.Between;

/// <summary>The keys counter, the chest room shut and opened, the offer and the gauge in the real window.</summary>
public sealed class BetweenLevelsWindowTests
{
    /// <summary>
    /// A new value needs its own case in the test's switch, or its screenshot would pass with
    /// nothing checked.
    /// </summary>
    public enum Moment
    {
        KeysCounter,
        ChestRoomClosed,
        ChestRoomOpened,
        Gauge,
        Offer,
    }

    [WindowTheory]
    [InlineData(Moment.KeysCounter)]
    [InlineData(Moment.ChestRoomClosed)]
    [InlineData(Moment.ChestRoomOpened)]
    [InlineData(Moment.Gauge)]
    [InlineData(Moment.Offer)]
    public void EachScreenShowsWhatItShould(Moment moment)
    {
        var shot = Capture(moment);
        // Canvas units (1080 x 1920, measured from the top left) to the 540 x 960 window.
        Colour At(float x, float yFromTop, int radius = 3) => shot.Around(new Vector3(x / 2f, yFromTop / 2f, 0f), radius);
        // Counts matching points on a grid 8 canvas units apart, so the limits below are samples,
        // not pixels. A row has 130 points, and the band from 740 to 1430 has 87 rows.
        int Count(Func<Colour, bool> match, float top, float bottom)
        {
            var n = 0;
            for (var y = top; y < bottom; y += 8)
                for (var x = 20f; x < 1060f; x += 8)
                    if (match(At(x, y, 0))) n++;
            return n;
        }
        bool Gold(Colour c) => c.R > 200 && c.G > 150 && c.B < 110;
        switch (moment)
        {
            // The points lie 92 units either side of x 190: canvas (98, 390) and (282, 390), read
            // at window (49, 195) and (141, 195).
            case Moment.KeysCounter:
                // Two keys lit gold, the third a dark outline.
                Assert.True(Gold(At(40f + 150f - 92f, 330f + 52f + 8f, 1)), "the first key should be lit");
                Assert.False(Gold(At(40f + 150f + 92f, 330f + 52f + 8f, 1)), "the third key should be dark");
                break;
            case Moment.ChestRoomClosed:
                Assert.True(Count(c => Screenshot.Distance(c, new Colour(176, 92, 40)) < 60, 740f, 1430f) > 300, "the chests' wood");
                break;
            case Moment.ChestRoomOpened:
                // Shut chests show their gold-banded lids; open ones the coins heaped inside.
                Assert.True(Count(c => Screenshot.Distance(c, new Colour(210, 124, 64)) < 30, 740f, 1430f) < 20, "every chest should be open");
                Assert.True(Count(Gold, 740f, 1430f) > 300, "coins and their amounts should show");
                break;
            case Moment.Gauge:
                foreach (var (factor, colour) in GaugeArt.ZoneColours)
                    Assert.True(Count(c => Screenshot.Distance(c, colour) < 50, 1050f, 1380f) > 20, $"the x{factor} zone should show");
                break;
            case Moment.Offer:
                // Green is judged against the other two channels, so lighter and darker shades of
                // the button both count.
                Assert.True(Count(c => c.G > c.R + 40 && c.G > c.B + 30, 500f, 700f) > 40, "the green offer button");
                break;
        }
    }

    private static Screenshot Capture(Moment moment)
    {
        // The ninth chest opens at frame 30 + 8 * 40 = 350, which leaves 70 frames before the
        // picture. The gauge gets 100 frames after the win screen opens at frame 60.
        var frames = moment switch
        {
            Moment.ChestRoomOpened => 420,
            Moment.Gauge => 160,
            _ => 120,
        };
        var start = moment is Moment.ChestRoomClosed or Moment.ChestRoomOpened ? SceneNames.ChestRoom : SceneNames.SaveBufferScene;
        return GameWindowRun.Run(start, frames, _ =>
        {
            DailyRewardTaken.Today();
            var record = SavingLoadingManager.SavingData;
            record.keyCount = 2;
            if (moment == Moment.Offer)
            {
                record.doubleRewards = true;
                record.doubleRewardsElapsedTime = 24;
                // The time is taken from the game's clock and written in the invariant culture, so
                // the text does not vary with the machine's settings.
                record.doubleRewardsPreviousDateTime = Runtime.Clock.Now.AddHours(-10.5).ToString(CultureInfo.InvariantCulture);
            }
            FrameSteps.Create(moment switch
            {
                Moment.ChestRoomOpened => [.. Enumerable.Range(0, 9).Select(i => (30 + i * 40, (Action)(() => OpenNext())))],
                Moment.Gauge => [(60, () => GameStateManager.Instance!.OpenWinScreen())],
                _ => [],
            });
        }, seed: 5, keepAs: $"between-{moment.ToString().ToLowerInvariant()}").Load();
    }

    /// <summary>Opens the next shut chest, watching a video's worth of keys first when none is left.</summary>
    private static void OpenNext()
    {
        // Three keys and three videos of two keys each cover the nine chests, with videos taken
        // before the fourth, sixth and eighth. A tenth call would throw, as First finds no shut
        // chest.
        var room = ChestRoomManager.Instance!;
        if (room.keysLeft == 0) room.AttachRewardToVideoListener();
        room.chestbuttons.First(c => !c.buttonPressed).OpenChest();
    }
}
