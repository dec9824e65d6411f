/*
 * Checks how TextLayout breaks, measures and aligns text, and how the Text component's best fit
 * picks a font size. The layout tests call Build directly on a shared Font with a rectangle and a
 * wrap flag, then read the line count, widths, glyphs and BreaksInsideWord. The best-fit tests go
 * through a Text on the canvas of a UiTestHost: they set the content and the wanted size, then the
 * rectangle, and read the finished Layout. Expected line counts and break flags depend on the
 * glyph widths of the default font, so another font may need new numbers.
 */
using System.Numerics;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Loaded once for the class. If the font file isn't found, the exception comes out of the
    /// static initialiser and every test here fails, not just the first.
    /// </summary>
    private static readonly UiFont Font = UiFont.Load(FontLocator.Find(UiFont.DefaultFileName) ?? throw new FileNotFoundException(UiFont.DefaultFileName));

    [Theory]
    [InlineData("GET READY NOW", 420f, 3)]
    [InlineData("GET READY NOW", 600f, 2)]
    [InlineData("GET READY NOW", 2000f, 1)]
    [InlineData("消灭所有的敌人", 350f, 3)]
    [InlineData("任务\n消灭所有的敌人", 2000f, 2)]
    [InlineData("WWWWWWWWWWWW", 300f, 4)]
    public void LinesBreakAtSpacesAndBetweenChineseCharactersToFitTheWidth(string text, float width, int lines)
    {
        var layout = new TextLayout();
        layout.Build(Font, text, 100f, new UiRect(0f, 0f, width, 2000f), TextAlignment.UpperLeft, wrap: true);

        Assert.Equal(lines, layout.LineCount);
        // The 0.01 absorbs float rounding when glyph widths are added up.
        for (var l = 0; l < layout.LineCount; l++) Assert.True(layout.LineWidth(l) <= width + 0.01f, $"line {l} is {layout.LineWidth(l)} wide");
        // Each visible character must give one glyph and a newline none. Spaces are counted from
        // the layout itself, so the test doesn't fix how many of them survive at a line break.
        Assert.Equal(text.Count(c => c != ' ' && c != '\n') + SpacesInsideLines(layout), layout.Glyphs.Length);
    }

    [Fact]
    public void WithoutWrappingEverythingStaysOnOneLine()
    {
        var layout = new TextLayout();
        layout.Build(Font, "GET READY NOW", 100f, new UiRect(0f, 0f, 100f, 100f), TextAlignment.MiddleCenter, wrap: false);

        Assert.Equal(1, layout.LineCount);
        // The rectangle is only 100 wide, so a greater width shows that the line ran past it and
        // was neither cut nor squeezed.
        Assert.True(layout.Width > 100f);
    }

    /// <summary>
    /// Each row holds the failure message, the text, the line width and whether a break falls
    /// inside a word. COLLECT appears at 300 and at 2000, so only the width decides between those
    /// two rows.
    /// </summary>
    public static TheoryData<string, string, float, bool> InsideWordCases => new()
    {
        { "a word wider than the line is cut", "COLLECT", 300f, true },
        { "a number is a word too", "2500", 150f, true },
        { "words that fit are moved whole to the next line", "OPEN NOW", 300f, false },
        { "Chinese breaks between any two characters", "消灭所有的敌人", 250f, false },
        { "a Latin word may end where Chinese starts", "LEVEL关卡", 330f, false },
        { "a text that fits is not broken at all", "COLLECT", 2000f, false },
    };

    [Theory]
    [MemberData(nameof(InsideWordCases))]
    public void ABreakInsideAWordIsReported(string because, string text, float width, bool inside)
    {
        var layout = new TextLayout();
        layout.Build(Font, text, 100f, new UiRect(0f, 0f, width, 2000f), TextAlignment.UpperLeft, wrap: true);

        Assert.True(inside == layout.BreaksInsideWord, because);
    }

    [Fact]
    public void BestFitShrinksAWordThatWouldBeCutRatherThanCutIt()
    {
        using var ui = new UiTestHost();
        var text = ui.Canvas.SceneObject.AddChild("Label").AddComponent<Text>(t =>
        {
            t.Content = "COLLECT";
            t.FontSize = 100f;
            t.BestFit = true;
            t.Font = Font;
        });
        // InsideWordCases shows the same word being cut at size 100 and width 300. The height of
        // 400 is four times the font size, so it is the width that should force the shrinking.
        text.RectTransform.SizeDelta = new Vector2(300f, 400f);

        var layout = text.Layout;

        Assert.Equal(1, layout.LineCount);
        Assert.False(layout.BreaksInsideWord);
        Assert.True(layout.FontSize < 100f);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 1f)]
    [InlineData(TextAlignment.UpperCenter, 0.5f, 1f)]
    [InlineData(TextAlignment.UpperRight, 1f, 1f)]
    [InlineData(TextAlignment.MiddleLeft, 0f, 0.5f)]
    [InlineData(TextAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAlignment.MiddleRight, 1f, 0.5f)]
    [InlineData(TextAlignment.LowerLeft, 0f, 0f)]
    [InlineData(TextAlignment.LowerCenter, 0.5f, 0f)]
    [InlineData(TextAlignment.LowerRight, 1f, 0f)]
    public void AlignmentPutsTheBlockOfTextAtItsCornerEdgeOrCentre(TextAlignment alignment, float across, float up)
    {
        var rect = new UiRect(-300f, -200f, 600f, 400f);
        var layout = new TextLayout();
        layout.Build(Font, "关卡 12", 80f, rect, alignment, wrap: true);

        var left = layout.Glyphs[0].Origin.X;
        // The origin's Y lies on the baseline, so adding the scaled ascent gives the top of the
        // first line. Y grows upwards here.
        var top = layout.Glyphs[0].Origin.Y + Font.Ascent * 80f;
        // The fractions share out the space left around the block. With across 1 the left edge is
        // 300 minus the text width, so the text ends at the right edge, 300. With up 1 the top is
        // 200, the rectangle's upper edge; with up 0 it is -200 plus the text height. Both compare
        // to two decimals.
        Assert.Equal(rect.X + (rect.Width - layout.Width) * across, left, 2);
        Assert.Equal(rect.Y + layout.Height + (rect.Height - layout.Height) * up, top, 2);
    }

    [Theory]
    [InlineData("GO", false)]
    [InlineData("消灭所有的敌人 GET READY!!", true)]
    public void BestFitShrinksLongTextsUntilTheyFitAndLeavesShortOnesAlone(string content, bool shrinks)
    {
        using var ui = new UiTestHost();
        var text = ui.Canvas.SceneObject.AddChild("Label").AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = 90f;
            t.BestFit = true;
            t.Font = Font;
        });
        text.RectTransform.SizeDelta = new Vector2(600f, 150f);

        var layout = text.Layout;

        // The short text must report a size of at least 90, so best fit may not shrink what
        // already fits.
        Assert.Equal(shrinks, layout.FontSize < 90f);
        Assert.True(layout.Width <= 600f && layout.Height <= 150f);
        // The largest size that fits: one point more would not.
        if (shrinks) Assert.False(new TextLayout().Fits(Font, content, layout.FontSize + 1f, new Vector2(600f, 150f), wrap: true));
    }

    private static int SpacesInsideLines(TextLayout layout)
    {
        var spaces = 0;
        foreach (var g in layout.Glyphs)
            if (g.Codepoint == ' ') spaces++;
        return spaces;
    }
}
