using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The reward pictures drawn in code: the gold coin, the claimed tick and the soft glow behind today's reward.</summary>
public static class RewardArt
{
    private const int CoinSize = 128;
    private const int TickSize = 96;
    private const int GlowSize = 128;

    private static readonly Colour CoinEdge = new(120, 52, 6);
    private static readonly Colour CoinRim = new(226, 132, 16);
    private static readonly Colour CoinFace = new(255, 204, 48);
    private static readonly Colour CoinShine = new(255, 244, 170);
    private static readonly Colour CoinStar = new(240, 150, 22);
    private static readonly Colour CoinStarShade = new(150, 66, 6);
    private static readonly Colour TickGreen = new(60, 200, 90);
    private static readonly Colour TickDark = new(20, 96, 44);

    private static readonly Lazy<Sprite> CoinSprite = new(DrawCoin);
    private static readonly Lazy<Sprite> TickSprite = new(DrawTick);
    private static readonly Lazy<Sprite> GlowSprite = new(DrawGlow);

    /// <summary>A gold coin with a dark edge, a bright rim, a lit face and an embossed star.</summary>
    public static Sprite Coin => CoinSprite.Value;

    /// <summary>A green badge with a white tick, for a day already claimed.</summary>
    public static Sprite Tick => TickSprite.Value;

    /// <summary>A round white glow fading to nothing at its edge; tinted, it is the shine behind today's reward.</summary>
    public static Sprite Glow => GlowSprite.Value;

    private static Sprite DrawCoin()
    {
        var sprite = new Sprite("Coin", CoinSize, CoinSize);
        var radius = CoinSize / 2f - 1f;
        for (var y = 0; y < CoinSize; y++)
        {
            for (var x = 0; x < CoinSize; x++)
            {
                var p = new Vector2(x + 0.5f - CoinSize / 2f, CoinSize / 2f - (y + 0.5f));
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

    private static Sprite DrawTick()
    {
        var sprite = new Sprite("Tick", TickSize, TickSize);
        var radius = TickSize / 2f - 1f;
        var a = new Vector2(-0.42f, 0.02f);
        var b = new Vector2(-0.12f, -0.3f);
        var c = new Vector2(0.45f, 0.34f);
        for (var y = 0; y < TickSize; y++)
        {
            for (var x = 0; x < TickSize; x++)
            {
                var p = new Vector2(x + 0.5f - TickSize / 2f, TickSize / 2f - (y + 0.5f)) / radius;
                var d = p.Length();
                if (d > 1f + 1f / radius) continue;
                var colour = d > 0.86f ? TickDark : TickGreen;
                var stroke = MathF.Min(SegmentDistance(p, a, b), SegmentDistance(p, b, c));
                if (stroke < 0.13f) colour = Colour.White;
                sprite[x, y] = Over(colour, Math.Clamp((1f - d) * radius + 1f, 0f, 1f));
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    private static Sprite DrawGlow()
    {
        var sprite = new Sprite("Glow", GlowSize, GlowSize);
        for (var y = 0; y < GlowSize; y++)
        {
            for (var x = 0; x < GlowSize; x++)
            {
                var p = new Vector2(x + 0.5f - GlowSize / 2f, y + 0.5f - GlowSize / 2f) / (GlowSize / 2f);
                var fall = Math.Clamp(1f - p.Length(), 0f, 1f);
                sprite[x, y] = Over(Colour.White, fall * fall);
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static Colour Over(Colour colour, float coverage) => colour.WithAlpha((byte)MathF.Round(colour.A * coverage));
}
