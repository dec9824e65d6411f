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

    public static void KeepAside(string path, string reason)
    {
        try
        {
            var kept = FreeName(path + Marker + Runtime.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
            File.Move(path, kept);
            Runtime.Log.Write($"Save data could not be read ({reason}); the file is kept as {kept}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Write($"Save data could not be read ({reason}) nor kept aside ({e.Message}); the next save replaces it");
        }
    }

    /// <summary>The name itself, or with "-2", "-3"... when an earlier bad file of the same second is already kept.</summary>
    private static string FreeName(string name)
    {
        var candidate = name;
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = $"{name}-{n}";
        return candidate;
    }
}
