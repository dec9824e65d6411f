namespace Skyline.Engine.UI;

/// <summary>
/// Finds a shipped font: in the build output's assets/fonts (where the build copies it), else in an assets/fonts
/// folder above the program or the working folder (running from a checkout).
/// </summary>
public static class FontLocator
{
    public static string? Find(string fileName)
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets", "fonts", fileName);
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }
}
