/*
 * Holds the shipped font to the characters the game's text needs. One test scans the string
 * literals under src/Game and the lines of tools/font-texts.txt and gathers what the font lacks;
 * another compares the font's own codepoints with charset.txt. The first is only as good as
 * StringLiteralScanner, so a theory pins how that reads plain, interpolated, verbatim, raw and
 * commented text.
 */
using System.Globalization;
using System.Text;
using Skyline.Engine.UI;

namespace Skyline.Game.Tests.UI;

public sealed class FontCoverageTests
{
    private static readonly string Root = Checkout.Root;

    [Theory]
    [InlineData("var a = \"关卡 \";", new[] { "关卡 " })]
    [InlineData("x = $\"阶段  {n}\" + @\"a\"\"b\";", new[] { "阶段  {n}", "a\"b" })]
    [InlineData("// \"注释\"\ny = '…'; /* \"块\" */ z = \"\\u00d7\\n\";", new[] { "…", "×\n" })]
    [InlineData("s = \"\"\"\n  原始 \"x\" \n  \"\"\";", new[] { "\n  原始 \"x\" \n  " })]
    [InlineData("t = \"\"; c = '\\'';", new[] { "", "'" })]
    public void ScannerFindsEveryKindOfLiteral(string code, string[] expected) =>
        Assert.Equal(expected, StringLiteralScanner.Scan(code));

    [Fact]
    public void EveryCharacterTheGameWritesIsInTheShippedFont()
    {
        var font = UiFont.Load(Path.Combine(Root, "assets", "fonts", UiFont.DefaultFileName));
        // A set, so a character missing several times in one file is reported once; ordinal order
        // keeps the message stable.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
        {
            if (IsBuildOutput(file)) continue;
            foreach (var literal in StringLiteralScanner.Scan(File.ReadAllText(file)))
                Check(font, literal, Path.GetRelativePath(Root, file), missing);
        }
        foreach (var line in File.ReadAllLines(Path.Combine(Root, "tools", "font-texts.txt")))
            if (!line.StartsWith('#')) Check(font, line, "tools/font-texts.txt", missing);

        Assert.True(missing.Count == 0, "not in the font (run tools/make-font-subset.py): " + string.Join(", ", missing));
    }

    [Fact]
    public void CharacterListMatchesTheFont()
    {
        var font = UiFont.Load(Path.Combine(Root, "assets", "fonts", UiFont.DefaultFileName));
        // The comparison is exact: the list must follow the order Codepoints yields. Only newlines
        // are trimmed, so a space in the list survives.
        var listed = File.ReadAllText(Path.Combine(Root, "assets", "fonts", "charset.txt")).TrimEnd('\n');

        var fromFont = new StringBuilder();
        foreach (var cp in font.CharacterMap!.Codepoints)
            if (cp >= 0x20) fromFont.Append(char.ConvertFromUtf32(cp));
        Assert.Equal(fromFont.ToString(), listed);
        Assert.True(File.Exists(Path.Combine(Root, "assets", "fonts", "OFL.txt")));
    }

    private static void Check(UiFont font, string text, string where, SortedSet<string> missing)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // Control characters such as a newline (0x0A) need no glyph. Runes join surrogate
            // pairs, so a character above U+FFFF is looked up whole.
            if (rune.Value < 0x20 || font.HasCharacter(rune.Value)) continue;
            missing.Add($"U+{rune.Value.ToString("X4", CultureInfo.InvariantCulture)} '{rune}' ({where})");
        }
    }

    private static bool IsBuildOutput(string file)
    {
        // Whole path segments are compared, so a folder named "bin" is skipped but "binary" is
        // not.
        var parts = file.Split(Path.DirectorySeparatorChar);
        return parts.Contains("bin") || parts.Contains("obj");
    }
}
