/*
 * Checks BetweenLevels.Next with a list of single steps, with a walk from each screen to the next
 * level, and with a screen it doesn't know. The walk takes its screens from BetweenLevels.Screens,
 * so a new one is covered at once, while its handling of keys, pages and meters needs a row in
 * Cases.
 */
using Skyline.Game.Content.Scenes;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Flow;

/// <summary>The table of screens between levels: which way on each takes, and that every screen it names can be
/// loaded and leads on to the next level.</summary>
public sealed class BetweenLevelsTests
{
    public sealed record Case(string Why, string From, RouteState State, string To, bool AdvertFirst)
    {
        /// <summary>
        /// The theory's label in the test results, so a failing row shows its reason.
        /// </summary>
        public override string ToString() => Why;
    }

    /// <summary>
    /// No keys owed, no power-up page owed and a meter that has no screen of its own; the rows vary
    /// it using with.
    /// </summary>
    private static readonly RouteState Nothing = new(false, false, WinMeter.Silhouette);

    public static TheoryData<Case> Cases => new()
    {
        new("a plain win goes on to the next level", BetweenLevels.WinScreen, Nothing, BetweenLevels.NextLevel, true),
        new("the keys come before everything else", BetweenLevels.WinScreen, new(true, true, WinMeter.Gift), SceneNames.ChestRoom, true),
        new("a power-up page owed comes before a meter", BetweenLevels.WinScreen, new(false, true, WinMeter.ChestFill), SceneNames.Inventory, true),
        new("the chest fill build shows its meter", BetweenLevels.WinScreen, Nothing with { Meter = WinMeter.ChestFill }, SceneNames.ChestFillReward, true),
        new("the gift build shows its meter", BetweenLevels.WinScreen, Nothing with { Meter = WinMeter.Gift }, SceneNames.GiftReward, true),
        new("a meter sends the keys' owner to the chest room without an advert", SceneNames.ChestFillReward, Nothing with { KeysOwed = true }, SceneNames.ChestRoom, false),
        new("the gift does the same", SceneNames.GiftReward, Nothing with { KeysOwed = true }, SceneNames.ChestRoom, false),
        new("a meter goes on to the next level", SceneNames.GiftReward, Nothing, BetweenLevels.NextLevel, true),
        new("the chest room goes on to the next level", SceneNames.ChestRoom, Nothing with { KeysOwed = true }, BetweenLevels.NextLevel, true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachScreenTakesItsWayOn(Case c)
    {
        var route = BetweenLevels.Next(c.From, c.State);
        Assert.Equal(c.To, route.To);
        Assert.Equal(c.AdvertFirst, route.AdvertFirst);
    }

    public static TheoryData<string> Screens() => [.. BetweenLevels.Screens];

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenIsInTheSceneListAndLeadsOnToTheNextLevel(string screen)
    {
        // A route to a name missing from the catalogue could not be loaded.
        Assert.Contains(screen, GameScenes.CreateCatalogue().Names);
        var seen = new HashSet<string>();
        var at = screen;
        while (at != BetweenLevels.NextLevel)
        {
            // Add returns false for a screen already visited, so a circle in the table fails here,
            // where the loop would otherwise never end.
            Assert.True(seen.Add(at), $"the way on from {screen} comes back to {at}");
            at = BetweenLevels.Next(at, Nothing).To;
        }
    }

    [Fact]
    public void AScreenWithoutARowIsRefusedByName()
    {
        var e = Assert.Throws<InvalidOperationException>(() => BetweenLevels.Next("NoSuchScreen", Nothing));
        Assert.Contains("NoSuchScreen", e.Message);
    }
}
