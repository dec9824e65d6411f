/*
 * Turns three yes-or-no shape tests into icons. Paint runs a test at every pixel centre and
 * whitens those inside, leaving the others as the new sprite had them. The tests share one space:
 * origin in the middle, y up, and 1 falling a pixel short of the border. Each sprite is painted on
 * the first read of its property and kept.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The upgrade buttons' pictures, white on transparent so each button tints its own: a fist for attack, a
/// heart for health and a lightning bolt for critical damage.</summary>
public static class StatIcons
{
    private const int Size = 96;
    private static readonly Lazy<Sprite> FistSprite = new(() => Paint("Fist", IsFist));
    private static readonly Lazy<Sprite> HeartSprite = new(() => Paint("Heart", IsHeart));
    private static readonly Lazy<Sprite> BoltSprite = new(() => Paint("Bolt", IsBolt));

    public static Sprite Fist => FistSprite.Value;
    public static Sprite Heart => HeartSprite.Value;
    public static Sprite Bolt => BoltSprite.Value;

    private static Sprite Paint(string name, Func<Vector2, bool> inside)
    {
        var sprite = new Sprite(name, Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f - Size / 2f, Size / 2f - (y + 0.5f)) / (Size / 2f - 1f);
                if (inside(p)) sprite[x, y] = Colour.White;
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    private static bool IsHeart(Vector2 p)
    {
        // Scales the point and shifts the heart down before the implicit curve is tested. The
        // cubed y keeps its sign, so the shape widens above q's origin and narrows to a tip below.
        // The sprite's centre gives a = 0.0625 - 0.55, which is negative and so inside.
        var q = new Vector2(p.X * 1.15f, p.Y * 1.2f + 0.25f);
        var a = q.X * q.X + q.Y * q.Y - 0.55f;
        return a * a * a - q.X * q.X * q.Y * q.Y * q.Y < 0f;
    }

    /// <summary>Four knuckles over a rounded palm, the thumb across the front.</summary>
    private static bool IsFist(Vector2 p)
    {
        for (var i = 0; i < 4; i++)
        {
            // Knuckles sit 0.32 apart with radius 0.19, so neighbours overlap and leave no gap at
            // their widest.
            var centre = new Vector2(-0.48f + i * 0.32f, 0.38f);
            if (Vector2.Distance(p, centre) < 0.19f || (MathF.Abs(p.X - centre.X) < 0.16f && p.Y < centre.Y && p.Y > 0f)) return true;
        }
        var palm = p.X > -0.66f && p.X < 0.62f && p.Y < 0.1f && p.Y > -0.72f;
        // The part of the lower right corner outside a 0.2 circle, removed from the palm to round
        // it.
        var corner = Vector2.Distance(p, new Vector2(0.42f, -0.52f)) > 0.2f && p.X > 0.42f && p.Y < -0.52f;
        return palm && !corner || (p.X > -0.1f && p.X < 0.5f && MathF.Abs(p.Y + 0.05f) < 0.12f);
    }

    private static bool IsBolt(Vector2 p)
    {
        // Corners must stay in outline order, since the loop joins each to the one before and the
        // first to the last.
        Vector2[] shape = [new(0.2f, 0.92f), new(-0.5f, -0.05f), new(-0.02f, -0.05f), new(-0.22f, -0.92f), new(0.5f, 0.12f), new(0.04f, 0.12f)];
        var inside = false;
        for (int i = 0, j = shape.Length - 1; i < shape.Length; j = i++)
        {
            var a = shape[i];
            var b = shape[j];
            // Flips for each edge to the right of the point. At (0, 0) only the lower right edge
            // counts, crossing at x 0.42, so the point is inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
