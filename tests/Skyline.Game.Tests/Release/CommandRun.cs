using System.Diagnostics;

namespace Skyline.Game.Tests.Release;

/// <summary>One finished run of an outside program: its exit code and everything it printed.</summary>
public sealed record CommandRun(int ExitCode, string Output, string Error)
{
    /// <param name="environment">Changes to this process's environment for the program: a null value removes a variable.</param>
    public static CommandRun Start(string program, IEnumerable<string> args, TimeSpan limit, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} was still running after {limit.TotalSeconds} s");
        }
        process.WaitForExit();
        return new CommandRun(process.ExitCode, output.Result, error.Result);
    }
}
