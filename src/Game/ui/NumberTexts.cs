using System.Globalization;

namespace Skyline.Game.UI;

/// <summary>
/// The texts of the numbers that fights show (damage, hit points) and of the earnings tag ("+25"), written once into
/// fixed tables, so that a hit or a landing coin does not leave a new string behind. Numbers beyond the tables are
/// written afresh.
/// </summary>
public static class NumberTexts
{
    public const int Largest = 999;

    private static readonly string[] Table = Enumerable.Range(-Largest, 2 * Largest + 1).Select(Write).ToArray();

    private static readonly string[] Gains = Enumerable.Range(0, Largest + 1).Select(n => "+" + Write(n)).ToArray();

    public static string Of(int n) => Math.Abs(n) <= Largest ? Table[n + Largest] : Write(n);

    /// <summary>A gain, with its plus sign.</summary>
    public static string Gain(int n) => n is >= 0 and <= Largest ? Gains[n] : "+" + Write(n);

    private static string Write(int n) => n.ToString(CultureInfo.InvariantCulture);
}
