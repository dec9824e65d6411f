/*
 * Collects rows of finished text and works out the column widths only in Print, when the longest
 * cell of each column is known.
 */
namespace Skyline.Bench;

/// <summary>A plain text table with right-aligned numbers, printed once every row is in.</summary>
internal sealed class Table
{
    private readonly string[] headings;
    private readonly List<string[]> rows = new();

    public Table(params string[] headings) => this.headings = headings;

    public void Add(params string[] cells) => rows.Add(cells);

    public void Print(TextWriter output)
    {
        // Each row needs exactly one cell per heading, as both sides are indexed by column. With
        // no rows the heading alone sets the width, because Max throws on an empty list.
        var widths = headings.Select((h, i) => Math.Max(h.Length, rows.Count == 0 ? 0 : rows.Max(r => r[i].Length))).ToArray();
        output.WriteLine(Line(headings, widths));
        output.WriteLine(string.Join("  ", widths.Select(w => new string('-', w))));
        foreach (var row in rows) output.WriteLine(Line(row, widths));
    }

    private static string Line(string[] cells, int[] widths) =>
        string.Join("  ", cells.Select((c, i) => i == 0 ? c.PadRight(widths[i]) : c.PadLeft(widths[i])));
}
