using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The play badge on buttons that show a rewarded video.</summary>
public static class VideoIcon
{
    private const int Size = 96;
    private static readonly Lazy<Sprite> Shared = new(Draw);

    public static Sprite Sprite => Shared.Value;

    private static Sprite Draw() => new ShapePainter("Video", Size, Size)
        .Fill(p => ShapePainter.Circle(p, Vector2.Zero, 44f), Colour.White)
        .Fill(p => Triangle(p), new Colour(40, 110, 220))
        .Finish();

    /// <summary>A play triangle pointing right, nudged right so it looks centred in the disc.</summary>
    private static float Triangle(Vector2 p)
    {
        p -= new Vector2(5f, 0f);
        var right = (p.X - 20f) * 0.5f + MathF.Abs(p.Y) * 0.866f;
        return MathF.Max(-p.X - 16f, right);
    }
}
