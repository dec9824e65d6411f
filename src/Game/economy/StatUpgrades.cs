/*
 * Supplies the data that lets one StatButtonUI class sell different stats: the button reads
 * values, raises stats and plays effects through these delegates instead of branching on the stat.
 * Load copies four saved fields into a StatUpgradeProgress, and Save puts them back in the same
 * order. Save only changes the model; the button's SaveData then invokes SaveGame.
 */
using Skyline.Engine;

namespace Skyline.Game.Economy;

/// <summary>The three stats the home screen sells: attack, health and critical damage.</summary>
public static class StatUpgrades
{
    /// <summary>
    /// With no LevelUpLabel, LevelUpPlayer skips its analytics call; VideoLabelFirst sends the
    /// video label before WatchVideo yields.
    /// </summary>
    public static readonly StatUpgrade Attack = new()
    {
        Name = "Attack",
        Title = "ATTACK",
        Accent = new Colour(255, 96, 72),
        Value = s => s.playerCurrentATK,
        Raise = s => s.IncreaseATK(),
        Effect = h => h.UpgradeATKEffect(),
        VideoLabel = "Attack Upgrade",
        VideoLabelFirst = true,
        Load = m => new(m.atkUiButtonPricing, m.atkUiButtonLevel, m.atkUiButtonBarLevel, m.atkUiButtonPriceMultiplier),
        Save = (m, p) => (m.atkUiButtonPricing, m.atkUiButtonLevel, m.atkUiButtonBarLevel, m.atkUiButtonPriceMultiplier) = (p.Pricing, p.Level, p.BarLevel, p.PriceMultiplier),
    };

    /// <summary>
    /// VideoLabelFirst stays false, so the video label goes out one frame after the click.
    /// </summary>
    public static readonly StatUpgrade Health = new()
    {
        Name = "Health",
        Title = "HEALTH",
        Accent = new Colour(72, 214, 88),
        Value = s => s.playerCurrentHP,
        Raise = s => s.IncreaseHP(),
        Effect = h => h.UpgradeHPEffect(),
        VideoLabel = "HealthUpgradeRV",
        LevelUpLabel = "Health Upgrade",
        Load = m => new(m.hpUiButtonPricing, m.hpUiButtonlevel, m.hpUiButtonBarLevel, m.hpUiButtonPriceMultiplier),
        Save = (m, p) => (m.hpUiButtonPricing, m.hpUiButtonlevel, m.hpUiButtonBarLevel, m.hpUiButtonPriceMultiplier) = (p.Pricing, p.Level, p.BarLevel, p.PriceMultiplier),
    };

    /// <summary>
    /// CanPurchaseAtStart makes a click before the first PriceCheck take the coin path; PriceCheck
    /// then replaces it with the wallet's answer.
    /// </summary>
    public static readonly StatUpgrade Critical = new()
    {
        Name = "Critical",
        Title = "CRITICAL",
        Accent = new Colour(255, 200, 40),
        Value = s => s.playerCurrentCRT,
        Raise = s => s.IncreaseCRT(),
        Effect = h => h.UpgradeCRTEffect(),
        VideoLabel = "CriticalHitUpgradeRV",
        LevelUpLabel = "Critical Hit Upgrade",
        CanPurchaseAtStart = true,
        Load = m => new(m.crtUiButtonPricing, m.crtUiButtonLevel, m.crtUiButtonBarLevel, m.crtUiButtonPriceMultiplier),
        Save = (m, p) => (m.crtUiButtonPricing, m.crtUiButtonLevel, m.crtUiButtonBarLevel, m.crtUiButtonPriceMultiplier) = (p.Pricing, p.Level, p.BarLevel, p.PriceMultiplier),
    };

    /// <summary>
    /// Must stay below the three entries: static initialisers run in textual order, so placed
    /// higher it would capture nulls.
    /// </summary>
    public static readonly IReadOnlyList<StatUpgrade> All = [Attack, Health, Critical];
}
