namespace Skyline.Engine;

/// <summary>
/// One running game per data folder. Two copies on one folder would interleave their writes of the same
/// temporary file and could rename an empty one over the save, so the folder is claimed at start with an
/// exclusive lock on a small file in it; the system drops the lock when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".running.lock";
    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null when another copy of the game holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be created for another reason.</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        // A link of the lock's name is taken away, not followed: opening it would create or hold a file elsewhere.
        if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    /// <summary>The lock is taken (EWOULDBLOCK on Unix), or the file is in use (the sharing violations of Windows).</summary>
    private static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is 11 or 0x20 or 0x21;

    public void Dispose() => stream.Dispose();
}
