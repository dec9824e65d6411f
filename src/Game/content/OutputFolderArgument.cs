namespace Skyline.Game.Content;

/// <summary>The one folder that a command writing files (the sounds, the icon) takes after its word.</summary>
public static class OutputFolderArgument
{
    /// <summary>The folder, made absolute; null, with the command's usage written, when the arguments are not one folder.</summary>
    public static string? Read(IReadOnlyList<string> args, string usage, TextWriter error)
    {
        if (args.Count == 1 && !string.IsNullOrWhiteSpace(args[0]) && !args[0].StartsWith("--", StringComparison.Ordinal)) return Path.GetFullPath(args[0]);
        error.WriteLine(usage);
        return null;
    }
}
