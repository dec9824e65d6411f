namespace Skyline.Game.Economy;

/// <summary>A stat button's saved progress: the next step's price, the stat level, the filled bar segments and the
/// price growth per step.</summary>
public readonly record struct StatUpgradeProgress(int Pricing, int Level, int BarLevel, float PriceMultiplier);
