using Raylib_cs;

namespace Skyline.Engine.UI;

/// <summary>
/// A font rasterised once by the window at a large size for exactly the characters it holds, mipmapped and
/// filtered so that it scales down crisply; glyphs are looked up by code point without searching.
/// </summary>
internal sealed unsafe class RaylibFontAtlas : IDisposable
{
    /// <summary>Line height (ascent plus descent) in atlas pixels.</summary>
    private const int BasePixelHeight = 128;

    private readonly Dictionary<int, int> indexByCodepoint = new();
    private readonly bool owned;
    private readonly int replacement;
    private Font font;
    private OutlineFieldAtlas? outlines;

    public RaylibFontAtlas(UiFont uiFont)
    {
        if (uiFont.Path is { } path && uiFont.CharacterMap is { } map)
        {
            var codepoints = map.Codepoints.ToArray();
            font = Raylib.LoadFontEx(path, BasePixelHeight, codepoints, codepoints.Length);
            owned = font.GlyphCount > 0;
        }
        if (!owned) font = Raylib.GetFontDefault();
        else
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        for (var i = 0; i < font.GlyphCount; i++) indexByCodepoint[font.Glyphs[i].Value] = i;
        replacement = indexByCodepoint.GetValueOrDefault(UiFont.ReplacementCodepoint, 0);
        EmPixels = font.BaseSize / (uiFont.Ascent + uiFont.Descent);
    }

    public Texture2D Texture => font.Texture;

    /// <summary>The em size of the atlas in its own pixels.</summary>
    public float EmPixels { get; }

    public float Padding => font.GlyphPadding;

    /// <summary>The glyphs' outline fields, built the first time an outline is drawn in this font.</summary>
    public OutlineFieldAtlas Outlines => outlines ??= new OutlineFieldAtlas(font);

    public int IndexOf(int codepoint) => indexByCodepoint.TryGetValue(codepoint, out var index) ? index : replacement;

    public GlyphInfo Glyph(int index) => font.Glyphs[index];

    public Rectangle Rect(int index) => font.Recs[index];

    public void Dispose()
    {
        outlines?.Dispose();
        if (owned) Raylib.UnloadFont(font);
    }
}
