using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Skyline.Engine.UI;

/// <summary>
/// The outline fields of every glyph of a window font, packed in rows into one single-channel texture, with where
/// each glyph's cell lies. Built once from the glyph bitmaps the window library rasterised for the font.
/// </summary>
internal sealed unsafe class OutlineFieldAtlas : IDisposable
{
    private const int TextureWidth = 1024;
    private readonly (int X, int Y)[] cells;

    public OutlineFieldAtlas(Font font)
    {
        cells = new (int X, int Y)[font.GlyphCount];
        var fields = new byte[font.GlyphCount][];
        var sizes = new (int W, int H)[font.GlyphCount];
        var coverages = new byte[font.GlyphCount][];
        var bitmapSizes = new (int W, int H)[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++) coverages[i] = Coverage(font.Glyphs[i].Image, out bitmapSizes[i]);
        // The fields are most of the first frame that shows text, and each glyph's stands alone.
        Parallel.For(0, font.GlyphCount, i =>
        {
            fields[i] = OutlineField.Build(coverages[i], bitmapSizes[i].W, bitmapSizes[i].H, out var w, out var h);
            sizes[i] = (w, h);
        });
        var order = Enumerable.Range(0, font.GlyphCount).OrderByDescending(i => sizes[i].H).ToArray();
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            if (x + sizes[i].W > TextureWidth)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            cells[i] = (x, y);
            x += sizes[i].W;
            rowHeight = Math.Max(rowHeight, sizes[i].H);
        }
        var height = Math.Max(1, y + rowHeight);
        var pixels = new byte[TextureWidth * height];
        for (var i = 0; i < font.GlyphCount; i++)
        for (var row = 0; row < sizes[i].H; row++)
            Array.Copy(fields[i], row * sizes[i].W, pixels, (cells[i].Y + row) * TextureWidth + cells[i].X, sizes[i].W);
        fixed (byte* data = pixels)
        {
            Texture = Raylib.LoadTextureFromImage(new RlImage
            {
                Data = data,
                Width = TextureWidth,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            });
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    /// <summary>The top left of a glyph's cell in texels; the glyph's own bitmap starts <see cref="OutlineField.Reach"/> texels in.</summary>
    public (int X, int Y) Cell(int index) => cells[index];

    public void Dispose() => Raylib.UnloadTexture(Texture);

    private static byte[] Coverage(RlImage glyph, out (int W, int H) size)
    {
        size = (Math.Max(0, glyph.Width), Math.Max(0, glyph.Height));
        var coverage = new byte[Math.Max(0, glyph.Width * glyph.Height)];
        if (coverage.Length > 0 && glyph.Data is not null)
        {
            var colours = Raylib.LoadImageColors(glyph);
            // The library keeps glyph bitmaps as grey and alpha, coverage in the alpha; a bare grey bitmap holds it in the grey.
            var inGrey = glyph.Format == PixelFormat.UncompressedGrayscale;
            for (var p = 0; p < coverage.Length; p++) coverage[p] = inGrey ? colours[p].R : colours[p].A;
            Raylib.UnloadImageColors(colours);
        }
        return coverage;
    }
}
