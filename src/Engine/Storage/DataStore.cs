using System.Text;

namespace Skyline.Engine;

/// <summary>The persistent data folder: whole-file text reads and crash-safe writes.</summary>
public sealed class DataStore
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    public DataStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        Preferences = new PreferenceStore(this);
    }

    public string Folder { get; }

    public PreferenceStore Preferences { get; }

    public string PathFor(string fileName) => Path.Combine(Folder, fileName);

    public static bool Exists(string path) => File.Exists(path);

    public static string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    /// <summary>Writes the text to a temporary file beside the target and renames it over the target,
    /// so a crash mid-write leaves either the old file or the new one, never half of one.</summary>
    public static void WriteAllTextAtomic(string path, string text)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Utf8NoBom.GetBytes(text);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Creates the folder and proves it can be written; returns the problem in words, or null.</summary>
    public static string? CheckWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-check");
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
