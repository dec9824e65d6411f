using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>A world's icon made in code: a round badge in its colours with a rooftop emblem.</summary>
public static class WorldArt
{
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
}
