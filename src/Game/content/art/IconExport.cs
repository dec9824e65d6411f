using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>Writes the game's icon for each desktop: a PNG for Linux and the window, an ICO for Windows and an ICNS
/// for macOS, each holding the same picture.</summary>
public static class IconExport
{
    public const string Command = "icon";
    public const string Usage = "usage: skyline-swing icon DIR   (writes the game's icon to DIR as skyline-swing.png, .ico and .icns)";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (OutputFolderArgument.Read(args, Usage, error) is not { } folder) return 2;
        var png = PngWriter.Encode(GameIcon.Draw());
        try
        {
            Directory.CreateDirectory(folder);
            var name = Path.GetFileNameWithoutExtension(GameIcon.FileName);
            File.WriteAllBytes(Path.Combine(folder, GameIcon.FileName), png);
            File.WriteAllBytes(Path.Combine(folder, name + ".ico"), IconContainers.Ico(png, GameIcon.Size));
            File.WriteAllBytes(Path.Combine(folder, name + ".icns"), IconContainers.Icns(png));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot write the icon to {folder}: {e.Message}");
            return 1;
        }
        output.WriteLine($"icon written to {folder}");
        return 0;
    }
}
