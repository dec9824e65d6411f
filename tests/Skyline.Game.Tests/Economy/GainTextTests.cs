using Skyline.Game.UI;

namespace Skyline.Game.Tests.Economy;

/// <summary>The earnings tag counts up as each coin lands in play: its texts come from a table, so a landing leaves no string behind.</summary>
public sealed class GainTextTests
{
    [Theory]
    [InlineData(0, "+0", true)]
    [InlineData(25, "+25", true)]
    [InlineData(NumberTexts.Largest, "+999", true)]
    [InlineData(NumberTexts.Largest + 1, "+1000", false)]
    public void AGainReadsWithItsPlusAndComesFromTheTableWhileItFits(int gain, string text, bool fromTable)
    {
        Assert.Equal(text, NumberTexts.Gain(gain));
        Assert.Equal(fromTable, ReferenceEquals(NumberTexts.Gain(gain), NumberTexts.Gain(gain)));
    }
}
