using System.Globalization;
using Skyline.Engine.Platform;
using Skyline.Game.Content.Catalogue;
using Skyline.Game.Content.Screens;

namespace Skyline.Game.Tests.Bot;

/// <summary>The bot meets the daily calendar on a save whose next reward fell due while the game was closed.</summary>
public sealed class BotDailyRewardTests
{
    [Fact]
    public void TheBotClaimsTheDueRewardOnceAndPlaysOn()
    {
        const int claimedDays = 3;
        using var stage = new BotStage(AdSettings.Off, (s, now) =>
        {
            s.coins = 500;
            s.rewardIndex = claimedDays;
            s.previousDateTime = now.AddHours(-16).ToString(CultureInfo.InvariantCulture);
        });
        var day = DailyRewardDays.All[claimedDays].Coins;

        Assert.True(stage.PlayUntil(() => stage.Bot.LevelPresses > 0, 1f), stage.Pressed);
        Assert.Equal(1, stage.Bot.PressedControls.Count(c => c == DailyRewardScreen.ClaimLabel));
        Assert.Equal(500 + day, stage.SavedInt("coins"));
        Assert.Equal(claimedDays + 1, stage.SavedInt("rewardIndex"));

        // The next level comes before the next day does: nothing more is paid but the level's reward.
        stage.WinLevel();
        Assert.True(stage.PlayUntilScene(BotStage.Level(2)), stage.Pressed);
        stage.Host.RunSeconds(3f);
        Assert.Equal(claimedDays + 1, stage.SavedInt("rewardIndex"));
        Assert.Equal(500 + day + stage.SavedInt("rewardsAmount"), stage.SavedInt("coins"));
    }
}
