using System.Reflection;

namespace Skyline.App;

/// <summary>The version this build of the game carries (the App assembly's informational version), as a replay records it.</summary>
internal static class ReplayVersion
{
    public static string Current { get; } =
        typeof(ReplayVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
