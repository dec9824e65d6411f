/*
 * Walks C# source once from left to right and collects the text of its literals. Scan decides what
 * begins at the current index and passes it to a helper, which adds any text to the shared list
 * and returns the index just past what it consumed. Comments are tested before quotes, and quotes
 * inside a literal are consumed with it, so neither is mistaken for the start of something else.
 * An unfinished comment or literal runs the index to or past the end, which stops the loop.
 */
namespace Skyline.Game.Tests.UI;

/// <summary>
/// Pulls the text of every string and character literal out of C# source: plain, verbatim, interpolated and raw
/// strings and character literals, skipping comments. Escapes are decoded; interpolation holes are kept as written
/// (their own literals are found inside them too).
/// </summary>
internal static class StringLiteralScanner
{
    public static List<string> Scan(string code)
    {
        var found = new List<string>();
        var i = 0;
        while (i < code.Length)
        {
            if (At(code, i, "//")) i = SkipTo(code, i, "\n");
            else if (At(code, i, "/*")) i = SkipTo(code, i + 2, "*/") + 2;
            else if (code[i] == '\'') i = CharLiteral(code, i, found);
            else if (code[i] is '"' or '$' or '@' && StringStart(code, i) is var (start, quotes, verbatim) && start > 0) i = StringLiteral(code, start, quotes, verbatim, found);
            else i++;
        }
        return found;
    }

    /// <summary>
    /// Start is the index of the first character after the opening quotes, or -1 if no string
    /// begins here. Quotes is 0 for an empty string, 1 for an ordinary one and the length of the
    /// run for a raw one.
    /// </summary>
    private static (int Start, int Quotes, bool Verbatim) StringStart(string code, int i)
    {
        var p = i;
        var verbatim = false;
        while (p < code.Length && code[p] is '$' or '@')
        {
            verbatim |= code[p] == '@';
            p++;
        }
        if (p >= code.Length || code[p] != '"') return (-1, 0, false);
        // A prefix directly after a letter, digit or underscore belongs to a name, so it does not
        // open a string.
        if (p > i && i > 0 && (char.IsLetterOrDigit(code[i - 1]) || code[i - 1] == '_')) return (-1, 0, false);
        var quotes = 0;
        while (p + quotes < code.Length && code[p + quotes] == '"') quotes++;
        // Exactly two quotes are an opening and a closing one with nothing between; three or more
        // open a raw string.
        if (quotes == 2) return (p + 2, 0, verbatim);
        return quotes >= 3 ? (p + quotes, quotes, false) : (p + 1, 1, verbatim);
    }

    private static int StringLiteral(string code, int start, int quotes, bool verbatim, List<string> found)
    {
        if (quotes == 0)
        {
            found.Add("");
            return start;
        }
        if (quotes >= 3)
        {
            // A raw string ends at a run of as many quotes as opened it, so shorter runs inside
            // are text. Line breaks and indentation are kept as written.
            var close = code.IndexOf(new string('"', quotes), start, StringComparison.Ordinal);
            if (close < 0) close = code.Length;
            found.Add(code[start..close]);
            return close + quotes;
        }
        var text = new System.Text.StringBuilder();
        var i = start;
        while (i < code.Length)
        {
            var c = code[i];
            // Must come before the test for a closing quote, or the first of a doubled pair would
            // end the string: a""b yields a"b.
            if (verbatim && c == '"' && i + 1 < code.Length && code[i + 1] == '"')
            {
                text.Append('"');
                i += 2;
            }
            else if (c == '"' || (!verbatim && c == '\n')) break;
            else if (!verbatim && c == '\\') i = Escape(code, i, text);
            else
            {
                text.Append(c);
                i++;
            }
        }
        found.Add(text.ToString());
        return i + 1;
    }

    private static int CharLiteral(string code, int i, List<string> found)
    {
        var text = new System.Text.StringBuilder();
        var p = i + 1;
        while (p < code.Length && code[p] != '\'' && code[p] != '\n')
        {
            // Escape steps over the backslash and what follows, so the quote in '\'' does not end
            // the literal.
            if (code[p] == '\\') p = Escape(code, p, text);
            else text.Append(code[p++]);
        }
        found.Add(text.ToString());
        return p + 1;
    }

    private static int Escape(string code, int i, System.Text.StringBuilder into)
    {
        var kind = i + 1 < code.Length ? code[i + 1] : '\\';
        var digits = kind switch { 'u' => 4, 'U' => 8, 'x' => HexRun(code, i + 2), _ => 0 };
        if (digits > 0 && i + 2 + digits <= code.Length)
        {
            into.Append(char.ConvertFromUtf32(Convert.ToInt32(code.Substring(i + 2, digits), 16)));
            return i + 2 + digits;
        }
        // Other escapes stand for the character itself, which covers \\, \' and \".
        into.Append(kind switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => kind });
        return i + 2;
    }

    /// <summary>
    /// \x takes one to four hex digits, so the run is counted and capped at four.
    /// </summary>
    private static int HexRun(string code, int from)
    {
        var n = 0;
        while (n < 4 && from + n < code.Length && Uri.IsHexDigit(code[from + n])) n++;
        return n;
    }

    /// <summary>
    /// Near the end of the code the comparison just finds a shorter text and reports no match; it
    /// does not throw.
    /// </summary>
    private static bool At(string code, int i, string token) => string.CompareOrdinal(code, i, token, 0, token.Length) == 0;

    /// <summary>
    /// Returns the index of the token itself, not the one after it, or the code's length if the
    /// token is absent.
    /// </summary>
    private static int SkipTo(string code, int from, string token)
    {
        var at = code.IndexOf(token, from, StringComparison.Ordinal);
        return at < 0 ? code.Length : at;
    }
}
