using System.Reflection;

namespace Skyline.Game.Core;

/// <summary>The version of the game that is running, as the project file stamps it on every build; what a save's log
/// line, the title's corner, `--version` and a recorded replay carry, so a report can be matched to its build.</summary>
public static class GameVersion
{
    public const string GameName = "Skyline Swing";

    /// <summary>The number alone, such as "1.0.0".</summary>
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The game's name and number, as `--version` prints it.</summary>
    public static string Named => $"{GameName} {Number}";

    /// <summary>The short form the title screen shows in its corner.</summary>
    public static string Label => "v" + Number;
}
