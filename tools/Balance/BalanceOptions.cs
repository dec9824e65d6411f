/*
 * Turns the command line into one immutable set of choices for the report. Parse starts from the
 * defaults and walks the arguments once, replacing one property at a time with a copy of the
 * record, so a later repeat of an option overrides an earlier one. The first bad argument ends the
 * walk with an error message and no options; otherwise the options come back with a null error.
 * Range reads the A-B values for levels and seeds.
 */
using System.Globalization;

namespace Skyline.Balance;

/// <summary>What the balance report is asked to play: which levels and seeds, as which player, with or without adverts,
/// how many games at once, and where the report goes.</summary>
internal sealed record BalanceOptions
{
    public const string Usage =
        """
        usage: skyline-balance [--levels A-B] [--seeds A-B] [--novice] [--ads on|off] [--jobs N] [--out DIR]
          plays every level of the range once for every seed, headless, each in a game of its own started at that level,
          and writes DIR/balance.csv and DIR/balance.png (defaults: levels 1-42, seeds 1-6, adverts off, one game per core,
          the current folder)
        """;

    public (int First, int Last) Levels { get; init; } = (1, 42);
    public (int First, int Last) Seeds { get; init; } = (1, 6);
    public bool Novice { get; init; }
    public bool Ads { get; init; }
    public int Jobs { get; init; } = Environment.ProcessorCount;
    public string Out { get; init; } = ".";

    public static (BalanceOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new BalanceOptions();
        for (var i = 0; i < args.Count; i++)
        {
            // Takes the next argument and moves i onto it, so the loop does not read it again as
            // an option; gives null at the end of the list, which each caller turns into an error.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (args[i])
            {
                case "--levels":
                    // Checking First is enough, since Range never returns a Last below it: 0-3 is
                    // refused here, while seeds may start at 0.
                    if (Range(Value()) is not { } levels || levels.First < 1) return (null, "--levels needs a range of level numbers such as 1-42");
                    options = options with { Levels = levels };
                    break;
                case "--seeds":
                    if (Range(Value()) is not { } seeds) return (null, "--seeds needs a range of whole numbers such as 1-6");
                    options = options with { Seeds = seeds };
                    break;
                case "--novice":
                    options = options with { Novice = true };
                    break;
                case "--ads":
                    var ads = Value();
                    if (ads is not ("on" or "off")) return (null, "--ads needs on or off");
                    options = options with { Ads = ads == "on" };
                    break;
                case "--jobs":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var jobs) || jobs < 1) return (null, "--jobs needs a positive whole number");
                    options = options with { Jobs = jobs };
                    break;
                case "--out":
                    var folder = Value();
                    if (string.IsNullOrWhiteSpace(folder)) return (null, "--out needs a folder");
                    options = options with { Out = folder };
                    break;
                default:
                    return (null, $"unknown option '{args[i]}'");
            }
        }
        return (options, null);
    }

    /// <summary>"A-B" or a single "A"; null when it is neither or runs backwards.</summary>
    public static (int First, int Last)? Range(string? text)
    {
        if (text is null) return null;
        var parts = text.Split('-');
        // 1-2-3 splits into three parts and stops here; -5 splits into an empty part and 5, and
        // fails at the first parse.
        if (parts.Length is < 1 or > 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)) return null;
        // With a single number this value stays, so 7 becomes (7, 7).
        var last = first;
        if (parts.Length == 2 && !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out last)) return null;
        return last >= first ? (first, last) : null;
    }
}
