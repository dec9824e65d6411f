/*
 * Generates city silhouettes and checks their pixels: clear sky above, an unbroken bottom row, and
 * window colour present or absent according to the style.
 */
using Skyline.Engine;
using Skyline.Game.Content.Art;

namespace Skyline.Game.Tests.Levels;

public sealed class SkyArtTests
{
    [Theory]
    [InlineData(1, 540, 360)]
    [InlineData(7, 540, 360)]
    [InlineData(12345, 200, 100)]
    [InlineData(-3, 160, 120)]
    public void A_skyline_stands_on_the_bottom_edge_under_clear_sky_with_lit_windows(int seed, int width, int height)
    {
        var style = new SkylineStyle { Seed = seed, Width = width, Height = height };
        var city = SkylineSilhouette.Generate(style);

        // The fraction is cut down to whole rows, and row 0 is the top, so these are the rows
        // above the skyline.
        var clearRows = (int)(height * SkylineSilhouette.ClearSky);
        for (var y = 0; y < clearRows; y++)
            for (var x = 0; x < width; x++)
                Assert.True(city[x, y].A == 0, $"seed {seed}: ({x}, {y}) should be sky");
        for (var x = 0; x < width; x++) Assert.True(city[x, height - 1].A == 255, $"seed {seed}: the bottom edge has a gap at {x}");
        Assert.Contains(style.WindowColour, city.Pixels);

        // The same style must give the same pixels each time, and the next seed different ones.
        Assert.Equal(city.Pixels, SkylineSilhouette.Generate(style).Pixels);
        Assert.NotEqual(city.Pixels, SkylineSilhouette.Generate(style with { Seed = seed + 1 }).Pixels);
    }

    [Fact]
    public void A_sleeping_city_has_no_lit_windows()
    {
        var style = new SkylineStyle { Seed = 5, LitWindows = 0f };
        Assert.DoesNotContain(style.WindowColour, SkylineSilhouette.Generate(style).Pixels);
    }
}
