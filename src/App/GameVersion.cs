using System.Reflection;

namespace Skyline.App;

/// <summary>The version this build of the game carries, as a replay records it.</summary>
internal static class GameVersion
{
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
