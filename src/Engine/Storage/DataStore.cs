using System.Text;

namespace Skyline.Engine;

/// <summary>The persistent data folder: crash-safe writes of new files that never write through a planted link.</summary>
public sealed class DataStore
{
    public const string WriteCheckName = ".write-check";
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <param name="log">Where problems that play carries on through are told (a preference that could not be written).</param>
    /// <param name="open">How new files are made; a test may make them on a disk it fills.</param>
    public DataStore(string folder, Action<string>? log = null, NewFileOpener? open = null)
    {
        Folder = Path.GetFullPath(folder);
        Open = open ?? NewFile.Exclusive;
        Preferences = new PreferenceStore(this, log ?? (_ => { }));
    }

    public string Folder { get; }

    public PreferenceStore Preferences { get; }

    /// <summary>How this store makes its new files.</summary>
    public NewFileOpener Open { get; }

    public string PathFor(string fileName) => Path.Combine(Folder, fileName);

    public static void WriteAllTextAtomic(string path, string text) => WriteAllTextAtomic(path, text, NewFile.Exclusive);

    /// <summary>Writes the text to a new temporary file beside the target and renames it over the target,
    /// so a crash mid-write leaves either the old file or the new one, never half of one. The rename replaces
    /// whatever has the target's name (a link is replaced, not followed), and the new file keeps the old one's
    /// permissions. A write that fails (a full disk) removes its temporary file rather than leave it taking up the
    /// space that is short.</summary>
    public static void WriteAllTextAtomic(string path, string text, NewFileOpener open) =>
        WriteAllBytesAtomic(path, Utf8NoBom.GetBytes(text), open);

    /// <inheritdoc cref="WriteAllTextAtomic(string, string, NewFileOpener)"/>
    public static void WriteAllBytesAtomic(string path, byte[] bytes, NewFileOpener open)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        string? temporary = null;
        try
        {
            using (var stream = NewFile.Beside(path, ".tmp", NewFile.ModeToKeep(path), open, out var created))
            {
                temporary = created;
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (temporary is not null) TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Takes away the temporary files that runs stopped mid-write left beside <paramref name="path"/>
    /// (under the names this game gives them, and the one name older versions used), so they do not pile up.</summary>
    public static void RemoveLeftoverTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is null || !Directory.Exists(folder)) return;
        var name = Path.GetFileName(path);
        try
        {
            foreach (var entry in Directory.EnumerateFiles(folder, name + ".*.tmp"))
                if (IsTemporaryName(Path.GetFileName(entry), name)) TryDelete(entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; the save itself is read or refused on its own.
        }
        TryDelete(path + ".tmp");
    }

    /// <summary>NAME, a dot, the sixteen hexadecimal digits of <see cref="NewFile.Beside"/>, ".tmp".</summary>
    private static bool IsTemporaryName(string entry, string name) =>
        entry.Length == name.Length + 21 && entry[(name.Length + 1)..^4].All(char.IsAsciiHexDigitLower);

    public static FolderCheck CheckWritable(string folder) => CheckWritable(folder, NewFile.Exclusive);

    /// <summary>Creates the folder and proves it can be written. A full disk is told apart from a folder that
    /// refuses writes: play can go on with the first (saves resume once space is freed), not with the second.</summary>
    public static FolderCheck CheckWritable(string folder, NewFileOpener open)
    {
        string? probe = null;
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = NewFile.Beside(Path.Combine(folder, WriteCheckName), string.Empty, NewFile.DefaultMode, open, out var created))
            {
                probe = created;
                stream.Write("ok"u8);
            }
            return FolderCheck.Writable;
        }
        catch (IOException e) when (IsDiskFull(e))
        {
            return new FolderCheck(e.Message, DiskFull: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new FolderCheck(e.Message, DiskFull: false);
        }
        finally
        {
            if (probe is not null) TryDelete(probe);
        }
    }

    /// <summary>No space left (errno 28 on Unix), or the disk-full codes of Windows.</summary>
    public static bool IsDiskFull(IOException e) => (e.HResult & 0xFFFF) is 28 or 0x27 or 0x70;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Nothing more can be done about a leftover than to leave it; the next write replaces it.
        }
    }
}
