namespace Skyline.Game.Content.Catalogue;

/// <summary>One day of the daily-reward calendar: its number as the player sees it and the coins it pays.</summary>
public sealed record DailyRewardDay(int Day, int Coins);
