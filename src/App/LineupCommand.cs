/*
 * Reads options as name and value pairs, then prints the sampled line-ups, one per line with their
 * parts separated by spaces. Bad input stops at the first problem through Fail, before any line-up
 * is generated.
 */
using System.Globalization;
using Skyline.Game.LevelGen;

namespace Skyline.App;

/// <summary>`lineup --level N [--runs K] [--seed S] [--last-mother-ship M]`: prints one generated line-up per line.</summary>
public static class LineupCommand
{
    public const string Usage = "usage: skyline-swing lineup --level N [--runs K] [--seed S] [--last-mother-ship M]";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Stays null until --level is read, which is how its absence is noticed after the loop.
        int? level = null;
        var runs = 1;
        var seed = 0;
        var motherShip = 0;
        for (var i = 0; i < args.Count; i++)
        {
            // Null when the option is the last word; TryInt then fails and the missing value is
            // reported.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            bool ok;
            switch (args[i])
            {
                case "--level":
                    ok = TryInt(value, 1, out var l);
                    level = l;
                    break;
                case "--runs":
                    ok = TryInt(value, 1, out runs);
                    break;
                case "--seed":
                    ok = TryInt(value, int.MinValue, out seed);
                    break;
                case "--last-mother-ship":
                    ok = TryInt(value, 0, out motherShip);
                    break;
                default:
                    return Fail(error, $"unknown option '{args[i]}'");
            }
            if (!ok) return Fail(error, $"{args[i]} needs a whole number");
            // Skips the value just read, and the loop's own step skips the name: after `--level 5`
            // at 0 and 1, i goes to 2.
            i++;
        }
        if (level is null) return Fail(error, "--level is required");
        try
        {
            foreach (var lineup in LineupSampler.Sample(level.Value, runs, seed, motherShip))
                output.WriteLine(string.Join(' ', lineup));
        }
        catch (IOException)
        {
            // The reader closed the pipe (`lineup ... | head`): it has all it wanted.
        }
        return 0;
    }

    /// <summary>
    /// The minimum itself is allowed, so `--level 1` passes and `--level 0` does not. Numbers too
    /// large for an int also fail.
    /// </summary>
    private static bool TryInt(string? text, int minimum, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= minimum;

    private static int Fail(TextWriter error, string problem)
    {
        error.WriteLine($"error: {problem}");
        error.WriteLine(Usage);
        return 2;
    }
}
