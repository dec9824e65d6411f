using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The inventory's small pictures: the play button of the video offers (struck through when no video is
/// ready) and the padlock on a locked slot.</summary>
public static class InventoryIcons
{
    private const int Size = 96;
    private static readonly Lazy<Sprite> VideoSprite = new(() => Video("Video", null));
    private static readonly Lazy<Sprite> LockSprite = new(DrawLock);
    private static readonly Lazy<Sprite> FrameSprite = new(DrawFrame);

    public static Sprite Play => VideoSprite.Value;
    public static Sprite Lock => LockSprite.Value;

    /// <summary>A white rounded-square ring, tinted by the image that shows it (the selected slot's frame).</summary>
    public static Sprite Frame => FrameSprite.Value;

    /// <summary>A white ring round a play triangle; a strike colour crosses it out.</summary>
    public static Sprite Video(string name, Colour? strike)
    {
        var sprite = new Sprite(name, Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = At(x, y);
                var d = p.Length();
                Colour? colour = null;
                if (MathF.Abs(d - 0.82f) < 0.1f || IsPlay(p)) colour = Colour.White;
                if (strike is { } s && d < 0.92f && MathF.Abs(p.X + p.Y) / MathF.Sqrt(2f) < 0.09f) colour = s;
                if (colour is { } c) sprite[x, y] = c;
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    /// <summary>A chunky padlock: a white shackle over a gold body with a dark keyhole, outlined in ink.</summary>
    private static Sprite DrawLock()
    {
        var ink = new Colour(24, 16, 44);
        var gold = new Colour(255, 212, 64);
        var sprite = new Sprite("Lock", Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = At(x, y);
                var body = MathF.Abs(p.X) < 0.62f && p.Y > -0.85f && p.Y < 0.05f;
                var bodyRim = MathF.Abs(p.X) < 0.74f && p.Y > -0.97f && p.Y < 0.17f;
                var arc = new Vector2(p.X, p.Y - 0.12f);
                var shackle = p.Y > 0f && MathF.Abs(arc.Length() - 0.4f) < 0.1f || (p.Y > -0.1f && p.Y <= 0.12f && MathF.Abs(MathF.Abs(p.X) - 0.4f) < 0.1f);
                var shackleRim = p.Y > 0f && MathF.Abs(arc.Length() - 0.4f) < 0.2f;
                var hole = new Vector2(p.X, p.Y + 0.32f).Length() < 0.14f || (MathF.Abs(p.X) < 0.06f && p.Y < -0.32f && p.Y > -0.66f);
                Colour? colour = null;
                if (bodyRim || shackleRim) colour = ink;
                if (shackle) colour = Colour.White;
                if (body) colour = hole ? ink : gold;
                if (colour is { } c) sprite[x, y] = c;
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    private static Sprite DrawFrame()
    {
        const int size = 128;
        var sprite = new Sprite("Selection frame", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f - size / 2f, size / 2f - (y + 0.5f)) / (size / 2f);
                // Distance to a square with rounded corners of radius 0.3, negative inside.
                var q = Vector2.Abs(p) - new Vector2(0.97f - 0.3f);
                var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - 0.3f;
                var alpha = Math.Clamp(1f - MathF.Abs(outside + 0.06f) / 0.06f, 0f, 1f) * 3f;
                if (alpha > 0f) sprite[x, y] = new Colour(255, 255, 255, (byte)(Math.Min(alpha, 1f) * 255f));
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    private static Vector2 At(int x, int y) => new Vector2(x + 0.5f - Size / 2f, Size / 2f - (y + 0.5f)) / (Size / 2f - 1f);

    /// <summary>A triangle pointing right, a little right of centre so it looks centred.</summary>
    private static bool IsPlay(Vector2 p) => p.X > -0.3f && p.X < 0.52f && MathF.Abs(p.Y) < (0.52f - p.X) * 0.58f;
}
