/*
 * Builds a strip of six indicators by hand, lets LevelProgressionUI colour them from
 * currentWorldLevel, and checks both the colours and which marker pulses.
 */
using Skyline.Engine;
using Skyline.Engine.UI;
using Skyline.Game.Core;
using Skyline.Game.UI;

namespace Skyline.Game.Tests.Flow;

public sealed class LevelProgressionUITests
{
    /// <summary>
    /// The world level counts from 1 and the pulsing index from 0: level 4 gives three green,
    /// orange at index 3, then black. Level 0 gives -1, which matches no indicator, so all six must
    /// keep their scale.
    /// </summary>
    [Theory]
    [InlineData(0, "kkkkkk", -1)]
    [InlineData(1, "okkkkk", 0)]
    [InlineData(4, "gggokk", 3)]
    [InlineData(6, "gggggo", 5)]
    public void TheStripColoursDoneLevelsGreenAndPulsesTheCurrentOne(int worldLevel, string expected, int pulsing)
    {
        using var game = new GameFixture();
        PersistentWorldData.Instance!.currentWorldLevel = worldLevel;
        var strip = new SceneObject("Strip").AddComponent<LevelProgressionUI>(p =>
        {
            for (var i = 0; i < 6; i++)
            {
                var indicator = new SceneObject($"Level {i + 1}").AddComponent<Image>();
                indicator.SceneObject.AddComponent<MarkerPulseAnimation>();
                p.levelIndicataors.Add(indicator);
            }
        });
        game.Host.RunFrames(5);
        // A colour outside the three becomes '?', so a failure shows which indicator is wrong.
        var colours = string.Concat(strip.levelIndicataors.Select(i => i.Colour == strip.green ? 'g' : i.Colour == strip.orange ? 'o' : i.Colour == strip.black ? 'k' : '?'));
        Assert.Equal(expected, colours);
        game.Host.RunSeconds(0.5f);
        for (var i = 0; i < 6; i++)
        {
            var scale = strip.levelIndicataors[i].Transform.LocalScale.X;
            if (i == pulsing) Assert.NotEqual(1f, scale);
            else Assert.Equal(1f, scale);
        }
    }
}
