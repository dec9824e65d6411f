/*
 * Compares each number the level tools read from hero.json with the constant the game uses, one
 * test case per number, so a change on one side alone fails and names the value to write.
 */
using System.Globalization;
using System.Text.Json;
using Skyline.Game.Content.Scenes;
using Skyline.Game.Hero;
using Skyline.Game.LevelGen;

namespace Skyline.Game.Tests.Docs;

/// <summary>The level tools read the hero's size and reach from tools/levels/hero.json; the code is where they live.</summary>
public sealed class HeroFileTests
{
    /// <summary>
    /// The first item is the exact property name in the JSON file; a name missing there makes
    /// GetProperty throw.
    /// </summary>
    public static TheoryData<string, double> Facts => new()
    {
        { "webReach", LayoutRules.WebReach },
        { "heroHeight", LayoutRules.HeroHeight },
        { "bodyRadius", HeroTuning.BodyRadius },
        { "standHeight", HeroSceneBuilder.StandHeight.Y },
        { "fistReach", HeroTuning.FistReach },
    };

    [Theory]
    [MemberData(nameof(Facts))]
    public void TheLevelToolsSeeTheHeroAsTheGameBuildsIt(string name, double inCode)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Checkout.PathOf("tools", "levels", "hero.json")));
        var written = file.RootElement.GetProperty(name).GetDouble();
        // The small tolerance absorbs floats widened to double: 0.45f becomes about 0.44999999,
        // which is not equal to a written 0.45.
        Assert.True(Math.Abs(written - inCode) < 1e-6,
            $"tools/levels/hero.json has {name} {written.ToString(CultureInfo.InvariantCulture)}, the code {inCode.ToString("0.###", CultureInfo.InvariantCulture)}: " +
            "write the code's value there and run tools/levels/generate_levels.py");
    }
}
