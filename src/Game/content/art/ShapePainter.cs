using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>
/// Paints flat shapes onto a sprite, each over the last with a one-pixel soft edge. Shapes are signed distances in
/// pixels (negative inside) with y pointing up from the sprite's centre, so pictures read like the screen.
/// </summary>
internal sealed class ShapePainter
{
    private readonly Sprite sprite;

    public ShapePainter(string name, int width, int height) => sprite = new Sprite(name, width, height);

    public Vector2 Centre => new(sprite.Width / 2f, sprite.Height / 2f);

    public ShapePainter Fill(Func<Vector2, float> distance, Colour colour)
    {
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var p = new Vector2(x + 0.5f - sprite.Width / 2f, sprite.Height / 2f - (y + 0.5f));
                var coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage <= 0f) continue;
                sprite[x, y] = Over(sprite[x, y], colour, coverage * colour.A / 255f);
            }
        }
        return this;
    }

    public Sprite Finish()
    {
        sprite.MarkChanged();
        return sprite;
    }

    public static float Box(Vector2 p, Vector2 centre, Vector2 halfSize, float radius = 0f)
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) => MathF.Abs(Circle(p, centre, radius)) - thickness / 2f;

    /// <summary>A wedge of a ring between two angles (degrees, 0 straight up, positive to the left).</summary>
    public static float Arc(Vector2 p, float inner, float outer, float fromDegrees, float toDegrees)
    {
        var angle = MathF.Atan2(-p.X, p.Y) * 180f / MathF.PI;
        var radial = MathF.Max(inner - p.Length(), p.Length() - outer);
        var lo = MathF.Min(fromDegrees, toDegrees);
        var hi = MathF.Max(fromDegrees, toDegrees);
        var outside = MathF.Max(lo - angle, angle - hi) * MathF.PI / 180f * p.Length();
        return MathF.Max(radial, outside);
    }

    private static Colour Over(Colour under, Colour over, float alpha)
    {
        var a = alpha + under.A / 255f * (1f - alpha);
        if (a <= 0f) return Colour.Clear;
        byte Mix(byte top, byte bottom) => (byte)MathF.Round((top * alpha + bottom * (under.A / 255f) * (1f - alpha)) / a);
        return new Colour(Mix(over.R, under.R), Mix(over.G, under.G), Mix(over.B, under.B), (byte)MathF.Round(a * 255f));
    }
}
