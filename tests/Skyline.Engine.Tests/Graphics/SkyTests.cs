/*
 * Checks the two generated sky images, the city silhouette and the colour gradient, by reading
 * their pixels directly. The silhouette must leave its upper rows transparent, fill its bottom
 * row, and depend on its style alone.
 */
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

public sealed class SkyTests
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

        var clearRows = (int)(height * SkylineSilhouette.ClearSky);
        // Full transparency is required in this band, so the sky behind shows through untouched.
        for (var y = 0; y < clearRows; y++)
            for (var x = 0; x < width; x++)
                Assert.True(city[x, y].A == 0, $"seed {seed}: ({x}, {y}) should be sky");
        for (var x = 0; x < width; x++) Assert.True(city[x, height - 1].A == 255, $"seed {seed}: the bottom edge has a gap at {x}");
        Assert.Contains(style.WindowColour, city.Pixels);

        // Equal styles must give identical pixels, while changing only the seed must change the
        // picture.
        Assert.Equal(city.Pixels, SkylineSilhouette.Generate(style).Pixels);
        Assert.NotEqual(city.Pixels, SkylineSilhouette.Generate(style with { Seed = seed + 1 }).Pixels);
    }

    [Fact]
    public void A_sleeping_city_has_no_lit_windows()
    {
        // With no share of windows lit, the window colour must not appear anywhere.
        var style = new SkylineStyle { Seed = 5, LitWindows = 0f };
        Assert.DoesNotContain(style.WindowColour, SkylineSilhouette.Generate(style).Pixels);
    }

    [Fact]
    public void The_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var top = new Colour(40, 30, 100);
        var bottom = new Colour(250, 150, 110);
        var sky = SkyGradient.Create(top, bottom, 64);

        Assert.Equal(top, sky[0, 0]);
        Assert.Equal(bottom, sky[sky.Width - 1, 63]);
        for (var y = 1; y < 64; y++) Assert.True(sky[0, y].R >= sky[0, y - 1].R && sky[0, y].G >= sky[0, y - 1].G, $"row {y} steps back");
        // A single row cannot hold both end colours, so it is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => SkyGradient.Create(top, bottom, 1));
    }
}
