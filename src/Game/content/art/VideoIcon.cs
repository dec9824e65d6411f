using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The watch-a-video badge on buttons paid with a rewarded video: a white play button in a ring.</summary>
public static class VideoIcon
{
    private const int Size = 96;
    private static readonly Lazy<Sprite> Shared = new(Draw);

    public static Sprite Sprite => Shared.Value;

    private static Sprite Draw()
    {
        var sprite = new Sprite("Video", Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f - Size / 2f, Size / 2f - (y + 0.5f)) / (Size / 2f - 1f);
                var d = p.Length();
                if (MathF.Abs(d - 0.84f) < 0.11f || IsPlay(p)) sprite[x, y] = Colour.White;
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    /// <summary>A triangle pointing right, a little right of centre so it looks centred.</summary>
    private static bool IsPlay(Vector2 p) => p.X > -0.3f && p.X < 0.55f && MathF.Abs(p.Y) < (0.55f - p.X) * 0.6f;
}
