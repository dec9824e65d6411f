using Skyline.Balance;
using Skyline.Game.Bot;

namespace Skyline.Game.Tests.Balance;

/// <summary>The balance report reads the bot's lines and says which levels stand out.</summary>
public sealed class BalanceReportTests
{
    /// <summary>The report reads what the bot prints: a change to the line that the report cannot read would
    /// leave every level out of it.</summary>
    [Theory]
    [InlineData(true, 1, 12.44f, 0, 0f)]
    [InlineData(false, 3, 1800f, 72, 2.5f)]
    public void EveryLineTheBotPrintsIsReadBack(bool won, int tries, float seconds, int damage, float slow)
    {
        var line = new LevelTry(17, won, tries, seconds, 350, tries - (won ? 1 : 0), damage, 5, slow);

        var run = LevelRun.Parse(line.ToString(), seed: 4);

        Assert.Equal(new LevelRun(17, 4, won, tries, Math.Round(seconds, 1), 350, tries - (won ? 1 : 0), damage, 5, Math.Round(slow, 1)), run);
    }

    [Theory]
    [InlineData("level 3: try 1 ran past 1200 game seconds; counted as lost")]
    [InlineData("Skyline Swing starting; saves in /tmp/x")]
    public void OtherLinesAreNotRuns(string line) => Assert.Null(LevelRun.Parse(line, 1));

    private static LevelRun Run(int level, double seconds, int tries) => new(level, 1, tries < 3, tries, seconds, 0, 0, 0, 0, 0);

    /// <summary>Each row: the level's runs over the seeds, whether it stands out, and why.</summary>
    public static TheoryData<double[], int[], bool, string> Spreads => new()
    {
        { [20, 30, 900], [1, 1, 1], false, "one seed's long run does not move the median" },
        { [20, 400, 900, 350], [1, 1, 1, 1], true, "an even count takes the mean of the middle two, 375 s" },
        { [20, 400, 900, 30], [1, 1, 1, 1], false, "nor is the middle pair of an even count split upwards: 215 s" },
        { [310, 320, 330], [1, 1, 1], true, "every seed over 300 s" },
        { [20, 30, 40], [3, 3, 1], true, "most seeds needing three tries" },
        { [20, 30, 40], [2, 2, 2], false, "two tries is still within bounds" },
    };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void ALevelStandsOutByItsMedianNotByOneSeed(double[] seconds, int[] tries, bool standsOut, string why)
    {
        var runs = seconds.Zip(tries, (s, t) => Run(5, s, t)).ToList();

        var level = Assert.Single(LevelSummary.Of(runs));

        Assert.True(level.StandsOut == standsOut, $"{why}: {level}");
    }

    [Theory]
    [InlineData("1-42", 1, 42)]
    [InlineData("7", 7, 7)]
    [InlineData("42-1", null, null)]
    [InlineData("1-", null, null)]
    [InlineData("-3", null, null)]
    [InlineData("a-b", null, null)]
    public void RangesAreReadOrRefused(string text, int? first, int? last) =>
        Assert.Equal(first is null ? null : (first.Value, last!.Value), BalanceOptions.Range(text));
}
