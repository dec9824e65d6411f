/*
 * Builds each icon by asking a paint function for the colour of every pixel centre. Draw hands it
 * points from 0 to 1 with y running down, and the Is... tests decide whether a point belongs to a
 * shape, so an icon is a combination of tests and its colours. Each picture is drawn on the first
 * read of its property and then shared. A pixel is either in a shape or out of it, so edges are
 * hard.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The pictures of the settings and prompt buttons, drawn in code: a star (lit or dim), a vibrating phone (or a still one), a shield, a gear.</summary>
public static class ServiceIcons
{
    private const int Size = 96;
    private static readonly Lazy<Sprite> StarOn = new(() => Draw("Star lit", p => IsStar(p, 0.46f) ? Colour.White : Colour.Clear));
    /// <summary>
    /// Two stars on one centre: the band between radius 0.34 and 0.46 is solid white, and the inner
    /// star is filled at alpha 70.
    /// </summary>
    private static readonly Lazy<Sprite> StarOff = new(() => Draw("Star dim", p =>
        IsStar(p, 0.46f) && !IsStar(p, 0.34f) ? Colour.White : IsStar(p, 0.34f) ? new Colour(255, 255, 255, 70) : Colour.Clear));
    private static readonly Lazy<Sprite> PhoneOn = new(() => Draw("Vibration on", p => IsPhone(p) || IsBuzz(p) ? Colour.White : Colour.Clear));
    private static readonly Lazy<Sprite> PhoneOff = new(() => Draw("Vibration off", p => IsPhone(p) || IsSlash(p) ? Colour.White : Colour.Clear));
    private static readonly Lazy<Sprite> ShieldIcon = new(() => Draw("Privacy", p => IsShield(p) ? Colour.White : Colour.Clear));
    private static readonly Lazy<Sprite> GearIcon = new(() => Draw("Settings", p => IsGear(p) ? Colour.White : Colour.Clear));

    /// <summary>Drawn white so that the image colour tints them.</summary>
    public static Sprite StarLit => StarOn.Value;
    public static Sprite StarDim => StarOff.Value;
    public static Sprite VibrationOn => PhoneOn.Value;
    public static Sprite VibrationOff => PhoneOff.Value;
    public static Sprite Shield => ShieldIcon.Value;
    public static Sprite Gear => GearIcon.Value;

    /// <summary>
    /// The half-pixel offset samples pixel centres, so coordinates run from about 0.005 to 0.995
    /// and are the same on both axes.
    /// </summary>
    private static Sprite Draw(string name, Func<Vector2, Colour> paint)
    {
        var sprite = new Sprite(name, Size, Size);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
            sprite[x, y] = paint(new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size));
        sprite.MarkChanged();
        return sprite;
    }

    /// <summary>A five-pointed star of the given outer radius, point up (sprite rows run downwards).</summary>
    private static bool IsStar(Vector2 p, float outer)
    {
        Span<Vector2> corners = stackalloc Vector2[10];
        // Set below the middle because a star reaches further up than down: with radius 0.46 the
        // top point is at 0.08 and the lowest two are near 0.91, leaving similar margins.
        var centre = new Vector2(0.5f, 0.54f);
        for (var i = 0; i < 10; i++)
        {
            // Corners are 36 degrees apart, alternating outer and inner radius. Index 0 points up
            // because the cosine is negated.
            var angle = MathF.PI * i / 5f;
            var radius = i % 2 == 0 ? outer : outer * 0.48f;
            corners[i] = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            // Even-odd test: each edge crossed to the right of the point flips the result. The
            // first comparison also rejects horizontal edges, which keeps the division from having
            // a zero divisor.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static bool IsPhone(Vector2 p)
    {
        var outer = p.X is > 0.34f and < 0.66f && p.Y is > 0.16f and < 0.84f;
        var screen = p.X is > 0.40f and < 0.60f && p.Y is > 0.24f and < 0.70f;
        return outer && !screen;
    }

    private static bool IsBuzz(Vector2 p)
    {
        // Distance from the middle column, so one test draws bars on both sides, centred at x 0.25
        // and 0.75, then shorter ones at 0.15 and 0.85.
        var side = MathF.Abs(p.X - 0.5f);
        return (MathF.Abs(side - 0.25f) < 0.03f && p.Y is > 0.34f and < 0.66f)
            || (MathF.Abs(side - 0.35f) < 0.03f && p.Y is > 0.40f and < 0.60f);
    }

    private static bool IsSlash(Vector2 p) => MathF.Abs(p.X - p.Y) < 0.05f && p.X is > 0.14f and < 0.86f;

    private static bool IsShield(Vector2 p)
    {
        var u = MathF.Abs(p.X - 0.5f);
        // Sides are straight down to y 0.55, then narrow evenly to a point at 0.88; at 0.715 the
        // half-width has halved to 0.16.
        var outline = p.Y < 0.55f ? u < 0.32f && p.Y > 0.14f : u < 0.32f * (1f - (p.Y - 0.55f) / 0.33f);
        // The tick is a bent line with its low corner at (0.44, 0.62), rising 1.2 per unit of x on
        // both sides. It is cut out of the shield, so the background shows through.
        var tick = MathF.Abs(p.Y - (0.62f - MathF.Abs(p.X - 0.44f) * 1.2f)) < 0.045f && p.X is > 0.32f and < 0.70f
                   && (p.X < 0.44f ? p.Y > 0.47f : p.Y < 0.62f);
        return outline && !tick;
    }

    /// <summary>A wheel of eight square teeth round a hole.</summary>
    private static bool IsGear(Vector2 p)
    {
        var d = p - new Vector2(0.5f, 0.5f);
        var r = d.Length();
        // The cosine peaks eight times per turn. The 0.2 threshold makes each tooth about 20 of
        // its 45 degrees, a little narrower than the gap.
        var tooth = MathF.Cos(8f * MathF.Atan2(d.Y, d.X)) > 0.2f;
        return r > 0.14f && r < (tooth ? 0.45f : 0.34f);
    }
}
