using System.Security.Cryptography;

namespace Skyline.Engine;

/// <summary>
/// Files the game makes in the data folder. Each is made under a name with a random part nobody can know in
/// advance, and only where nothing of that name is yet, so a link or a pipe planted in the folder is never written
/// through: a name that is taken (however unlikely) is passed over for another.
/// </summary>
public static class NewFile
{
    /// <summary>Read and write for the player, read for everyone else: what a file gets when nothing says otherwise.</summary>
    public const UnixFileMode DefaultMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private const UnixFileMode PermissionBits = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private const int Attempts = 8;

    /// <summary>Creates the file only if nothing of that name exists, not even a link to nowhere.</summary>
    public static readonly NewFileOpener Exclusive = (path, mode) =>
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = mode;
        return new FileStream(path, options);
    };

    /// <summary>A new file named after <paramref name="path"/>, a dot, a random part and <paramref name="suffix"/>.</summary>
    /// <param name="created">The name the file was made under.</param>
    public static FileStream Beside(string path, string suffix, UnixFileMode mode, NewFileOpener open, out string created)
    {
        for (var attempt = 1; ; attempt++)
        {
            var candidate = $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}{suffix}";
            try
            {
                var stream = open(candidate, mode);
                created = candidate;
                return stream;
            }
            catch (IOException e) when (attempt < Attempts && IsNameTaken(e))
            {
                // Someone holds this name already; the next random one is as unknown as the first.
            }
        }
    }

    /// <summary>The permissions a file that replaces <paramref name="path"/> keeps, so a save the player made
    /// private stays private; the default ones when there is no such file.</summary>
    public static UnixFileMode ModeToKeep(string path)
    {
        if (OperatingSystem.IsWindows()) return DefaultMode;
        try
        {
            var existing = new FileInfo(path);
            return existing.Exists && (int)existing.UnixFileMode != -1 ? existing.UnixFileMode & PermissionBits : DefaultMode;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DefaultMode;
        }
    }

    /// <summary>EEXIST on Unix, or the file-exists codes of Windows.</summary>
    private static bool IsNameTaken(IOException e) => (e.HResult & 0xFFFF) is 17 or 80 or 183;
}
