/*
 * Computes two sprites pixel by pixel and keeps them for reuse. The first read of a property runs
 * its drawing method through a Lazy field, and later reads return the same instance, so a change
 * made to that sprite would show wherever it is used. Both methods measure pixel centres from the
 * middle in units of a radius, turn that distance into a coverage, and store it as alpha through
 * Over before calling MarkChanged.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The reward pictures drawn in code: the claimed tick and the soft glow behind today's reward.</summary>
public static class RewardArt
{
    private const int TickSize = 96;
    private const int GlowSize = 128;

    private static readonly Colour TickGreen = new(60, 200, 90);
    private static readonly Colour TickDark = new(20, 96, 44);

    private static readonly Lazy<Sprite> TickSprite = new(DrawTick);
    private static readonly Lazy<Sprite> GlowSprite = new(DrawGlow);

    /// <summary>A green badge with a white tick, for a day already claimed.</summary>
    public static Sprite Tick => TickSprite.Value;

    /// <summary>A round white glow fading to nothing at its edge; tinted, it is the shine behind today's reward.</summary>
    public static Sprite Glow => GlowSprite.Value;

    private static Sprite DrawTick()
    {
        var sprite = new Sprite("Tick", TickSize, TickSize);
        // Half the size less one pixel, 47 here, which leaves room for the soft rim inside the
        // sprite.
        var radius = TickSize / 2f - 1f;
        var a = new Vector2(-0.42f, 0.02f);
        var b = new Vector2(-0.12f, -0.3f);
        var c = new Vector2(0.45f, 0.34f);
        for (var y = 0; y < TickSize; y++)
        {
            for (var x = 0; x < TickSize; x++)
            {
                // Y is flipped to point up, unlike sprite rows, so the tick's low corner b has the
                // negative y.
                var p = new Vector2(x + 0.5f - TickSize / 2f, TickSize / 2f - (y + 0.5f)) / radius;
                var d = p.Length();
                if (d > 1f + 1f / radius) continue;
                var colour = d > 0.86f ? TickDark : TickGreen;
                var stroke = MathF.Min(SegmentDistance(p, a, b), SegmentDistance(p, b, c));
                if (stroke < 0.13f) colour = Colour.White;
                // Coverage falls from 1 at d = 1 to 0 one pixel further out, the same limit at
                // which the loop skips pixels.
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
                // Squaring makes the glow drop quickly: halfway out, fall is 0.5 and coverage only
                // 0.25.
                sprite[x, y] = Over(Colour.White, fall * fall);
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping t measures points beyond an end to that end, which gives the stroke round caps.
        // The two ends must differ, because their squared distance is the divisor.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static Colour Over(Colour colour, float coverage) => colour.WithAlpha((byte)MathF.Round(colour.A * coverage));
}
