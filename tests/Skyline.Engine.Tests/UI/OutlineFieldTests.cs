using Skyline.Engine.UI;

namespace Skyline.Engine.Tests.UI;

public class OutlineFieldTests
{
    private const int Step = OutlineField.Step;
    private const int Reach = OutlineField.Reach;

    /// <summary>A bitmap of the given size, covered only within a box of pixels.</summary>
    private static byte[] Box(int width, int height, int left, int top, int right, int bottom)
    {
        var bitmap = new byte[width * height];
        for (var y = top; y < bottom; y++)
        for (var x = left; x < right; x++)
            bitmap[y * width + x] = 255;
        return bitmap;
    }

    /// <summary>The distance, in texels past the glyph's edge, that a stored byte stands for.</summary>
    private static float Distance(byte value) => (1f - value / 255f) * Reach;

    public static TheoryData<string, int, int, float> Cases => new()
    {
        // The 8 x 8 bitmap covered in its middle 4 x 4 shrinks to texels 1 and 2 of a 4 x 4 inner square.
        { "inside the glyph", Reach + 1, Reach + 1, 0f },
        { "on the glyph's last texel", Reach + 2, Reach + 2, 0f },
        { "three texels to the right", Reach + 5, Reach + 2, 2.5f },
        { "three texels above", Reach + 1, Reach - 2, 2.5f },
        { "three and four texels off the corner", Reach + 5, Reach + 6, 4.5f },
        { "at the cell's edge, beyond the reach", 0, 0, Reach },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_texel_holds_its_distance_from_the_glyph(string because, int x, int y, float expected)
    {
        var field = OutlineField.Build(Box(8, 8, 2, 2, 6, 6), 8, 8, out var width, out var height);

        Assert.Equal((8 / Step + 2 * Reach, 8 / Step + 2 * Reach), (width, height));
        var distance = Distance(field[y * width + x]);
        Assert.True(MathF.Abs(distance - expected) <= 0.5f * Reach / 255f + 1e-3f, $"{because}: {distance} texels instead of {expected}");
    }

    [Fact]
    public void An_empty_bitmap_and_one_of_odd_size_give_whole_cells()
    {
        var blank = OutlineField.Build(new byte[9 * 5], 9, 5, out var width, out var height);
        Assert.Equal((5 + 2 * Reach, 3 + 2 * Reach), (width, height));
        Assert.All(blank, b => Assert.Equal(0, b));

        var nothing = OutlineField.Build([], 0, 0, out width, out height);
        Assert.Equal((2 * Reach, 2 * Reach), (width, height));
        Assert.Equal(width * height, nothing.Length);
    }
}
