namespace Skyline.Game.Core;

/// <summary>What in a save could not be taken as it was written, field by field, for the log.</summary>
internal sealed class SavingReadProblems
{
    /// <summary>Keys whose value the field cannot hold; the field keeps its default.</summary>
    public List<string> Rejected { get; } = new();

    /// <summary>Fields every save holds that this one lacks (a damaged or hand-edited file); they keep their defaults.</summary>
    public List<string> Missing { get; } = new();

    /// <summary>Keys the record does not have (a renamed field, or a newer version's); dropped at the next save.</summary>
    public List<string> Unknown { get; } = new();

    /// <summary>Values out of their field's range, each as the line that says how it was pulled back.</summary>
    public List<string> Mended { get; } = new();

    public bool Any => Rejected.Count + Missing.Count + Unknown.Count + Mended.Count > 0;

    public IEnumerable<string> LogLines()
    {
        foreach (var key in Rejected) yield return $"Save data: '{key}' holds an impossible value; it keeps its default";
        if (Missing.Count > 0) yield return $"Save data lacks fields every save holds ({Names(Missing)}); they keep their defaults";
        if (Unknown.Count > 0) yield return $"Save data holds keys the game does not know ({Names(Unknown)}); they are dropped at the next save";
        foreach (var line in Mended) yield return line;
    }

    private const int NamesShown = 12;
    private const int NameLength = 40;

    /// <summary>The first names, each cut short and with control characters shown as '?', so a hostile file
    /// cannot flood the log or forge lines in it.</summary>
    private static string Names(List<string> names)
    {
        var shown = names.Take(NamesShown).Select(n => new string(n.Take(NameLength).Select(c => char.IsControl(c) ? '?' : c).ToArray()));
        var more = names.Count > NamesShown ? $" and {names.Count - NamesShown} more" : string.Empty;
        return string.Join(", ", shown) + more;
    }
}
