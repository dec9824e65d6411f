using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The gold coin, painted in code: for coin bursts, coin counters and the reward cards.</summary>
public static class CoinArt
{
    private static readonly Colour CoinEdge = new(120, 52, 6);
    private static readonly Colour CoinRim = new(226, 132, 16);
    private static readonly Colour CoinFace = new(255, 204, 48);
    private static readonly Colour CoinShine = new(255, 244, 170);
    private static readonly Colour CoinStar = new(240, 150, 22);
    private static readonly Colour CoinStarShade = new(150, 66, 6);

    private static readonly Lazy<Sprite> Shared = new(() => Paint());

    /// <summary>One coin picture shared by every burst and counter, so the window uploads it once.</summary>
    public static Sprite Coin => Shared.Value;

    /// <summary>A gold coin with a dark edge, a bright rim, a face lit from the upper left and an embossed star.</summary>
    public static Sprite Paint(int size = 128)
    {
        var sprite = new Sprite("Coin", size, size);
        var radius = size / 2f - 1f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f - size / 2f, size / 2f - (y + 0.5f));
                var d = p.Length() / radius;
                if (d > 1f + 1f / radius) continue;
                Colour colour;
                if (d > 0.9f) colour = CoinEdge;
                else if (d > 0.74f) colour = Colour.Lerp(CoinRim, CoinFace, (p.Y / radius + 1f) * 0.35f);
                else if (d > 0.69f) colour = CoinEdge.WithAlpha(150);
                else
                {
                    // Lit from the top left: brighter towards that side of the face.
                    var light = Math.Clamp(0.5f + (p.Y - p.X) / radius * 0.45f, 0f, 1f);
                    colour = Colour.Lerp(CoinFace, CoinShine, light * light);
                    var star = StarDistance(p / (radius * 0.5f));
                    if (star < -0.1f) colour = Colour.Lerp(CoinStar, CoinShine, Math.Clamp(p.Y / radius, 0f, 0.6f));
                    else if (star < 0.02f) colour = CoinStarShade;
                }
                var edge = Math.Clamp((1f - d) * radius + 1f, 0f, 1f);
                sprite[x, y] = Over(colour, edge);
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    /// <summary>Negative inside a five-pointed star of unit outer radius, positive outside.</summary>
    private static float StarDistance(Vector2 p)
    {
        var angle = MathF.Atan2(p.X, p.Y);
        var sector = MathF.Tau / 5f;
        var a = MathF.Abs((angle % sector + sector) % sector - sector / 2f) / (sector / 2f);
        var outline = float.Lerp(1f, 0.45f, a);
        return p.Length() - outline;
    }

    private static Colour Over(Colour colour, float coverage) => colour.WithAlpha((byte)MathF.Round(colour.A * coverage));
}
