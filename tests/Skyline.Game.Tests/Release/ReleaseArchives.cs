using Skyline.Game.Tests.App;

namespace Skyline.Game.Tests.Release;

/// <summary>The three downloadable builds, made once by the release command into a folder of their own.</summary>
public sealed class ReleaseArchives : IDisposable
{
    public static readonly string[] Runtimes = ["linux-x64", "win-x64", "osx-arm64"];

    public ReleaseArchives()
    {
        Folder = Directory.CreateTempSubdirectory("skyline-release-").FullName;
        // The test host's own build settings must not reach the build the command makes.
        var clean = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || k.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase))
            .ToDictionary(k => k, string? (_) => null);
        Made = CommandRun.Start("bash", [Path.Combine(Checkout.Root, "tools", "release.sh"), "--out", Folder], TimeSpan.FromMinutes(5), clean);
    }

    public string Folder { get; }

    public CommandRun Made { get; }

    public string Archive(string runtime) =>
        Path.Combine(Folder, $"skyline-swing-{GameVersionTests.ProjectVersion}-{runtime}.{(runtime == "linux-x64" ? "tar.gz" : "zip")}");

    public void Dispose() => Directory.Delete(Folder, true);
}
