using Skyline.Game.Economy;

namespace Skyline.Game.Core;

/// <summary>What decides the way on from a screen between levels: the keys owed a chest room, a power-up page owed,
/// and the fill meter the build shows after a win.</summary>
public readonly record struct RouteState(bool KeysOwed, bool PowerUpPageOwed, WinMeter Meter)
{
    /// <summary>The state as the navigation keeps it now; without a loader (a screen run on its own) nothing is owed.</summary>
    public static RouteState Now(WinMeter meter) => LevelLoader.Instance is { } loader
        ? new(loader.playerHasCollectedAllKeys(), loader.showPowerUpsInventory, meter)
        : new(false, false, meter);
}
