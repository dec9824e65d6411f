/*
 * Checks the drawn pictures of skins and power-ups pixel by pixel, with no game or window running.
 * Skin pictures must have the right size, a clear background and enough figure; Signature and
 * Difference then reduce them to coarse colour grids to prove that no two skins look alike.
 * Power-up badges are checked for the colour of their rim.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;
using Skyline.Game.Content.Art;
using Skyline.Game.Content.Catalogue;

namespace Skyline.Game.Tests.Inventory;

public class ItemPictureTests
{
    [Fact]
    public void Every_skin_s_pictures_are_drawn_from_it_on_a_clear_background_without_a_window()
    {
        foreach (var skin in GameSkins.All)
        {
            var picture = skin.inventoryImage;
            Assert.Equal((SkinPortraits.InventorySize, SkinPortraits.InventorySize), (picture.Width, picture.Height));
            Assert.Equal(0, picture[0, 0].A);
            Assert.Equal(0, picture[picture.Width - 1, 0].A);
            Assert.True(Opaque(picture) > 0.12f, $"{skin.name}: the figure fills only {Opaque(picture):P0} of its slot picture");
            // A second read must return the same object, so the picture is drawn once and kept.
            Assert.Same(picture, skin.inventoryImage);
        }
        var full = GameSkins.All[0].fullBodyImage;
        Assert.Equal((SkinPortraits.FullBodyWidth, SkinPortraits.FullBodyHeight), (full.Width, full.Height));
    }

    [Fact]
    public void Slot_pictures_of_different_skins_are_told_apart_by_their_colours()
    {
        var signatures = GameSkins.All.Select(s => (s.name, Signature(s.inventoryImage))).ToList();
        // Starting j at i + 1 compares each pair once and no picture with itself: 4 skins give 6
        // pairs.
        for (var i = 0; i < signatures.Count; i++)
            for (var j = i + 1; j < signatures.Count; j++)
            {
                var difference = Difference(signatures[i].Item2, signatures[j].Item2);
                Assert.True(difference > 40f, $"{signatures[i].name} and {signatures[j].name} look alike ({difference:F0})");
            }
    }

    [Fact]
    public void Every_power_up_s_badge_is_ringed_in_its_own_colour()
    {
        foreach (var powerUp in GamePowerUps.All)
        {
            var badge = powerUp.displayImage;
            // A point on the middle column, 4 pixels in from the edge, where the rim runs.
            var rim = badge[PowerUpArt.Size / 2, 4];
            Assert.True(Distance(rim, powerUp.color) < 30, $"{powerUp.name}: rim {rim} is not its colour {powerUp.color}");
            Assert.Equal(0, badge[0, 0].A);
        }
    }

    private static float Opaque(Sprite s) => s.Pixels.Count(p => p.A > 200) / (float)s.Pixels.Length;

    /// <summary>The mean colour of each cell of a 4 x 4 grid over the picture's opaque pixels.</summary>
    private static float[] Signature(Sprite s)
    {
        var sums = new float[16 * 3];
        var counts = new int[16];
        for (var y = 0; y < s.Height; y++)
            for (var x = 0; x < s.Width; x++)
            {
                var p = s[x, y];
                // Mostly clear pixels are left out so that the background does not pull a cell's
                // mean.
                if (p.A < 128) continue;
                // Integer division picks row and column before they are combined: in a 100 by 100
                // picture, x = 80 and y = 60 give column 3, row 2 and cell 2 * 4 + 3 = 11.
                var cell = y * 4 / s.Height * 4 + x * 4 / s.Width;
                sums[cell * 3] += p.R;
                sums[cell * 3 + 1] += p.G;
                sums[cell * 3 + 2] += p.B;
                counts[cell]++;
            }
        // A cell without opaque pixels stays at zero, which avoids a division by zero and makes it
        // count as black, so differing outlines add to the difference.
        for (var c = 0; c < 16; c++)
            for (var k = 0; k < 3; k++) sums[c * 3 + k] = counts[c] > 0 ? sums[c * 3 + k] / counts[c] : 0f;
        return sums;
    }

    /// <summary>The largest colour difference of any cell of the two grids.</summary>
    private static float Difference(float[] a, float[] b)
    {
        var most = 0f;
        // Means of (200, 100, 50) and (180, 130, 50) differ by 20 + 30 + 0 = 50, which alone would
        // pass the limit of 40.
        for (var c = 0; c < 16; c++)
            most = MathF.Max(most, MathF.Abs(a[c * 3] - b[c * 3]) + MathF.Abs(a[c * 3 + 1] - b[c * 3 + 1]) + MathF.Abs(a[c * 3 + 2] - b[c * 3 + 2]));
        return most;
    }

    /// <summary>
    /// The sum of the three channel differences; alpha is not compared.
    /// </summary>
    private static int Distance(Colour a, Colour b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
