/*
 * Follows the wallet's coin burst from spawning to landing and clean-up. Each test boots a game,
 * loads a level and takes the burst from PlayerWallet, then counts landings through the
 * coinArrived event or, in the last test, through the haptic taps played. Frames are run by the
 * host, so timings are exact enough to check against narrow ranges.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Platform;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Economy;

public sealed class CoinBurstTests
{
    [Fact]
    public void TenCoinsAppearOneAFrameInTheDiscFlyToTheCounterOneByOneAndAreCleanedUp()
    {
        using var game = WalletScenes.Boot(coins: 0);
        game.Host.LoadScene(WalletScenes.Level);
        var burst = PlayerWallet.Instance!.coinLerp!;
        var arrivals = new List<int>();
        burst.coinArrived += () => arrivals.Add(game.Host.Runtime.FrameClock.FrameCount);
        var start = game.Host.Runtime.FrameClock.FrameCount;

        burst.DoCoinsLerp();
        var counts = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            // The count is read before the frame runs, so the leading 1 shows that the first coin
            // appears within DoCoinsLerp itself. The tenth comes nine frames later and the list
            // then stays at ten.
            counts.Add(burst.coinsList.Count);
            game.Host.RunFrames(1);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10, 10 }, counts);
        var centre = burst.startingSpawnPos!.CanvasRect.Center;
        Assert.All(burst.coinsList, c => Assert.InRange(Vector2.Distance(c.GetComponent<RectTransform>()!.CanvasRect.Center, centre), 0f, burst.circleSpawnDiameter + 1.5f));

        // A copy keeps hold of these coins for the later checks, whatever the burst does to its
        // own list.
        var coins = burst.coinsList.ToList();
        game.Host.RunSeconds(2f);
        Assert.Equal(10, arrivals.Count);
        // Ten frames of coins, half a second of hovering, then the easing brings each in within a third of a second,
        // one every 0.05 s.
        Assert.InRange((arrivals[0] - start) / 60f, 0.9f, 1.1f);
        // Ten coins leave nine gaps of 0.05 s, which is 0.45 s from first to last. Frame counts
        // become seconds at 60 frames a second.
        Assert.InRange((arrivals[^1] - arrivals[0]) / 60f, 0.4f, 0.5f);
        var target = burst.lerpTarget!.CanvasRect.Center;
        Assert.All(coins, c =>
        {
            // A landed coin is first only hidden at the counter, and its object is destroyed
            // later, within the next two seconds.
            Assert.False(c.GetComponent<Image>()!.Enabled);
            Assert.InRange(Vector2.Distance(c.GetComponent<RectTransform>()!.CanvasRect.Center, target), 0f, 0.5f);
        });
        game.Host.RunSeconds(2f);
        Assert.All(coins, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void HidingTheBurstMidFlightTakesItsCoinsAway()
    {
        using var game = WalletScenes.Boot(coins: 0);
        game.Host.LoadScene(WalletScenes.Level);
        var burst = PlayerWallet.Instance!.coinLerp!;
        burst.DoCoinsLerp();
        // At 60 frames a second this is 18 frames, so all ten coins are out and none has landed
        // yet.
        game.Host.RunSeconds(0.3f);
        var coins = burst.coinsList.ToList();
        burst.SceneObject.SetActive(false);
        game.Host.RunFrames(1);
        Assert.All(coins, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void TwoBurstsInQuickSuccessionLandEveryCoinOnce()
    {
        using var game = WalletScenes.Boot(coins: 0);
        game.Host.LoadScene(WalletScenes.Level);
        var burst = PlayerWallet.Instance!.coinLerp!;
        var arrivals = 0;
        burst.coinArrived += () => arrivals++;
        burst.DoCoinsLerp();
        // The second burst starts while the first is still setting off, so they share one list of coins.
        game.Host.RunSeconds(0.4f);
        burst.DoCoinsLerp();
        game.Host.RunSeconds(3f);
        // A coin landing twice would push the count above this, and one lost when the bursts
        // overlap would leave it below.
        Assert.Equal(2 * burst.spawnCount, arrivals);
    }

    [Fact]
    public void TheLevelsInPlayOverlayPaysWithTheWalletsBurstAndEachCoinTapsOnLanding()
    {
        using var game = new GameFixture();
        game.Host.LoadScene("LEVEL_2");
        game.Host.RunFrames(4);
        var burst = PlayerWallet.Instance!.coinLerp!;
        Assert.Same(burst, GamePlay_GUI.Instance!.coinsLerp);
        var haptics = (LocalHaptics)PlatformServices.Of(game.Host.Runtime).Haptics!;
        // Only taps played after this point are counted, so any from loading the level do not
        // matter.
        var before = haptics.Played.Count;

        GamePlay_GUI.Instance.DoCoinsLerp();
        game.Host.RunSeconds(2f);

        Assert.Equal(burst.spawnCount, haptics.Played.Count - before);
        Assert.All(haptics.Played.Skip(before), p => Assert.Equal(HapticPreset.RigidImpact, p.Preset));
    }
}
