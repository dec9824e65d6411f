using Skyline.Game.Drones;
using Skyline.Game.Economy;

namespace Skyline.Game.Core;

/// <summary>
/// The ranges of the save's whole numbers that the game's sums rely on. A save holding a number outside them (a
/// negative hit point, a level next to the integer limit, more keys than the room takes) has been damaged or
/// edited; the number is pulled back into range when the save loads, before any class copies it, and the log says so.
/// Fields whose owners already mend what they read (the level and world indices, the daily reward and skin reward
/// indices, the bar levels) and the carried fields no code reads are left out.
/// </summary>
internal static class SavingLimits
{
    /// <summary>Far above anything play reaches, and far enough below the integer limit that a stat raise (at
    /// most a fifth) or a prize added to it cannot wrap round to a negative number.</summary>
    public const int LargestAmount = 1_000_000_000;

    /// <summary>Far above any level or upgrade count play reaches, with all the room in the world to count on.</summary>
    public const int LargestCount = 1_000_000;

    private static readonly SavingLimit[] Limits =
    {
        new(nameof(SavingModel.currentWorldLevel), r => ref r.currentWorldLevel, 0, WorldGenerator.LevelsPerWorld),
        new(nameof(SavingModel.levelTextNumber), r => ref r.levelTextNumber, 1, LargestCount),
        new(nameof(SavingModel.lastMotherShip), r => ref r.lastMotherShip, 0, LargestCount),
        new(nameof(SavingModel.coins), r => ref r.coins, 0, LargestAmount),
        new(nameof(SavingModel.rewardsAmount), r => ref r.rewardsAmount, 0, LargestAmount),
        new(nameof(SavingModel.keyCount), r => ref r.keyCount, 0, KeysCounterUI.KeysForChestRoom),
        new(nameof(SavingModel.chestFillPercentage), r => ref r.chestFillPercentage, 0, 100),
        new(nameof(SavingModel.chestSlotsFilled), r => ref r.chestSlotsFilled, 0, ChestSlots.Capacity),
        new(nameof(SavingModel.combatDroneLevelsUsed), r => ref r.combatDroneLevelsUsed, 0, CombatDroneActivation.LevelsPerClaim),
        new(nameof(SavingModel.crtUiButtonPricing), r => ref r.crtUiButtonPricing, 1, LargestAmount),
        new(nameof(SavingModel.crtUiButtonLevel), r => ref r.crtUiButtonLevel, 1, LargestCount),
        new(nameof(SavingModel.atkUiButtonPricing), r => ref r.atkUiButtonPricing, 1, LargestAmount),
        new(nameof(SavingModel.atkUiButtonLevel), r => ref r.atkUiButtonLevel, 1, LargestCount),
        new(nameof(SavingModel.hpUiButtonPricing), r => ref r.hpUiButtonPricing, 1, LargestAmount),
        new(nameof(SavingModel.hpUiButtonlevel), r => ref r.hpUiButtonlevel, 1, LargestCount),
        new(nameof(SavingModel.playerLevel), r => ref r.playerLevel, 1, LargestCount),
        new(nameof(SavingModel.playerCurrentHP), r => ref r.playerCurrentHP, 1, LargestAmount),
        new(nameof(SavingModel.playerCurrentATK), r => ref r.playerCurrentATK, 1, LargestAmount),
        new(nameof(SavingModel.playerCurrentCRT), r => ref r.playerCurrentCRT, 1, LargestAmount),
        new(nameof(SavingModel.playerCombatDroneATK), r => ref r.playerCombatDroneATK, 1, LargestAmount),
        new(nameof(SavingModel.playerThrowDamage), r => ref r.playerThrowDamage, 1, LargestAmount),
        new(nameof(SavingModel.basicEnemyHP), r => ref r.basicEnemyHP, 1, LargestAmount),
        new(nameof(SavingModel.rocketEnemyHP), r => ref r.rocketEnemyHP, 1, LargestAmount),
        new(nameof(SavingModel.turretEnemyHP), r => ref r.turretEnemyHP, 1, LargestAmount),
        new(nameof(SavingModel.babyDroneHP), r => ref r.babyDroneHP, 1, LargestAmount),
        new(nameof(SavingModel.rocketDroneHP), r => ref r.rocketDroneHP, 1, LargestAmount),
        new(nameof(SavingModel.motherShipDroneHP), r => ref r.motherShipDroneHP, 1, LargestAmount),
        new(nameof(SavingModel.toughDroneHP), r => ref r.toughDroneHP, 1, LargestAmount),
        new(nameof(SavingModel.helicopterDroneHP), r => ref r.helicopterDroneHP, 1, LargestAmount),
        new(nameof(SavingModel.waspDroneHP), r => ref r.waspDroneHP, 1, LargestAmount),
        new(nameof(SavingModel.owlDroneHP), r => ref r.owlDroneHP, 1, LargestAmount),
        new(nameof(SavingModel.laserDroneHP), r => ref r.laserDroneHP, 1, LargestAmount),
        new(nameof(SavingModel.bulletDamageEnemy), r => ref r.bulletDamageEnemy, 0, LargestAmount),
        new(nameof(SavingModel.rocketDamageEnemy), r => ref r.rocketDamageEnemy, 0, LargestAmount),
        new(nameof(SavingModel.bulletDamageDrone), r => ref r.bulletDamageDrone, 0, LargestAmount),
        new(nameof(SavingModel.rocketDamageDrone), r => ref r.rocketDamageDrone, 0, LargestAmount),
        new(nameof(SavingModel.rocketDamageWaspDrone), r => ref r.rocketDamageWaspDrone, 0, LargestAmount),
        new(nameof(SavingModel.obsticleDamage), r => ref r.obsticleDamage, 0, LargestAmount),
        new(nameof(SavingModel.bossHP), r => ref r.bossHP, 1, LargestAmount),
        new(nameof(SavingModel.bossATK), r => ref r.bossATK, 0, LargestAmount),
        new(nameof(SavingModel.drRobotoHP), r => ref r.drRobotoHP, 1, LargestAmount),
        new(nameof(SavingModel.drRobotoATK), r => ref r.drRobotoATK, 0, LargestAmount),
        // An unknown payment is no payment: the nearer end of the range would spend a chest the player never chose.
        new(nameof(SavingModel.chestOpeningSource), r => ref r.chestOpeningSource, 0, (int)Enum.GetValues<ChestOpeningSource>().Max(), (int)ChestOpeningSource.None),
    };

    /// <summary>Pulls every number back into its range; one line for each that was out of it.</summary>
    public static IReadOnlyList<string> Mend(SavingModel record) =>
        Limits.Select(limit => limit.Mend(record)).OfType<string>().ToList();
}
