using Skyline.Engine;
using Skyline.Game.Economy;
using Skyline.Game.Services;

namespace Skyline.Game.Core;

/// <summary>
/// The order of the screens between a won level and the next one, as one table: each screen's ways on, tried in
/// order. The win screen, the meter screens, the chest room and the tests all read it; a new screen is a row here
/// (and its builder in the scene list).
/// </summary>
public static class BetweenLevels
{
    /// <summary>The level's win screen, which stands over the level scene rather than being a scene of its own.</summary>
    public const string WinScreen = "WinScreen";

    /// <summary>Where the next level is prepared.</summary>
    public const string NextLevel = SceneNames.SaveBufferScene;

    public static readonly IReadOnlyList<BetweenLevelRoute> Routes =
    [
        new(WinScreen, SceneNames.ChestRoom, s => s.KeysOwed, true, "three keys found open the chest room"),
        new(WinScreen, SceneNames.Inventory, s => s.PowerUpPageOwed, true, "a power-up won is shown on its page"),
        new(WinScreen, SceneNames.ChestFillReward, s => s.Meter == WinMeter.ChestFill, true, "the chest fill meter fills"),
        new(WinScreen, SceneNames.GiftReward, s => s.Meter == WinMeter.Gift, true, "the gift meter fills"),
        new(WinScreen, NextLevel, _ => true, true, "the silhouette filled on the win screen itself"),
        new(SceneNames.ChestFillReward, SceneNames.ChestRoom, s => s.KeysOwed, false, "the chest room waits for the keys"),
        new(SceneNames.ChestFillReward, NextLevel, _ => true, true, "on to the next level"),
        new(SceneNames.GiftReward, SceneNames.ChestRoom, s => s.KeysOwed, false, "the chest room waits for the keys"),
        new(SceneNames.GiftReward, NextLevel, _ => true, true, "on to the next level"),
        new(SceneNames.ChestRoom, NextLevel, _ => true, true, "on to the next level"),
        new(SceneNames.OpeningChest, NextLevel, _ => true, true, "on to the next level; a skin won is shown on its inventory page first"),
        new(SceneNames.Inventory, NextLevel, _ => true, true, "back to the next level"),
    ];

    /// <summary>Every screen between levels, in the order the table first names it.</summary>
    public static IReadOnlyList<string> Screens { get; } = Routes.SelectMany(r => new[] { r.From, r.To })
        .Where(name => name is not WinScreen and not NextLevel).Distinct().ToList();

    public static BetweenLevelRoute Next(string from, RouteState state) =>
        Routes.FirstOrDefault(r => r.From == from && r.When(state)) ?? throw new InvalidOperationException($"no way on from {from}");

    /// <summary>Leaves <paramref name="from"/> by its way on, after an interstitial when the row and <paramref name="advertAllowed"/> say so.</summary>
    public static void Leave(string from, RouteState state, bool advertAllowed = true)
    {
        var route = Next(from, state);
        if (advertAllowed && route.AdvertFirst) AdsManager.ShowInterstitialThen(() => SceneManager.LoadScene(route.To));
        else SceneManager.LoadScene(route.To);
    }
}
