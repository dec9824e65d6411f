using System.Numerics;
using System.Runtime.InteropServices;

namespace Skyline.Engine.UI;

/// <summary>
/// Breaks text into lines that fit a width (at spaces, and between Chinese characters, which need none) and
/// places every character on its baseline by the alignment. One instance is reused for a text's lifetime.
/// </summary>
public sealed class TextLayout
{
    private readonly List<int> codepoints = new();
    private readonly List<(int Start, int End, float Width)> lines = new();
    private readonly List<PlacedGlyph> glyphs = new();

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);
    public int LineCount => lines.Count;

    /// <summary>The em size the text was laid out at.</summary>
    public float FontSize { get; private set; }

    /// <summary>The widest line, in the element's units.</summary>
    public float Width { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    /// <summary>Whether a line had to be broken inside a word (a word wider than the rectangle), so a reader sees it in two pieces.</summary>
    public bool BreaksInsideWord { get; private set; }

    /// <summary>Width of each line without its trailing spaces.</summary>
    public float LineWidth(int line) => lines[line].Width;

    public void Build(UiFont font, string text, float fontSize, UiRect rect, TextAlignment alignment, bool wrap, float lineSpacing = 1f)
    {
        Break(font, text, fontSize, wrap ? rect.Width : float.PositiveInfinity, lineSpacing);
        glyphs.Clear();
        var lineHeight = font.LineHeight * fontSize * lineSpacing;
        var vertical = (int)alignment / 3;
        var horizontal = (int)alignment % 3;
        var top = vertical switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + Height * 0.5f,
            _ => rect.Y + Height,
        };
        for (var l = 0; l < lines.Count; l++)
        {
            var (start, end, width) = lines[l];
            var x = horizontal switch
            {
                0 => rect.X,
                1 => rect.Center.X - width * 0.5f,
                _ => rect.XMax - width,
            };
            var baseline = top - font.Ascent * fontSize - l * lineHeight;
            for (var i = start; i < end; i++)
            {
                var cp = codepoints[i];
                glyphs.Add(new PlacedGlyph(cp, new Vector2(x, baseline)));
                x += font.Advance(cp, fontSize);
            }
        }
    }

    /// <summary>Whether the text at this size fits the rectangle (a word wider than the rectangle never fits, even broken in two).</summary>
    public bool Fits(UiFont font, string text, float fontSize, Vector2 size, bool wrap, float lineSpacing = 1f)
    {
        Break(font, text, fontSize, wrap ? size.X : float.PositiveInfinity, lineSpacing);
        return !BreaksInsideWord && Width <= size.X + 1e-3f && Height <= size.Y + 1e-3f;
    }

    private void Break(UiFont font, string text, float fontSize, float maxWidth, float lineSpacing = 1f)
    {
        FontSize = fontSize;
        Decode(text);
        lines.Clear();
        BreaksInsideWord = false;
        var paragraph = 0;
        for (var i = 0; i <= codepoints.Count; i++)
        {
            if (i < codepoints.Count && codepoints[i] != '\n') continue;
            BreakParagraph(font, fontSize, maxWidth, paragraph, i);
            paragraph = i + 1;
        }
        Width = 0f;
        foreach (var line in lines) Width = MathF.Max(Width, line.Width);
        Height = lines.Count == 0 ? 0f : (lines.Count - 1) * font.LineHeight * fontSize * lineSpacing + (font.Ascent + font.Descent) * fontSize;
    }

    private void BreakParagraph(UiFont font, float fontSize, float maxWidth, int from, int to)
    {
        var lineStart = from;
        var width = 0f;
        var lastBreak = -1;
        var i = from;
        while (i < to)
        {
            var cp = codepoints[i];
            var advance = font.Advance(cp, fontSize);
            if (i > lineStart && width + advance > maxWidth && !IsSpace(cp))
            {
                var end = lastBreak > lineStart ? lastBreak : i;
                if (lastBreak <= lineStart && !IsBreakFree(cp)) BreaksInsideWord = true;
                AddLine(font, fontSize, lineStart, end);
                lineStart = end;
                while (lineStart < to && IsSpace(codepoints[lineStart])) lineStart++;
                i = lineStart;
                width = 0f;
                lastBreak = -1;
                continue;
            }
            if (IsBreakFree(cp) && i > lineStart) lastBreak = i;
            width += advance;
            i++;
            if (IsSpace(cp) || IsBreakFree(cp)) lastBreak = i;
        }
        AddLine(font, fontSize, lineStart, to);
    }

    private void AddLine(UiFont font, float fontSize, int start, int end)
    {
        var visibleEnd = end;
        while (visibleEnd > start && IsSpace(codepoints[visibleEnd - 1])) visibleEnd--;
        var width = 0f;
        for (var i = start; i < visibleEnd; i++) width += font.Advance(codepoints[i], fontSize);
        lines.Add((start, end, width));
    }

    private void Decode(string text)
    {
        codepoints.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\r') continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoints.Add(char.ConvertToUtf32(c, text[i + 1]));
                i++;
            }
            else codepoints.Add(c);
        }
    }

    private static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    /// <summary>Chinese characters and full-width punctuation may start a new line anywhere.</summary>
    private static bool IsBreakFree(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;
}
