/*
 * Paints a city from back to front into one sprite: the far row first, then the near row over it.
 * Generate creates a Painter that holds the sprite, the style and a single Random seeded from the
 * style, and both rows and their windows draw from that Random in turn. The order and number of
 * draws therefore decide the city, and adding, removing or moving one changes everything painted
 * after it. Pixels that no building covers are not written.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>
/// Paints a city skyline as a picture with a clear sky above it: a hazy far row of towers, some with spires,
/// and a darker near row of blocks with lit windows. The same style always paints the same city.
/// </summary>
public static class SkylineSilhouette
{
    /// <summary>The top of the picture that no building reaches, so the sky gradient always shows above the city.</summary>
    public const float ClearSky = 0.06f;

    public static Sprite Generate(SkylineStyle style)
    {
        if (style.Width < 16 || style.Height < 16) throw new ArgumentOutOfRangeException(nameof(style), "A skyline needs at least 16 x 16 pixels.");
        var sprite = new Sprite($"Skyline {style.Seed}", style.Width, style.Height);
        var painter = new Painter(sprite, new Random(style.Seed), style);
        painter.FarRow();
        painter.NearRow();
        sprite.MarkChanged();
        return sprite;
    }

    private sealed class Painter
    {
        private readonly Sprite sprite;
        private readonly Random random;
        private readonly SkylineStyle style;
        private readonly int w;
        private readonly int h;
        private readonly int unit;

        public Painter(Sprite sprite, Random random, SkylineStyle style)
        {
            this.sprite = sprite;
            this.random = random;
            this.style = style;
            w = sprite.Width;
            h = sprite.Height;
            // Scales details with the picture: 5 pixels at height 360. The floor of 1 matters
            // below height 72, where a zero unit would give Windows a zero step and an endless
            // loop.
            unit = Math.Max(1, h / 72);
        }

        public void FarRow()
        {
            var dim = Colour.Lerp(style.FarColour, style.WindowColour, 0.35f);
            // Holds back 8 units for a spire on top of the tallest tower. At height 360 that is
            // 338 - 40 = 298.
            var tallest = (int)(h * (1f - ClearSky)) - 8 * unit;
            // The far towers stand shoulder to shoulder so the bottom edge of the city is never broken.
            for (var x = -random.Next(0, 8 * unit); x < w;)
            {
                var bw = Next(w * 0.05f, w * 0.12f);
                var bh = Next(h * 0.4f, tallest);
                var top = h - bh;
                Fill(x, top, bw, bh, style.FarColour);
                // One roll picks the roof: 30% get a spire, 30% a narrower top storey, the rest
                // stay flat.
                var roll = random.NextDouble();
                if (roll < 0.3) Fill(x + bw / 2 - unit, top - 8 * unit, 2 * unit, 8 * unit, style.FarColour);
                else if (roll < 0.6) Fill(x + bw / 5, top - 3 * unit, bw * 3 / 5, 3 * unit, style.FarColour);
                // Unlit windows use the tower's own colour and so vanish, but each still takes a
                // random draw.
                Windows(x, top, bw, bh, 2 * unit, 3 * unit, 3 * unit, style.LitWindows * 0.5f, dim, style.FarColour);
                x += bw;
            }
        }

        public void NearRow()
        {
            // Slightly lighter than the wall, so dark windows stay visible in the near row.
            var unlit = Colour.Lerp(style.NearColour, style.FarColour, 0.18f);
            for (var x = -random.Next(0, 12 * unit); x < w;)
            {
                var bw = Next(w * 0.09f, w * 0.2f);
                var bh = Next(h * 0.18f, h * 0.52f);
                var top = h - bh;
                Fill(x, top, bw, bh, style.NearColour);
                if (random.NextDouble() < 0.4)
                {
                    var tank = Math.Max(3 * unit, bw / 6);
                    Fill(x + bw / 4, top - tank, tank, tank, style.NearColour);
                }
                else
                {
                    Fill(x, top - unit, bw, unit, style.NearColour);
                }
                Windows(x, top, bw, bh, 3 * unit, 4 * unit, 3 * unit, style.LitWindows, style.WindowColour, unlit);
                // Leaves a gap of 1 to just under 5 units through which the far row shows.
                x += bw + random.Next(unit, 5 * unit);
            }
        }

        private void Windows(int x, int top, int bw, int bh, int ww, int wh, int gap, float litShare, Colour lit, Colour unlit)
        {
            // With a unit of 5 the near row's margin is 17 and its windows are 15 wide, so a block
            // narrower than 49 pixels gets none.
            var margin = 2 * unit + gap / 2;
            for (var wy = top + margin; wy + wh <= h - margin; wy += wh + gap)
                for (var wx = x + margin; wx + ww <= x + bw - margin; wx += ww + gap)
                    Fill(wx, wy, ww, wh, random.NextDouble() < litShare ? lit : unlit);
        }

        /// <summary>
        /// The upper bound is exclusive, and raising it to at least min + 1 makes an empty range
        /// return min.
        /// </summary>
        private int Next(float min, float max) => random.Next((int)min, Math.Max((int)min + 1, (int)max));

        private void Fill(int x, int y, int width, int height, Colour colour)
        {
            // Clipping lets callers pass rectangles that hang over an edge; one wholly outside
            // gives empty loops.
            var x0 = Math.Max(0, x);
            var y0 = Math.Max(0, y);
            var x1 = Math.Min(w, x + width);
            var y1 = Math.Min(h, y + height);
            for (var py = y0; py < y1; py++)
                for (var px = x0; px < x1; px++)
                    sprite[px, py] = colour;
        }
    }
}
