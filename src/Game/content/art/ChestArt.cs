/*
 * Paints the chest from simple shapes, in three states that share one drawing routine. Draw works
 * from back to front, so each fill covers what lies under it: the raised lid and the coins come
 * first when the chest is open, then the body, then the closed lid, and the lock last. Positions
 * are measured from the middle of the picture with y upwards. Each state is drawn on the first
 * read of its property and kept, so callers share the picture.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Art;

/// <summary>The chest room's chests: a wooden chest with gold bands and a lock, shut, and the same chest with its lid
/// thrown back and light spilling out.</summary>
public static class ChestArt
{
    public const int Width = 256;
    public const int Height = 232;

    private static readonly Colour Outline = new(46, 22, 10);
    private static readonly Colour Wood = new(176, 92, 40);
    private static readonly Colour WoodDark = new(124, 58, 24);
    private static readonly Colour Band = new(255, 196, 52);
    private static readonly Colour BandDark = new(204, 132, 20);
    private static readonly Colour Inside = new(70, 30, 14);
    private static readonly Colour Light = new(255, 246, 190);

    private static readonly Colour Coin = new(255, 204, 48);
    private static readonly Colour CoinEdge = new(196, 120, 16);
    private static readonly Colour CoinShine = new(255, 240, 150);

    /// <summary>
    /// The lambdas run on first read, after the static fields are set, so Draw can use Heap
    /// although it is declared further down.
    /// </summary>
    private static readonly Lazy<Sprite> ClosedSprite = new(() => Draw(open: false, coins: false));
    private static readonly Lazy<Sprite> CoinsSprite = new(() => Draw(open: true, coins: true));
    private static readonly Lazy<Sprite> OpenSprite = new(() => Draw(open: true, coins: false));

    public static Sprite Closed => ClosedSprite.Value;

    /// <summary>The chest thrown open on a heap of coins: the face of an opened coin chest.</summary>
    public static Sprite Coins => CoinsSprite.Value;

    /// <summary>The chest thrown open with light spilling out, for a prize that rises out of it.</summary>
    public static Sprite Open => OpenSprite.Value;

    /// <summary>The heap, back row first so the front coins overlap it.</summary>
    private static readonly (float X, float Y, float R)[] Heap =
    {
        (-62f, 26f, 24f), (-20f, 34f, 26f), (24f, 32f, 26f), (64f, 24f, 24f),
        (-80f, 6f, 24f), (-40f, 12f, 27f), (2f, 16f, 28f), (44f, 12f, 27f), (82f, 4f, 24f),
    };

    /// <summary>
    /// The coins flag has an effect on the drawing just when open is set, though it picks the
    /// sprite's name either way.
    /// </summary>
    private static Sprite Draw(bool open, bool coins)
    {
        var painter = new ShapePainter(coins ? "Chest of coins" : open ? "Chest open" : "Chest closed", Width, Height);
        var body = new Vector2(0f, -52f);
        var bodyHalf = new Vector2(104f, 56f);
        if (open)
        {
            // The lid stands up behind the body, showing its inside.
            painter.Fill(p => ShapePainter.Box(p, new Vector2(0f, 60f), new Vector2(110f, 46f), 26f), Outline)
                .Fill(p => ShapePainter.Box(p, new Vector2(0f, 60f), new Vector2(100f, 38f), 20f), WoodDark)
                .Fill(p => ShapePainter.Box(p, new Vector2(0f, 60f), new Vector2(84f, 26f), 14f), Inside)
                .Fill(p => ShapePainter.Box(p, new Vector2(0f, 10f), new Vector2(102f, 14f), 6f), Outline)
                .Fill(p => ShapePainter.Box(p, new Vector2(0f, 10f), new Vector2(94f, 8f), 4f), Light);
            if (coins)
            {
                // A coin is four discs. The face is 6 smaller than the edge disc and shifted up
                // and left by 2, which leaves the dark edge thicker at the lower right, opposite
                // the shine.
                foreach (var (x, y, r) in Heap)
                {
                    var c = new Vector2(x, y);
                    painter.Fill(p => ShapePainter.Circle(p, c, r + 4f), Outline)
                        .Fill(p => ShapePainter.Circle(p, c, r), CoinEdge)
                        .Fill(p => ShapePainter.Circle(p, c + new Vector2(-2f, 2f), r - 6f), Coin)
                        .Fill(p => ShapePainter.Circle(p, c + new Vector2(-r * 0.35f, r * 0.35f), r * 0.22f), CoinShine);
                }
            }
        }
        // Painted after the heap so that the coins seem to sit inside. The body's outline reaches
        // up to -52 + 56 + 8 = 12, which hides the lower part of the front row: its middle coin,
        // at y 16 with radius 28, goes down to -12.
        painter.Fill(p => ShapePainter.Box(p, body, bodyHalf + new Vector2(8f), 18f), Outline)
            .Fill(p => ShapePainter.Box(p, body, bodyHalf, 12f), Wood)
            .Fill(p => ShapePainter.Box(p, body + new Vector2(0f, -34f), new Vector2(bodyHalf.X, 10f), 4f), WoodDark);
        foreach (var x in new[] { -66f, 66f })
            painter.Fill(p => ShapePainter.Box(p, body + new Vector2(x, 0f), new Vector2(12f, bodyHalf.Y), 3f), Band);
        if (!open)
        {
            var lid = new Vector2(0f, 40f);
            painter.Fill(p => ShapePainter.Box(p, lid, new Vector2(112f, 46f), 40f), Outline)
                .Fill(p => ShapePainter.Box(p, lid, new Vector2(104f, 38f), 34f), Wood)
                .Fill(p => ShapePainter.Box(p, lid + new Vector2(0f, 22f), new Vector2(86f, 8f), 8f), new Colour(210, 124, 64));
            // The lid's bands use the same x as the body's, so they read as one strap; change both
            // pairs together.
            foreach (var x in new[] { -66f, 66f })
                painter.Fill(p => ShapePainter.Box(p, lid + new Vector2(x, 0f), new Vector2(12f, 40f), 6f), Band);
            // Covers the join between the body, which ends at y 4, and the lid, which starts at y
            // 2, so it has to follow both.
            painter.Fill(p => ShapePainter.Box(p, new Vector2(0f, 0f), new Vector2(112f, 8f), 4f), BandDark);
        }
        // Shut, the lock spans y -34 to 26 and bridges the join. Open, it drops to -56 to 4, level
        // with the body's top edge. The keyhole below is the smaller of two distances, which
        // unites the circle and the slot.
        var lockAt = new Vector2(0f, open ? -26f : -4f);
        return painter.Fill(p => ShapePainter.Box(p, lockAt, new Vector2(26f, 30f), 8f), Outline)
            .Fill(p => ShapePainter.Box(p, lockAt, new Vector2(20f, 24f), 6f), Band)
            .Fill(p => MathF.Min(ShapePainter.Circle(p, lockAt + new Vector2(0f, 6f), 7f), ShapePainter.Box(p, lockAt + new Vector2(0f, -6f), new Vector2(3f, 9f))), open ? BandDark : Outline)
            .Finish();
    }
}
