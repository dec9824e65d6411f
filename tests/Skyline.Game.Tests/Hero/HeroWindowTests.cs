using Skyline.TestSupport;
using Xunit.Abstractions;

namespace Skyline.Game.Tests.Hero;

public class HeroWindowTests
{
    private readonly ITestOutputHelper output;

    public HeroWindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>Level 1 in the window with the pilot swinging; the last frame's picture.</summary>
    private Screenshot SwingFor(int frames)
    {
        var shot = GameWindowRun.Run("LEVEL_1", frames, runtime => runtime.AddSystem(new PilotSystem(runtime)));
        output.WriteLine(shot.Path);
        return shot.Load();
    }

    [WindowFact]
    public void The_swinging_hero_shows_its_suit_and_a_white_web_line()
    {
        var shot = SwingFor(100);

        // Below the level's title, whose white letters would pass for web.
        var suit = 0;
        var web = 0;
        for (var y = 200; y < shot.Height; y++)
            for (var x = 0; x < shot.Width; x++)
            {
                var c = shot.At(x, y);
                // A new player's hero wears the free skin, whose suit is teal.
                if (c.R < 90 && c.G > 140 && c.B > 130) suit++;
                if (c.R > 225 && c.G > 225 && c.B > 225) web++;
            }
        Assert.True(suit > 150, $"the teal suit covers {suit} pixels");
        Assert.True(web > 200, $"the web line covers {web} pixels");
    }
}
