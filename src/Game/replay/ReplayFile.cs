using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Skyline.Engine;

namespace Skyline.Game.Replay;

/// <summary>
/// What a run needs to happen again, as one JSON file a bug report can carry: the game's version, the settings, the
/// files of the data folder it started from, every frame's input where it changed, and the trace and save it ended
/// with, to hold a replay to. Its digest covers the rest, so a file changed after it was written is told apart.
/// </summary>
public sealed record ReplayFile(string Version, ReplaySettings Settings, Dictionary<string, string> Files, List<InputFrame> Input,
    int Frames, List<TraceFrame> Trace, string? EndSave, string? Digest = null)
{
    /// <summary>The largest replay read back: a long run's trace stays well under it.</summary>
    public const long LargestFile = 256L * 1024 * 1024;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = false };

    public ReplayFile Sealed() => this with { Digest = DigestOf(this) };

    /// <summary>Whether the file is as it was written.</summary>
    public bool Intact => Digest is not null && Digest == DigestOf(this);

    public void Write(string path)
    {
        var temporary = path + ".writing";
        File.WriteAllText(temporary, JsonSerializer.Serialize(Sealed(), Json));
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The file read back, or why it cannot be.</summary>
    public static (ReplayFile? File, string? Problem) Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (null, $"there is no replay file {path}");
            if (info.Length > LargestFile) return (null, $"{path} is larger than a replay can be");
            var file = JsonSerializer.Deserialize<ReplayFile>(File.ReadAllText(path), Json);
            return file is { Settings: not null, Files: not null, Input: not null, Trace: not null, Version: not null }
                ? (file, null)
                : (null, $"{path} is not a replay");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return (null, $"{path} cannot be read as a replay: {e.Message}");
        }
    }

    private static string DigestOf(ReplayFile file)
    {
        var bytes = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(file with { Digest = null }, Json));
        return Convert.ToHexString(SHA256.HashData(bytes));
    }
}
