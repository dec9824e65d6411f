using System.Numerics;

namespace Skyline.Engine.UI;

/// <summary>
/// A label: wrapped inside its rectangle, aligned nine ways, with an optional outline and drop shadow. Sizes are
/// em sizes in canvas units. With <see cref="BestFit"/> the text shrinks (down to <see cref="MinFontSize"/>) until it fits.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private string content = "";
    private LayoutKey builtFor;
    private bool built;

    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>The font; null uses the UI system's font (the game's shipped font).</summary>
    public UiFont? Font { get; set; }

    public float FontSize { get; set; } = 40f;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool WordWrap { get; set; } = true;
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10f;
    public float LineSpacing { get; set; } = 1f;

    public Colour OutlineColour { get; set; } = Colour.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>A shadow is drawn when this colour is not fully transparent.</summary>
    public Colour ShadowColour { get; set; } = Colour.Clear;

    /// <summary>Shadow displacement in canvas units (y up, so a negative y drops it below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(4f, -6f);

    public UiFont ResolvedFont => Font ?? UiSystem.Current?.Font ?? UiFont.Approximate;

    /// <summary>The text laid out in its current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var rect = RectTransform;
            return GetLayout(rect.Size, rect.Pivot);
        }
    }

    public TextLayout GetLayout(Vector2 size, Vector2 pivot)
    {
        var font = ResolvedFont;
        var key = new LayoutKey(Content, font, FontSize, size, pivot, Alignment, WordWrap, BestFit, MinFontSize, LineSpacing);
        if (built && key == builtFor) return layout;
        var fontSize = BestFit ? FittingSize(font, size) : FontSize;
        layout.Build(font, Content, fontSize, RectTransform.LocalRect(size, pivot), Alignment, WordWrap, LineSpacing);
        builtFor = key;
        built = true;
        return layout;
    }

    internal override void Paint(IUiPainter painter, in UiNode node, Colour colour)
    {
        if (Content.Length == 0) return;
        var laid = GetLayout(node.Size, node.Pivot);
        var glyphs = laid.Glyphs;
        var font = ResolvedFont;
        var size = laid.FontSize;
        var pixelsPerUnit = new Vector2(node.ToScreen.M11, node.ToScreen.M12).Length();
        var outlineSteps = OutlineWidth * pixelsPerUnit > 2.5f ? 16 : 8;
        if (ShadowColour.A > 0)
        {
            var shadow = ColourMath.ScaleAlpha(ShadowColour, colour.A / 255f);
            if (OutlineWidth > 0f) DrawRing(painter, font, glyphs, size, node.ToScreen, ShadowOffset, 8, shadow);
            painter.DrawGlyphs(font, glyphs, size, node.ToScreen, ShadowOffset, shadow);
        }
        if (OutlineWidth > 0f && OutlineColour.A > 0)
            DrawRing(painter, font, glyphs, size, node.ToScreen, Vector2.Zero, outlineSteps, ColourMath.ScaleAlpha(OutlineColour, colour.A / 255f));
        painter.DrawGlyphs(font, glyphs, size, node.ToScreen, Vector2.Zero, colour);
    }

    /// <summary>The outline: the glyphs drawn around a circle of the outline's radius.</summary>
    private void DrawRing(IUiPainter painter, UiFont font, ReadOnlySpan<PlacedGlyph> glyphs, float size, in Matrix3x2 toScreen,
        Vector2 centre, int steps, Colour colour)
    {
        for (var i = 0; i < steps; i++)
        {
            var angle = MathF.Tau * i / steps;
            var offset = centre + OutlineWidth * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            painter.DrawGlyphs(font, glyphs, size, toScreen, offset, colour);
        }
    }

    private float FittingSize(UiFont font, Vector2 size)
    {
        var low = (int)MathF.Ceiling(MathF.Min(MinFontSize, FontSize));
        var high = (int)MathF.Floor(FontSize);
        if (layout.Fits(font, Content, FontSize, size, WordWrap, LineSpacing)) return FontSize;
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            if (layout.Fits(font, Content, mid, size, WordWrap, LineSpacing))
            {
                best = mid;
                low = mid + 1;
            }
            else high = mid - 1;
        }
        return best;
    }

    private readonly record struct LayoutKey(
        string Content, UiFont Font, float Size, Vector2 RectSize, Vector2 Pivot, TextAlignment Alignment, bool Wrap, bool BestFit, float MinSize, float LineSpacing);
}
