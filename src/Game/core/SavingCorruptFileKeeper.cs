using System.Globalization;
using Skyline.Engine;

namespace Skyline.Game.Core;

/// <summary>
/// Moves a save that could not be read out of the way, under a name carrying the local time, before the next
/// save replaces it: the player's progress stays on disk to be recovered by hand.
/// </summary>
internal static class SavingCorruptFileKeeper
{
    public const string Marker = ".corrupt-";

    /// <returns>False when the file could not be moved: it must then not be overwritten.</returns>
    public static bool KeepAside(string path, string reason) =>
        Keep(path, Move, $"Save data could not be read ({reason})", "the file is kept as", "nor kept aside");

    /// <summary>
    /// Copies a save that did not load as it was written (values impossible, out of range, missing or unknown)
    /// before the next save rewrites it without them, so what they held can still be recovered by hand.
    /// </summary>
    /// <returns>False when no copy could be made: the file must then not be overwritten.</returns>
    public static bool KeepCopy(string path) =>
        Keep(path, (from, to) => File.Copy(from, to), "Save data did not load as it was written", "the original file is kept as", "and the original could not be kept");

    /// <summary>A folder is moved as a folder; anything else (a file, a link, a pipe) by its name alone.</summary>
    private static void Move(string from, string to)
    {
        if (Directory.Exists(from) && new FileInfo(from).LinkTarget is null) Directory.Move(from, to);
        else File.Move(from, to);
    }

    private static bool Keep(string path, Action<string, string> transfer, string what, string kept, string notKept)
    {
        try
        {
            var name = KeptName(path);
            transfer(path, name);
            Runtime.Log.Write($"{what}; {kept} {name}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Write($"{what} {notKept} ({e.Message}); it is left as it is and progress will not be saved this session");
            return false;
        }
    }

    private static string KeptName(string path) =>
        FreeName(path + Marker + Runtime.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));

    /// <summary>The name itself, or with "-2", "-3"... when an earlier bad file of the same second is already kept.</summary>
    private static string FreeName(string name)
    {
        var candidate = name;
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = $"{name}-{n}";
        return candidate;
    }
}
