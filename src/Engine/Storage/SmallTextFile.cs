using System.Text;

namespace Skyline.Engine;

/// <summary>
/// Reads the small text files of the data folder (the save, the settings, the service and configuration files)
/// so that nothing found under their names can stop the game: only a plain file is opened, never a folder, a
/// pipe (which would wait for a writer for ever) or a device (which would never end); no more than a fixed number
/// of bytes is read; and the bytes must be UTF-8 text, so nothing is quietly turned into something else.
/// </summary>
public static class SmallTextFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <returns>The text (without a leading byte-order mark), or null when nothing of that name is there.</returns>
    /// <exception cref="InvalidDataException">Something of that name is there but is not a small plain file of
    /// UTF-8 text; the message says what it is.</exception>
    /// <exception cref="IOException">The file could not be read from the disk.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string? Read(string path, int maxBytes)
    {
        if (Directory.Exists(path)) throw new InvalidDataException("it is a folder");
        var entry = new FileInfo(path);
        if (!entry.Exists) return null;
        var target = entry.LinkTarget is null ? entry : FinalTarget(entry);
        // A pipe, a socket or a device reports no length, as an empty file does; neither is worth opening.
        if (target.Length == 0) throw new InvalidDataException("it is empty or not a plain file");
        if (target.Length > maxBytes) throw new InvalidDataException($"it is larger than {maxBytes} bytes");
        return Decode(ReadAtMost(path, maxBytes));
    }

    private static FileInfo FinalTarget(FileInfo link)
    {
        FileSystemInfo? target;
        try
        {
            target = link.ResolveLinkTarget(returnFinalTarget: true);
        }
        catch (IOException)
        {
            throw new InvalidDataException("it is a link that leads round in a circle");
        }
        return target is FileInfo { Exists: true } file ? file : throw new InvalidDataException("it is a link to nothing");
    }

    /// <summary>The file's bytes, read to its end or to one byte past the limit, whichever comes first, so a file
    /// that grows while it is read cannot run the game out of memory.</summary>
    private static byte[] ReadAtMost(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        using var bytes = new MemoryStream();
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        while (bytes.Length <= maxBytes)
        {
            var read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - bytes.Length));
            if (read == 0) break;
            bytes.Write(buffer, 0, read);
        }
        if (bytes.Length > maxBytes) throw new InvalidDataException($"it is larger than {maxBytes} bytes");
        return bytes.ToArray();
    }

    private static string Decode(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        try
        {
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("it is not valid UTF-8 text");
        }
    }
}
