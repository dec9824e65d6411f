using System.Numerics;
using Raylib_cs;
using Skyline.Engine.Graphics;

namespace Skyline.Engine.UI;

/// <summary>Draws the canvases into the window through the renderer's batch: polygons as triangle fans, glyphs as textured quads.</summary>
internal sealed class RaylibUiPainter : IUiPainter, IDisposable
{
    private readonly Dictionary<UiFont, RaylibFontAtlas> atlases = new(ReferenceEqualityComparer.Instance);
    private readonly SpriteTextures sprites = new();
    private readonly Stack<UiRect> clips = new();
    private OutlineShader? outlineShader;

    /// <summary>Everything is drawn as quads: the batch keeps its texture only while the primitive stays the same,
    /// and flushing here leaves it on quads whatever the 3D scene drew last.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        // Mirrored scales (pop-ins, flips) reverse the winding of UI geometry, so nothing here is culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    public void End()
    {
        while (clips.Count > 0) PopClip();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite? sprite, Colour colour)
    {
        if (points.Length < 3) return;
        var texture = sprite is null ? Rlgl.GetTextureIdDefault() : sprites.Get(sprite).Id;
        Rlgl.CheckRenderBatchLimit(4 * (points.Length - 2));
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var i = 1; i < points.Length - 1; i++)
        {
            // Each fan triangle goes in as a quad whose last corner repeats, like the renderer's own triangles.
            Vertex(points[0], uvs[0]);
            Vertex(points[i], uvs[i]);
            Vertex(points[i + 1], uvs[i + 1]);
            Vertex(points[i + 1], uvs[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawGlyphs(UiFont font, ReadOnlySpan<PlacedGlyph> glyphs, float emSize, in Matrix3x2 toScreen, Vector2 offset, Colour colour)
    {
        var atlas = Atlas(font);
        GlyphQuads(atlas, null, font, glyphs, emSize, toScreen, offset, atlas.Padding, colour);
    }

    public void DrawGlyphOutlines(UiFont font, ReadOnlySpan<PlacedGlyph> glyphs, float emSize, in Matrix3x2 toScreen, Vector2 offset, float width, float softness, Colour colour)
    {
        outlineShader ??= new OutlineShader();
        var atlas = Atlas(font);
        var scale = emSize / atlas.EmPixels;
        var pixelsPerUnit = new Vector2(toScreen.M11, toScreen.M12).Length();
        if (!outlineShader.Ready || scale <= 0f || pixelsPerUnit <= 0f) return;
        // Everything below is in the atlas's pixels: the fields reach so far, a window pixel is this big.
        const float reach = OutlineField.Reach * OutlineField.Step;
        var edge = MathF.Max(1f, softness) / (pixelsPerUnit * scale);
        var radius = MathF.Min(width / scale, reach - edge);
        if (radius <= 0f) return;
        outlineShader.Begin(radius / reach, edge / reach);
        GlyphQuads(atlas, atlas.Outlines, font, glyphs, emSize, toScreen, offset, MathF.Min(radius + edge, reach), colour);
        outlineShader.End();
    }

    /// <summary>One textured quad per glyph, grown by <paramref name="border"/> atlas pixels all round, mapped onto the
    /// glyph in the font's atlas or, given <paramref name="fields"/>, onto its outline field.</summary>
    private static void GlyphQuads(RaylibFontAtlas atlas, OutlineFieldAtlas? fields, UiFont font, ReadOnlySpan<PlacedGlyph> glyphs,
        float emSize, in Matrix3x2 toScreen, Vector2 offset, float border, Colour colour)
    {
        var texture = fields?.Texture ?? atlas.Texture;
        var texels = new Vector2(texture.Width, texture.Height);
        var scale = emSize / atlas.EmPixels;
        foreach (var glyph in glyphs)
        {
            var index = atlas.IndexOf(glyph.Codepoint);
            var rect = atlas.Rect(index);
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            var info = atlas.Glyph(index);
            var origin = glyph.Origin + offset;
            var left = origin.X + (info.OffsetX - border) * scale;
            var top = origin.Y + font.Ascent * emSize - (info.OffsetY - border) * scale;
            var right = left + (rect.Width + 2f * border) * scale;
            var bottom = top - (rect.Height + 2f * border) * scale;
            var glyphStart = new Vector2(rect.X, rect.Y);
            var step = 1f;
            if (fields is not null)
            {
                var (cellX, cellY) = fields.Cell(index);
                glyphStart = new Vector2(cellX + OutlineField.Reach, cellY + OutlineField.Reach);
                step = OutlineField.Step;
            }
            var uv0 = (glyphStart - new Vector2(border) / step) / texels;
            var uv1 = (glyphStart + new Vector2(rect.Width + border, rect.Height + border) / step) / texels;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            Vertex(Vector2.Transform(new Vector2(left, top), toScreen), uv0);
            Vertex(Vector2.Transform(new Vector2(left, bottom), toScreen), new Vector2(uv0.X, uv1.Y));
            Vertex(Vector2.Transform(new Vector2(right, bottom), toScreen), uv1);
            Vertex(Vector2.Transform(new Vector2(right, top), toScreen), new Vector2(uv1.X, uv0.Y));
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    public void PushClip(UiRect screenRect)
    {
        var clip = clips.Count > 0 ? screenRect.Intersect(clips.Peek()) : screenRect;
        clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count > 0) Scissor(clips.Peek());
        else Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values) atlas.Dispose();
        atlases.Clear();
        sprites.Dispose();
        outlineShader?.Dispose();
        outlineShader = null;
    }

    private RaylibFontAtlas Atlas(UiFont font)
    {
        if (!atlases.TryGetValue(font, out var atlas))
        {
            atlas = new RaylibFontAtlas(font);
            atlases[font] = atlas;
        }
        return atlas;
    }

    private static void Vertex(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    private static void Scissor(UiRect rect)
    {
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(rect.XMax) - x, (int)MathF.Ceiling(rect.YMax) - y);
    }
}
