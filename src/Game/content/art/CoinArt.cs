using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The gold coin, painted in code: for coin bursts and coin icons.</summary>
public static class CoinArt
{
    private static readonly Lazy<Sprite> Shared = new(() => Paint());

    /// <summary>One coin picture shared by every burst, so the window uploads it once.</summary>
    public static Sprite Coin => Shared.Value;

    /// <summary>A gold coin face: a darker rim, a bright face and a highlight at the upper left.</summary>
    public static Sprite Paint(int size = 32)
    {
        var sprite = new Sprite("Coin", size, size);
        var rim = new Colour(196, 128, 24);
        var face = new Colour(255, 204, 60);
        var shine = new Colour(255, 244, 180);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var edge = Math.Clamp((0.95f - r) * size * 0.5f, 0f, 1f);
                var colour = r > 0.72f ? rim : face;
                var hx = (x + 0.5f) / size - 0.38f;
                var hy = (y + 0.5f) / size - 0.36f;
                if (hx * hx + hy * hy < 0.012f) colour = shine;
                sprite[x, y] = colour.WithAlpha((byte)(edge * 255f));
            }
        return sprite;
    }
}
