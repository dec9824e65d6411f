/*
 * Tests the keys counter built without a level, by the icons it lights and the save it writes.
 * Counter sets the saved key count, builds the counter and runs a few frames so that the icons
 * show it. Lit then counts the white icons, and Saved parses the file anew on each call.
 */
using System.Text.Json;
using Skyline.Engine;
using Skyline.Game.Content.Screens;
using Skyline.Game.Core;
using Skyline.Game.Economy;

namespace Skyline.Game.Tests.Between;

public sealed class KeysCounterTests
{
    private static JsonElement Saved(GameFixture game) => JsonDocument.Parse(File.ReadAllText(game.SaveFile)).RootElement;

    private static KeysCounterUI Counter(GameFixture game, int savedKeys)
    {
        // The count must be in the record before the counter is built, since the icons are lit
        // from it.
        SavingLoadingManager.SavingData.keyCount = savedKeys;
        var counter = KeysCounterBuilder.Build();
        game.Host.RunFrames(3);
        return counter;
    }

    private static int Lit(KeysCounterUI counter) => counter.keys.Count(k => k.Colour == Colour.White);

    [Fact]
    public void TheSavedKeysAreLitAndTheRestDark()
    {
        using var game = new GameFixture();
        var counter = Counter(game, 2);
        Assert.Equal(2, Lit(counter));
        // Icons light from the first one on, so with two keys saved the dark one is at index 2.
        Assert.Equal(counter.greyColour, counter.keys[2].Colour);
    }

    [Fact]
    public void TheThirdKeyLightsEveryIconAndGrantsOneSavedVisitAndAFourthHoldsTheCountAtThree()
    {
        using var game = new GameFixture();
        var counter = Counter(game, 0);
        // Keys one and two light an icon each but must not grant the visit, which comes only with
        // the third.
        for (var key = 1; key <= 2; key++)
        {
            counter.AddKeys();
            Assert.Equal(key, Lit(counter));
            Assert.False(Saved(game).GetProperty("canAccessChestRoom").GetBoolean());
        }

        counter.AddKeys();
        Assert.Equal(3, Lit(counter));
        var saved = Saved(game);
        Assert.Equal(3, saved.GetProperty("keyCount").GetInt32());
        Assert.True(saved.GetProperty("chestRoomUnlocked").GetBoolean());
        Assert.True(saved.GetProperty("canAccessChestRoom").GetBoolean());

        // A key found while the visit is owed keeps it owed without passing three.
        counter.AddKeys();
        // The file is read again because the earlier element still holds the values from before
        // this key.
        saved = Saved(game);
        Assert.Equal(3, saved.GetProperty("keyCount").GetInt32());
        Assert.True(saved.GetProperty("canAccessChestRoom").GetBoolean());
    }
}
