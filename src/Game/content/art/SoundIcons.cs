/*
 * Draws two speaker icons that share one body and differ only in what stands to its right. Draw
 * tests each pixel centre, in 0 to 1 coordinates with y down, and writes white or clear, so the
 * image has hard edges. Each version is made on the first read of its property and reused.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The speaker pictures of the sound toggle, drawn in code: with sound waves, or crossed out.</summary>
public static class SoundIcons
{
    private const int Size = 96;
    private static readonly Lazy<Sprite> OnIcon = new(() => Draw("Sound on", waves: true));
    private static readonly Lazy<Sprite> OffIcon = new(() => Draw("Sound off", waves: false));

    public static Sprite On => OnIcon.Value;
    public static Sprite Off => OffIcon.Value;

    private static Sprite Draw(string name, bool waves)
    {
        var sprite = new Sprite(name, Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                sprite[x, y] = IsSpeaker(p) || (waves ? IsWave(p) : IsCross(p)) ? Colour.White : Colour.Clear;
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    private static bool IsSpeaker(Vector2 p)
    {
        var body = p.X is > 0.14f and < 0.30f && p.Y is > 0.38f and < 0.62f;
        // The cone's half-height starts at 0.12, matching the body where they meet, and grows to
        // 0.34 at x 0.50.
        var cone = p.X is >= 0.30f and < 0.50f && MathF.Abs(p.Y - 0.5f) < 0.12f + (p.X - 0.30f) * 1.1f;
        return body || cone;
    }

    private static bool IsWave(Vector2 p)
    {
        var d = Vector2.Distance(p, new Vector2(0.46f, 0.5f));
        // Keeps only a wedge opening right, about 50 degrees each way, and starts at 0.56 to stay
        // clear of the cone.
        var inArc = p.X > 0.56f && MathF.Abs(p.Y - 0.5f) < (p.X - 0.46f) * 1.2f;
        return inArc && (MathF.Abs(d - 0.2f) < 0.035f || MathF.Abs(d - 0.34f) < 0.035f);
    }

    private static bool IsCross(Vector2 p)
    {
        if (p.X < 0.58f || p.X > 0.88f || p.Y < 0.35f || p.Y > 0.65f) return false;
        // Offsets from the centre of the cross, whose two diagonals are u = v and u = -v.
        var u = p.X - 0.73f;
        var v = p.Y - 0.5f;
        return MathF.Abs(u - v) < 0.045f || MathF.Abs(u + v) < 0.045f;
    }
}
