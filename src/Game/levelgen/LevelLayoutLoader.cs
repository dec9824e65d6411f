using System.Text.Json;

namespace Skyline.Game.LevelGen;

/// <summary>
/// Reads level layouts from a folder of level-NN.json files. A missing or malformed file stops the load with
/// one log line naming the file and the problem; the caller gets a failed result, never an exception.
/// </summary>
public sealed class LevelLayoutLoader
{
    private readonly Action<string>? log;

    public LevelLayoutLoader(string folder, Action<string>? log = null)
    {
        Folder = folder;
        this.log = log;
    }

    /// <summary>The layouts shipped with the game, copied next to the program when it is built.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "levels");

    public string Folder { get; }

    public static string FileName(int level) => $"level-{level:00}.json";

    public string PathOf(int level) => Path.Combine(Folder, FileName(level));

    public LevelLayoutResult Load(int level)
    {
        var path = PathOf(level);
        var (layout, problem) = Read(path);
        problem ??= LevelLayoutCheck.FindProblem(layout!, level);
        if (problem is null) return LevelLayoutResult.Loaded(layout!);
        var line = $"Level layout {path} could not be loaded: {problem}";
        log?.Invoke(line);
        return LevelLayoutResult.Failed(line);
    }

    private static (LevelLayout? Layout, string? Problem) Read(string path)
    {
        if (!File.Exists(path)) return (null, "the file does not exist");
        try
        {
            var layout = JsonSerializer.Deserialize<LevelLayout>(File.ReadAllBytes(path), LayoutJson.Options);
            return layout is null ? (null, "the file holds no layout") : (layout, null);
        }
        catch (JsonException e)
        {
            return (null, Describe(e));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"the file could not be read ({e.Message})");
        }
    }

    // The serializer's own messages may span lines and end in a position of their own; every line gets one style.
    private static string Describe(JsonException e)
    {
        var message = e.Message.ReplaceLineEndings(" ").Trim();
        var own = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (own >= 0) message = message[..own];
        var line = e.LineNumber is { } n ? $", line {n + 1}" : string.Empty;
        return $"{message} (at {e.Path ?? "$"}{line})";
    }
}
