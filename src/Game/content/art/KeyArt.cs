/*
 * Builds the key from a ring and three boxes, drawn twice through ShapePainter, then adds a glint
 * and keeps the finished sprite for later reads.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The key icon of the keys counter: a gold key standing on its bit, outlined so it reads on any sky.</summary>
public static class KeyArt
{
    private const int Size = 128;
    private static readonly Colour Outline = new(60, 34, 8);
    private static readonly Colour Gold = new(255, 204, 58);
    private static readonly Colour Light = new(255, 240, 160);
    private static readonly Lazy<Sprite> Shared = new(Draw);

    public static Sprite Key => Shared.Value;

    private static Sprite Draw()
    {
        var painter = new ShapePainter("Key", Size, Size);
        // The enlarged outline pass must come first, so that the gold pass covers its middle and
        // leaves a dark border. The ring's width grows by twice the amount because it spreads to
        // both sides.
        foreach (var (grow, colour) in new[] { (6f, Outline), (0f, Gold) })
        {
            painter.Fill(p => ShapePainter.Ring(p, new Vector2(0f, 30f), 24f, 16f + grow * 2f), colour)
                .Fill(p => ShapePainter.Box(p, new Vector2(0f, -18f), new Vector2(8f + grow, 34f + grow), 3f), colour)
                .Fill(p => ShapePainter.Box(p, new Vector2(14f, -44f), new Vector2(12f + grow, 6f + grow), 2f), colour)
                .Fill(p => ShapePainter.Box(p, new Vector2(12f, -26f), new Vector2(10f + grow, 5f + grow), 2f), colour);
        }
        // Adding 100 pushes the distance far outside the shape, so the light ring survives only
        // where x <= -8 and y >= 30, its upper left part.
        return painter.Fill(p => ShapePainter.Ring(p, new Vector2(-4f, 34f), 20f, 4f) + (p.X > -8f || p.Y < 30f ? 100f : 0f), Light).Finish();
    }
}
