/*
 * Picks the save folder from the first source that is not blank and returns its path without
 * creating it. A relative path from the option or the variable is resolved against the current
 * directory.
 */
namespace Skyline.Engine;

/// <summary>Where the save lives: the --data-dir option, else SKYLINE_DATA_DIR, else the user's data directory.</summary>
public static class DataFolderLocator
{
    public const string EnvironmentVariable = "SKYLINE_DATA_DIR";
    public const string FolderName = "skyline-swing";

    public static string Resolve(string? option, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(option)) return Path.GetFullPath(option);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        // DoNotVerify returns the path even when the directory does not exist yet; the default
        // would give an empty string.
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, FolderName);
    }
}
