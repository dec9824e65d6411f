using System.Globalization;
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Tests;

/// <summary>
/// For tests of a level itself: a fresh save otherwise shows the daily-reward calendar over the first level, so
/// these take today's reward as already claimed before the level generator runs.
/// </summary>
internal static class DailyRewardTaken
{
    public static void Today()
    {
        var record = SavingLoadingManager.SavingData;
        record.rewardIndex = 1;
        record.showDailyRewards = false;
        record.previousDateTime = Runtime.Clock.Now.ToString(CultureInfo.InvariantCulture);
    }
}
