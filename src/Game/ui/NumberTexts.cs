using System.Globalization;

namespace Skyline.Game.UI;

/// <summary>
/// The texts of the numbers that fights show (damage, hit points), written once into a fixed table, so that a hit
/// does not leave a new string behind. Numbers beyond the table are written afresh.
/// </summary>
public static class NumberTexts
{
    public const int Largest = 999;

    private static readonly string[] Table = Enumerable.Range(-Largest, 2 * Largest + 1).Select(Write).ToArray();

    public static string Of(int n) => Math.Abs(n) <= Largest ? Table[n + Largest] : Write(n);

    private static string Write(int n) => n.ToString(CultureInfo.InvariantCulture);
}
