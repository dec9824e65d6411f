using Skyline.Engine.Platform;
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.Replay;

/// <summary>The files of a data folder that decide how a run plays: the save, the preferences, the service settings
/// and the remote rules. The logs are only written, never read, so they stay out.</summary>
public static class ReplayFolder
{
    /// <summary>A file larger than this is not carried (no file of these is meant to be).</summary>
    private const long LargestFile = 1024 * 1024;

    public static readonly IReadOnlyList<string> Carried =
        [nameof(SavingModel), PreferenceStore.FileName, ServiceSettings.FileName, RemoteConfigSettings.FileName, LocalRemoteConfig.ActiveFileName];

    public static Dictionary<string, string> Capture(string folder)
    {
        var files = new Dictionary<string, string>();
        foreach (var name in Carried)
        {
            var info = new FileInfo(Path.Combine(folder, name));
            if (info is { Exists: true, LinkTarget: null } && info.Length <= LargestFile) files[name] = File.ReadAllText(info.FullName);
        }
        return files;
    }

    /// <summary>Writes the carried files into a folder; a name the folder does not carry is refused, so a replay file
    /// cannot write anywhere else.</summary>
    public static string? Restore(string folder, IReadOnlyDictionary<string, string> files)
    {
        if (files.Keys.FirstOrDefault(name => !Carried.Contains(name)) is { } stranger) return $"the replay carries a file the game does not read, '{stranger}'";
        foreach (var (name, text) in files) File.WriteAllText(Path.Combine(folder, name), text);
        return null;
    }

    /// <summary>The save as it was left, to hold a replay's to.</summary>
    public static string? Save(string folder)
    {
        var path = Path.Combine(folder, nameof(SavingModel));
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
