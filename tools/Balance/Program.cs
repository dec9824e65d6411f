/*
 * Runs the whole report: parses the arguments, plays the games, summarises the runs by level, then
 * writes the table and the chart and prints the levels that stand out. The files are written only
 * after all the games have ended.
 */
using Skyline.Balance;

var (options, problem) = BalanceOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"error: {problem}");
    Console.Error.WriteLine(BalanceOptions.Usage);
    return 2;
}
var game = Path.Combine(AppContext.BaseDirectory, "skyline-swing.dll");
var runs = await new BalanceRunner(options, game, Console.Out).RunAsync();
var levels = LevelSummary.Of(runs);
// Does nothing when the folder exists; File.WriteAllText would fail on a missing one.
Directory.CreateDirectory(options.Out);
File.WriteAllText(Path.Combine(options.Out, "balance.csv"), BalanceCsv.Write(runs));
var player = options.Novice ? "the novice" : "the bot";
BalanceChart.Write(Path.Combine(options.Out, "balance.png"), runs, levels,
    FormattableString.Invariant($"{player}, levels {options.Levels.First}-{options.Levels.Last}, seeds {options.Seeds.First}-{options.Seeds.Last}, adverts {(options.Ads ? "on" : "off")}"));
Console.WriteLine($"wrote {Path.Combine(options.Out, "balance.csv")} and {Path.Combine(options.Out, "balance.png")}");
var standing = levels.Where(l => l.StandsOut).ToList();
Console.WriteLine(standing.Count == 0
    ? FormattableString.Invariant($"no level stands out (median over {LevelSummary.LongSeconds:0} s or over {LevelSummary.ManyTries:0} tries)")
    : FormattableString.Invariant($"levels that stand out (median over {LevelSummary.LongSeconds:0} s or over {LevelSummary.ManyTries:0} tries):"));
foreach (var level in standing) Console.WriteLine($"  {level}");
// Levels that stand out do not change the exit code; bad arguments return 2 above.
return 0;
