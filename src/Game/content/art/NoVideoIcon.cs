using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The picture on the no-video toast: a play button struck through.</summary>
public static class NoVideoIcon
{
    private const int Size = 96;
    private static readonly Colour Strike = new(255, 84, 72);
    private static readonly Lazy<Sprite> Shared = new(Draw);

    public static Sprite Sprite => Shared.Value;

    private static Sprite Draw()
    {
        var sprite = new Sprite("No video", Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f - Size / 2f, Size / 2f - (y + 0.5f)) / (Size / 2f - 1f);
                var d = p.Length();
                Colour? colour = null;
                if (MathF.Abs(d - 0.82f) < 0.1f || IsPlay(p)) colour = Colour.White;
                if (d < 0.92f && MathF.Abs(p.X + p.Y) / MathF.Sqrt(2f) < 0.09f) colour = Strike;
                if (colour is { } c) sprite[x, y] = c;
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    /// <summary>A triangle pointing right, a little right of centre so it looks centred.</summary>
    private static bool IsPlay(Vector2 p) => p.X > -0.3f && p.X < 0.52f && MathF.Abs(p.Y) < (0.52f - p.X) * 0.58f;
}
