using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyline.Balance;

/// <summary>One level played by one seed, as the bot's line for it says.</summary>
internal sealed partial record LevelRun(int Level, int Seed, bool Won, int Tries, double Seconds, int Coins, int Deaths, int Damage, int Enemies,
    double SlowMotion)
{
    [GeneratedRegex(@"^level (\d+): (won|lost), tries (\d+), ([\d.]+) s, coins (\d+), deaths (\d+), damage (\d+), enemies (\d+), slow motion ([\d.]+) s$")]
    private static partial Regex Line();

    /// <summary>The run a line of the bot's output tells of, or null for any other line.</summary>
    public static LevelRun? Parse(string line, int seed)
    {
        var m = Line().Match(line.Trim());
        if (!m.Success) return null;
        int Int(int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        double Real(int group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        return new LevelRun(Int(1), seed, m.Groups[2].Value == "won", Int(3), Real(4), Int(5), Int(6), Int(7), Int(8), Real(9));
    }
}
