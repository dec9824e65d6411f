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

    /// <summary>An outlined text's shadow fades out over this many window pixels.</summary>
    private const float ShadowSoftness = 2.5f;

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
        if (ShadowColour.A > 0)
        {
            var shadow = ColourMath.ScaleAlpha(ShadowColour, colour.A / 255f);
            if (OutlineWidth > 0f) painter.DrawGlyphOutlines(font, glyphs, size, node.ToScreen, ShadowOffset, OutlineWidth, ShadowSoftness, ShadowDensity(shadow));
            else painter.DrawGlyphs(font, glyphs, size, node.ToScreen, ShadowOffset, shadow);
        }
        if (OutlineWidth > 0f && OutlineColour.A > 0)
            painter.DrawGlyphOutlines(font, glyphs, size, node.ToScreen, Vector2.Zero, OutlineWidth, 1f, ColourMath.ScaleAlpha(OutlineColour, colour.A / 255f));
        painter.DrawGlyphs(font, glyphs, size, node.ToScreen, Vector2.Zero, colour);
    }

    /// <summary>An outlined text's shadow is laid as two coats of its colour, so it reads as dark behind the thick outline as the glyphs' own shadow does behind the glyphs.</summary>
    private static Colour ShadowDensity(Colour shadow) =>
        shadow with { A = (byte)MathF.Round(255f * (1f - MathF.Pow(1f - shadow.A / 255f, 2f))) };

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
