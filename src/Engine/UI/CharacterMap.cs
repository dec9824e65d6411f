/*
 * Turns the bytes of a 'cmap' table into a dictionary from code point to glyph index, plus a
 * sorted list of its keys. Parse ranks the subtable records, picks one and hands its bytes to
 * ReadFormat12 or ReadFormat4, which fill the dictionary that the private constructor wraps. Both
 * readers leave out glyph 0, so a code point mapped to it counts as absent.
 */
namespace Skyline.Engine.UI;

/// <summary>
/// The characters a font can draw: the code point to glyph mapping of its 'cmap' table, read from a Unicode
/// subtable in format 12 (full range) or format 4 (basic plane).
/// </summary>
public sealed class CharacterMap
{
    private readonly Dictionary<int, int> glyphs;
    private readonly int[] codepoints;

    private CharacterMap(Dictionary<int, int> glyphs)
    {
        this.glyphs = glyphs;
        codepoints = glyphs.Keys.Order().ToArray();
    }

    /// <summary>Every code point with a glyph, in ascending order.</summary>
    public IReadOnlyList<int> Codepoints => codepoints;

    public bool Contains(int codepoint) => glyphs.ContainsKey(codepoint);

    public bool TryGetGlyph(int codepoint, out int glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Reads a whole 'cmap' table, preferring the full-range Unicode subtable.</summary>
    public static CharacterMap Parse(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) throw new InvalidDataException("The character map is too short.");
        var count = OpenTypeTables.U16(cmap, 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = 4 + 8 * i;
            if (record + 8 > cmap.Length) throw new InvalidDataException("The character map's subtable list is cut short.");
            var offset = (int)OpenTypeTables.U32(cmap, record + 4);
            // An offset past the int range turns negative in the cast; such a record is skipped,
            // not fatal, so another one can still serve.
            if (offset < 0 || offset + 2 > cmap.Length) continue;
            var rank = Rank(OpenTypeTables.U16(cmap, record), OpenTypeTables.U16(cmap, record + 2), OpenTypeTables.U16(cmap, offset));
            // The strict comparison keeps the first of equally ranked records and never takes rank
            // 0, which leaves best at -1 when nothing is usable.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }
        if (best < 0) throw new InvalidDataException("The font has no Unicode character map in format 4 or 12.");
        // The slice runs to the end of the whole table, so the readers check bounds against that
        // end, not the subtable's own length.
        var table = cmap[best..];
        var map = new Dictionary<int, int>();
        if (OpenTypeTables.U16(table, 0) == 12) ReadFormat12(table, map);
        else ReadFormat4(table, map);
        return new CharacterMap(map);
    }

    private static int Rank(ushort platform, ushort encoding, ushort format)
    {
        var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
        if (!unicode) return 0;
        return format switch { 12 => 2, 4 => 1, _ => 0 };
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, Dictionary<int, int> map)
    {
        // The field holds twice the segment count, hence the halving.
        var segments = OpenTypeTables.U16(table, 6) / 2;
        var ends = 14;
        // Two padding bytes separate the end codes from the start codes: with 2 segments, ends
        // begin at 14, starts at 20, deltas at 24 and range offsets at 28.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        if (rangeOffsets + 2 * segments > table.Length) throw new InvalidDataException("A format 4 character map is cut short.");
        for (var s = 0; s < segments; s++)
        {
            int end = OpenTypeTables.U16(table, ends + 2 * s);
            int start = OpenTypeTables.U16(table, starts + 2 * s);
            var delta = OpenTypeTables.I16(table, deltas + 2 * s);
            int rangeOffset = OpenTypeTables.U16(table, rangeOffsets + 2 * s);
            // 0xFFFF only closes the segment list and is not mapped.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The mask wraps the sum to 16 bits, so code 65 with delta -36 gives glyph 29.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own entry: with 2 segments, s = 1, offset 4
                    // and the fourth character, 28 + 2 + 4 + 6 = 40.
                    var at = rangeOffsets + 2 * s + rangeOffset + 2 * (c - start);
                    if (at + 2 > table.Length) throw new InvalidDataException("A format 4 glyph index lies outside its table.");
                    glyph = OpenTypeTables.U16(table, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, Dictionary<int, int> map)
    {
        var groups = OpenTypeTables.U32(table, 12);
        // The long factor keeps a huge group count from wrapping past this check.
        if (16 + 12L * groups > table.Length) throw new InvalidDataException("A format 12 character map is cut short.");
        for (var g = 0; g < groups; g++)
        {
            var at = 16 + 12 * g;
            var start = OpenTypeTables.U32(table, at);
            var end = OpenTypeTables.U32(table, at + 4);
            var glyph = OpenTypeTables.U32(table, at + 8);
            if (end > 0x10FFFF || start > end) throw new InvalidDataException("A format 12 character map has a bad range.");
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) map[(int)c] = (int)(glyph + (c - start));
        }
    }
}
