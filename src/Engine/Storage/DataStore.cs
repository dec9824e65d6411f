using System.Text;

namespace Skyline.Engine;

/// <summary>The persistent data folder: whole-file text reads and crash-safe writes.</summary>
public sealed class DataStore
{
    public const string WriteCheckName = ".write-check";
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <param name="log">Where problems that play carries on through are told (a preference that could not be written).</param>
    public DataStore(string folder, Action<string>? log = null)
    {
        Folder = Path.GetFullPath(folder);
        Preferences = new PreferenceStore(this, log ?? (_ => { }));
    }

    public string Folder { get; }

    public PreferenceStore Preferences { get; }

    public string PathFor(string fileName) => Path.Combine(Folder, fileName);

    public static bool Exists(string path) => File.Exists(path);

    /// <summary>
    /// The file's text. Something that is not a plain file with content (a named pipe, a device) reports no
    /// length and is read as empty without being opened, because opening a pipe waits for a writer for ever.
    /// </summary>
    public static string ReadAllText(string path) =>
        new FileInfo(path).Length == 0 ? string.Empty : File.ReadAllText(path, Encoding.UTF8);

    /// <summary>Writes the text to a temporary file beside the target and renames it over the target,
    /// so a crash mid-write leaves either the old file or the new one, never half of one. A write that fails
    /// (a full disk) removes its temporary file rather than leave it taking up the space that is short.</summary>
    public static void WriteAllTextAtomic(string path, string text)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8NoBom.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Creates the folder and proves it can be written. A full disk is told apart from a folder that
    /// refuses writes: play can go on with the first (saves resume once space is freed), not with the second.</summary>
    public static FolderCheck CheckWritable(string folder)
    {
        var probe = Path.Combine(folder, WriteCheckName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(probe, "ok");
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
            TryDelete(probe);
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
