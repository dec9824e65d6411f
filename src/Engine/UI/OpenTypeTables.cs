/*
 * Reads the directory once in the constructor, checking that each table lies within the file, and
 * then serves tables by tag as views of the same byte array. Callers take a span from Table and
 * read numbers from it with U16, I16 and U32, whose positions count from the table's start.
 */
using System.Buffers.Binary;

namespace Skyline.Engine.UI;

/// <summary>The table directory of a TrueType or OpenType font file, with big-endian reads into its tables.</summary>
internal sealed class OpenTypeTables
{
    private readonly byte[] data;
    private readonly Dictionary<string, (int Offset, int Length)> tables = new(StringComparer.Ordinal);

    public OpenTypeTables(byte[] data)
    {
        this.data = data;
        if (data.Length < 12) throw new InvalidDataException("The font file is too short.");
        var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (record + 16 > data.Length) throw new InvalidDataException("The font's table directory is cut short.");
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            // Read as signed, so values of 2 GB and up turn negative and are refused below. The
            // sum there is made in long because two large ints could overflow and pass.
            var offset = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(record + 8));
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(record + 12));
            if (offset < 0 || length < 0 || (long)offset + length > data.Length)
                throw new InvalidDataException($"The font's '{tag}' table lies outside the file.");
            tables[tag] = (offset, length);
        }
    }

    public ReadOnlySpan<byte> Table(string tag) =>
        tables.TryGetValue(tag, out var t) ? data.AsSpan(t.Offset, t.Length) : throw new InvalidDataException($"The font has no '{tag}' table.");

    public static ushort U16(ReadOnlySpan<byte> table, int at) => BinaryPrimitives.ReadUInt16BigEndian(table[at..]);

    public static short I16(ReadOnlySpan<byte> table, int at) => BinaryPrimitives.ReadInt16BigEndian(table[at..]);

    public static uint U32(ReadOnlySpan<byte> table, int at) => BinaryPrimitives.ReadUInt32BigEndian(table[at..]);
}
