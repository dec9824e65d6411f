/*
 * Builds a whole PNG in memory: Encode writes the signature, then hands the header, the packed
 * pixels and an empty end marker to Chunk, in the order the format demands. Chunk frames each with
 * its length and a checksum, which Crc computes from a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Skyline.Engine.Graphics;

/// <summary>Writes a sprite as an 8-bit RGBA PNG, the picture format every desktop and image tool reads.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(Sprite sprite)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero, meaning deflate, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, sprite.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), sprite.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue and alpha
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Compressed(sprite));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Compressed(Sprite sprite)
    {
        using var packed = new MemoryStream();
        // Disposing this stream writes the final compressed data and zlib's checksum, so it must
        // close before packed is read.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // Reused for each row; byte 0 is the filter and stays zero. A width of 2 gives 9
            // bytes, with the second pixel at 5 to 8.
            var row = new byte[1 + sprite.Width * 4];
            for (var y = 0; y < sprite.Height; y++)
            {
                // Each row starts with its filter, none: the picture is small and drawn once.
                for (var x = 0; x < sprite.Width; x++)
                {
                    var c = sprite[x, y];
                    row[1 + x * 4] = c.R;
                    row[2 + x * 4] = c.G;
                    row[3 + x * 4] = c.B;
                    row[4 + x * 4] = c.A;
                }
                zlib.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        // The checksum covers type and data but not the length; it starts from all ones and is
        // inverted only at the end.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, typeBytes), data));
        png.Write(word);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Works lowest bit first: 128 shifts down to 1 in seven steps, and the eighth gives
            // 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
