using System.Buffers.Binary;

namespace Skyline.Game.Content.Art;

/// <summary>Wraps a PNG picture in the icon files Windows and macOS read; both formats may hold a PNG as it is.</summary>
public static class IconContainers
{
    /// <summary>An ICO with one picture: a six-byte header, one sixteen-byte entry, then the PNG.</summary>
    public static byte[] Ico(byte[] png, int size)
    {
        if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(size), size, "An ICO picture is 1 to 256 pixels across.");
        var ico = new byte[6 + 16 + png.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(4), 1); // one picture
        var entry = ico.AsSpan(6);
        entry[0] = (byte)(size % 256); // 256 is written as 0
        entry[1] = (byte)(size % 256);
        BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
        BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
        BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
        BinaryPrimitives.WriteInt32LittleEndian(entry[12..], 22);
        png.CopyTo(ico, 22);
        return ico;
    }

    /// <summary>An ICNS with the 256-pixel picture: the file's tag and length, then one tagged, sized entry.</summary>
    public static byte[] Icns(byte[] png)
    {
        var icns = new byte[8 + 8 + png.Length];
        "icns"u8.CopyTo(icns);
        BinaryPrimitives.WriteInt32BigEndian(icns.AsSpan(4), icns.Length);
        "ic08"u8.CopyTo(icns.AsSpan(8));
        BinaryPrimitives.WriteInt32BigEndian(icns.AsSpan(12), 8 + png.Length);
        png.CopyTo(icns, 16);
        return icns;
    }
}
