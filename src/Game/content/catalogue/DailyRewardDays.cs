namespace Skyline.Game.Content.Catalogue;

/// <summary>
/// The eight days of the daily-reward calendar. The first days pay about a level's winnings so the calendar is
/// worth coming back to from the start; the amounts climb to a last day big enough for a couple of upgrades.
/// </summary>
public static class DailyRewardDays
{
    private static readonly int[] Coins = { 100, 150, 200, 300, 400, 500, 750, 1200 };

    public static readonly IReadOnlyList<DailyRewardDay> All = Coins.Select((coins, i) => new DailyRewardDay(i + 1, coins)).ToArray();
}
