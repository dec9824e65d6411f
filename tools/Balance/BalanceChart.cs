/*
 * Draws one PNG with two stacked panels, tries above and game seconds below, from single runs and
 * per-level summaries. Write hands each panel a pair of selectors, one reading a run and one
 * reading a summary, and Panel does all the plotting, so both panels share one layout. The
 * summaries must come in ascending level order, because their first and last entries set the
 * horizontal range and the world marks.
 */
using ScottPlot;

namespace Skyline.Balance;

/// <summary>The report's picture: tries and game seconds per level, each seed's run as a dot, the median as a line
/// and the spread over the seeds as a band, with the worlds marked.</summary>
internal static class BalanceChart
{
    public const int LevelsPerWorld = 6;

    public static void Write(string path, IReadOnlyList<LevelRun> runs, IReadOnlyList<LevelSummary> levels, string title)
    {
        var multiplot = new Multiplot();
        multiplot.AddPlots(2);
        // Each legend where its panel has the least to show: under one try, and beside the early levels' short runs.
        Panel(multiplot.GetPlot(0), runs, levels, r => r.Tries, s => (s.MedianTries, s.FewestTries, s.MostTries), "tries", LevelSummary.ManyTries, title,
            Alignment.LowerRight);
        Panel(multiplot.GetPlot(1), runs, levels, r => r.Seconds, s => (s.MedianSeconds, s.FewestSeconds, s.MostSeconds), "game seconds",
            LevelSummary.LongSeconds, null, Alignment.MiddleLeft);
        multiplot.SavePng(path, 1400, 900);
    }

    /// <summary>
    /// The value and spread selectors must read the same quantity in the same unit, since dots,
    /// band, median and limit share one vertical axis.
    /// </summary>
    private static void Panel(Plot plot, IReadOnlyList<LevelRun> runs, IReadOnlyList<LevelSummary> levels, Func<LevelRun, double> value,
        Func<LevelSummary, (double Median, double Low, double High)> spread, string label, double limit, string? title, Alignment legend)
    {
        var xs = levels.Select(l => (double)l.Level).ToArray();
        var band = levels.Select(spread).ToArray();
        var fill = plot.Add.FillY(xs, band.Select(b => b.Low).ToArray(), band.Select(b => b.High).ToArray());
        fill.FillStyle.Color = Colors.SteelBlue.WithAlpha(0.25);
        fill.LineStyle.Width = 0;
        fill.LegendText = "spread over seeds";
        var dots = plot.Add.ScatterPoints(runs.Select(r => (double)r.Level).ToArray(), runs.Select(value).ToArray());
        dots.Color = Colors.Gray.WithAlpha(0.6);
        dots.MarkerSize = 4;
        dots.LegendText = "one seed";
        var median = plot.Add.Scatter(xs, band.Select(b => b.Median).ToArray());
        median.Color = Colors.SteelBlue;
        median.LineWidth = 2;
        median.LegendText = "median";
        var line = plot.Add.HorizontalLine(limit);
        line.Color = Colors.OrangeRed;
        line.LinePattern = LinePattern.Dashed;
        line.LegendText = "stands out above";
        // Leaves headroom so the limit line stays in view even when all runs fall below it; Max
        // would throw on an empty list, hence the 1.
        var top = Math.Max(limit * 1.2, runs.Count == 0 ? 1 : runs.Max(value) * 1.1);
        if (xs.Length > 0)
        {
            // Borders fall half a level after each world's last level: levels 1 to 12 give one
            // line, at 6.5, and none after 12.
            for (var edge = (int)Math.Ceiling(xs[0] / LevelsPerWorld) * LevelsPerWorld; edge < xs[^1]; edge += LevelsPerWorld)
            {
                var world = plot.Add.VerticalLine(edge + 0.5);
                world.Color = Colors.Black.WithAlpha(0.3);
                world.LineWidth = 1;
            }
            // Starts at the world holding the first level. For levels 9 to 14, w begins at 1, so
            // "world 2" sits at 8.6, just inside the left edge at 8.5, and "world 3" at 12.6.
            for (var w = (int)((xs[0] - 1) / LevelsPerWorld); w * LevelsPerWorld + 1 <= xs[^1]; w++)
            {
                var text = plot.Add.Text($"world {w + 1}", Math.Max(w * LevelsPerWorld + 1, xs[0]) - 0.4, top);
                text.LabelFontSize = 12;
                text.LabelFontColor = Colors.Black.WithAlpha(0.6);
                text.LabelAlignment = Alignment.UpperLeft;
            }
            plot.Axes.SetLimitsX(xs[0] - 0.5, xs[^1] + 0.5);
        }
        plot.XLabel("level");
        plot.YLabel(label);
        plot.Axes.SetLimitsY(0, top);
        plot.ShowLegend(legend);
        if (title is not null) plot.Title(title);
    }
}
