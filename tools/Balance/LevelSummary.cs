namespace Skyline.Balance;

/// <summary>A level over all its seeds: the median and the spread of its tries and game seconds.</summary>
internal sealed record LevelSummary(int Level, int Runs, int Won, double MedianTries, int FewestTries, int MostTries, double MedianSeconds,
    double FewestSeconds, double MostSeconds)
{
    /// <summary>A level whose median run takes longer than this stands out.</summary>
    public const double LongSeconds = 300;

    /// <summary>A level whose median run needs more tries than this stands out.</summary>
    public const double ManyTries = 2;

    public bool StandsOut => MedianSeconds > LongSeconds || MedianTries > ManyTries;

    public static IReadOnlyList<LevelSummary> Of(IEnumerable<LevelRun> runs) =>
        runs.GroupBy(r => r.Level).OrderBy(g => g.Key).Select(g =>
        {
            var list = g.ToList();
            return new LevelSummary(g.Key, list.Count, list.Count(r => r.Won), Median(list.Select(r => (double)r.Tries)), list.Min(r => r.Tries),
                list.Max(r => r.Tries), Median(list.Select(r => r.Seconds)), list.Min(r => r.Seconds), list.Max(r => r.Seconds));
        }).ToList();

    /// <summary>The middle value, or the mean of the two middle ones of an even count.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    public override string ToString() => FormattableString.Invariant(
        $"level {Level}: median {MedianSeconds:0} s ({FewestSeconds:0}-{MostSeconds:0}), median tries {MedianTries:0.#} ({FewestTries}-{MostTries}), won {Won} of {Runs}");
}
