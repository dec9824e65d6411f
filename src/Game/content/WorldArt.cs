/*
 * Draws the pictures that stand for a world, pixel by pixel, with y growing downwards. Each public
 * method makes its own sprite, writes it and calls MarkChanged before handing it back, so calls
 * share no state. Skyline takes its tower shapes from a seeded random stream and its lit windows
 * from Hash, while Icon asks IsEmblem which pixels belong to the badge's towers.
 */
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content;

/// <summary>Pictures of a world made in code: the sky gradient, the skyline silhouette and the world's icon.</summary>
public static class WorldArt
{
    public static Sprite SkyGradient(string name, Colour top, Colour bottom, int height = 256)
    {
        var sprite = new Sprite(name, 4, height);
        for (var y = 0; y < height; y++)
        {
            // Dividing by height - 1 lets the last row reach t = 1, so height must be at least 2.
            // The easing below flattens both ends of the blend: in 256 rows, row 64 has t near
            // 0.25 but takes about 16% of the bottom colour.
            var t = y / (float)(height - 1);
            var colour = Colour.Lerp(top, bottom, t * t * (3f - 2f * t));
            for (var x = 0; x < sprite.Width; x++) sprite[x, y] = colour;
        }
        sprite.MarkChanged();
        return sprite;
    }

    /// <summary>A row of towers with lit windows, transparent above the roofs; the same seed draws the same city.</summary>
    public static Sprite Skyline(string name, int seed, Colour body, Colour window, int width = 512, int height = 256)
    {
        var sprite = new Sprite(name, width, height);
        var random = new System.Random(seed);
        var x = 0;
        while (x < width)
        {
            // The order and number of these draws are part of the picture: adding or swapping one
            // changes the towers after it for the same seed.
            var towerWidth = random.Next(18, 56);
            var towerHeight = random.Next(height / 4, height - 12);
            var litChance = random.Next(15, 45);
            var hasSpire = random.Next(0, 5) == 0;
            for (var px = x; px < Math.Min(width, x + towerWidth); px++)
            {
                for (var py = height - towerHeight; py < height; py++)
                {
                    // Windows are counted from the tower's own left side and roof, two columns in
                    // seven and three rows in nine.
                    var inWindowColumn = (px - x) % 7 is 3 or 4;
                    var inWindowRow = (py - (height - towerHeight)) % 9 is 4 or 5 or 6;
                    var lit = inWindowColumn && inWindowRow && Hash(px / 7, py / 9, seed) % 100 < litChance;
                    sprite[px, py] = lit ? window : body;
                }
            }
            if (hasSpire)
            {
                // The spire is cut off at the picture's top: a 243-pixel tower has its roof at row
                // 13, so its spire starts at row 0, not -5.
                var centre = x + towerWidth / 2;
                for (var py = Math.Max(0, height - towerHeight - 18); py < height - towerHeight; py++)
                    if (centre < width) sprite[centre, py] = body;
            }
            x += towerWidth + random.Next(0, 6);
        }
        sprite.MarkChanged();
        return sprite;
    }

    /// <summary>A round badge in the world's colours with a rooftop emblem, for the progress strip.</summary>
    public static Sprite Icon(string name, Colour rim, Colour fill, Colour emblem, int size = 96)
    {
        var sprite = new Sprite(name, size, size);
        var centre = (size - 1) / 2f;
        var radius = size / 2f - 1f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - centre;
                var dy = y - centre;
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                if (distance > radius) continue;
                // The last pixel before the radius fades out: at size 96 the radius is 47, so a
                // distance of 46.5 gives half cover.
                var edge = Math.Clamp(radius - distance, 0f, 1f);
                var colour = distance > radius * 0.82f ? rim : fill;
                if (distance <= radius * 0.82f && IsEmblem(x / (float)size, y / (float)size)) colour = emblem;
                sprite[x, y] = colour.WithAlpha((byte)(colour.A * edge));
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    private static bool IsEmblem(float u, float v)
    {
        var inTowerA = u is > 0.28f and < 0.42f && v > 0.32f && v < 0.75f;
        var inTowerB = u is > 0.46f and < 0.58f && v > 0.22f && v < 0.75f;
        var inTowerC = u is > 0.62f and < 0.72f && v > 0.42f && v < 0.75f;
        return inTowerA || inTowerB || inTowerC;
    }

    /// <summary>
    /// Mixes a window cell with the seed without using up random draws. The products are expected
    /// to wrap, as 1000 * 83492791 is already beyond an int.
    /// </summary>
    private static int Hash(int a, int b, int seed)
    {
        unchecked
        {
            var h = a * 73856093 ^ b * 19349663 ^ seed * 83492791;
            return Math.Abs(h);
        }
    }
}
