namespace Skyline.Engine.UI;

/// <summary>
/// How far each point around a glyph lies from the glyph, so that an outline of any width up to <see cref="Reach"/>
/// is one textured quad per glyph instead of a ring of copies. Distances are measured at half the glyph bitmap's
/// resolution (plenty for an edge the shader smooths over a window pixel) and stored as bytes: 255 on and inside
/// the glyph, falling to 0 at the reach and beyond.
/// </summary>
internal static class OutlineField
{
    /// <summary>Glyph bitmap pixels per field texel.</summary>
    public const int Step = 2;

    /// <summary>Distances are kept out to this many field texels from the glyph.</summary>
    public const int Reach = 20;

    private const float Far = 1e20f;

    /// <summary>The field of one glyph: its coverage bitmap (row by row, 0 to 255) shrunk by <see cref="Step"/> and
    /// bordered by <see cref="Reach"/> texels all round, so a cell of (w/Step + 2 Reach) by (h/Step + 2 Reach).</summary>
    public static byte[] Build(ReadOnlySpan<byte> coverage, int width, int height, out int cellWidth, out int cellHeight)
    {
        var inner = (W: (width + Step - 1) / Step, H: (height + Step - 1) / Step);
        cellWidth = inner.W + 2 * Reach;
        cellHeight = inner.H + 2 * Reach;
        var squared = new float[cellWidth * cellHeight];
        Array.Fill(squared, Far);
        for (var y = 0; y < inner.H; y++)
        for (var x = 0; x < inner.W; x++)
            if (Covered(coverage, width, height, x, y)) squared[(y + Reach) * cellWidth + x + Reach] = 0f;
        Transform(squared, cellWidth, cellHeight);
        var field = new byte[squared.Length];
        for (var i = 0; i < squared.Length; i++)
        {
            // Texel centres inside are at 0; the glyph's edge lies about half a texel out from the last of them.
            var distance = MathF.Max(0f, MathF.Sqrt(squared[i]) - 0.5f);
            field[i] = (byte)MathF.Round(255f * MathF.Max(0f, 1f - distance / Reach));
        }
        return field;
    }

    /// <summary>A texel is inside when at least half of the bitmap pixels under it are.</summary>
    private static bool Covered(ReadOnlySpan<byte> coverage, int width, int height, int x, int y)
    {
        var sum = 0;
        var count = 0;
        for (var dy = 0; dy < Step; dy++)
        for (var dx = 0; dx < Step; dx++)
        {
            var px = x * Step + dx;
            var py = y * Step + dy;
            if (px >= width || py >= height) continue;
            sum += coverage[py * width + px];
            count++;
        }
        return sum * 2 >= count * 255;
    }

    /// <summary>Squared distances to the nearest zero, exact, by lower envelopes of parabolas along columns then rows.</summary>
    private static void Transform(float[] grid, int width, int height)
    {
        var longest = Math.Max(width, height);
        var line = new float[longest];
        var result = new float[longest];
        var hull = new int[longest];
        var bounds = new float[longest + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++) line[y] = grid[y * width + x];
            Envelope(line, height, result, hull, bounds);
            for (var y = 0; y < height; y++) grid[y * width + x] = result[y];
        }
        for (var y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, line, 0, width);
            Envelope(line, width, result, hull, bounds);
            Array.Copy(result, 0, grid, y * width, width);
        }
    }

    private static void Envelope(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            var dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static float Intersection(float[] f, int q, int p)
    {
        // Two "infinite" parabolas never cross where it matters; keep their meeting point finite and ordered.
        if (f[q] >= Far && f[p] >= Far) return float.PositiveInfinity;
        return (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
    }
}
