/*
 * Checks the cooldown button, whose last press is kept in the preferences as a decimal string of
 * clock ticks. Tests either store a stamp before building the timer or click the button, then move
 * the manual clock and run frames so that the timer refreshes its label and button.
 */
using System.Globalization;
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Economy;

public sealed class CooldownButtonTests
{
    /// <summary>
    /// The wait is in milliseconds, so 90000 is a minute and a half and 3,600,000 an hour.
    /// </summary>
    private static timer Build(float msToWait)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var label = canvas.AddChild("Time").AddComponent<Text>();
        var button = canvas.AddChild("Button").AddComponent<Button>();
        return canvas.AddComponent<timer>(t =>
        {
            t.Time = label;
            t.ClickButton = button;
            t.msToWait = msToWait;
        });
    }

    [Fact]
    public void APressThirtySecondsAgoLocksTheButtonForTheMinuteLeftThenItIsReady()
    {
        using var game = new GameFixture();
        var clock = (ManualClock)game.Host.Clock;
        var stamp = (ulong)clock.Now.AddSeconds(-30).Ticks;
        Runtime.Storage.Preferences.SetString(timer.PreferenceKey, stamp.ToString(CultureInfo.InvariantCulture));

        var cooldown = Build(90000f);
        game.Host.RunFrames(2);
        Assert.False(cooldown.ClickButton!.Interactable);
        // Of the 90 seconds, 30 have passed, so 60 are left. Moving the clock 61 seconds on then
        // takes it just past the end.
        Assert.Equal("0h01m 00s", cooldown.Time!.Content);

        clock.Advance(TimeSpan.FromSeconds(61));
        game.Host.RunFrames(1);
        Assert.True(cooldown.ClickButton.Interactable);
        Assert.Equal(timer.ReadyText, cooldown.Time.Content);
    }

    [Fact]
    public void AClickIsRememberedAcrossStarts()
    {
        using var game = new GameFixture();
        var cooldown = Build(3_600_000f);
        game.Host.RunFrames(1);
        Assert.True(cooldown.ClickButton!.Interactable);
        cooldown.Click();
        Assert.False(cooldown.ClickButton.Interactable);

        // A second timer in the same game stands for a new start: it shares nothing with the first
        // but the stored preference, so the lock it shows must come from there.
        var again = Build(3_600_000f);
        ((ManualClock)game.Host.Clock).Advance(TimeSpan.FromMinutes(1));
        game.Host.RunFrames(2);
        Assert.False(again.ClickButton!.Interactable);
        Assert.Equal("0h59m 00s", again.Time!.Content);
    }

    [Fact]
    public void APressStampedInTheFutureLocksForOneWholeCooldownFromNow()
    {
        using var game = new GameFixture();
        var clock = (ManualClock)game.Host.Clock;
        var stamp = (ulong)clock.Now.AddDays(300).Ticks;
        Runtime.Storage.Preferences.SetString(timer.PreferenceKey, stamp.ToString(CultureInfo.InvariantCulture));

        var cooldown = Build(90000f);
        game.Host.RunFrames(2);
        Assert.False(cooldown.ClickButton!.Interactable);
        // Counted plainly from the stamp, the wait would be 300 days and 90 seconds. The timer
        // must cut it to one cooldown from now.
        Assert.Equal("0h01m 30s", cooldown.Time!.Content);

        clock.Advance(TimeSpan.FromSeconds(91));
        game.Host.RunFrames(1);
        Assert.True(cooldown.ClickButton.Interactable);
    }
}
