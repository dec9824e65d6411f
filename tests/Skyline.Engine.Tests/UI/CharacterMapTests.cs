/*
 * Checks how CharacterMap reads a font's cmap table, the one that maps codepoints to glyph
 * numbers. Cmap assembles small big-endian tables by hand from Format4, Format12 or both, so the
 * tests know which glyph to expect. The two formats give 'A' different glyphs, 10 and 40, so the
 * answer shows which subtable was used. One more test reads the default font file, which
 * FontLocator must find.
 */
using System.Buffers.Binary;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public sealed class CharacterMapTests
{
    public enum Tables
    {
        Format4,
        Format12,
        Both,
    }

    [Theory]
    [InlineData(Tables.Format4, 'A', 10)]
    [InlineData(Tables.Format4, 'C', 12)]
    [InlineData(Tables.Format4, 'D', -1)]
    [InlineData(Tables.Format4, 0x4E00, 20)]
    [InlineData(Tables.Format4, 0x4E01, -1)]
    [InlineData(Tables.Format12, 0x1F601, 31)]
    [InlineData(Tables.Format12, 'A', 40)]
    [InlineData(Tables.Format12, 'B', -1)]
    [InlineData(Tables.Both, 'A', 40)]
    [InlineData(Tables.Both, 0x1F602, 32)]
    public void ReadsGlyphsFromFormatFourAndTwelvePreferringTheFullRange(Tables tables, int codepoint, int glyph)
    {
        var map = CharacterMap.Parse(Cmap(tables));

        Assert.Equal(glyph >= 0, map.Contains(codepoint));
        if (glyph >= 0)
        {
            Assert.True(map.TryGetGlyph(codepoint, out var found));
            Assert.Equal(glyph, found);
        }
    }

    [Fact]
    public void CutShortOrNonUnicodeMapsAreRejected()
    {
        var whole = Cmap(Tables.Format4);
        // The table is 56 bytes, and the subtable's stated length of 44 runs to its very end, so
        // with 10 bytes less it can't be read whole.
        Assert.Throws<InvalidDataException>(() => CharacterMap.Parse(whole.AsSpan(0, whole.Length - 10)));
        var macintoshOnly = (byte[])whole.Clone();
        // Bytes 4 to 7 hold the platform and encoding of the first record; (1, 0) is Macintosh
        // Roman, so no Unicode subtable is left.
        BinaryPrimitives.WriteUInt16BigEndian(macintoshOnly.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt16BigEndian(macintoshOnly.AsSpan(6), 0);
        Assert.Throws<InvalidDataException>(() => CharacterMap.Parse(macintoshOnly));
    }

    [Fact]
    public void ShippedFontHoldsTheLatinAndChineseItsTextsNeed()
    {
        var font = UiFont.Load(FontLocator.Find(UiFont.DefaultFileName) ?? throw new FileNotFoundException(UiFont.DefaultFileName));
        var map = font.CharacterMap!;

        for (var c = 0x20; c < 0x7F; c++) Assert.True(map.Contains(c), $"missing U+{c:X4}");
        foreach (var c in "关卡任务…×•") Assert.True(map.Contains(c), $"missing {c}");
        Assert.Equal(map.Codepoints.Order(), map.Codepoints);
        Assert.True(font.Advance('W', 100f) > font.Advance('i', 100f));
        Assert.Equal(100f, font.Advance('关', 100f), 0);
    }

    private static byte[] Cmap(Tables tables)
    {
        var subtables = new List<(ushort Platform, ushort Encoding, byte[] Body)>();
        if (tables != Tables.Format12) subtables.Add((3, 1, Format4()));
        if (tables != Tables.Format4) subtables.Add((3, 10, Format12()));
        var header = 4 + 8 * subtables.Count;
        var bytes = new List<byte>();
        Add16(bytes, 0);
        Add16(bytes, subtables.Count);
        // Offsets count from the start of the table, so the first body follows the records: with
        // both subtables that is 4 + 16 = 20, and the second starts at 20 + 44 = 64.
        var offset = header;
        foreach (var (platform, encoding, body) in subtables)
        {
            Add16(bytes, platform);
            Add16(bytes, encoding);
            Add32(bytes, offset);
            offset += body.Length;
        }
        foreach (var (_, _, body) in subtables) bytes.AddRange(body);
        return bytes.ToArray();
    }

    /// <summary>'A'..'C' to glyphs 10..12 by delta, U+4E00 to glyph 20 through the glyph array (U+4E01 maps to 0, missing).</summary>
    private static byte[] Format4()
    {
        int[] ends = ['C', 0x4E01, 0xFFFF];
        int[] starts = ['A', 0x4E00, 0xFFFF];
        int[] deltas = [10 - 'A', 0, 1];
        // A non-zero range offset counts bytes from its own place: from the second entry, 4 bytes
        // skip that entry and the third and reach the first glyph of the array.
        int[] rangeOffsets = [0, 4, 0];
        int[] glyphArray = [20, 0];
        var body = new List<byte>();
        Add16(body, 4);
        Add16(body, 16 + 8 * 3 + 2 * glyphArray.Length);
        Add16(body, 0);
        // Twice the segment count, then the three search values derived from it.
        Add16(body, 6);
        Add16(body, 4);
        Add16(body, 1);
        Add16(body, 2);
        foreach (var e in ends) Add16(body, e);
        Add16(body, 0);
        foreach (var s in starts) Add16(body, s);
        // The negative delta wraps to 16 bits: 10 - 65 = -55 is stored as 65481, and 65 + 65481 is
        // 10 modulo 65536.
        foreach (var d in deltas) Add16(body, d & 0xFFFF);
        foreach (var r in rangeOffsets) Add16(body, r);
        foreach (var g in glyphArray) Add16(body, g);
        return body.ToArray();
    }

    /// <summary>U+1F600..U+1F602 to glyphs 30..32 and 'A' to glyph 40.</summary>
    private static byte[] Format12()
    {
        var body = new List<byte>();
        Add16(body, 12);
        Add16(body, 0);
        // Length in bytes: a 16-byte header and two groups of 12.
        Add32(body, 16 + 24);
        Add32(body, 0);
        Add32(body, 2);
        foreach (var (start, end, glyph) in new[] { (0x1F600, 0x1F602, 30), ('A', 'A', 40) })
        {
            Add32(body, start);
            Add32(body, end);
            Add32(body, glyph);
        }
        return body.ToArray();
    }

    private static void Add16(List<byte> to, int value)
    {
        // The high byte goes first, as font files require.
        to.Add((byte)(value >> 8));
        to.Add((byte)value);
    }

    private static void Add32(List<byte> to, int value)
    {
        Add16(to, value >> 16);
        Add16(to, value & 0xFFFF);
    }
}
