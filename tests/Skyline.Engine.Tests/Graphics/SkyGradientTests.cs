/*
 * Checks that a vertical gradient hits both end colours exactly and moves steadily between them.
 */
using Skyline.Engine.Graphics;

namespace Skyline.Engine.Tests.Graphics;

public sealed class SkyGradientTests
{
    [Fact]
    public void The_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var top = new Colour(40, 30, 100);
        var bottom = new Colour(250, 150, 110);
        var sky = SkyGradient.Create(top, bottom, 64);

        Assert.Equal(top, sky[0, 0]);
        Assert.Equal(bottom, sky[sky.Width - 1, 63]);
        // Both colours here rise from top to bottom in red and green, so neither may drop between
        // rows.
        for (var y = 1; y < 64; y++) Assert.True(sky[0, y].R >= sky[0, y - 1].R && sky[0, y].G >= sky[0, y - 1].G, $"row {y} steps back");
        Assert.Throws<ArgumentOutOfRangeException>(() => SkyGradient.Create(top, bottom, 1));
    }
}
