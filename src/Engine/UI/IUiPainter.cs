using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.UI;

/// <summary>What the canvases draw with: the window's renderer, or a recorder in tests.</summary>
public interface IUiPainter
{
    /// <summary>Fills a convex polygon given in window pixels; <paramref name="uvs"/> place the sprite (0,0 its top left).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite? sprite, Colour colour);

    /// <summary>Draws glyphs laid out in an element's units, shifted by <paramref name="offset"/> units, at an em size in those units.</summary>
    void DrawGlyphs(UiFont font, ReadOnlySpan<PlacedGlyph> glyphs, float emSize, in Matrix3x2 toScreen, Vector2 offset, Colour colour);

    /// <summary>Draws the glyphs grown by <paramref name="width"/> units all round, in one colour and one pass: an outline
    /// under the glyphs, or the shadow of outlined text. The edge fades across <paramref name="softness"/> window pixels.</summary>
    void DrawGlyphOutlines(UiFont font, ReadOnlySpan<PlacedGlyph> glyphs, float emSize, in Matrix3x2 toScreen, Vector2 offset, float width, float softness, Colour colour);

    /// <summary>Limits drawing to a window rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(UiRect screenRect);

    void PopClip();
}
