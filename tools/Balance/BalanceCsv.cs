/*
 * Turns finished runs into CSV text, one line per run in the order given, under a fixed header.
 */
using System.Globalization;
using System.Text;

namespace Skyline.Balance;

/// <summary>The report's table: a row for every level and seed.</summary>
internal static class BalanceCsv
{
    /// <summary>
    /// The names must stay in the order in which Write puts its fields, which differs from the
    /// order of LevelRun's parameters.
    /// </summary>
    public const string Header = "level,seed,won,tries,game_seconds,deaths,damage_taken,coins,enemies,slow_motion_seconds";

    public static string Write(IEnumerable<LevelRun> runs)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in runs)
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.Level},{r.Seed},{(r.Won ? 1 : 0)},{r.Tries},{r.Seconds:0.0},{r.Deaths},{r.Damage},{r.Coins},{r.Enemies},{r.SlowMotion:0.0}\n"));
        return text.ToString();
    }
}
