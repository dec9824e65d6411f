using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The target markers drawn in code: a chevron over an enemy and an arrow at the screen's edge, both outlined.</summary>
public static class MarkerArt
{
    public static readonly Colour Threat = new(255, 70, 60);

    private static readonly Lazy<Sprite> Chevron = new(() => Triangle("Target chevron", pointsUp: false));
    private static readonly Lazy<Sprite> EdgeArrow = new(() => Triangle("Target arrow", pointsUp: true));

    public static Sprite Marker => Chevron.Value;
    public static Sprite Arrow => EdgeArrow.Value;

    /// <summary>A filled triangle with a dark outline and soft edges; the point up or down.</summary>
    private static Sprite Triangle(string name, bool pointsUp, int size = 64)
    {
        var sprite = new Sprite(name, size, size);
        const float outline = 5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // v runs from the point (0) to the base (1); sprite rows run from the top.
                var v = pointsUp ? (y + 0.5f) / size : 1f - (y + 0.5f) / size;
                var u = MathF.Abs((x + 0.5f) / size - 0.5f) * 2f;
                var inside = (v - u) * size * 0.45f;
                var edge = MathF.Min(inside, (1f - v) * size);
                if (edge <= 0f) continue;
                var colour = edge < outline ? UiInk : Colour.White;
                if (edge >= outline + 3f) colour = Threat;
                sprite[x, y] = colour.WithAlpha((byte)(255 * Math.Clamp(edge, 0f, 1f)));
            }
        }
        sprite.MarkChanged();
        return sprite;
    }

    private static readonly Colour UiInk = new(24, 16, 44);
}
