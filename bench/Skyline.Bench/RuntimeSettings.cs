using System.Runtime;

namespace Skyline.Bench;

/// <summary>What the runtime was told about compiling, said in each benchmark's output, since the figures depend on it.</summary>
internal static class RuntimeSettings
{
    public static string Describe() =>
        $"tiered compilation {Switch("System.Runtime.TieredCompilation", "DOTNET_TieredCompilation")}, " +
        $"dynamic PGO {Switch("System.Runtime.TieredPGO", "DOTNET_TieredPGO")}, " +
        $"{(GCSettings.IsServerGC ? "server" : "workstation")} GC";

    private static string Switch(string name, string variable)
    {
        if (Environment.GetEnvironmentVariable(variable) is { } set) return set == "0" ? "off (environment)" : "on (environment)";
        return AppContext.TryGetSwitch(name, out var on) && !on ? "off" : "on";
    }
}
