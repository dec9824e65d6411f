using System.Diagnostics;
using Skyline.App;

namespace Skyline.Game.Tests.App;

/// <summary>
/// A seeded bot run repeated in a second process plays the same game. Within one process runs always matched; what
/// differed between processes was anything the runtime seeds afresh at start-up, such as the physics library's pair
/// table, so only separate processes show it.
/// </summary>
public sealed class RepeatableRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyline-repeat-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public async Task TwoProcessesPlayingOneSeedReportTheSameLevels()
    {
        var runs = await Task.WhenAll(PlayTwoLevels("first"), PlayTwoLevels("second"));

        Assert.All(runs, run => Assert.Equal(2, run.Count(line => line.StartsWith("level ", StringComparison.Ordinal))));
        Assert.Equal(runs[0], runs[1]);
    }

    private async Task<string[]> PlayTwoLevels(string name)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { typeof(Launcher).Assembly.Location, "--headless", "--bot", "--levels", "2", "--ads", "off", "--seed", "1", "--data-dir", Path.Combine(folder, name) })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        await process.WaitForExitAsync(patience.Token);
        Assert.True(process.ExitCode == 0, await error);
        return (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => line.StartsWith("level ", StringComparison.Ordinal)).ToArray();
    }
}
