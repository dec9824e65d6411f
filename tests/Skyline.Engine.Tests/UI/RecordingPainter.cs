/*
 * Stands in for a real painter so that tests can compare paint calls as plain data. Canvases call
 * the drawing methods, which append to Calls, and PushClip appends to Clips. Both lists grow until
 * the test clears them.
 */
using System.Numerics;
using Skyline.Engine.Graphics;
using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

/// <summary>Writes down what the canvases draw, in order, instead of drawing it.</summary>
internal sealed class RecordingPainter : IUiPainter
{
    public List<(string Kind, Colour Colour, UiRect Bounds)> Calls { get; } = new();
    public List<UiRect> Clips { get; } = new();

    /// <summary>
    /// Spans can't be stored in a list, so the points are reduced to their bounds. Text calls
    /// record empty bounds.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite? sprite, Colour colour) =>
        Calls.Add(("polygon", colour, UiRect.Bounds(points)));

    public void DrawGlyphs(UiFont font, ReadOnlySpan<PlacedGlyph> glyphs, float emSize, in Matrix3x2 toScreen, Vector2 offset, Colour colour) =>
        Calls.Add(("glyphs", colour, default));

    public void DrawGlyphOutlines(UiFont font, ReadOnlySpan<PlacedGlyph> glyphs, float emSize, in Matrix3x2 toScreen, Vector2 offset, float width, float softness, Colour colour) =>
        Calls.Add(("outline", colour, default));

    public void PushClip(UiRect screenRect) => Clips.Add(screenRect);

    public void PopClip() { }

    public List<Colour> Colours(string kind) => Calls.Where(c => c.Kind == kind).Select(c => c.Colour).ToList();
}
